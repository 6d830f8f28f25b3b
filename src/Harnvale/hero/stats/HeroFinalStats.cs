namespace Harnvale;

/// <summary>The hero's numbers as the screens show them and the battle applies them.</summary>
public sealed class HeroFinalStats(int lv = 0, int exp = 0, int expToNext = 0, int baseAtk = 0, int baseHp = 0)
{
    public int lv = lv;
    public int exp = exp;
    public int expToNext = expToNext;

    // Grown by level, without items and skills.
    public int baseAtk = baseAtk;
    public int baseHp = baseHp;

    public int totalAtk = baseAtk;
    public int totalHp = baseHp;
    public float totalRange;

    // Percents: 5 means 5 %.
    public float lifeSteal;
    public float hpRegen;
    public float critChance;
    public float critDamage;

    /// <summary>A worn item has a reach, so <see cref="totalRange"/> replaces the unit's own instead of adding to it.</summary>
    public bool hasItemRange;

    public float RangeOf(float ownRange) => hasItemRange ? totalRange : ownRange + totalRange;

    public override string ToString() =>
        $"Lv.{lv} | ATK: {totalAtk} ({baseAtk}+{totalAtk - baseAtk}) | " +
        $"HP: {totalHp} ({baseHp}+{totalHp - baseHp}) | Range: {totalRange:F1}\n" +
        $"LifeSteal: {lifeSteal:F1}% | Regen: {hpRegen:F1}% | Crit: {critChance:F1}% | CritDmg: {critDamage:F1}%";
}

/// <summary>The short form of the hero's numbers.</summary>
public readonly record struct StatBlock(int lv, int exp, int expToNext, int atk, int hp)
{
    public StatBlock(int atk, int hp) : this(0, 0, 0, atk, hp) { }
}

/// <summary>Other forms of the hero's numbers, for developers.</summary>
public static class HeroStatsExtensions
{
    public static StatBlock ToStatBlock(this HeroFinalStats stats) =>
        new(stats.lv, stats.exp, stats.expToNext, stats.totalAtk, stats.totalHp);

    /// <summary>One line for each stat that differs.</summary>
    public static string CompareTo(this HeroFinalStats current, HeroFinalStats other)
    {
        var lines = Change("⚔ ATK", current.totalAtk, other.totalAtk, "F0")
            + Change("HP", current.totalHp, other.totalHp, "F0")
            + Change("Range", current.totalRange, other.totalRange, "F1")
            + CompareSpecialStat("🩸 Life Steal", current.lifeSteal, other.lifeSteal)
            + CompareSpecialStat("+ HP Regen", current.hpRegen, other.hpRegen)
            + CompareSpecialStat("✦ Crit Chance", current.critChance, other.critChance)
            + CompareSpecialStat("✧ Crit Damage", current.critDamage, other.critDamage);
        return lines == "" ? "No change" : lines;
    }

    private static string CompareSpecialStat(string label, float from, float to) => Change(label, from, to, "F1", "%");

    private static string Change(string label, float from, float to, string format, string unit = "")
    {
        var (colour, sign) = to > from ? ("lime", "+") : ("red", "");
        return from == to ? "" : $"{label}: {Number(from)} → <color={colour}>{Number(to)}</color> ({sign}{Number(to - from)})\n";

        string Number(float value) => value.ToString(format) + unit;
    }
}
