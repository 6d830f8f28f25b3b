namespace Harnvale;

/// <summary>What picking a battle card does.</summary>
public enum BattleCardType
{
    Unit,
    Resource,
    Buff,
}
