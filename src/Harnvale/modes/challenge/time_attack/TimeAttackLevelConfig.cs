/*
 * Holds the unit pools that time-attack waves draw from, and a remote table of time, gold and
 * summon charges by level. The three lookups go through RuleFor, which loads the table when needed
 * and has a fixed row to fall back on. GetUnitsInPool lists a whole pool regardless of cost and
 * level, while GenUnit offers only what curLevel allows, so SetLevel has to come before GenUnit.
 */
using System.Text.Json;
using static Harnvale.Unit.Type;

namespace Harnvale;

/// <summary>
/// The numeric value is the index into Pools. A member added without a pool at the same place would
/// pass the IsDefined test and run off the array.
/// </summary>
public enum MapAttackUnit { MeleeLv1, MeleeLv2, MeleeLv3, RangedLv1, SummonLv1, GiantLv1, GiantLv2, TankLv2, SupportLv1 }

/// <summary>What a kind costs in a time-attack pool, and the level from which it may be bought.</summary>
public sealed class UnitPickRule(float baseWeight = 1, int minLevel = 1)
{
    public float baseWeight = baseWeight;
    public int minLevel = minLevel;

    /// <summary>
    /// Levels count from 0 and minLevel from 1, so a kind with minLevel 5 opens at level 4.
    /// </summary>
    public bool IsEligible(int level) => level + 1 >= minLevel;

    /// <summary>
    /// The weight is a price, so a higher one buys fewer: a budget of 10 at 1.5 gives 6.
    /// </summary>
    public int GetCount(int totalEq) => (int)MathF.Floor(totalEq / baseWeight);
}

/// <summary>A row of the remote rule table. It holds for the levels below its own.</summary>
public sealed class AttackTimeRule
{
    public int level;
    public int time;
    public int gold;
    public int summon;
}

/// <summary>The unit pools of time attack and its rule table.</summary>
public static class TimeAttackLevelConfig
{
    public static int curLevel;
    public static List<AttackTimeRule> rules = [];

    private static readonly AttackTimeRule Fallback = new() { time = 400, gold = 5000, summon = 10 };

    // In the order of MapAttackUnit.
    private static readonly OrderedDictionary<Unit.Type, UnitPickRule>[] Pools =
    [
        new()
        {
            // The first number is the price and the second the minLevel; an empty new() costs 1
            // and is open from the start.
            [MINION] = new(), [JUNIOR_SKARN] = new(1, 2), [KELVORN] = new(1.5f, 5), [ZOMBIE] = new(1.2f, 8),
            [ZOMBIE_THROWER] = new(1, 20), [ZOMBIE_RISER] = new(0.8f, 10), [ZOMBIE_RUNNER] = new(1.3f, 15),
        },
        new() { [TASKAR] = new(), [KELVORN_GENERAL] = new(0.95f, 3), [KELVORN_ENDLESS_GRULKS] = new(0.95f, 5) },
        new()
        {
            [TASKAR_ELITE] = new(), [TASKAR_BROVAAL] = new(1, 2), [TASKAR_GOLD] = new(1.6f, 6),
            [ZOMBIE_TANK] = new(1.5f, 10), [ARUKAI] = new(1.8f, 5),
        },
        new() { [ARCHER] = new(), [ARCHER_ELITE] = new(1.1f, 3), [BOSS_VESHKAR] = new(0.9f), [ZEUS] = new(1.2f) },
        new() { [WYZZOR] = new(), [BOSS_SKARN] = new(1.1f, 5), [ZOMBIE_RIDER] = new(2.5f, 8) },
        new() { [GIANT] = new() },
        new()
        {
            [GIANT_BOSS] = new(1.1f), [MORVATH_LEADER] = new(1.2f), [GIANT_LEADER] = new(),
            [DIVINE_LANCER] = new(1.2f), [AKAGAMA] = new(1.3f, 2),
        },
        new() { [ZOMBIE_TANK_LEADER] = new(), [ZOMBIE_TANK_SUMMON] = new(1.15f, 5) },
        new() { [SOLVANE] = new() },
    ];

    /// <summary>
    /// A value outside the enum gets the first pool.
    /// </summary>
    public static IReadOnlyDictionary<Unit.Type, UnitPickRule> GetMapAttackUnit(MapAttackUnit pool) =>
        Pools[Enum.IsDefined(pool) ? (int)pool : 0];

    public static List<Unit.Type> GetUnitsInPool(MapAttackUnit pool) => [.. GetMapAttackUnit(pool).Keys];

    public static void SetLevel(int level) => curLevel = Math.Max(level, 0);

    public static UnitSpawn GenUnit(MapAttackUnit pool, int totalEq, int unitLevel)
    {
        // At level 0 the MeleeLv1 pool offers only MINION, since its other kinds start at minLevel
        // 2 or later.
        var costs = GetMapAttackUnit(pool)
            .Where(entry => entry.Value.IsEligible(curLevel))
            .Select(entry => KeyValuePair.Create(entry.Key, entry.Value.baseWeight));
        var (type, count) = UnitHelper.DrawByBudget(costs, totalEq);
        return new UnitSpawn { unitType = type, count = count, unitLevel = unitLevel };
    }

    public static void LoadDataRules()
    {
        // A loaded table is kept. One that came out empty or unreadable leaves the count at 0, so
        // the next lookup tries again.
        if (rules.Count > 0)
            return;
        try
        {
            // Null rows are dropped because RuleFor reads the level of each row it passes.
            rules = JsonListHelper.FromJson<AttackTimeRule>(RemoteData.AttackTime_Rules)?.FindAll(rule => rule != null) ?? [];
        }
        catch (JsonException problem)
        {
            Log.Warning($"The time-attack rules are unreadable: {problem.Message}");
        }
    }

    public static int GetTimeByLevel(int level) => RuleFor(level).time;

    public static int GetGoldByLevel(int level) => RuleFor(level).gold;

    public static int GetSummonByLevel(int level) => RuleFor(level).summon;

    /// <summary>Logs the shipped table in the form that the remote configuration takes.</summary>
    public static void GenRules() =>
        Log.Info(JsonListHelper.ToJson(
            JsonListHelper.FromJson<AttackTimeRule>(RemoteData.DefaultOf(nameof(RemoteData.AttackTime_Rules)))));

    private static AttackTimeRule RuleFor(int level)
    {
        LoadDataRules();
        // The first match in list order wins, so the rows have to be in ascending order of level.
        // With rows at 5 and 10, level 4 gets the first, level 5 the second, and level 10 the
        // fallback.
        return rules.Find(rule => rule.level > level) ?? Fallback;
    }
}
