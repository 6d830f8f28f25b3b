/*
 * Turns the bonus rows of skills into numbers and words. The values come from
 * SkillBonusLevel.GetValueAtLevel, which gives 0 below level 1. CalculateCombinedSkillBonuses
 * joins saved levels to skills by id and collects the results by kind, while SkillBonusTypeExt
 * words a single row and gives an empty string for a null one.
 */
using Harnvale;

namespace SkillSystem;

/// <summary>Adds up the bonus rows of skills.</summary>
public static class SkillBonusCalculator
{
    public static float GetBonusValue(SkillBonusLevel? row, int level) => row?.GetValueAtLevel(level) ?? 0;

    public static float GetTotalBonusByType(SkillData? skill, int level, LevelBonusType bonusType) =>
        skill?.bonusLevels.Where(row => row.bonusType == bonusType).Aggregate(0f, (sum, row) => sum + GetBonusValue(row, level)) ?? 0;

    public static CombinedSkillStats CalculateCombinedSkillBonuses(SkillLevelData? levels, IEnumerable<SkillData> skills)
    {
        var totals = new CombinedSkillStats();
        foreach (var skill in skills)
        {
            // An unlearned skill, or a null record, counts as level 0 and so adds 0. Two skills
            // with attack rows of 5 and 2 more per level, at levels 3 and 0, add 9 + 0.
            foreach (var row in skill.bonusLevels)
                totals.Add(row, GetBonusValue(row, levels?.GetSkillLevel(skill.skillID) ?? 0));
        }
        return totals;
    }

    public static float ApplyPercentBonus(float value, float percent) => EquipmentBonusCalculator.ApplyPercentBonus(value, percent);

    public static float ApplyFlatBonus(float value, float flat) => EquipmentBonusCalculator.ApplyFlatBonus(value, flat);
}

/// <summary>A skill's bonus row in words.</summary>
public static class SkillBonusTypeExt
{
    public static string ToValueText(this SkillBonusLevel? row, int level) => row?.bonusType.ToValueText(row.GetValueAtLevel(level)) ?? "";

    public static string ToEffectText(this SkillBonusLevel? row, int level, bool unlocked) =>
        row?.bonusType.FormatEn(row.GetValueAtLevel(level), unlocked) ?? "";

    public static string ToScalingDescription(this SkillBonusLevel? row)
    {
        if (row == null)
            return "";
        var (name, unit) = (row.bonusType.DisplayNameEn(), row.bonusType.IsPercent() ? "%" : "");
        // baseValue is the value at level 1, hence the exponent level-1: a base of 10 and a rate
        // of 1.5 give 10, 15 and 22.5 at levels 1 to 3.
        if (row.useExponentialScaling)
            return $"{name}: {row.baseValue}{unit} × {row.exponentialRate}^(level-1)";
        return row.valuePerLevel == 0
            ? $"{name}: +{row.baseValue}{unit} (fixed)"
            : $"{name}: {row.baseValue}{unit} + {row.valuePerLevel}{unit}/level";
    }
}
