/*
 * Plays whole battles through the real scenes and checks how they open, end, pay and begin again.
 * Start and StartPast bring a battle to the point where it can be fought, then a test forces the
 * outcome with Topple, Win or Lose and follows the menus by name. Results are read from the saved
 * data, often after a reload or a restart, so that they show what was kept. Battle names whichever
 * game is current, so a test that must tell the old game from the new one keeps the old one in a
 * local before leaving it.
 */
namespace Harnvale.Tests;

public class BattleFlowTests
{
    /// <summary>
    /// A campaign level in which the enemy has a statue, unlike level 4, which is a defence without
    /// one. A win here moves the campaign on to level 6.
    /// </summary>
    private const int Standard = 5;

    private static Game Battle => Game.Required;

    [GameFact]
    public void TwoFallingStatuesLoseAndTheLossCountsItsTimeOnce()
    {
        Start(Standard);
        Driver.Wait(20);
        // The enemy's statue falls first but in the same frame as ours, so a rule of first come,
        // first served would wrongly make this a win.
        Topple(Battle.enemyStatue);
        Topple(Battle.friendlyStatue);
        Driver.Frames();
        // The loss is already settled, so this call must change nothing: the defeat menu still
        // comes and the level stays at 5.
        Battle.Win();
        // The defeat screen must come up even while scaled time stands still.
        Clock.TimeScale = 0;
        Driver.Until("DefeatMenu", 3.1f);
        Battle.EndGameRestart();
        Driver.Frames(3);

        CampaignData.Load();
        // The 20 seconds waited above are booked at the loss; booking them again at the restart
        // would give 40.
        Assert.Equal((Standard, 20), (CampaignData.level, CampaignData.totalTime));
        Assert.False(Battle.hasEnded);
    }

    [GameTheory]
    [InlineData(1f)]
    [InlineData(2.9f)]
    public void LeavingAroundTheEndBooksAWinOnce(float seconds)
    {
        Start(Standard);
        var left = Battle;
        Topple(left.enemyStatue);
        Driver.Wait(seconds);
        left.Quit();
        // Leaves time for a win still pending in the battle left behind to be booked a second
        // time, which would make the level 7 instead of 6.
        Driver.Wait(6);

        Assert.NotSame(left, Battle);
        Assert.Equal((Standard + 1, 1), (CampaignData.level, Clock.TimeScale));
    }

    /// <summary>
    /// The pause menu stays at hand in the seconds between a win and its screen. Leaving by it then is paid as the win
    /// screen pays, with no warning that the battle is not won, and the pay outlives a restart.
    /// </summary>
    [GameTheory]
    [InlineData(Level.GAME_TYPE.CAMPAIGN)]
    [InlineData(Level.GAME_TYPE.SURVIVAL)]
    public void ABattleWonAndLeftBeforeItsWinScreenIsPaidAsAWin(Level.GAME_TYPE mode)
    {
        StartPast(mode, Standard);
        // Taken before the win, so that the pay can be judged as a gain whatever the profile began
        // with.
        var (gems, points, time) = (ShopData.gems, CampaignData.upgradePoints, CampaignData.time);
        Battle.Win();
        Driver.Wait(1);
        Driver.Play("tap Pause\ntap Quit");
        // The warning is noted and answered here and judged later, so that the battle is left
        // either way and a missing payment is reported first.
        var warned = Sight.Shows("AreYouSure");
        if (warned)
            Driver.Play("tap Yes");
        Driver.Until(() => Scenes.Current == StringConfig.Scene_MainMenu);

        // Loads the saved data before looking, so it judges what was stored and not what is left
        // in memory. The same check runs now and again after the restart. From 5, either the
        // campaign level or the survival streak must reach 6.
        void Paid()
        {
            CampaignData.Load();
            ShopData.Load();
            Assert.True(ShopData.gems > gems, $"{ShopData.gems} gems, as before the win");
            if (mode == Level.GAME_TYPE.CAMPAIGN)
                Assert.True((CampaignData.level, CampaignData.upgradePoints > points, CampaignData.time > time) == (Standard + 1, true, true),
                    $"level {CampaignData.level}, {CampaignData.upgradePoints} points, {CampaignData.time} s");
            else
                Assert.Equal(Standard + 1, UserData.SurvivalCurrentStreak);
        }
        Paid();
        Assert.False(warned, "Leaving a won battle was warned against.");
        Driver.Restart(Paid);
    }

