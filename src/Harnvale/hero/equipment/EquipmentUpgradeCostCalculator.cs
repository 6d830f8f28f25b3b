/*
 * Prices a level step in soulstones and gems by one shared power curve, and checks the wallet
 * against both prices.
 */
namespace Harnvale;

/// <summary>The price of raising an item from a level to the next.</summary>
public static class EquipmentUpgradeCostCalculator
{
    public const float BASE_SOULSTONE = 5;
    public const float EXPONENT_SOULSTONE = 2;
    public const float BASE_GEM = 4;
    public const float EXPONENT_GEM = 1.4f;

    public static int CalculateSoulstoneCost(int currentLevel) => Curve(currentLevel, BASE_SOULSTONE, EXPONENT_SOULSTONE);

    public static int CalculateGemCost(int currentLevel) => Curve(currentLevel, BASE_GEM, EXPONENT_GEM);

    public static bool CanAfford(int currentLevel) =>
        ShopData.soulstones >= CalculateSoulstoneCost(currentLevel) && ShopData.gems >= CalculateGemCost(currentLevel);

    /// <summary>
    /// Rounds up, and prices a level below 1 as level 1. From level 2 the soulstones are 2^2 * 5 =
    /// 20, and the gems 2^1.4 * 4, about 10.56, so 11.
    /// </summary>
    internal static int Curve(int level, float factor, float exponent) =>
        (int)MathF.Ceiling(MathF.Pow(Math.Max(level, 1), exponent) * factor);
}
