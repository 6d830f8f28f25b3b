namespace Harnvale;

/// <summary>The fixed numbers of the tower-defence mode.</summary>
public static partial class KingdomTDUtils
{
    /// <summary>The seconds after which the hero's death wins the battle instead of losing it.</summary>
    public const int TimeWinMode = 180;
}
