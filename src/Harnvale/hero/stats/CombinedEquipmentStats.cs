/*
 * Sums worn items into one mutable object: Combine starts from a fresh Zero and passes each item
 * to Add, and HeroStatCalculator reads the resulting fields.
 */
namespace Harnvale;

/// <summary>The worn items added together, but for the range: the longest one counts.</summary>
public sealed class CombinedEquipmentStats
{
    public int totalAtk;
    public int totalHp;
    public float totalRange;
    public float totalLifeSteal;
    public float totalHpRegen;
    public float totalCritChance;
    public float totalCritDamage;

    /// <summary>
    /// A new object on each read, so adding to one total never changes another.
    /// </summary>
    public static CombinedEquipmentStats Zero => new();

    public static CombinedEquipmentStats Combine(IEnumerable<EquipmentFinalStats>? items)
    {
        var combined = Zero;
        // A null list counts as an empty one and leaves every total at zero.
        foreach (var item in items ?? [])
            combined.Add(item);
        return combined;
    }

    public void Add(EquipmentFinalStats item)
    {
        totalAtk += item.attack;
        totalHp += item.hp;
        totalRange = MathF.Max(totalRange, item.range);
        totalLifeSteal += item.lifeSteal;
        totalHpRegen += item.hpRegen;
        totalCritChance += item.critChance;
        totalCritDamage += item.critDamage;
    }
}
