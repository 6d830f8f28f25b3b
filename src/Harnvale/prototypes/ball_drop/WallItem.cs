namespace Harnvale.Prototypes.BallDrop;

/// <summary>A side wall that closes in once the game has started.</summary>
public sealed class WallItem(Vector3 compactPosition) : Behaviour
{
    /// <summary>Seconds that closing in takes.</summary>
    public float time = 5;

    public void StartGame() => Node.Attach(new Animator { ["Compact"] = () => Node.MoveLocalTo(compactPosition, time) }).Play("Compact");
}
