/*
 * Turns a streak into the enemy waves of a run. GenerateAllWaves asks GenerateWave for each index;
 * that finds the tier and a base level, BuildWaveForTier runs the tier's builder, and
 * ApplyBattleCardWaveNerf cuts the result to the caps on all units and on heavy ones. Builders add
 * their entries through Spawn, which draws the unit kind by weight, so two calls with the same
 * streak can give different waves.
 */
using static Harnvale.Unit.Type;

namespace Harnvale;

/// <summary>Makes the four waves of a battle-card run: a tier's builder lists a large wave, which is then cut down.</summary>
public static partial class BattleCardWaveGenerator
{
    public const float WaveSpawnCountMultiplier = 0.35f;
    public const int MaxWaveUnitsEarlyTier = 4;
    public const int MaxWaveUnitsMidTier = 5;
    public const int MaxWaveUnitsHighTier = 6;
    public const int MaxWaveUnitsEndTier = 7;

    private const int WaveCount = 4;
    private const int FirstLateWave = 2;

    /// <summary>
    /// Counts the rows after the first whose threshold is reached, so the table must be in
    /// ascending order. With thresholds 0, 3 and 6, a streak of 4 gives tier 1; a streak below them
    /// all still gives tier 0.
    /// </summary>
    public static int GetTierIndex(int streak) => BattleCardTier.All.Skip(1).Count(tier => streak >= tier.firstStreak);

    public static int GetTierMinStreak(int tier) => BattleCardTier.Of(tier).firstStreak;

    public static int GetStartingGold(int streak) => BattleCardTier.Of(GetTierIndex(streak)).startingGold;

    public static int GetWaveCount(int streak) => WaveCount;

    public static List<LevelWaveGroup> GenerateAllWaves(int streak) =>
    [
        .. Enumerable.Range(0, GetWaveCount(streak)).Select(wave => new LevelWaveGroup
        {
            units = GenerateWave(wave, streak)
                .ConvertAll(entry => new LevelUnitSpawn { unitType = entry.unitType, count = entry.count, unitLevel = entry.unitLevel }),
        }),
    ];

    public static List<UnitSpawn> GenerateWave(int waveIndex, int streak)
    {
        var tier = GetTierIndex(streak);
        // The level grows with the streaks passed since the tier began, plus 1 in waves 2 and 3.
        // For streak 7 in a tier that begins at 5, wave 3 gets 7 - 5 + 1 = 3.
        return BuildWaveForTier(tier, waveIndex, streak - GetTierMinStreak(tier) + waveIndex / 2);
    }

    public static List<UnitSpawn> BuildWaveForTier(int tier, int wave, int baseLevel) =>
        ApplyBattleCardWaveNerf(tier, wave, (Builders.ElementAtOrDefault(tier) ?? BuildTier11)(wave, baseLevel));

    public static List<UnitSpawn> ApplyBattleCardWaveNerf(int tier, int wave, List<UnitSpawn>? waveUnits)
    {
        var (room, heavyRoom) = (GetMaxTotalUnitsPerWave(tier, wave), GetMaxHeavyUnitsPerWave(wave));
        List<UnitSpawn> result = [];
        foreach (var entry in waveUnits ?? [])
        {
            var isHeavy = IsHeavyBattleCardUnit(entry.unitType);
            // A count of 5 becomes floor(1.75) = 1, and 8 becomes 2. A count of 1 would fall to 0,
            // so at least 1 is kept.
            var reduced = Math.Max((int)MathF.Floor(entry.count * WaveSpawnCountMultiplier), 1);
            var count = Math.Min(reduced, isHeavy ? Math.Min(room, heavyRoom) : room);
            // Tests the listed count too, because the minimum of 1 above would turn an empty entry
            // into a unit. Skipping rather than stopping lets a light entry follow a heavy one
            // that found no room.
            if (entry.count < 1 || count < 1)
                continue;
            result.Add(new UnitSpawn { unitType = entry.unitType, count = count, unitLevel = entry.unitLevel });
            room -= count;
            heavyRoom -= isHeavy ? count : 0;
        }
        return result;
    }

    /// <summary>
    /// One more unit fits from wave 2 on: tier 4 allows 5 in wave 1 and 6 in wave 2.
    /// </summary>
    public static int GetMaxTotalUnitsPerWave(int tier, int wave) => (wave >= FirstLateWave ? 1 : 0) + tier switch
    {
        <= 2 => MaxWaveUnitsEarlyTier,
        <= 5 => MaxWaveUnitsMidTier,
        <= 8 => MaxWaveUnitsHighTier,
        _ => MaxWaveUnitsEndTier,
    };

    /// <summary>
    /// Waves 0 and 1 have no heavy place, so heavy entries that a builder lists there are dropped.
    /// </summary>
    public static int GetMaxHeavyUnitsPerWave(int wave) => wave >= FirstLateWave ? 1 : 0;

    public static bool IsHeavyBattleCardUnit(Unit.Type type) =>
        type is GIANT or GIANT_BOSS or GIANT_LEADER or ZOMBIE_TANK_LEADER or MORVATH_LEADER or ZOMBIE_TANK_SUMMON
            or AKAGAMA or DIVINE_LANCER;

    public static int GetMaxLevel(Unit.Type type) => type switch
    {
        ZOMBIE_TANK_LEADER or ZOMBIE_TANK_SUMMON => 0,
        GIANT_BOSS or GIANT_LEADER or MORVATH_LEADER => 3,
        GIANT => 5,
        TASKAR or KELVORN_GENERAL or TASKAR_GOLD or TASKAR_ELITE or ZOMBIE_TANK or TASKAR_BROVAAL or KELVORN_ENDLESS_GRULKS or ARUKAI => 8,
        _ => 10,
    };

    /// <summary>Adds one entry, all of one kind, which is drawn from the role's pool.</summary>
    public static void Spawn(List<UnitSpawn> result, LevelUnitRole role, int count, int level) =>
        Spawn(result, UnitHelper.GetPoolByRole(role), count, level);

    /// <summary>A role without kinds adds nothing.</summary>
    internal static void Spawn(List<UnitSpawn> result, IReadOnlyDictionary<Unit.Type, float> pool, int count, int level)
    {
        if (count <= 0 || pool.Count == 0)
            return;
        // MINION steps in when the draw yields no kind. The level is clamped after the draw, since
        // its upper limit depends on the kind: level 5 on a GIANT_BOSS becomes 3.
        var type = UnitHelper.DrawByWeight(pool) ?? MINION;
        result.Add(new UnitSpawn { unitType = type, count = count, unitLevel = Math.Clamp(level, 0, GetMaxLevel(type)) });
    }

    public static void SpawnHeavy(List<UnitSpawn> result, LevelUnitRole role, int count, int level) => Spawn(result, role, count, level);
}
