/*
 * Names the kinds of bonus and turns a kind with its amount into display text. ToEffectText passes
 * a row to FormatEn, which joins the name from DisplayNameEn with the number from ToValueText and
 * colours it by whether the bonus is unlocked.
 */
namespace Harnvale;

/// <summary>What a bonus row of an item or a skill raises. Only skills use the last kind.</summary>
public enum LevelBonusType
{
    /// <summary>
    /// The order matters: IsPercent tests the run from LifeStealPercent to CritDamagePercent as a
    /// range, so a kind inserted inside that run counts as a percent.
    /// </summary>
    AttackPercent, AttackFlat, HpPercent, HpFlat, RangeFlat, LifeStealPercent, HpRegenPercent, CritChancePercent, CritDamagePercent,
    ProjectileDistanceFlat,
}

/// <summary>The names and sentences of bonuses.</summary>
public static class LevelBonusTypeExt
{
    private const string Reached = "#16FF02";
    private const string Locked = "#116A09";

    /// <summary>
    /// The percent and flat kinds of attack share one name, as do those of HP; only the "%" after
    /// the number tells them apart.
    /// </summary>
    public static string DisplayNameEn(this LevelBonusType type) => type switch
    {
        LevelBonusType.AttackPercent or LevelBonusType.AttackFlat => Terms.Get("bonus_attack_flat"),
        LevelBonusType.HpPercent or LevelBonusType.HpFlat => "HP",
        LevelBonusType.RangeFlat => Terms.Get("bonus_attack_range"),
        LevelBonusType.LifeStealPercent => Terms.Get("bonus_attack_lifesteal"),
        LevelBonusType.HpRegenPercent => Terms.Get("hero_regen"),
        LevelBonusType.CritChancePercent => Terms.Get("bonus_attack_critchance"),
        LevelBonusType.CritDamagePercent => Terms.Get("bonus_attack_critdamage"),
        LevelBonusType.ProjectileDistanceFlat => Terms.Get("bonus_attack_projectilerange"),
        _ => type.ToString(),
    };

    public static bool IsPercent(this LevelBonusType type) => type is LevelBonusType.AttackPercent or LevelBonusType.HpPercent
        or (>= LevelBonusType.LifeStealPercent and <= LevelBonusType.CritDamagePercent);

    public static string FormatEn(this LevelBonusType type, float value, bool unlocked) =>
        $"{type.DisplayNameEn()} <b><color=\"{(unlocked ? Reached : Locked)}\">{type.ToValueText(value)}</color></b>";

    public static string ToEffectText(this EquipmentBonusLevel row, bool unlocked) => row.bonusType.FormatEn(row.percent, unlocked);
}

/// <summary>A bonus as a number, such as "+12.5%".</summary>
public static class LevelBonusTypeValueExt
{
    /// <summary>
    /// The value is already in percent units and is not multiplied by 100. At most one decimal is
    /// shown: 12.5 of a percent kind gives "+12.5%", and 3 of a flat kind gives "+3".
    /// </summary>
    public static string ToValueText(this LevelBonusType bonusType, float value) => $"+{value:0.#}{(bonusType.IsPercent() ? "%" : "")}";
}
