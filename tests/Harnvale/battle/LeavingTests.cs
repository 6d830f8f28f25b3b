using static Harnvale.Level.GAME_TYPE;

namespace Harnvale.Tests;

public class LeavingTests
{
    private const int Streak = 15;

    [GameTheory]
    [InlineData(20f, true)]
    [InlineData(40f, false)]
    public void ClosingTheGameInANightPastItsFirstSecondsEndsTheRun(float seconds, bool kept)
    {
        Bot.Start(ENDLESS_GRULKS, 2);
        Driver.Wait(seconds);
        Driver.Restart(() =>
        {
            Driver.Boot();
            Assert.Equal(kept ? 1 : 0, EndlessGrulksData.Run._currentDay);
        });
    }

    [GameFact]
    public void ClosingTheGameInATournamentRoundEndsTheTournament()
    {
        Bot.Start(TOURNAMENT, 2);
        Driver.Wait(5);
        Driver.Restart(() =>
        {
            Driver.Boot();
            TournamentData.Load();
            Assert.False(TournamentData.hasStarted);
        });
    }

    [Theory]
    [InlineData(SURVIVAL)]
    [InlineData(TIME_ATTACK)]
    [InlineData(BATTLE_CARD)]
    [InlineData(DRAFT_ARMY)]
    [InlineData(TOURNAMENT)]
    [InlineData(ENDLESS_GRULKS)]
    public void AGameEndedByForceInABattleIsChargedOnceAtTheNextStartAndSaysSo(Level.GAME_TYPE mode)
    {
        using var played = new ScratchFolder();
        using var killed = new ScratchFolder();
        Session.RunFresh(Session.Options(played.Path), () =>
        {
            Bot.Start(mode, mode == TOURNAMENT ? 2 : mode == ENDLESS_GRULKS ? 2 : Streak);
            Driver.Wait(mode == ENDLESS_GRULKS ? 35 : 2);
            CopyAsKilled(killed.Path);
        });
        Session.RunFresh(Session.Options(killed.Path), () =>
        {
            Driver.Boot();
            var charged = Charged(mode);
            Assert.True(charged.Item1, $"{mode} was not charged: {charged.Item2}");
            Driver.Open(SCENE_NAME.MainMenu);
            Driver.Until("Understood");
            Driver.Play("tap Understood");

            Driver.Restart(() =>
            {
                Driver.Boot();
                Assert.Equal(charged.Item2, Charged(mode).Item2);
                Driver.Open(SCENE_NAME.MainMenu);
                Driver.Wait(1);
                Assert.False(Sight.Shows("Understood"));
            });
        });
    }

    // Whether the battle has been charged, and the figure that tells.
    private static (bool, int) Charged(Level.GAME_TYPE mode)
    {
        DraftArmyData.Load();
        TournamentData.Load();
        return mode switch
        {
            SURVIVAL => (UserData.SurvivalCurrentStreak < Streak, UserData.SurvivalCurrentStreak),
            TIME_ATTACK => (AttackTimeStreakData.CurrentStreak < Streak, AttackTimeStreakData.CurrentStreak),
            BATTLE_CARD => (UserData.StreakBattleCard < Streak, UserData.StreakBattleCard),
            DRAFT_ARMY => (DraftArmyData.currentStreak < Streak, DraftArmyData.currentStreak),
            TOURNAMENT => (!TournamentData.hasStarted, TournamentData.hasStarted ? 1 : 0),
            _ => (EndlessGrulksData.Run._currentDay == 0, EndlessGrulksData.Run._currentDay),
        };
    }

    /// <summary>Copies the data folder as a kill would leave it: only what is on the disk, and no lock.</summary>
    private static void CopyAsKilled(string copy)
    {
        foreach (var file in Directory.GetFiles(Storage.Folder).Where(file => !file.EndsWith(".tmp", StringComparison.Ordinal)))
        {
            if (Path.GetFileName(file) is not ("lock" or "game.log") && !file.EndsWith("-shm", StringComparison.Ordinal))
                File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
        }
    }
}