    /// <summary>A streak that stands at nothing cannot drop, and the pause menu's warnings do not say that it will.</summary>
    [GameFact]
    public void LeavingOrBeginningAgainAtAStreakOfNothingIsNotSaidToDropIt()
    {
        StartPast(Level.GAME_TYPE.SURVIVAL, 0);
        Assert.Equal(0, UserData.SurvivalCurrentStreak);
        // The first battle is ready too, so without this comparison the wait below would end at
        // once on the old game.
        var first = Battle;
        Driver.Play("tap Pause\ntap Quit\nexpect \"If you leave now, this battle is not won.\"\ntap No\ntap Restart\nexpect no AreYouSure");
        Driver.Until(() => Game.instance is { IsReady: true } game && game != first, 5);
        Assert.Equal(0, UserData.SurvivalCurrentStreak);
    }

    [GameFact]
    public void TheLastStandComesOnceAndADefenceNeedsNoEnemyStatue()
    {
        Start(Standard);
        var before = Battle.enemyTeam.militaryPopulation;
        Battle.enemyStatue.health = 0.29f * Battle.enemyStatue.maxHealth;
        // Several frames give the last stand the chance to come again. The population must grow by
        // one group's worth, where a second spawn would add it twice.
        Driver.Frames(5);
        var group = Level.Required.desperationSpawnGroup.units.Sum(type => Unit.GetUnitData(type)!.population);
        Assert.Equal(before + group, Battle.enemyTeam.militaryPopulation);

        Start(4);
        Driver.Wait(10);
        Assert.False(Battle.enemyStatue.Exists());
        Assert.Equal((5, Team.Stance.DEFEND), (Battle.mines.Count, Battle.enemyTeam.stance));
        // A single point of damage to one defender is enough to turn the whole team from defence
        // to attack.
        Battle.enemyTeam.units[0].Damage(1, 1, null);
        Driver.Frames();
        Assert.Equal(Team.Stance.ATTACK, Battle.enemyTeam.stance);
    }

    [GameFact]
    public void AWinOverADefenceWithNoEnemyStatueLogsNoError()
    {
        var errors = new List<string>();
        // Listening begins before the battle starts, so errors from its opening are gathered as
        // well. The check at the end minds just those that name StatueFall.
        Log.Written += (level, message) =>
        {
            if (level >= LogLevel.Error)
                errors.Add(message);
        };
        Start(4);
        Battle.Win();
        Driver.Until("WinMenu", 3.5f);
        Assert.DoesNotContain(errors, error => error.Contains("StatueFall"));
    }

    [GameFact]
    public void TheCameraKeepsToTheFieldWhenDraggedAndWhenTheWindowChanges()
    {
        Start(Standard);
        Assert.Equal(Battle.FieldLeft, Camera.View.Min.X, 0.01f);
        // Dragging 600 pixels to the left pulls the field along, so the view moves right.
        Driver.Drag(new Vector2(900, 300), new Vector2(300, 300));
        Assert.True(Camera.View.Min.X > Battle.FieldLeft + 7);

        // The place asked for lies far past the field, so the camera must stop with its right edge
        // on the field's, and the new window size must leave it there.
        Battle.SetCameraPosition(1000, 5);
        Screen.Resize(2100, 720);
        Driver.Frames(2);
        Assert.Equal(Battle.FieldRight, Camera.View.Max.X, 0.01f);

        // Back at the castle, a window that grows wider and then narrower keeps it in view.
        Battle.SetCameraPosition(-1000, 1);
        // The shapes run from about 2.37 across to 1.33 and then 1.78, so the view's width both
        // shrinks and grows while its left edge must stay put.
        foreach (var (width, height) in new[] { (2560, 1080), (1024, 768), (1366, 768) })
        {
            Screen.Resize(width, height);
            Driver.Frames(2);
            Assert.Equal(Battle.FieldLeft, Camera.View.Min.X, 0.01f);
        }
    }

