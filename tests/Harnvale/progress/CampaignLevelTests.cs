/*
 * Plays campaign levels from the generator to the end of the campaign, and checks what a win, a
 * replay, a skipped lesson or a restart leaves in the save slot. A test usually brings the slot to
 * a level, acts through the menus or the running game, waits for a screen or a state, and then
 * compares stored progress with values noted earlier. Other tests measure the screen layout of the
 * map and the level picker, or compare a slot's preview with the level that it opens. The saved
 * slot and the static level selection are shared by the menus and the game, so the order of
 * setting up, loading and reading matters.
 */
namespace Harnvale.Tests;

public class CampaignLevelTests
{
    private const ShopData.Item GoldRush = ShopData.Item.MINER_GOLD_RUSH;

    /// <summary>
    /// Each expected row adds up to its points. In the second, 200 over three waves is 66 each, and
    /// the 2 left over go to the last wave. Zero waves still give one wave with all the points.
    /// </summary>
    [Theory]
    [InlineData(1000, 5, 15, 20, new[] { 173, 186, 198, 212, 231 })]
    [InlineData(200, 3, 0, 0, new[] { 66, 66, 68 })]
    [InlineData(50, 0, 15, 20, new[] { 50 })]
    public void WavesShareOutEveryPoint(int points, int waves, float percent, float reduction, int[] expected) =>
        Assert.Equal(expected, GenerateLevelData.DistributePointsWithRedistribution(points, waves, percent, reduction));

    [GameFact]
    public void AGeneratedLevelMeetsItsBudgetsAndIsTheSameOnARetry()
    {
        Bot.Start(Level.GAME_TYPE.CAMPAIGN, 490);
        var (first, worth) = (Level.Required, new UnitGenNormal());
        // A side's waves are worth the sum of all the units in its spawn groups. Starting units
        // are counted apart.
        int Waves(Level.TeamVariables side) => side.spawnGroups.SelectMany(group => group.units).Sum(worth.PointsOf);
        // These totals pin the generator's output for level 490, so a change in its budgets or
        // unit prices shows here.
        Assert.Equal(58, first.enemyTeam.startingUnits.Sum(worth.PointsOf));
        Assert.Equal((707, 495), (Waves(first.enemyTeam), Waves(first.friendlyTeam)));
        Assert.Equal((7, 0), (first.enemyTeam.spawnGroups.Length, first.enemyTeam.startingGold));

        // After a win the slot stands at 491, and the restart must still find 490.
        Game.Required.Win();
        Driver.Until("WinMenu");
        Game.Required.EndGameRestart();
        Driver.Frames(2);
        // The restart must build a new level object. Without this check the comparison below could
        // be of the level with itself.
        Assert.NotSame(first, Level.Required);
        Assert.Equal(491, CampaignData.level);
        // The whole enemy side is compared as text, so any unit, order or timing drawn differently
        // on the retry is noticed.
        Assert.Equal(Json.Write(first.enemyTeam), Json.Write(Level.Required.enemyTeam));
    }

