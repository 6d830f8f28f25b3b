/*
 * Turns the number of a night into the list of undead that will rise in it. PickWaveToSpawn rolls
 * a rating, StandardWave settles the kinds, and BuildWave spends the rating on them at the costs
 * in waveUnits. The kinds already met lie in the run's preferences: PickUnseen reads them and
 * BuildWave adds to them, so the picking has to come first.
 */
using static Harnvale.Unit.Type;

namespace Harnvale;

/// <summary>Chooses which undead come in a night, and how many.</summary>
public sealed class EndlessWaves(EndlessRun run, EndlessNight.WaveUnit[] waveUnits)
{
    public static readonly Unit.Type[] BASIC_POOL = [ZOMBIE, ZOMBIE_RISER, ZOMBIE_THROWER];
    /// <summary>
    /// Static fields are set from top to bottom, so a pool must stay below those it spreads; above
    /// them it would spread null and throw.
    /// </summary>
    public static readonly Unit.Type[] CRAWLER_POOL = [.. BASIC_POOL, ZOMBIE_RISER_CRAWLER];
    public static readonly Unit.Type[] RUNNER_POOL = [.. CRAWLER_POOL, ZOMBIE_RUNNER];
    public static readonly Unit.Type[] FULL_POOL = [.. RUNNER_POOL, ZOMBIE_TANK];
    public static readonly Unit.Type[] LEADER_POOL = [ZOMBIE_LEADER, ZOMBIE_TANK_LEADER, ZOMBIE_TANK_SUMMON, ZOMBIE_RIDER];
    public static readonly Unit.Type[] MIXED_POOL = [.. LEADER_POOL, .. FULL_POOL];
    public static readonly Unit.Type[] LATE_POOL = [ZOMBIE_LEADER, ZOMBIE_TANK_LEADER, .. FULL_POOL];

    /// <summary>
    /// On day 5 a roll of 0.5 gives 6 / 15 = 0.4, and so 0.4 * 170 + 80 = 148 points.
    /// </summary>
    private const float NightsToFullRating = 15;
    private const float ExtraGrulksPerRating = 0.1f;

    /// <summary>The points that a night may spend: 50 to 80 in the first, and 250 from the sixteenth on.</summary>
    public static int GetWaveRating(int day) => Maths.Ceiling(day switch
    {
        0 => Dice.Value * 30 + 50,
        1 => Dice.Value * 30 + 65,
        _ => Maths.Clamp01((2 * Dice.Value + day) / NightsToFullRating) * 170 + 80,
    });

    /// <summary>Up to that many different kinds, in a random order.</summary>
    public static List<Unit.Type> PickN(IEnumerable<Unit.Type> types, int n) => [.. types.OrderBy(_ => Dice.Value).Take(n)];

    /// <summary>A kind that this run has not met yet, while there is one.</summary>
    public List<Unit.Type> PickUnseen(Unit.Type[] types) => PickN(types.Except(run._unitsSeen), 1) is [_] fresh ? fresh : PickN(types, 1);

    public List<Unit.Type> PickWaveToSpawn(int day)
    {
        var rating = GetWaveRating(day);
        Log.Info("Spawn wave with rating: " + rating);
        return StandardWave(rating, day);
    }

    public List<Unit.Type> StandardWave(int rating, int day)
    {
        // Each arm makes a new list, so the Add below leaves the shared pools alone. On day 7 one
        // kind may be picked twice, which only leaves fewer kinds to share the rating.
        List<Unit.Type> types = day switch
        {
            0 => [ZOMBIE],
            1 => PickUnseen(BASIC_POOL),
            2 => PickUnseen(CRAWLER_POOL),
            3 => [.. CRAWLER_POOL],
            4 => PickUnseen(RUNNER_POOL),
            5 => PickN(RUNNER_POOL, 3),
            6 => PickUnseen(FULL_POOL),
            7 => [.. PickUnseen(FULL_POOL), .. PickN(FULL_POOL, 2)],
            8 or 9 or 10 => PickN(FULL_POOL, 3),
            11 => [.. PickN(FULL_POOL, 3), .. PickUnseen(LEADER_POOL)],
            12 => PickN(MIXED_POOL, 4),
            13 => PickN(LATE_POOL, 3),
            < 20 => PickN(LATE_POOL, Dice.Value switch { < 0.1f => 1, < 0.3f => 2, < 0.6f => 3, _ => 4 }),
            _ => PickN(LATE_POOL, Dice.Value switch { < 0.1f => 2, < 0.3f => 3, _ => LATE_POOL.Length }),
        };
        if (day == 9 || (day > 9 && Dice.Value > 0.5f))
            types.Add(ZOMBIE_VUSK);
        return BuildWave(rating, types, shouldThrowInAFewGrulks: day is 1 or 2 or 4 or 6 or 8);
    }

    /// <summary>The champions come free and first; the other kinds share the rating by chance.</summary>
    public List<Unit.Type> BuildWave(int rating, List<Unit.Type> types, bool shouldThrowInAFewGrulks)
    {
        // A kind counts as met even if its share of the rating then buys none.
        types.ForEach(run.SeenUnit);
        var wave = types.Where(IsChampion).SelectMany(type => Enumerable.Repeat(type, ChampionCount(type))).ToList();
        // ConvertAll rolls each weight once, so the sum and the loop see the same numbers.
        var rows = GetWaveUnitsFromTypes(types.FindAll(type => !IsChampion(type))).ConvertAll(row => (Row: row, Weight: Dice.Value));
        var totalWeight = rows.Sum(entry => entry.Weight);
        Log.Info("Choose to spawn units from: " + rows.Count);
        foreach (var (row, weight) in rows)
        {
            // With a rating of 100, weights of 0.6 and 0.2 give the first kind 75 points; at a
            // cost of 10 that buys 7, and the rest goes unspent.
            var count = MathF.Floor(weight / totalWeight * rating / row.value);
            Log.Info($"{row.unitType}: {count} {weight / totalWeight}");
            // Weights that are all zero give NaN, and a cost of zero gives infinity.
            if (float.IsFinite(count) && count > 0)
                wave.AddRange(Enumerable.Repeat(row.unitType, (int)count));
        }
        if (shouldThrowInAFewGrulks)
            wave.AddRange(Enumerable.Repeat(ZOMBIE, Maths.Ceiling(rating * ExtraGrulksPerRating)));
        // SpawnWave cuts this list into runs of neighbours and times each by its first unit, so
        // the order decides who arrives together.
        return wave;
    }

    private static bool IsChampion(Unit.Type type) => type is ZOMBIE_LEADER or ZOMBIE_TANK_LEADER or ZOMBIE_VUSK;

    private static int ChampionCount(Unit.Type type)
    {
        if (type == ZOMBIE_VUSK)
            return Dice.Value < 0.2f ? 2 : 1;
        // Two separate rolls: one comes in 50% of cases, two in 35% and three in 15%.
        if (Dice.Value >= 0.5f)
            return 1;
        return Dice.Value < 0.3f ? 3 : 2;
    }

    private List<EndlessNight.WaveUnit> GetWaveUnitsFromTypes(List<Unit.Type> types) =>
        [.. waveUnits.Where(row => types.Contains(row.unitType))];
}
