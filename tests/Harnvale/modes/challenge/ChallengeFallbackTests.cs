/*
 * Checks that time attack rules which cannot be read, and levels left without music, do not stop
 * the game.
 */
using static Harnvale.TimeAttackLevelConfig;

namespace Harnvale.Tests;

public sealed class ChallengeFallbackTests
{
    [GameFact]
    public void UnreadableTimeAttackRulesGiveTheFallbacksAndAreReadAgainLater()
    {
        Driver.Boot();
        // Broken, empty, null and wrongly shaped texts must all lead to the same three fallback
        // figures.
        foreach (var text in new[] { "{ not json", "", "null", "[1, 2]", """{"Datas": 5}""" })
        {
            RemoteData.AttackTime_Rules = text;
            Assert.Equal((400, 5000, 10), (GetTimeByLevel(1), GetGoldByLevel(1), GetSummonByLevel(1)));
        }
        // Readable rules give 3 and 15 summons instead of the fallback 10, so a failed read is not
        // remembered.
        RemoteData.AttackTime_Rules = RemoteData.DefaultOf(nameof(RemoteData.AttackTime_Rules));
        Assert.Equal((3, 15), (GetSummonByLevel(1), GetSummonByLevel(50)));
    }

    [GameFact]
    public void ALevelWithoutMusicLoadsItsBackgroundInSilence()
    {
        foreach (var mode in new[]
            { Level.GAME_TYPE.SHADOW_TOWER, Level.GAME_TYPE.SURVIVAL, Level.GAME_TYPE.TIME_ATTACK, Level.GAME_TYPE.SAND_BOX })
        {
            Bot.Start(mode, 1);
            var level = (ChallengeLevel)Level.Required;
            // The list is emptied before the reload; the test passes if nothing throws.
            level.endlessLevelMusic.Clear();
            EndlessGrulksData.Run._currentDay = 3;
            level.DestroyBackground();
            level.LoadBackground();
            Driver.Frames(2);
        }
    }
}
