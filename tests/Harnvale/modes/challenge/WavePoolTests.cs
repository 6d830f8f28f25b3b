/*
 * Checks how enemy waves are drawn from weighted unit pools and how the time attack rules are
 * looked up and stored. The pool tests draw through UnitHelper and TimeAttackLevelConfig, where a
 * budget is turned into a unit type and a count, and the current level decides which types may
 * come. That level and the parsed rule table are static, so the tests set them before they draw or
 * look up. Random draws are repeated and judged by the set of results or by their frequency.
 */
using static Harnvale.Unit.Type;

namespace Harnvale.Tests;

public sealed class WavePoolTests
{
    [GameFact]
    public void BudgetDrawsBuyOnlyWhatTheLevelGateAllows()
    {
        Assert.Equal([MINION, JUNIOR_SKARN, KELVORN, ZOMBIE, ZOMBIE_RISER, ZOMBIE_RUNNER], UnitHelper.GetPoolByRole((LevelUnitRole)9).Keys);
        // A role or pool number without a pool of its own falls back to MeleeLv1, and AssertSame
        // shows that it is the very same pool object.
        Assert.Same(UnitHelper.GetPoolByRole(LevelUnitRole.MeleeLv1), UnitHelper.GetPoolByRole((LevelUnitRole)(-1)));
        Assert.Same(TimeAttackLevelConfig.GetMapAttackUnit(MapAttackUnit.MeleeLv1),
            TimeAttackLevelConfig.GetMapAttackUnit((MapAttackUnit)9));
        // The count is the budget divided by the rule's price, rounded down: 6 / 1.2 gives 5, 6 /
        // 2.5 = 2.4 gives 2, and 1 / 1.5 gives 0.
        Assert.Equal((5, 2, 0),
            (new UnitPickRule(1.2f).GetCount(6), new UnitPickRule(2.5f).GetCount(6), new UnitPickRule(1.5f).GetCount(1)));
        // An empty pool still yields minions, two of them for a budget of 5.
        Assert.Equal((MINION, 2), UnitHelper.DrawByBudget([], 5));
        // At a price of 0.8 a budget of 5 buys 6, since 5 / 0.8 = 6.25.
        Assert.Equal((ZOMBIE_RISER, 6), UnitHelper.DrawByBudget([KeyValuePair.Create(ZOMBIE_RISER, 0.8f)], 5));

        TimeAttackLevelConfig.SetLevel(-5);
        Assert.Equal(0, TimeAttackLevelConfig.curLevel);
        // The sets drop repeats, so after 60 rounds each holds the distinct draws that its level
        // and budget allow.
        HashSet<(Unit.Type, int, int)> gatedOut = [], opened = [], cheap = [], dear = [];
        for (var i = 0; i < 60; i++)
        {
            TimeAttackLevelConfig.SetLevel(0);
            gatedOut.Add(Drawn(MapAttackUnit.MeleeLv1, 4, 3));
            // A budget of 0 still brings one giant: a draw never comes back empty here.
            Assert.Equal((GIANT, 1, 2), Drawn(MapAttackUnit.GiantLv1, 0, 2));
            TimeAttackLevelConfig.SetLevel(1);
            opened.Add(Drawn(MapAttackUnit.MeleeLv1, 4, 3));
            TimeAttackLevelConfig.SetLevel(7);
            cheap.Add(Drawn(MapAttackUnit.SummonLv1, 2, 1));
            dear.Add(Drawn(MapAttackUnit.SummonLv1, 3, 1));
        }
        Assert.Equal([(MINION, 4, 3)], gatedOut);
        Assert.Equal([(MINION, 4, 3), (JUNIOR_SKARN, 4, 3)], opened.Order());
        // With a budget of 2 a WYZZOR comes twice but a BOSS_SKARN once; the ZOMBIE_RIDER turns up
        // only in the draws with a budget of 3.
        Assert.Equal([(WYZZOR, 2, 1), (BOSS_SKARN, 1, 1)], cheap.OrderBy(draw => draw.Item1));
        Assert.Contains((ZOMBIE_RIDER, 1, 1), dear);
    }

