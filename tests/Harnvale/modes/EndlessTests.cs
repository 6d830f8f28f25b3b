/*
 * Plays endless nights in both modes and checks how waves are built, what is carried to the next
 * night, how a loss is recorded and who cheers. Bot.Start brings up a battle, the tests change
 * teams, statues or the winner directly, and EndNight moves the night's clock to its end so that
 * the level itself reacts on later frames. The Night and Player properties look up the running
 * battle at each use, so they stay right after a restart.
 */
using static Harnvale.Unit.Type;

namespace Harnvale.Tests;

public class EndlessTests
{
    /// <summary>
    /// The cast throws when the level in play is not an endless one, so this is for use after
    /// Bot.Start.
    /// </summary>
    private static EndlessNight Night => (EndlessNight)Level.Required;

    private static Team Player => Game.Required.friendlyTeam;

    [GameFact]
    public void WavesFollowTheNight()
    {
        Driver.Boot();
        var waves = new EndlessWaves(EndlessGrulksData.Run, [new(ZOMBIE, 5), new(ZOMBIE_RISER, 0)]);
        // 60 buys twelve zombies, five to each.
        Assert.Equal(Enumerable.Repeat(ZOMBIE, 12), waves.StandardWave(60, 0));
        Assert.DoesNotContain(ZOMBIE, waves.PickUnseen(EndlessWaves.BASIC_POOL));
        Assert.Equal(8, waves.BuildWave(80, [ZOMBIE_RISER], true).Count);
        Assert.Equal(7, waves.BuildWave(65, [], true).Count);
        // Asking for nine must not fail when fewer are to be had; three different units come back.
        Assert.Equal(3, EndlessWaves.PickN(EndlessWaves.BASIC_POOL, 9).Distinct().Count());
        // These results vary from call to call, so the ranges are tried fifty times. The rating of
        // 15 is fixed at 250.
        for (var i = 0; i < 50; i++)
        {
            Assert.InRange(waves.StandardWave(200, 9).Count(type => type == ZOMBIE_VUSK), 1, 2);
            Assert.InRange(EndlessWaves.GetWaveRating(2), 103, 126);
            Assert.Equal(250, EndlessWaves.GetWaveRating(15));
        }
    }

    [GameFact]
    public void TheArmyComesBackWithItsWoundsAndGoldButWithoutASecondHero()
    {
        Bot.Start(Level.GAME_TYPE.ENDLESS_SPARTAS, 1);
        Player.BuildUnit(KELVORN_MINE);
        Player.units.Find(unit => unit.prefabType == TASKAR_BROVAAL)!.health -= 100;
        Player.statue.health -= 300;
        Player.gold = 5000;
        // The giant is still in the queue when the night ends. It must not come back as a unit,
        // and the gold must still be at least 5000.
        Player.QueueUnit(GIANT);
        EndNight();
        Driver.Until(() => Game.Required.HasPlayerWon);
        Assert.Equal(0, EndlessGrulksData._currentDay);
        Driver.Restart(() =>
        {
            Driver.Open(EndlessSpartasMenu.SceneName);
            // The night closed before its screen has been paid, points and all, and its points wait in the armory.
            Driver.Play("tap Continue\nuntil Armory\ntap Ready\ntap GoOn");
            Driver.Until(() => Game.instance is { IsReady: true });
            var brovaal = Player.units.Single(unit => unit.prefabType == TASKAR_BROVAAL);
            // The wound was 100; the range leaves room for a little healing between loading and
            // this check.
            Assert.InRange(brovaal.maxHealth - brovaal.health, 90, 100);
            Assert.Equal(300, Player.statue.maxHealth - Player.statue.health);
            Assert.InRange(Player.gold, 5000, 5100);
            Assert.DoesNotContain(Player.units, unit => unit.type is GIANT or KELVORN_MINE);
        });
    }

    [GameFact]
    public void AStatueThatFallsJustBeforeSunriseEarnsNoNight()
    {
        Bot.Start(Level.GAME_TYPE.ENDLESS_GRULKS, 3);
        EndNight();
        Driver.Wait(1);
        // The statue falls after the clock has been moved to the night's end but before the win,
        // so night 3 counts as the last reached and the run's day goes back to 0.
        Player.statue.health = 0;
        Driver.Until(() => Scenes.Current == StringConfig.Scene_EndOfGrulks);
        var run = EndlessGrulksData.Run;
        Assert.Equal((3, 3, 0, 1), (run.daysSurvivedInLastRun, run._bestDaysSurvived, run._currentDay, UserData.DayEndless));
    }

    [GameTheory]
    [InlineData(Level.GAME_TYPE.ENDLESS_GRULKS, false)]
    [InlineData(Level.GAME_TYPE.ENDLESS_SPARTAS, true)]
    public void OnlyTheUndeadNightsKeepTheirWinnersFromCheering(Level.GAME_TYPE mode, bool doTheUndeadCheer)
    {
        Bot.Start(mode, 1);
        var game = Game.Required;
        var (ours, theirs) = (Player.BuildUnit(KELVORN)!, game.enemyTeam.BuildUnit(ZOMBIE_RUNNER)!);
        // Setting the winner directly asks the cheering rule alone, with no battle fought. Losers
        // stay still in both modes; only the winning undead differ between them.
        game.winningTeam = game.enemyTeam;
        Assert.Equal((false, doTheUndeadCheer), (Night.ShouldUnitCheer(ours), Night.ShouldUnitCheer(theirs)));
        game.winningTeam = Player;
        Assert.Equal((true, false), (Night.ShouldUnitCheer(ours), Night.ShouldUnitCheer(theirs)));
    }

    private static void EndNight()
    {
        // A few frames let the battle start running before its state's timer is overwritten.
        Driver.Frames(5);
        Night.timeInState = Night.nightTime;
    }
}
