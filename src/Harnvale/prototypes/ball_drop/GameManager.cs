namespace Harnvale.Prototypes.BallDrop;

/// <summary>Starts the board as soon as the scene has started.</summary>
public sealed class GameManager(DropResourcesGM dropResources) : Behaviour
{
    public void Init() => StartGame();

    public void StartGame() => dropResources.StartGame();

    protected override void OnStart() => Init();
}
