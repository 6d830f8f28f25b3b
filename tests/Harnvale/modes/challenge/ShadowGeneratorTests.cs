/*
 * Pins down the shadow tower generator, from its single formulas through whole generated floors to
 * the stored JSON. Generation is partly random, so the floor tests repeat it 20 or 30 times and
 * check what must hold in each run. Early and Final look at the first and last of three waves, and
 * Spacing reduces a floor to its wave interval and gold factor. Expected values sit on both sides
 * of a floor limit, so moving a limit breaks a test.
 */
using System.Text.Json.Nodes;
using static Harnvale.Unit.Type;
using Gen = Harnvale.ShadowGen;

namespace Harnvale.Tests;

public sealed class ShadowGeneratorTests
{
    [Fact]
    public void TheFiguresOfAFloor()
    {
        Unit.Type[] drafted = [KELVORN, ARCHER, TASKAR, WYZZOR, GIANT, GIANT_BOSS, GIANT_LEADER, ZOMBIE, SOLVANE, MORVATH_LEADER,
            ZOMBIE_TANK_SUMMON, ZOMBIE_RIDER, ZEUS, BOSS_VESHKAR];
        Assert.All(drafted, type => Assert.Equal(1, ShadowConfig.Hash((int)type) % 3));
        // The range from -50 to 49 includes negative inputs, where a plain remainder could come
        // out below 1.
        Assert.All(Enumerable.Range(-50, 100), x => Assert.InRange(ShadowConfig.Hash(x), 1, 21));
        // The groups end at floors 32, 64 and 160: 32 is still in group 0 and 33 in group 1, while
        // floors below 1 fall into group 0 and those from 161 on into group 5.
        Assert.Equal([0, 0, 1, 1, 2, 4, 5, 5], new[] { -7, 32, 33, 64, 65, 160, 161, 999 }.Select(ShadowConfig.GetFloorGroup));
        // A value past the window is drawn towards it rather than clamped, so 7 becomes 6 and not
        // 5, while 3 lies inside and stays. A window whose top is below its bottom gives 0.
        Assert.Equal((6, 3, 0), (Gen.UnitGenerator.SoftBiasToWindow(7, 1, 5), Gen.UnitGenerator.SoftBiasToWindow(3, 1, 5),
            Gen.UnitGenerator.SoftBiasToWindow(1, 1, 0)));
        Assert.Equal((303, 300, 300), (Gen.UnitGenerator.CalculatePower(ARCHER, 1, 2), ShadowConfig.GetTotalPower(ARCHER, -4, 2),
            ShadowConfig.GetTotalGold(MINION, 3)));
        // A negative count is worth nothing, and a total too large for an int stops at
        // int.MaxValue instead of wrapping round to a negative price.
        Assert.Equal((0, int.MaxValue), (ShadowConfig.GetTotalGold(GIANT, -1), ShadowConfig.GetTotalGold(AKAGAMA, int.MaxValue)));

        List<UnitTitleData> round =
            [ShadowConfig.Entry(KELVORN, 2, 1), ShadowConfig.Entry(TASKAR, 3, 1), ShadowConfig.Entry(GIANT_BOSS, 40, 1)];
        // The list is changed in place. The outlier comes down from 40 to 17, but levels 2 and 3
        // are not lifted into the window of 8 to 10.
        Gen.UnitGenerator.NormalizeRoundLevels(round, 8, 10);
        Assert.Equal([2, 3, 17], round.Select(entry => entry.level));
        // A kind without an entry of its own still gets usable labels.
        Assert.Equal(("UNKNOWN", "Normal"), (ShadowConfig.Entry(MINER, 1, 1).typeStr, ShadowConfig.Entry(MINER, 1, 1).category));

        // The counts of a cycle of 42 floors, scaled by 0.8: 3-6 becomes 2 to 5, 8-14 becomes 6 to 11.
        Assert.Equal((2, 5, 5, 6, 11), (Gen.UnitGenerator.CalculateTotalUnits(1, 3, 6), Gen.UnitGenerator.CalculateTotalUnits(42, 3, 6),
            Gen.UnitGenerator.CalculateTotalUnits(0, 3, 6), Gen.UnitGenerator.CalculateTotalUnits(43, 8, 14),
            Gen.UnitGenerator.CalculateTotalUnits(84, 8, 14)));
    }

