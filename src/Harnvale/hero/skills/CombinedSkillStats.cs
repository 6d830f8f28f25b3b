/*
 * Keeps one running total for each LevelBonusType, in an array indexed by the enum's number.
 * SkillBonusCalculator fills it through Add, and the named properties read it through the indexer.
 */
using Harnvale;

namespace SkillSystem;

/// <summary>The bonuses of several skills, added up by kind.</summary>
public sealed class CombinedSkillStats
{
    /// <summary>
    /// ProjectileDistanceFlat must stay the highest defined kind, since its number sets the length;
    /// a defined kind above it would pass the check in Add and index past the end.
    /// </summary>
    private readonly float[] totals = new float[(int)LevelBonusType.ProjectileDistanceFlat + 1];

    public float totalAtkPercent => this[LevelBonusType.AttackPercent];
    public float totalHpPercent => this[LevelBonusType.HpPercent];
    public float totalAtkFlat => this[LevelBonusType.AttackFlat];
    public float totalHpFlat => this[LevelBonusType.HpFlat];
    public float totalRangeFlat => this[LevelBonusType.RangeFlat];
    public float totalLifeSteal => this[LevelBonusType.LifeStealPercent];
    public float totalHpRegen => this[LevelBonusType.HpRegenPercent];
    public float totalCritChance => this[LevelBonusType.CritChancePercent];
    public float totalCritDamage => this[LevelBonusType.CritDamagePercent];
    public float totalProjectileDistance => this[LevelBonusType.ProjectileDistanceFlat];

    /// <summary>
    /// A number outside the array reads as 0 and does not throw.
    /// </summary>
    public float this[LevelBonusType kind] => totals.ElementAtOrDefault((int)kind);

    public void Add(SkillBonusLevel? row, float value)
    {
        if (row != null && Enum.IsDefined(row.bonusType))
            totals[(int)row.bonusType] += value;
    }

    /// <summary>
    /// A total of zero or below does not count as a bonus.
    /// </summary>
    public bool HasAnyBonus() => totals.Any(total => total > 0);

    public override string ToString() =>
        $"Skill Bonuses: ATK {totalAtkPercent:F1}%+{totalAtkFlat:F0} | HP {totalHpPercent:F1}%+{totalHpFlat:F0} | " +
        $"Range +{totalRangeFlat:F1} | LifeSteal {totalLifeSteal:F1}% | Regen {totalHpRegen:F1}% | " +
        $"Crit {totalCritChance:F1}% | CritDmg {totalCritDamage:F1}% | ProjDist +{totalProjectileDistance:F1}";
}
