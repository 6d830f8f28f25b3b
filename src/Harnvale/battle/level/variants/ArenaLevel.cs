namespace Harnvale;

/// <summary>A level that never ends by itself: whatever uses it must call <see cref="Game.Win"/> or <see cref="Game.Lose"/>.</summary>
public sealed class ArenaLevel : Level
{
    public override void UpdateWinCondition() { }
}
