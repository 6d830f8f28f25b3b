/*
 * Turns a hero's level, worn gear and skill levels into a HeroFinalStats. CalculateFinalStats
 * grows the two base values, adds the gear's sums, and only then lets the skills raise the result.
 * Experience is read from the preferences, whereas the level comes from the data passed in. The
 * smaller public methods give single stages of the same sum, so they agree with the full
 * calculation.
 */
using SkillSystem;

namespace Harnvale;

/// <summary>Level, then gear, then passive skills. Single precision and the order of the roundings decide the last digit.</summary>
public static class HeroStatCalculator
{
    private const float AttackGrowth = 1.02f;
    private const float HealthGrowth = 1.03f;

    public static HeroFinalStats CalculateFinalStats(HeroBaseData data, int expToNext)
    {
        var (gear, skills) = (CalculateEquipmentStats(data.equipped), CalculateSkillStats(data.skillLevels));
        var (attack, health) = (CalculateHeroBaseAtk(data.baseAtk, data.level), CalculateHeroBaseHp(data.baseHp, data.level));
        var stats = new HeroFinalStats(data.level, HeroUtils.GetExp(), expToNext, attack, health)
        {
            totalAtk = attack + gear.totalAtk,
            totalHp = health + gear.totalHp,
            totalRange = gear.totalRange,
            hasItemRange = gear.totalRange > 0,
            lifeSteal = gear.totalLifeSteal + skills.totalLifeSteal,
            hpRegen = gear.totalHpRegen + skills.totalHpRegen,
            critChance = gear.totalCritChance + skills.totalCritChance,
            critDamage = gear.totalCritDamage + skills.totalCritDamage,
        };
        // The skills raise base and gear together, so a percentage also counts on the attack and
        // health that items give.
        if (skills.HasAnyBonus())
        {
            stats.totalAtk = Raised(stats.totalAtk, skills.totalAtkPercent, skills.totalAtkFlat);
            stats.totalHp = Raised(stats.totalHp, skills.totalHpPercent, skills.totalHpFlat);
            // hasItemRange was settled from the gear alone, so range from skills is added to the
            // unit's own reach when no item has one.
            stats.totalRange += skills.totalRangeFlat;
        }
        return stats;
    }

    public static int CalculateHeroBaseAtk(int baseAtk, int level) => Grown(baseAtk, AttackGrowth, level);

    public static int CalculateHeroBaseHp(int baseHp, int level) => Grown(baseHp, HealthGrowth, level);

    /// <summary>
    /// A null list stays null through the query, and Combine turns it into zeros.
    /// </summary>
    public static CombinedEquipmentStats CalculateEquipmentStats(List<EquipmentInstance>? worn) =>
        CombinedEquipmentStats.Combine(worn?.Select(item => EquipmentStatCalculator.CalculateFinalStats(item.data, item.level)));

    public static CombinedSkillStats CalculateSkillStats(SkillLevelData? levels) =>
        SkillBonusCalculator.CalculateCombinedSkillBonuses(levels,
            SkillManager.Instance.GetAllPassiveSkills().Select(node => node.skillData));

    /// <summary>
    /// Level and gear only; the skills are left out.
    /// </summary>
    public static int CalculateAtk(int baseAtk, int level, List<EquipmentInstance> worn) =>
        CalculateHeroBaseAtk(baseAtk, level) + CalculateEquipmentStats(worn).totalAtk;

    public static int CalculateHp(int baseHp, int level, List<EquipmentInstance> worn) =>
        CalculateHeroBaseHp(baseHp, level) + CalculateEquipmentStats(worn).totalHp;

    /// <summary>
    /// Level 1 is the ungrown value, hence the power of level - 1. An attack of 30 at level 3 is 30
    /// × 1.02² = 31.2, floored to 31.
    /// </summary>
    private static int Grown(int value, float growth, int level) =>
        level < 2 ? value : (int)MathF.Floor(value * MathF.Pow(growth, level - 1));

    /// <summary>
    /// Floors after the percentage and again after the flat bonus; merging the two steps could
    /// change the result by a point.
    /// </summary>
    private static int Raised(int value, float percent, float flat) =>
        (int)MathF.Floor(SkillBonusCalculator.ApplyFlatBonus(MathF.Floor(SkillBonusCalculator.ApplyPercentBonus(value, percent)), flat));
}
