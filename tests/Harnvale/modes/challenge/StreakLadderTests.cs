/*
 * Checks the time attack streak and the two stores that keep the highest generated level, one for
 * time attack and one for the shadow tower. AttackTimeStreakData.Reset takes a loss penalty off
 * the streak and does not set it to zero. The tests seed the Prefs keys directly, call one
 * operation and read the result back. Both stores replace their content only for a higher level
 * and must cope with text that cannot be parsed.
 */
namespace Harnvale.Tests;

public sealed class StreakLadderTests
{
    [GameFact]
    public void ALossCostsTheTiersPenaltyAndAWinRaisesTheBest()
    {
        // A loss costs 1 up to streak 9, 2 from 10 and 3 from 22, so 10 and 9 both land on 8. A
        // streak of 0 does not go negative, and the best is untouched.
        foreach (var (before, after) in (ReadOnlySpan<(int, int)>)[(3, 2), (9, 8), (10, 8), (21, 19), (22, 19), (150, 147), (0, 0)])
        {
            Prefs.SetInt(AttackTimeStreakData.KEY_STREAK, before);
            Prefs.SetInt(AttackTimeStreakData.KEY_BEST, 200);
            AttackTimeStreakData.Reset();
            Assert.Equal((after, 200), (AttackTimeStreakData.CurrentStreak, AttackTimeStreakData.BestStreak));
        }
        // The best moves only when the new streak passes it: 8 leaves a best of 12 alone, while 13
        // replaces it.
        foreach (var (current, best, won, bestAfter) in (ReadOnlySpan<(int, int, int, int)>)[(7, 12, 8, 12), (12, 12, 13, 13)])
        {
            Prefs.SetInt(AttackTimeStreakData.KEY_STREAK, current);
            Prefs.SetInt(AttackTimeStreakData.KEY_BEST, best);
            AttackTimeStreakData.Increment();
            Assert.Equal((won, bestAfter), (AttackTimeStreakData.CurrentStreak, AttackTimeStreakData.BestStreak));
        }
    }

    [Fact]
    public void TheStreakSetsTierClockAndPurse()
    {
        int[] streaks = [-3, 4, 5, 14, 15, 21, 22, 108, 109, 5000];
        // Negative streaks count as tier 0, and tier 13 begins at 109 and still holds at 5000.
        Assert.Equal([0, 0, 1, 2, 3, 3, 4, 12, 13, 13], streaks.Select(AttackTimeStreakData.GetTierIndex));
        Assert.Equal([2000, 3000, 8000, 9000], new[] { 0, 12, 100, 200 }.Select(AttackTimeStreakData.GetStartingGold));
        // The time fits 120 seconds plus 6 for each win: 7 wins give 120 + 42 = 162, and 20 reach
        // the ceiling of 240.
        Assert.Equal([120f, 162, 240, 240], new[] { 0, 7, 20, 99 }.Select(AttackTimeStreakData.GetSurvivalTime));
    }

    [GameFact]
    public void TheHighestLevelIsKeptAndAnUnreadableCacheIsForgotten()
    {
        List<string> warnings = [];
        Log.Written += (level, message) => warnings.AddRange(level == LogLevel.Warning ? [message] : []);
        List<TimeAttackSpawnGroup> waves = [new() { delay = 5, units = [new() { unitType = Unit.Type.ARCHER, count = 3 }] }];
        Assert.True(TimeAttackLevelStorage.SaveIfHighest(5, waves));
        // An equal level does not replace the stored one, and an empty list of waves is refused
        // even for a higher level.
        Assert.False(TimeAttackLevelStorage.SaveIfHighest(5, waves));
        Assert.False(TimeAttackLevelStorage.SaveIfHighest(9, []));
        Assert.True(TimeAttackLevelStorage.SaveIfHighest(6, waves));
        Assert.True(TimeAttackLevelStorage.TryLoadHighest(out var level, out var loaded));
        Assert.Equal((6, Json.Write(waves)), (level, Json.Write(loaded)));

        Prefs.SetInt(TimeAttackLevelStorage.KEY_HIGHEST_LEVEL, 3);
        Prefs.SetString(TimeAttackLevelStorage.KEY_HIGHEST_JSON, "waves?");
        // The failed load still reports the stored level, 3, and logs a warning. It also forgets
        // the entry, so the next attempt finds level 0 and no text.
        Assert.False(TimeAttackLevelStorage.TryLoadHighest(out level, out _));
        Assert.Equal(3, level);
        Assert.StartsWith("[TimeAttackLevelStorage] Failed to load waves: ", Assert.Single(warnings));
        Assert.False(TimeAttackLevelStorage.TryLoadHighest(out level, out _));
        Assert.Equal((0, ""), (level, Prefs.GetString(TimeAttackLevelStorage.KEY_HIGHEST_JSON)));
    }

    [GameFact]
    public void OnlyTheHighestGeneratedFloorIsReplayedAsItWas()
    {
        var sixth = ShadowGen.LevelService.Generate(6);
        // Floor 4 is below the stored 6, so it is generated for the caller and the stored floor
        // stays.
        var fourth = ShadowGen.LevelService.LoadOrGenerate(4);
        Assert.Equal(("Level 4", 6), (fourth.level, ShadowGen.LevelStorage.GetHighestSavedLevel()));
        // The JSON is compared because generation is partly random: equal text means that floor 6
        // was read back and not made anew.
        Assert.Equal(Json.Write(sixth), Json.Write(ShadowGen.LevelService.LoadOrGenerate(6)));
        // The 0 is there to fail the comparison if the wrong floor comes back.
        Assert.Equal(8, ShadowGen.LevelService.LoadOrGenerate(8) is { level: "Level 8" }
            ? ShadowGen.LevelStorage.GetHighestSavedLevel()
            : 0);

        Prefs.SetString(ShadowGen.LevelStorage.KEY_HIGHEST_JSON, "{ broken");
        // The load fails on the broken text, but the level number is still handed out.
        Assert.False(ShadowGen.LevelService.TryGetSavedHighest(out var level, out _));
        Assert.Equal(8, level);
        ShadowGen.LevelStorage.ClearAll();
        Assert.Equal(0, ShadowGen.LevelStorage.GetHighestSavedLevel());
    }
}
