/*
 * Turns a streak and a wave index counted from 0 into the units to spawn. GenerateWave finds the
 * tier and the base level, BuildWaveForTier runs that tier's recipe, and Spawn makes a UnitSpawn
 * of each order it returns. A recipe names only pool, count and level; the kind is drawn once per
 * order, so the units of one order are alike. The helpers after the recipes build the orders and
 * cap their levels.
 */
using static Harnvale.MapAttackUnit;
using static Harnvale.Unit.Type;
using Order = (Harnvale.MapAttackUnit Pool, int Count, int Level);

namespace Harnvale;

/// <summary>The waves of time attack. Each tier of the streak has its own recipe, of the wave index w and the base level b.</summary>
public static class AttackTimeWaveGenerator
{
    private const int WavesPerLevel = 5;
    private const int TopBossLevel = 3;

    /// <summary>
    /// The place in this array is the tier index. The two Trans recipes take indexes 3 and 4, so
    /// from there the names lag behind: BuildTier3 serves tier 5 and BuildTier11 serves tier 13.
    /// </summary>
    private static readonly Func<int, int, Order[]>[] Tiers =
    [
        BuildTier0, BuildTier1, BuildTier2, BuildTierTransA, BuildTierTransB, BuildTier3, BuildTier4,
        BuildTier5, BuildTier6, BuildTier7, BuildTier8, BuildTier9, BuildTier10, BuildTier11,
    ];

    public static List<UnitSpawn> GenerateWave(int waveIndex, int streak)
    {
        var tier = AttackTimeStreakData.GetTierIndex(streak);
        // The base level starts again from 0 at each tier's first streak, then gains one per
        // streak and one per five waves. Streak 17 at wave 6 lies in the tier that starts at 15,
        // so it gets 2 + 1 = 3.
        return BuildWaveForTier(tier, waveIndex, streak - GetTierMinStreak(tier) + waveIndex / WavesPerLevel);
    }

    public static List<UnitSpawn> BuildWaveForTier(int tier, int wave, int baseLevel)
    {
        List<UnitSpawn> list = [];
        // A tier outside the table uses the nearest recipe.
        foreach (var (pool, count, level) in Tiers[Math.Clamp(tier, 0, Tiers.Length - 1)](wave, baseLevel))
            Spawn(list, pool, count, level);
        return list;
    }

    public static void Spawn(List<UnitSpawn> list, MapAttackUnit pool, int count, int level)
    {
        // Recipes leave a unit out by ordering 0 of it, and such orders end here before a kind is
        // drawn.
        if (count < 1)
            return;
        var type = PickRandom(GetUnitsInPool(pool));
        // The level is limited only now, because the limit depends on the kind drawn: an order for
        // GIANT at level 8 comes out at 5.
        list.Add(new UnitSpawn { unitType = type, count = count, unitLevel = Math.Clamp(level, 0, GetMaxLevel(type)) });
    }

    public static List<Unit.Type> GetUnitsInPool(MapAttackUnit pool) => TimeAttackLevelConfig.GetUnitsInPool(pool);

    /// <summary>
    /// A null or empty pool yields a ZOMBIE, so a wave is still built.
    /// </summary>
    public static Unit.Type PickRandom(List<Unit.Type>? types) => types is { Count: > 0 } ? Dice.Pick(types) : ZOMBIE;

    public static int GetTierMinStreak(int tier) => AttackTimeStreakData.TierFirstStreaks[Math.Clamp(tier, 0, Tiers.Length - 1)];

    /// <summary>
    /// No recipe asks for more than level 8, so the default of 10 can limit only other callers of
    /// Spawn.
    /// </summary>
    public static int GetMaxLevel(Unit.Type type) => type switch
    {
        TASKAR or KELVORN_GENERAL or TASKAR_GOLD or TASKAR_ELITE or ZOMBIE_TANK or TASKAR_BROVAAL or KELVORN_ENDLESS_GRULKS or ARUKAI => 8,
        GIANT => 5,
        GIANT_BOSS or GIANT_LEADER or MORVATH_LEADER => TopBossLevel,
        ZOMBIE_TANK_LEADER or ZOMBIE_TANK_SUMMON => 0,
        _ => 10,
    };

    /// <summary>
    /// Five melee units at wave 0, one more each wave, and 12 from wave 7 on. The giant joins at
    /// index 2, which is the third wave.
    /// </summary>
    private static Order[] BuildTier0(int w, int b) => [(MeleeLv1, Math.Min(w + 5, 12), Math.Min(b, 5)), Giant(b, w >= 2)];

    private static Order[] BuildTier1(int w, int b)
    {
        // Integer division: at wave 3, 9 / 2 is 4, which gives 5 melee and 4 ranged units.
        var half = Math.Min(w + 6, 14) / 2;
        return [Troop(MeleeLv2, half + 1, b), Troop(RangedLv1, half, b), Giant(b, w >= 1)];
    }

    private static Order[] BuildTier2(int w, int b)
    {
        var half = Math.Min(w + 6, 13) / 2;
        return [Troop(RangedLv1, half + 2, b), Troop(MeleeLv2, half, b), One(SummonLv1, b, w >= 3), Giant(b, w >= 1)];
    }

