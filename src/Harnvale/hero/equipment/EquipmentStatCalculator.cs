/*
 * Turns a template and a level into stats in two stages. The methods ending in Base evaluate the
 * growth curve and keep its fraction; CalculateAttack and CalculateHp only floor that value.
 * CalculateFinalStats starts from the same curves and adds the bonus rows, which it totals per
 * kind through EquipmentBonusCalculator.
 */
using static Harnvale.EquipmentBonusCalculator;

namespace Harnvale;

/// <summary>What one item gives at one level. The last four are percents.</summary>
public readonly record struct EquipmentFinalStats(
    int attack, int hp, float range, float lifeSteal, float hpRegen, float critChance, float critDamage)
{
    public override string ToString() => $"ATK: {attack}, HP: {hp}, Range: {range:F1}, " +
        $"LifeSteal: {lifeSteal:F1}%, HPRegen: {hpRegen:F1}%, Crit: {critChance:F1}%, CritDmg: {critDamage:F1}%, ";
}

/// <summary>An item's stats by level, all in single precision. Only the final stats count the bonus rows.</summary>
public static class EquipmentStatCalculator
{
    public static EquipmentFinalStats CalculateFinalStats(EquipmentData data, int currentLevel)
    {
        // Attack and HP end as whole numbers, while the range keeps its fraction. The last four
        // stats have no growth curve and come from the bonus rows alone.
        return new EquipmentFinalStats(
            Raised(CalculateAttackBase(data, currentLevel), LevelBonusType.AttackPercent, LevelBonusType.AttackFlat),
            Raised(CalculateHpBase(data, currentLevel), LevelBonusType.HpPercent, LevelBonusType.HpFlat),
            CalculateRangeBase(data, currentLevel) + Bonus(LevelBonusType.RangeFlat),
            Bonus(LevelBonusType.LifeStealPercent),
            Bonus(LevelBonusType.HpRegenPercent),
            Bonus(LevelBonusType.CritChancePercent),
            Bonus(LevelBonusType.CritDamagePercent));

        float Bonus(LevelBonusType kind) => GetTotalBonusByType(data, currentLevel, kind);

        // The percent goes on before the flat amount, so flat bonuses are not multiplied. Flooring
        // comes last; doing it earlier would lose fractions that the percent still has to raise.
        int Raised(float value, LevelBonusType percent, LevelBonusType flat) =>
            (int)MathF.Floor(ApplyFlatBonus(ApplyPercentBonus(value, Bonus(percent)), Bonus(flat)));
    }

    public static int CalculateAttack(EquipmentData data, int currentLevel) => (int)MathF.Floor(CalculateAttackBase(data, currentLevel));

    public static int CalculateHp(EquipmentData data, int currentLevel) => (int)MathF.Floor(CalculateHpBase(data, currentLevel));

    public static float CalculateRange(EquipmentData data, int currentLevel) => CalculateRangeBase(data, currentLevel);

    /// <summary>
    /// With the default growth and a baseAtk of 10, level 1 gives 5 * 1 + 10 = 15, and level 2
    /// gives 5 * 2^1.2 + 10, about 21.49, which CalculateAttack floors to 21.
    /// </summary>
    public static float CalculateAttackBase(EquipmentData data, int currentLevel) =>
        data.atkGrowthRate * MathF.Pow(currentLevel, data.atkExponent) + data.baseAtk;

    public static float CalculateHpBase(EquipmentData data, int currentLevel) =>
        data.hpGrowthRate * MathF.Pow(currentLevel, data.hpExponent) + data.baseHp;

    public static float CalculateRangeBase(EquipmentData data, int currentLevel) =>
        data.rangeGrowthRate * MathF.Pow(currentLevel, data.rangeExponent) + data.baseRange;
}
