namespace Harnvale;

/// <summary>The stat that a buff card raises.</summary>
public enum BattleCardBuffType
{
    AttackPercent,
    HpPercent,
    SpeedPercent,
    RangePercent,
}