    [Fact]
    public void TheSameSeedGivesTheSameBattle()
    {
        var runs = new List<string>();
        for (var i = 0; i < 2; i++)
        {
            // Each run has its own folder and fresh session, so nothing that the first one saves
            // can sway the second. The units' places and health are written down inside the
            // session, while the battle still exists.
            using var folder = new ScratchFolder();
            Session.RunFresh(Session.Options(folder.Path), () =>
            {
                Start(Standard);
                Bot.Play(limit: 90);
                runs.Add(string.Join(" ", Battle.friendlyTeam.units.Concat(Battle.enemyTeam.units).Select(unit => (unit.X, unit.health))));
            });
        }
        Assert.Equal(runs[0], runs[1]);
    }

    [GameFact]
    public void ADeathMatchHandsOutEachGiftOnce()
    {
        Driver.Boot();
        // The choice of level is saved before the scene opens, because the scene builds its level
        // from it.
        SceneUtils.SaveLevelInfo("Tournament/SuperDeathMatch", 1, Level.GAME_TYPE.TOURNAMENT);
        Driver.Open("Game");
        var gift = ((SuperDeathMatchLevel)Level.Required).goldGifts[0];
        var gold = Battle.friendlyTeam.gold;
        // Moves the timer to the moment the gift falls due. The second that follows covers many
        // frames, and a gift handed out in more than one of them would push the gold past one
        // amount.
        Level.Required.spawnGroupTimer = gift.time;
        Driver.Wait(1);
        Assert.Equal((gold + gift.friendlyAmount, gift.message), (Battle.friendlyTeam.gold, Level.Required.currentMessage));
    }

    [GameFact]
    public void AWinComesUpOutOfTheDarkAndTheLastOneLeavesWithoutTheLoadingOverlay()
    {
        Start(Standard);
        Battle.Win();
        Driver.Until("WinMenu", 3.5f);
        // The veil must still be clearing when the win menu appears; the dialog then reaches its
        // settled size, and the veil is gone soon after.
        var veil = Stage.FindTagged(FadeOutIn.Tag)?.Get<FadeOutIn>();
        Assert.True(veil is { isFadingOut: true });
        Driver.Wait(0.6f);
        Assert.Equal(ResultScreen.Settled, Hud.Required.winMenu.Dialog.Scale, 0.001f);
        Driver.Until(() => !veil.Exists(), 6);

        Bot.Start(Level.GAME_TYPE.CAMPAIGN, CampaignData.maxLevel);
        Battle.Win();
        var overlaid = false;
        // The overlay is looked for at each check and remembered, so a brief showing counts.
        // Seeing it also ends the wait at once, and the assertion below then fails.
        Driver.Until(() => (overlaid |= LoadingScreen.instance?.overlay?.Active == true) || Scenes.Current == StringConfig.Scene_EndOfGame, 5);
        Assert.False(overlaid);
        Assert.True(Stage.FindTagged(FadeOutIn.Tag)?.Get<FadeOutIn>() is { isFadingOut: true });
    }

    [GameFact]
    public void TheBannerThatAWinBringsUpStaysUnderTheDark()
    {
        Start(Standard);
        Battle.Win();
        Driver.Until("AdBanner", 1);
        Driver.Until("WinMenu", 3.5f);
        // The list runs in drawing order, so a later place lies on top. A missing veil gives -1
        // and fails as well.
        var drawn = Interface.Controls().ConvertAll(widget => widget.Name);
        Assert.True(drawn.IndexOf("Veil") > drawn.IndexOf("AdBanner"), string.Join(", ", drawn.Where(name => name != "")));
    }

