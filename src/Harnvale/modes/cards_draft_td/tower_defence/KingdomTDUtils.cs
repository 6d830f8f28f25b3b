namespace Harnvale;

/// <summary>The fixed numbers of the tower-defence mode.</summary>
public static partial class KingdomTDUtils
{
    /// <summary>The seconds after which the hero's death wins the battle instead of losing it.</summary>
    public const int TimeWinMode = 180;

    private const int DivineLancerCoins = 18;

    /// <summary>The coins that a killed enemy drops.</summary>
    public static int GetGoldByUnit(Unit.Type type) => type == Unit.Type.DIVINE_LANCER ? DivineLancerCoins : UnitUtils.GetGoldByUnit(type);
}