    // A level picked again from the slot's picker pays its rewards and moves nothing on: not the slot, its points, its time or
    // its missions, and it brings no new units.
    [GameTheory]
    [InlineData(6, 3)]
    [InlineData(3, 2)]
    public void AnEarlierLevelWonAgainLeavesTheSlotWhereItWas(int current, int replayed)
    {
        Driver.Boot();
        // The points stay unspent, so the slot has upgrade points of its own that a wrong award
        // would change.
        CampaignWorkbench.Reach(current, spendsPoints: false);
        var mission = MissionsGM.LevelMissionOf(CampaignData.difficulty);
        var before = (CampaignData.upgradePoints, CampaignData.time, MissionsGM.GetLevelByMode(mission));
        // Stars are noted apart from the rest, because a replay does pay them.
        var stars = LootBoxData.GetCurrentStars();
        Driver.Open(SCENE_NAME.CampaignMenu);
        Driver.Tap("Slot1/levelButton");
        Driver.Tap($"Level{replayed}");
        // Waiting for the level's number makes sure that the picked level runs, and not the slot's
        // current one.
        Driver.Until(() => Game.instance is { hasStarted: true } && Game.levelToPlay == replayed);

        Game.Required.Win();
        // A mode that the slot's level has opened is introduced over the win, which steps aside for it.
        Driver.Until(() => Hud.instance?.winScreen.IsLive == true || NewModeV2.instance != null);
        Assert.Equal((current, before), (CampaignData.GetSaveSlotProgress(0), (CampaignData.upgradePoints, CampaignData.time, MissionsGM.GetLevelByMode(mission))));
        // The count starts again when a chest fills, hence the remainder. With 20 stars to a chest
        // and 3 for a win, 18 stars would become 1.
        Assert.Equal((stars + LootBoxData.STARS_FOR_CAMPAIGN) % LootBoxData.CHEST_UNLOCK_WITH_STARS_AMOUNT, LootBoxData.GetCurrentStars());

        // Onward is the slot's own level, with no "New unit!" on the way. The win screen's Continue does this, below whatever
        // introduction of a mode the slot's level has opened.
        Game.Required.ShowUnlockOrQuit();
        Driver.Frames(2);
        // A short look is enough only because the level's start is awaited next; a screen of new
        // units would hold that up.
        Assert.False(Sight.Shows("UnitUnlocked/Continue"));
        Driver.Until(() => Game.instance is { hasStarted: true } && Game.levelToLoad == $"Level{current}");
    }

    // A player who leaves a first win by Home still meets the units that it brings, and is then taken home.
    [GameFact]
    public void AWinLeftForHomePresentsItsNewUnitsFirst()
    {
        Driver.Boot();
        CampaignWorkbench.Reach(4, spendsPoints: false);
        Driver.Open(SCENE_NAME.CampaignMenu);
        Driver.Tap("Slot1/levelButton");
        Driver.Tap("Level4");
        Driver.Until(() => Game.instance is { hasStarted: true } && Game.levelToPlay == 4);
        Game.Required.Win();
        // Either the win screen is free, or an introduction offers to be put off. Which of the two
        // comes depends on the modes that this level opens, so both end the wait.
        Driver.Until(() => Hud.instance?.winScreen.IsLive == true && NewModeV2.instance == null || Sight.Shows("\"Later\""), 10);
        if (Sight.Shows("\"Later\""))
            Driver.Tap("\"Later\"");
        Driver.Tap("WinMenu/Home");
        // Home must not skip the unit screen, and only its Continue may lead to the main menu.
        Driver.Until("UnitUnlocked/Continue", 5);
        Driver.Expect("\"Taskar\"");
        Driver.Tap("UnitUnlocked/Continue");
        Driver.Until(() => Scenes.Current == StringConfig.Scene_MainMenu, 10);
        // The win itself still counts, and the slot moves from 4 to 5.
        Assert.Equal(5, CampaignData.GetSaveSlotProgress(0));
    }

    [GameFact]
    public void AStoredLevelThatCannotBeReadIsDrawnAgain()
    {
        var config = new GenLevelConfig { targetLevel = 600 };
        // The stored version is made to match the config's, so a difference in version cannot be
        // the reason for a new draw.
        Prefs.SetInt(GenerateLevelData.VERSION_ENEMY_LEVEL_CONFIG, config.version);
        // The four texts fail in different ways: broken JSON, a list in place of an object, an
        // object with nothing in it, and one with unit types but no spawn groups.
        foreach (var stored in new[] { "{not json", "[]", "{}", """{"unitTypes":[1],"spawnGroups":[]}""" })
        {
            Prefs.SetString("enemy_data_level_600", stored);
            Assert.NotEmpty(new GenerateLevelData(config, isFriend: false).teamVariables.spawnGroups);
        }
    }