    private static Order[] BuildTierTransA(int w, int b) =>
        [.. Line(MeleeLv2, Math.Min(w + 5, 13), b), One(SummonLv1, b, w >= 2), Heavy(b, w >= 3)];

    /// <summary>
    /// The tank comes at wave indexes 5, 9, 13 and so on, at level 0.
    /// </summary>
    private static Order[] BuildTierTransB(int w, int b) =>
    [
        .. Line(MeleeLv3, Math.Min(w + 5, 14), b), One(SummonLv1, b, w >= 2), One(SupportLv1, b, w >= 4),
        One(TankLv2, 0, w >= 4 && w % 4 == 1), Heavy(b, w >= 2),
    ];

    private static Order[] BuildTier3(int w, int b) =>
        [Troop(MeleeLv2, Math.Min(w + 5, 14) / 2 + 1, b), One(SummonLv1, b, w >= 3), Heavy(b, w >= 6)];

    private static Order[] BuildTier4(int w, int b)
    {
        var half = Math.Min(w + 5, 15) / 2;
        return
        [
            Troop(MeleeLv3, half + 1, b), Troop(RangedLv1, half, b), One(SummonLv1, b, w >= 2), One(SupportLv1, b, w >= 4),
            Heavy(b, w >= 2),
        ];
    }

    /// <summary>
    /// The remainder is also 0 at wave 0, so the tank is there from the first wave and returns
    /// every third.
    /// </summary>
    private static Order[] BuildTier5(int w, int b) =>
    [
        Troop(MeleeLv3, Math.Min(w + 5, 16) / 2 + 1, b), One(SummonLv1, b, w >= 2), One(SupportLv1, b, w >= 3),
        One(TankLv2, 0, w % 3 == 0), Heavy(b, w >= 2),
    ];

    /// <summary>
    /// Here the tank comes on even indexes, wave 0 included; the later recipes bring tanks in every
    /// wave.
    /// </summary>
    private static Order[] BuildTier6(int w, int b) =>
        [.. Line(MeleeLv3, Math.Min(w + 7, 17), b), .. Casters(1, w >= 2 ? 1 : 0, b), Heavy(b, w >= 2, 2), One(TankLv2, 0, w % 2 == 0)];

    private static Order[] BuildTier7(int w, int b) =>
        [.. Line(MeleeLv3, Math.Min(w + 7, 18), b), .. Casters(1, 1, b), Heavy(b, w >= 2, 2), (TankLv2, 1, 0)];

    private static Order[] BuildTier8(int w, int b) =>
        [.. Line(MeleeLv3, Math.Min(w + 8, 19), b), .. Casters(1, 1, b), Heavy(b, w >= 2, 2), (TankLv2, w >= 2 ? 2 : 1, 0)];

    private static Order[] BuildTier9(int w, int b) =>
        [.. Line(MeleeLv3, Math.Min(w + 8, 20), b, 2), .. Casters(2, 1, b), TopBosses(w, b), (TankLv2, 2, 0)];

    private static Order[] BuildTier10(int w, int b) =>
        [.. Line(MeleeLv3, Math.Min(w + 9, 21), b, 2), .. Casters(2, 2, b), TopBosses(w, b), (TankLv2, w >= 4 ? 4 : 3, 0)];

    private static Order[] BuildTier11(int w, int b) =>
        [.. Line(MeleeLv3, Math.Min(w + 10, 22), b, 2, 1), .. Casters(3, 2, b), TopBosses(w, b), (TankLv2, w >= 3 ? 5 : 4, 0)];

    /// <summary>
    /// Caps the level at 8 for the order; Spawn may lower it further for the kind.
    /// </summary>
    private static Order Troop(MapAttackUnit pool, int count, int b) => (pool, count, Math.Min(b, 8));

    /// <summary>
    /// An absent unit still fills its place in the recipe, with a count of 0.
    /// </summary>
    private static Order One(MapAttackUnit pool, int b, bool comes) => Troop(pool, comes ? 1 : 0, b);

    /// <summary>
    /// The size is a scale and not a head count: 12 gives 12 / 2 + 1 = 7 melee and 12 / 3 = 4
    /// ranged units, 11 in all.
    /// </summary>
    private static Order[] Line(MapAttackUnit melee, int size, int b, int extraMelee = 1, int extraRanged = 0) =>
        [Troop(melee, size / 2 + extraMelee, b), Troop(RangedLv1, size / 3 + extraRanged, b)];

    private static Order[] Casters(int summoners, int healers, int b) => [Troop(SummonLv1, summoners, b), Troop(SupportLv1, healers, b)];

    private static Order Giant(int b, bool comes = true) => One(GiantLv1, b, comes);

    /// <summary>
    /// Until boss time a single common giant stands in, so the order is not empty in the early
    /// waves.
    /// </summary>
    private static Order Heavy(int b, bool isBossTime, int bosses = 1) =>
        isBossTime ? (GiantLv2, bosses, Math.Min(b, TopBossLevel)) : Giant(b);

    /// <summary>
    /// From wave index 2 the two bosses are ordered at level 3 whatever the base level is.
    /// </summary>
    private static Order TopBosses(int w, int b) => w >= 2 ? (GiantLv2, 2, TopBossLevel) : Giant(b);
}
