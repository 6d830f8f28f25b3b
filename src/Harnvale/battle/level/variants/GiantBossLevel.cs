namespace Harnvale;

/// <summary>
/// A boss fight, after which even the giants and the undead of the winning side cheer. Only its leaders keep their dignity.
/// </summary>
public sealed class GiantBossLevel : Level
{
    public override bool ShouldUnitCheer(Unit unit) => HasWon(unit) && SupportFunc.IsNotLeader(unit.type);

    public override bool ShouldUnitStandStill(Unit unit) => HasWon(unit);
}