    [GameTheory]
    [InlineData(Level.GAME_TYPE.SURVIVAL)]
    [InlineData(Level.GAME_TYPE.TIME_ATTACK)]
    [InlineData(Level.GAME_TYPE.BATTLE_CARD)]
    [InlineData(Level.GAME_TYPE.DRAFT_ARMY)]
    public void BeginningAStreakBattleAgainOrClosingTheGameInItCostsWhatLeavingItCosts(Level.GAME_TYPE mode)
    {
        const int Streak = 15;
        Bot.Start(mode, Streak);
        // The menu is opened directly, since cards offered at the start can lie over the pause
        // button.
        Hud.Required.pauseMenu.Active = true;
        Driver.Play("tap Quit\ntap Yes");
        Driver.Until(() => Scenes.Current == StringConfig.Scene_MainMenu);
        // What leaving costs is the measure for the other two ways out. Each of them starts afresh
        // from 15 and must end at this same streak.
        var afterLeaving = StreakOf(mode);
        Assert.True(afterLeaving < Streak);

        Bot.Start(mode, Streak);
        var left = Battle;
        Hud.Required.pauseMenu.Active = true;
        Driver.Play("tap Restart\nexpect \"If you start again now, this battle counts as a defeat and your streak drops.\"\ntap Yes");
        Driver.Until(() => Game.instance is { IsReady: true } game && game != left);
        Assert.Equal(afterLeaving, StreakOf(mode));
        if (mode != Level.GAME_TYPE.DRAFT_ARMY)
            Assert.Equal(afterLeaving, Game.levelToPlay);

        Bot.Start(mode, Streak);
        Driver.Until(() => Game.instance is { IsReady: true });
        // While the battle is open the streak still reads 15. The drop must show after the
        // restart, though the battle was neither left nor lost by any menu.
        Assert.Equal(Streak, StreakOf(mode));
        Driver.Restart(() =>
        {
            DraftArmyData.Load();
            Assert.Equal(afterLeaving, StreakOf(mode));
        });
    }

    /// <summary>
    /// A streak battle begun again from its end screen is the battle that the streak now stands at, the one that the HUD
    /// names: wins do not fight the old battle again, at its waves and its rewards, while the streak climbs; nor does a
    /// defeat.
    /// </summary>
    [GameTheory]
    [InlineData(Level.GAME_TYPE.SURVIVAL)]
    [InlineData(Level.GAME_TYPE.TIME_ATTACK)]
    [InlineData(Level.GAME_TYPE.BATTLE_CARD)]
    public void AStreakBattleBegunAgainFromItsEndScreenIsTheOneTheStreakStandsAt(Level.GAME_TYPE mode)
    {
        const int Streak = 15;
        Bot.Start(mode, Streak);
        var wins = 0;
        foreach (var won in new[] { true, true, false })
        {
            var ended = Battle;
            Open(mode);
            if (won)
                ended.Win();
            else
                ended.Lose();
            Driver.Until(won ? "WinMenu" : "DefeatMenu", 5);
            Driver.Play("tap Restart");
            Driver.Until(() => Game.instance is { IsReady: true } game && game != ended, 5);
            // The count goes up inside the expression, and in the won case alone: 15 becomes 16,
            // then 17. After the defeat the expected value is whatever the streak has dropped to.
            Assert.Equal(won ? Streak + ++wins : StreakOf(mode), Game.levelToPlay);
            Assert.Equal(StreakOf(mode), Game.levelToPlay);
            // The HUD counts battles from one, so a streak of 16 shows as "17 ", with the space
            // after it.
            if (mode == Level.GAME_TYPE.SURVIVAL)
                Assert.Equal($"{StreakOf(mode) + 1} ", Assert.IsType<Label>(Sight.Find("BattleNumber").Single()).Text);
        }
        Assert.True(StreakOf(mode) < Streak + wins, $"the defeat left the streak at {StreakOf(mode)}");
    }