    [GameFact]
    public void ChancesFollowTheWeights()
    {
        Assert.Null(UnitHelper.DrawByWeight([]));
        var pool = UnitHelper.GetPoolByRole(LevelUnitRole.SummonLv1);
        // The number of draws is a thousand times the total weight of 4.6, so a type is expected
        // 1000 times for each unit of its weight: about 2500 riders. The ranges are several
        // standard deviations wide, which keeps chance failures very rare.
        var draws = Enumerable.Range(0, 4600).Select(_ => UnitHelper.DrawByWeight(pool)).ToList();
        // ZOMBIE_RIDER weighs 2.5 of 4.6.
        Assert.InRange(draws.Count(type => type == ZOMBIE_RIDER), 2300, 2700);
        Assert.InRange(draws.Count(type => type == WYZZOR), 850, 1150);
    }

    [GameFact]
    public void TheRuleTableAnswersTheRowAboveTheLevelAndFallsBackWhenUnreadable()
    {
        // A lookup takes the first row whose level lies above the one asked for. Past the last
        // row, as for 1000, it gives 10, the same number that an unreadable table gives below.
        Assert.Equal([3, 3, 4, 8, 13, 15, 10], new[] { 0, 1, 2, 10, 49, 50, 1000 }.Select(TimeAttackLevelConfig.GetSummonByLevel));
        Assert.Equal((240, 1400), (TimeAttackLevelConfig.GetTimeByLevel(1), TimeAttackLevelConfig.GetGoldByLevel(1)));

        var shipped = RemoteData.AttackTime_Rules;
        // Emptying the parsed table makes the next lookup read the remote text again.
        TimeAttackLevelConfig.rules = [];
        foreach (var unreadable in (string[])["not json", """{ "Datas": 5 }""", """{ "Datas": [{ "level": "x" }] }""", "null"])
        {
            RemoteData.AttackTime_Rules = unreadable;
            Assert.Equal((400, 5000, 10), (TimeAttackLevelConfig.GetTimeByLevel(1), TimeAttackLevelConfig.GetGoldByLevel(1),
                TimeAttackLevelConfig.GetSummonByLevel(1)));
        }
        // An empty table is read again at the next lookup; a full one is kept for the rest of the run.
        RemoteData.AttackTime_Rules = shipped;
        Assert.Equal(4, TimeAttackLevelConfig.GetSummonByLevel(2));
        // If this text were read, level 2 would fall under its row for level 9 and give 1. The
        // answer stays 4 because the full table is kept.
        RemoteData.AttackTime_Rules = """{ "Datas": [{ "level": 9, "time": 1, "gold": 1, "summon": 1 }] }""";
        Assert.Equal(4, TimeAttackLevelConfig.GetSummonByLevel(2));
    }

    [GameFact]
    public void AWaveListIsStoredTheSameWayUnderEitherPairOfRecords()
    {
        const string Stored = """[{"delay":5,"units":[{"unitType":2,"count":3,"unitLevel":2}]}]""";
        List<TimeAttackSpawnGroup> timed = [new() { delay = 5, units = [new() { unitType = ARCHER, count = 3, unitLevel = 2 }] }];
        List<LevelWaveGroup> levelled = [new() { delay = 5, units = [new() { unitType = ARCHER, count = 3, unitLevel = 2 }] }];
        Assert.Equal(Stored, Json.Write(timed));
        Assert.Equal(Stored, Json.Write(levelled));
        Assert.Equal(Stored, Json.Write(Json.Read<List<TimeAttackSpawnGroup>>(Stored)));
        // The only 5 in the text is the delay, so this checks that a delay written as 5.0 is read
        // and goes out again as plain 5.
        Assert.Equal(Stored, Json.Write(Json.Read<List<LevelWaveGroup>>(Stored.Replace("5", "5.0"))));
    }

    /// <summary>
    /// The var pattern matches whatever GenUnit returns and merely names it, so that all three
    /// values come from one random draw and not from three.
    /// </summary>
    private static (Unit.Type, int, int) Drawn(MapAttackUnit pool, int budget, int level) =>
        TimeAttackLevelConfig.GenUnit(pool, budget, level) is var spawn ? (spawn.unitType, spawn.count, spawn.unitLevel) : default;
}
