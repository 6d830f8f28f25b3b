/*
 * Spends a budget of points on random units, with costs and prices from the campaign/worth table.
 * GetRandomUnitsAndQuantities draws kinds and counts until the budget is used up,
 * GetArrayRandomUnits flattens them into one entry per unit, and GenStartingGold adds up the
 * prices of waves drawn that way.
 */
using static Harnvale.Unit.Type;

namespace Harnvale;

/// <summary>Draws an army that is worth exactly so many strength points.</summary>
public class UnitGenBase
{
    /// <summary>
    /// Caps one draw, not the army: a kind drawn again after the pool is refilled adds to its
    /// count.
    /// </summary>
    public const int MAX_QUANTITY_UNIT = 10;

    private static readonly Unit.Type[] listRangeUnits = [ARCHER, ZEUS];
    private static readonly Unit.Type[] listBossUnits = [GIANT_BOSS, GIANT_LEADER, WYZZOR, ZOMBIE_VUSK, ZOMBIE_RIDER];

    private readonly OrderedDictionary<Unit.Type, Worth> worths = Content.Load<OrderedDictionary<Unit.Type, Worth>>("campaign/worth");

    public int PointsOf(Unit.Type type) => worths[type].Points;

    public int GenStartingGold(Level.SpawnGroup[] spawnGroups) =>
        spawnGroups.SelectMany(group => group.units).Sum(type => worths[type].Price);

    public Unit.Type[] GetArrayRandomUnits(int totalPoints, int wave, int totalWave) =>
        [.. GetRandomUnitsAndQuantities(totalPoints, wave, totalWave).SelectMany(squad => Enumerable.Repeat(squad.Key, squad.Value))];

    /// <summary>The later the wave, the likelier it opens with a ranged kind and with a boss.</summary>
    public OrderedDictionary<Unit.Type, int> GetRandomUnitsAndQuantities(int totalPoints, int wave, int totalWave)
    {
        // Waves count from 1. Wave 1 of 4 gives 0.25, so a ranged chance of 0.2 to 0.25 and a boss
        // chance of 0.125 to 0.25.
        var ratio = wave / (float)totalWave;
        var (rangeChance, bossChance) = (Dice.Range(0.8f * ratio, ratio), Dice.Range(0.5f * ratio, ratio));
        var forced = new Queue<Unit.Type>();
        if (Dice.Value < rangeChance)
            forced.Enqueue(Dice.Pick(listRangeUnits));
        if (Dice.Value < bossChance)
            forced.Enqueue(Dice.Pick(listBossUnits));

        var army = new OrderedDictionary<Unit.Type, int>();
        var pool = new List<Unit.Type>();
        // Ends only at exactly zero, so the table needs kinds cheap enough to use up any
        // remainder. A budget of zero or less gives an empty army.
        for (var left = totalPoints; left > 0;)
        {
            if (pool.Count == 0)
                pool.AddRange(worths.Keys);
            var kind = forced.Count > 0 ? forced.Dequeue() : Dice.Pick(pool);
            pool.Remove(kind);
            var affordable = left / worths[kind].Points;
            // Too dear for what is left. The kind is already out of the pool, and a forced one is
            // not tried again.
            if (affordable == 0)
                continue;
            // Avoids lone units where points allow: 6 affordable archers give 4 to 6, and 3 give 1
            // to 3.
            var least = listBossUnits.Contains(kind) && affordable > 1 ? 2 : affordable >= 4 ? 4 : 1;
            var count = Dice.Range(least, Math.Min(affordable, MAX_QUANTITY_UNIT) + 1);
            army[kind] = army.GetValueOrDefault(kind) + count;
            left -= count * worths[kind].Points;
        }
        return army;
    }

    private sealed record Worth(int Points, int Price);
}

/// <summary>The draw that campaign levels use.</summary>
public sealed class UnitGenNormal : UnitGenBase;