    // Takes a battle past what opens it: survival's first cards, or the scroll and the cards of a battle of cards.
    private static void Open(Level.GAME_TYPE mode)
    {
        // The cards offered in a battle of cards lie over everything until one is taken.
        if (mode == Level.GAME_TYPE.BATTLE_CARD)
            CardsWorkbench.TakeTheOpeningCard();
        Driver.Until(() => Battle.hasStarted);
        if (mode == Level.GAME_TYPE.SURVIVAL)
        {
            Driver.Until("Card1");
            Driver.Play("tap Card1");
            // The pattern holds both when there is no instance and when its node is hidden, so
            // either counts as the cards being gone.
            Driver.Until(() => SurvivalV2.instance is not { Node.Active: true }, 5);
        }
    }

    [GameFact]
    public void AStreakBattleAlreadyLostBeginsAgainWithoutAWarningOrASecondCharge()
    {
        Bot.Start(Level.GAME_TYPE.BATTLE_CARD, 15);
        Driver.Until(() => Battle.IsReady);
        Battle.Lose();
        // The defeat has already been charged, so this is the streak that must still stand after
        // the restart.
        var afterLoss = UserData.StreakBattleCard;
        Assert.True(afterLoss < 15);
        var lost = Battle;
        Hud.Required.pauseMenu.Active = true;
        // Quitting gives the plain warning, without a word on the streak. Restart is tapped with
        // no Yes after it, so a warning there would hold the battle back and the wait below would
        // run out.
        Driver.Play("tap Quit\nexpect \"If you leave now, this battle is not won.\"\ntap No\ntap Restart");
        Driver.Until(() => Game.instance is { IsReady: true } game && game != lost, 5);
        Assert.Equal(afterLoss, UserData.StreakBattleCard);
    }

    /// <summary>
    /// A mode that is not named here falls through to the draft's streak, so a new streak mode
    /// needs its own arm.
    /// </summary>
    private static int StreakOf(Level.GAME_TYPE mode) => mode switch
    {
        Level.GAME_TYPE.SURVIVAL => UserData.SurvivalCurrentStreak,
        Level.GAME_TYPE.TIME_ATTACK => AttackTimeStreakData.CurrentStreak,
        Level.GAME_TYPE.BATTLE_CARD => UserData.StreakBattleCard,
        _ => DraftArmyData.currentStreak,
    };

    // Only a battle that brought the enemy's statue down is told that it lies in the dust.
    [GameFact]
    public void TheWinLineFitsHowTheBattleWasWon()
    {
        var statueLine = Terms.Get("win_2");
        // The three cases are a defence with no statue, a win with the statue still standing, and
        // a win by bringing it down. The statue's line belongs to the last alone.
        foreach (var (level, topples) in new[] { (4, false), (Standard, false), (Standard, true) })
        {
            Start(level);
            if (topples)
                Topple(Battle.enemyStatue);
            Driver.Frames();
            // The message can differ from one showing to the next, so sixty are gathered into a
            // set, which is then searched for the statue's line. ToHashSet runs the showings here,
            // before the next case replaces the battle.
            var lines = Enumerable.Range(0, 60).Select(_ =>
            {
                Battle.ShowWinScreen([], () => []);
                return Hud.Required.winMenu.winMessageText.Text;
            }).ToHashSet();
            // The level stands on both sides so that a failure tells which case it was.
            Assert.Equal((level, topples), (level, lines.Contains(statueLine)));
        }
    }

    /// <summary>
    /// Bot.Start alone does not promise a battle under way, so this waits until it has started.
    /// Campaign levels have no opening cards to take, which is why Open is not needed.
    /// </summary>
    private static void Start(int level)
    {
        Bot.Start(Level.GAME_TYPE.CAMPAIGN, level);
        Driver.Until(() => Battle.hasStarted);
    }

    /// <summary>Starts a battle and takes it past what opens it.</summary>
    private static void StartPast(Level.GAME_TYPE mode, int level)
    {
        Bot.Start(mode, level);
        Open(mode);
    }

    /// <summary>
    /// Goes through Damage with a blow far beyond the statue's health, so that it falls by the
    /// ordinary course of a battle.
    /// </summary>
    private static void Topple(Unit statue) => statue.Damage(1e6f, 1, null);
}