    [GameFact]
    public void TheFirstFloor()
    {
        for (var i = 0; i < 20; i++)
        {
            var floor = Gen.LevelGenerator.GenerateLevel(1);
            var waves = floor.floorDatas!;
            Assert.Equal(("Level 1", 5), (floor.level, floor.summon));
            // Times count from the start of the floor, so the waves come at 40, 80, 120 and so on.
            Assert.Equal(waves.Select((_, index) => 40f * (index + 1)), waves.Select(wave => wave.time));
            Assert.All(waves[..^1], wave => Assert.Equal([(2, 2), (1, 2)], wave.unitDatas.Select(entry => (entry.level, entry.total))));
            Assert.Equal([(TASKAR, 1, 3), (GIANT, 1, 2), (ARCHER, 1, 3)],
                waves[^1].unitDatas.Select(entry => (entry.type, entry.level, entry.total)));
            var worth = floor.Entries().Sum(entry => entry.total * ShadowConfig.UNIT_GOLD[entry.type]);
            // The gold is 1.2 times what the floor's units are worth, rounded once on the total
            // and not per entry.
            Assert.Equal((int)Math.Round(worth * 1.2), floor.gold);
            Assert.Equal(waves.Sum(wave => wave.power), floor.power);
        }
    }

    [GameFact]
    public void GroupsJoinAsTheFloorsRise()
    {
        for (var i = 0; i < 30; i++)
        {
            Assert.All(Early(10), type => Assert.Contains(type, (Unit.Type[])[KELVORN, TASKAR, ARCHER]));
            Assert.Equal([TASKAR, GIANT, ARCHER], Final(15));
            // WYZZOR may join from floor 16 but need not, so it is filtered out before the fixed
            // kinds are compared.
            Assert.Equal([TASKAR, GIANT, ARCHER], Final(16).Where(type => type != WYZZOR));
            Assert.Contains(GIANT_BOSS, Final(26));
            // GIANT_BOSS must appear up to floor 50, and GIANT_LEADER from 51.
            Assert.Contains(GIANT_BOSS, Final(50));
            Assert.Contains(GIANT_LEADER, Final(51));
            Assert.DoesNotContain(BOSS_VESHKAR, Final(45));
            Assert.Contains(BOSS_VESHKAR, Final(46));
            // The gold factor drops where the floor group changes: 1.2 up to floor 32, 1.0 up to
            // 64, then 0.9, where the interval also grows from 40 to 45 seconds.
            Assert.Equal((40f, 1.0), Spacing(64));
            Assert.Equal((45f, 0.9), Spacing(65));
            Assert.Equal((40f, 1.2), Spacing(32));
            Assert.Equal((40f, 1.0), Spacing(33));
        }
        var frontline = Gen.RoundGenerator.GenerateFloorComposition(161, 0, 3)[0].Units[0];
        Assert.Equal((48, 52), (frontline.LevelMin, frontline.LevelMax));
    }

    [Fact]
    public void AFloorIsStoredAsItsFieldsInOrder()
    {
        // PowerMax is set here but missing from the expected text, because it must not be stored.
        var floor = new LevelDataST { floorDatas = [new() { PowerMax = 9, time = 40, unitDatas = [ShadowConfig.Entry(ARCHER, 2, 3)] }] };
        var stored = (JsonObject)Json.Parse(Json.Write(floor))!;
        Assert.Equal(
            ["level", "id", "gold", "summon", "multiplierGold", "power", "startLevel", "friendPercents", "enemyPercents", "floorDatas"],
            stored.Select(member => member.Key));
        // A field that was never set keeps its key and is written as null.
        Assert.Null(stored["level"]);
        // The kind is stored both as its number and by name, so renumbering the enum would change
        // what a saved floor means.
        Assert.Equal("""[{"power":0,"time":40,"unitDatas":[{"type":2,"level":2,"total":3,"typeStr":"ARCHER","category":"Range"}]}]""",
            Json.ToText(stored["floorDatas"]));
    }

    private static Unit.Type[] Early(int floor) =>
        [.. Gen.RoundGenerator.GenerateRoundUnits(floor, 0, 3, out _).Select(entry => entry.type)];

    /// <summary>
    /// Wave index 2 of 3 is the last one, which has its own line-up.
    /// </summary>
    private static Unit.Type[] Final(int floor) =>
        [.. Gen.RoundGenerator.GenerateRoundUnits(floor, 2, 3, out _).Select(entry => entry.type)];

    /// <summary>
    /// Gives the seconds between the first two waves and the gold per unit worth. Gold is a whole
    /// number, so the ratio is rounded to one decimal to absorb what was lost. The floor needs at
    /// least two waves.
    /// </summary>
    private static (float, double) Spacing(int floor)
    {
        var level = Gen.LevelGenerator.GenerateLevel(floor);
        var worth = level.Entries().Sum(entry => entry.total * ShadowConfig.UNIT_GOLD[entry.type]);
        return (level.floorDatas![1].time - level.floorDatas[0].time, Math.Round(level.gold / (double)worth, 1));
    }
}