    [GameTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void SkippingTheAmbushLessonRestartsTimeAndLeavesThePlayersOwnItemsAlone(bool casts)
    {
        Bot.Start(Level.GAME_TYPE.CAMPAIGN, 2);
        Driver.Until("SkipTutorial");
        // One of the items held at this moment belongs to the lesson, so it is left out of the
        // player's own.
        var owned = ShopData.GetNumberOfItemInInventory(GoldRush) - 1;
        // If the lesson's item was the only one, the player now holds 4 and must end with 3,
        // whether or not one is cast.
        ShopData.ForceBuyItem(GoldRush, 3);
        // The skip is tapped only once the lesson has all but stopped time, since restarting time
        // is part of what is tested.
        Driver.Until(() => Clock.TimeScale < 0.01f);
        Driver.Tap("SkipTutorial");
        Driver.Frames(2);
        Assert.Equal((1, 2), (Clock.TimeScale, Game.Required.friendlyTeam.NumberOfUnitsOfType(Unit.Type.KELVORN)));

        if (casts)
            HudInventory.Required.UseItem(GoldRush);
        Driver.Frames(2);
        // The items are counted after the level is left, so that whatever it takes back on its way
        // out is included.
        Driver.Open(Driver.EmptyScene);
        Assert.Equal(owned + 3, ShopData.GetNumberOfItemInInventory(GoldRush));
    }

    // Somebody new, who trains and mines but has not found the armory, must get through each early level by a second try.
    [GameTheory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    public void ANewcomerWinsEachOfTheFirstTenLevelsAtTheFirstOrSecondTry(int level)
    {
        Bot.IsNovice = true;
        var results = new List<Bot.Result>();
        // The second try is made only if the first was not won.
        for (var attempt = 1; attempt <= 2 && !results.Contains(Bot.Result.Win); attempt++)
        {
            // The seed is the number of the try, so a run can be repeated exactly while the second
            // try meets other dice than the first.
            Dice.Seed(attempt);
            Bot.Start(Level.GAME_TYPE.CAMPAIGN, level);
            results.Add(Bot.Play());
        }
        Assert.Contains(Bot.Result.Win, results);
    }

    [GameFact]
    public void TheDefeatTipsNameNothingThatTheFirstLevelsLack()
    {
        Driver.Boot();
        // Spears and shields come at level 5, mages at 7 and giants at 10; a tip may follow any defeat before them.
        string[] later = ["Taskar", "spear", "shield", "Wyzzor", "mage", "giant", "giáo", "khiên", "pháp sư", "khổng lồ"];
        // Each tip is read after the language is set and searched for the words of both languages.
        // Part of a word is enough, so "spear" also finds "Spears".
        foreach (var language in new[] { Language.English, Language.Vietnamese })
        {
            Terms.Language = language;
            foreach (var tip in Enumerable.Range(1, 5).Select(number => Terms.Get($"tip_{number}")))
                Assert.DoesNotContain(later, word => tip.Contains(word, StringComparison.OrdinalIgnoreCase));
        }
    }

    [GameFact]
    public void TheTutorialSurvivesACancelledMiner()
    {
        Bot.Start(Level.GAME_TYPE.CAMPAIGN, 1);
        // The only step so far is undone: a miner is ordered and cancelled a second later. The
        // tutorial must still show its message ten seconds on, and the level must still be
        // winnable.
        Driver.Play("tap BuildMINER\nwait 1\ntap CancelMINER\nwait 10");
        Assert.True(Game.Required.tutorialMessage.Active);
        Assert.Equal(Bot.Result.Win, Bot.Play());
    }

    [GameFact]
    public void TheLastWinEndsTheCampaignAndItsGemsArePaidOnce()
    {
        Bot.Start(Level.GAME_TYPE.CAMPAIGN, CampaignData.maxLevel, difficulty: 1);
        var gems = ShopData.gems;
        Game.Required.Win();
        Driver.Until(StringConfig.Scene_EndOfGame);
        Driver.Wait(8);
        // The closing scene is opened a second time on purpose. The gems must have grown by 1000
        // and not by 2000.
        Driver.Open(StringConfig.Scene_EndOfGame);
        Driver.Wait(8);
        Assert.Equal(gems + 1000, ShopData.gems);
        // The displayed gems may lag behind the real ones while they count up, but must not pass
        // them.
        Assert.True(ShopData.gemsToDisplay <= ShopData.gems && AchievementsData.IsUnlocked("FINISH_HARD"));

        Driver.Open(StringConfig.Scene_Map);
        Driver.Play("tap HintOk\nexpect no HintOk\ntap Road/Level7");
        // Loading the slot again replaces what is in memory, so the chosen level must have been
        // stored by the tap.
        CampaignData.Load();
        Assert.Equal(7, CampaignData.finishedCampaignLevelSelected);
        // Dismissing the hint must outlast a restart, as the selected road does.
        Driver.Restart(() =>
        {
            Driver.Open(StringConfig.Scene_Map);
            Driver.Play("expect Road/Level7\nexpect no HintOk");
        });
    }

    [GameTheory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void TheReplayRoadLeavesTheCampInViewAndItsHintOffTheStatue(int width, int height)
    {
        // The size is set before the map opens, so the layout is made for a wide screen in one
        // case and a squarer one in the other.
        Screen.Resize(width, height);
        CampaignWorkbench.FinishedMap();
        Driver.Frames(2);
        var sheet = ((Widget)Stage.Find(MenuScenery.CampGround)!).ScreenRect;
        var hint = ((Widget)Stage.Find("ReplayHint")!).ScreenRect;
        // Parts of the camp without any width draw nothing that could be hidden, so they are
        // passed over.
        foreach (var figure in Stage.Find("Camp")!.GetAllBelow<Visual>().Where(figure => figure.Bounds.Width > 0))
        {
            var seen = Camera.WorldToScreen(figure.Bounds);
            // Screen heights grow upwards, so a figure is in view when its centre lies above the
            // top edge of the sheet.
            Assert.True(seen.Centre.Y > sheet.Max.Y, $"{figure.Name} {seen} stands behind the road {sheet}");
            if (figure.Name.Contains("statue", StringComparison.Ordinal))
                Assert.False(hint.Overlaps(seen), $"the hint {hint} covers {figure.Name} {seen}");
        }
    }

    [GameFact]
    public void TheRoadKeepsItsTitleAndItsCampOnceTheHintIsDismissed()
    {
        CampaignWorkbench.FinishedMap();
        Driver.Frames(2);
        var before = ((Widget)Stage.Find(MenuScenery.CampGround)!).ScreenRect;
        Driver.Play("tap HintOk\nwait 1");
        var after = ((Widget)Stage.Find(MenuScenery.CampGround)!).ScreenRect;
        // Only the top edge is compared, within one pixel, because that edge decides how much of
        // the camp is seen.
        Assert.True(Math.Abs(before.Max.Y - after.Max.Y) < 1, $"the sheet moved from {before} to {after}");
        Driver.Play("expect \"Choose the battle to fight again\"");
    }

    [GameTheory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void ThePickersRibbonCoversTheTitleOfThePageThatOpensIt(int width, int height)
    {
        Screen.Resize(width, height);
        Profiles.Apply(Profiles.Believable);
        Driver.Open(StringConfig.Scene_CampaignMenu);
        Driver.Tap("Slot1/levelButton");
        Driver.Wait(1);
        var ribbons = Stage.FindAll<Widget>().Where(widget => widget is { Name: "Ribbon", IsLive: true })
            .Select(ribbon => ribbon.ScreenRect).ToList();
        // One ribbon is the page's and one the picker's. Any other number would make the
        // comparison below meaningless.
        Assert.Equal(2, ribbons.Count);
        // Only the heights are compared, with two pixels allowed. A ribbon at another height would
        // leave the page's title showing.
        Assert.True(MathF.Abs(ribbons[0].Centre.Y - ribbons[1].Centre.Y) < 2, string.Join(" and ", ribbons));
    }

    [GameFact]
    public void ThePickerKeepsBestTimesAndStartsOnlyReachedLevels()
    {
        Driver.Boot();
        CampaignWorkbench.Reach(29);
        Game.levelToLoad = "Level29";
        // The best of the three is 65 seconds, shown as 01:05. The slower 70 comes last, to show
        // that it does not replace it.
        Array.ForEach([80, 65, 70], LevelConfig.SavePlayTime);
        // Another mode's level 29 is not the campaign's, so it shows no campaign time.
        var survival = UISupport.CreatePopup<SelectLevelV2>();
        survival.InitData(Level.GAME_TYPE.SURVIVAL, 29, 100);
        Driver.Play("wait 1\nexpect Level29\nexpect no \"01:05\"");
        survival.Close();
        Driver.Wait(1);
        UISupport.CreatePopup<SelectLevelV2>().InitData(Level.GAME_TYPE.CAMPAIGN, 29, CampaignData.maxLevel);
        // Level 30 has not been reached, so tapping it must leave the scene as it is, while level
        // 29 starts the game.
        Driver.Play("until \"01:05\"\ntap Level30\nwait 1\nexpect Empty\ntap Level29\nuntil Game");
        Assert.Equal(29, Game.levelToPlay);
    }

    [GameFact]
    public void BestTimesOutlastAChangeOfLanguage()
    {
        Driver.Boot();
        CampaignWorkbench.Reach(12);
        Game.levelToLoad = "Level11";
        Terms.Language = Language.Vietnamese;
        // The time is saved in one language and read in the other, so its key must not depend on
        // the translated name of the difficulty.
        LevelConfig.SavePlayTime(90);
        Terms.Language = Language.English;
        Assert.Equal(90, LevelConfig.GetPlayTime(CampaignData.saveSlotIndex, 11));

        // A time that was stored under the translated name is still found in that language, and a faster one replaces it.
        Terms.Language = Language.Vietnamese;
        // The key is built by hand from the translated name, which is why the language is changed
        // first.
        Prefs.SetInt($"cf_save_level_{CampaignData.saveSlotIndex}_{CampaignData.DifficultyToString(CampaignData.difficulty)}_10", 70);
        Assert.Equal(70, LevelConfig.GetPlayTime(CampaignData.saveSlotIndex, 10));
        Game.levelToLoad = "Level10";
        LevelConfig.SavePlayTime(60);
        Terms.Language = Language.English;
        // Reading in English must give the new 60 and not the older 70.
        Assert.Equal(60, LevelConfig.GetPlayTime(CampaignData.saveSlotIndex, 10));
    }

    // A slot's picture is a window onto the level that it opens: the authored ones, the chapters' and a generated one.
    [GameFact]
    public void ASlotShowsTheLandOfTheLevelThatItOpens()
    {
        Driver.Boot();
        // The last number lies beyond the start of the generated levels, so their previews are
        // covered too.
        foreach (var number in Enumerable.Range(1, 40).Append(CampaignData.genLevel + 3))
        {
            var land = Landscape.Parse(LevelTemplates.Build($"Level{number}").Land).Name;
            // The land is the second part of a picture's path, so a picture under lands/snow
            // counts as snow. All the land pictures of one preview must agree.
            var shown = LevelPreview.Of(number).GetAllBelow<Image>().Select(image => image.Picture?.Name ?? "")
                .Where(name => name.StartsWith("lands/", StringComparison.Ordinal)).Select(name => name.Split('/')[1]).Distinct();
            Assert.Equal([land], shown);
        }
        // Fixed names are checked as well, since the comparison above would pass if the template
        // and the preview were wrong together.
        foreach (var (number, land) in new[] { (3, "meadow"), (7, "marsh"), (8, "forest"), (9, "snow"), (11, "arena") })
            Assert.Equal(land, LevelPreview.Read(number).Land.Name);
    }

    // The player's soldier on a slot's picture is the one that the level trains: a recruit with his club before level four.
    [GameFact]
    public void ASlotShowsTheSoldierThatItsLevelTrains()
    {
        Driver.Boot();
        // Levels 3 and 4 stand on either side of the change of weapon.
        foreach (var (number, recruits) in new[] { (1, true), (3, true), (4, false), (10, false) })
        {
            var soldier = LevelPreview.Of(number).GetAllBelow<UnitFigure>().First().Skeleton!;
            // The number is on both sides only so that a failure tells which level it was.
            Assert.Equal((number, recruits), (number, soldier.GetAttachment(Unit.SLOT_WEAPON) == Kelvorn.RecruitWeapon));
        }
    }
}
