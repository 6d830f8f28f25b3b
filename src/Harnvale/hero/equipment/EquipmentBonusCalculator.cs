/*
 * Selects an item's bonus rows by level and applies their sums to a base value.
 */
namespace Harnvale;

/// <summary>Adds up the bonus rows that an item has reached.</summary>
public static class EquipmentBonusCalculator
{
    /// <summary>
    /// Percents are added, not compounded: rows of 5 and 10 give 15, and no matching row gives 0.
    /// </summary>
    public static float GetTotalBonusByType(EquipmentData data, int currentLevel, LevelBonusType bonusType) =>
        GetActiveBonuses(data, currentLevel).Where(row => row.bonusType == bonusType).Aggregate(0f, (sum, row) => sum + row.percent);

    public static List<EquipmentBonusLevel> GetActiveBonuses(EquipmentData data, int currentLevel) =>
        data.rows.FindAll(row => row.level <= currentLevel);

    /// <summary>
    /// 15 percent on 200 gives 230.
    /// </summary>
    public static float ApplyPercentBonus(float baseValue, float bonusPercent) => (bonusPercent / 100 + 1) * baseValue;

    public static float ApplyFlatBonus(float baseValue, float bonusFlat) => baseValue + bonusFlat;
}
