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

    /// <summary>The notice of a streak battle charged at a start says that the streak dropped only when there was one.</summary>
    [GameTheory]
    [InlineData(4, "your streak has dropped")]
    [InlineData(0, "It counts as a defeat.")]
    public void TheNoticeOfAChargedStreakBattleSaysWhatItCost(int streak, string told)
    {
        UserData.SurvivalCurrentStreak = streak;
        UnfinishedBattle.Write(SURVIVAL);
        UnfinishedBattle.ChargeLeftOver();
        Driver.Open(SCENE_NAME.MainMenu);
        Driver.Until("Understood");
        Assert.True(Sight.Shows($"\"{told}\""), string.Join("\n", Sight.Describe()));
        Assert.Equal(streak > 0, Sight.Shows("\"streak\""));
        Driver.Play("tap Understood");
    }

    /// <summary>A night of the second endless mode noted as the first mode's, as older saves did, ends the second mode's run.</summary>
    [GameFact]
    public void AnOlderNoteOfASecondModeNightEndsThatModesRun()
    {
        EndlessGrulksData.Run._currentDay = 3;
        EndlessSpartasData.Run._currentDay = 3;
        Prefs.SetString("battle_under_way",
            Wire.Write(new UnfinishedBattle.Note(ENDLESS_GRULKS, EndlessSpartasData.Run.LevelName, 3, "older")));
        UnfinishedBattle.ChargeLeftOver();
        Assert.Equal((3, 0), (EndlessGrulksData.Run._currentDay, EndlessSpartasData.Run._currentDay));
    }

    /// <summary>
    /// A streak battle is charged when it is lost and never when it is won: a game ended by force in the wait after either,
    /// or on the win screen, finds at its next start the streak and the gems that it had, and no notice.
    /// </summary>
    [Theory]
    [InlineData(SURVIVAL)]
    [InlineData(TIME_ATTACK)]
    [InlineData(BATTLE_CARD)]
    public void AGameEndedByForceAfterAStreakBattleIsDecidedCostsNothingMore(Level.GAME_TYPE mode)
    {
        using var figures = new ScratchFolder();
        using var afterWin = new ScratchFolder();
        using var onWinScreen = new ScratchFolder();
        using var afterLoss = new ScratchFolder();
        using var won = new ScratchFolder();
        using var lost = new ScratchFolder();
        // The figures of the first game, (streak, gems) at each copy, go to a file: the games run apart.
        var written = Path.Combine(figures.Path, "figures");
        Session.RunFresh(Session.Options(won.Path), () =>
        {
            Bot.Start(mode, Streak);
            Driver.Wait(2);
            Game.Required.Win();
            Driver.Wait(1);
            CopyAsKilled(afterWin.Path);
            File.WriteAllText(written, $"{StreakOf(mode)} {ShopData.gems}");
            Driver.Until("WinMenu", 3);
            CopyAsKilled(onWinScreen.Path);
            File.AppendAllText(written, $" {StreakOf(mode)} {ShopData.gems}");
        });
        Session.RunFresh(Session.Options(lost.Path), () =>
        {
            Bot.Start(mode, Streak);
            Driver.Wait(2);
            Game.Required.Lose();
            Driver.Wait(1);
            CopyAsKilled(afterLoss.Path);
            File.AppendAllText(written, $" {StreakOf(mode)} {ShopData.gems}");
        });
        var expected = File.ReadAllText(written).Split(' ').Select(int.Parse).Chunk(2).ToArray();
        Assert.True(expected[1][0] > Streak && expected[2][0] < Streak, $"the win or the loss did not tell: {File.ReadAllText(written)}");
        foreach (var (folder, figure) in new[] { afterWin.Path, onWinScreen.Path, afterLoss.Path }.Zip(expected))
        {
            Session.RunFresh(Session.Options(folder), () =>
            {
                Driver.Boot();
                Assert.Equal((figure[0], figure[1]), (StreakOf(mode), ShopData.gems));
                Driver.Open(SCENE_NAME.MainMenu);
                Driver.Wait(1);
                Assert.False(Sight.Shows("Understood"));
            });
        }
    }

    /// <summary>The note of a won battle is off the disk by the time the win has been decided, not a write later.</summary>
    [Fact]
    public void AGameEndedByForceAtTheMomentOfAWinIsNotCharged()
    {
        using var played = new ScratchFolder();
        using var killed = new ScratchFolder();
        Session.RunFresh(Session.Options(played.Path), () =>
        {
            Bot.Start(SURVIVAL, Streak);
            Driver.Wait(2);
            Storage.Flush();
            Game.Required.Win();
            CopyAsKilled(killed.Path, settled: false);
        });
        Session.RunFresh(Session.Options(killed.Path), () =>
        {
            Driver.Boot();
            Assert.Equal(Streak, UserData.SurvivalCurrentStreak);
        });
    }

    [GameFact]
    public void ANightLeftByItsSaveAndQuitJustBeforeItsThirtiethSecondIsKept()
    {
        Bot.Start(ENDLESS_GRULKS, 2);
        Driver.Wait(29.5f);
        Driver.Play("tap Pause\ntap SaveAndQuit\nuntil EndlessGrulksPlay\nexpect Continue");
        Assert.Equal(1, EndlessGrulksData.Run._currentDay);
        Assert.Null(UnfinishedBattle.Current);
    }

    private static int StreakOf(Level.GAME_TYPE mode) => mode switch
    {
        SURVIVAL => UserData.SurvivalCurrentStreak,
        TIME_ATTACK => AttackTimeStreakData.CurrentStreak,
        _ => UserData.StreakBattleCard,
    };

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
    internal static void CopyAsKilled(string copy, bool settled = true)
    {
        // The game writes its saves a fifth of a second apart in real time, and here a few seconds of play may pass in
        // less: what a player's game would have written by now is put on the disk first, unless the copy is of the very
        // moment.
        if (settled)
            Storage.Flush();
        // A file that is being written is read by nobody, and may be gone before it is copied.
        foreach (var file in Directory.GetFiles(Storage.Folder).Where(file => !file.EndsWith(".tmp", StringComparison.Ordinal)))
        {
            if (Path.GetFileName(file) is "lock" or "game.log" || file.EndsWith("-shm", StringComparison.Ordinal))
                continue;
            // A copy being replaced is gone for a moment, and a kill in that moment finds it gone too.
            try
            {
                File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
            }
            catch (FileNotFoundException)
            {
            }
        }
    }
}
