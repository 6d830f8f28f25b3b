/*
 * Checks the gifts that a player is handed (daily calendar, prize wheel, hidden boxes, free
 * rewards, the greeting) and the way new modes are named and introduced. A test boots the game or
 * opens a scene through Driver, puts saved state in place through static classes, moves the game
 * clock by hand and then compares the outcome. The wallet is static too, so the tests that count
 * gems read the balance first and assert the difference. State that a scene reads while it opens
 * has to be set before the scene is opened.
 */
namespace Harnvale.Tests;

public sealed class GiftTests
{
    // The boards that rank the players of a mode, by the board's name.
    private static readonly (string Board, Level.GAME_TYPE Mode)[] ModeBoards =
    [
        ("ENDLESS", Level.GAME_TYPE.ENDLESS_GRULKS), ("SHADOW_TOWER", Level.GAME_TYPE.SHADOW_TOWER), ("SURVIVAL", Level.GAME_TYPE.SURVIVAL),
        ("ATTACK_TIME", Level.GAME_TYPE.TIME_ATTACK), ("KingdomTD", Level.GAME_TYPE.KINGDOM_TD),
        ("Battle_Card", Level.GAME_TYPE.BATTLE_CARD), ("Draft_Army", Level.GAME_TYPE.DRAFT_ARMY),
    ];

    [GameFact]
    public void TheCalendarPaysEachDayOnceAndThenStartsOver()
    {
        Open(StringConfig.Scene_MainMenu);
        var calendar = DailyRewardGM.Required;
        var gems = ShopData.gems;
        for (var day = 1; day <= 11; day++)
        {
            // The second claim on the same day must pay nothing. Day 3 alone is doubled, which
            // gives the 2 * 550 in the total below.
            calendar.Claim(isX2: day == 3);
            calendar.Claim(isX2: false);
            // The clock has to move and CheckDailyGift has to run before the next pass can claim
            // again.
            Driver.AdvanceClock(TimeSpan.FromDays(3));
            calendar.CheckDailyGift();
        }
        // The terms add up to 5900 gems. The last 300 equals the first because the calendar has
        // started over by the eleventh claim.
        Assert.Equal(gems + 300 + 2 * 550 + 800 + 1400 + 2000 + 300, ShopData.gems);
    }

    [GameFact]
    public void ACalendarWithNoDaysIsKeptAsideAndTheUsualOneServes()
    {
        Open(StringConfig.Scene_MainMenu);
        var days = DailyRewardGM.Required.totalDayRewards;
        // None of these texts holds a list of days: one is null, one is empty and one is an object
        // without days. Each must leave the day count unchanged and be kept under a key that
        // starts with dailyReward_1.unreadable.
        foreach (var text in new[] { "null", "[]", "{\"x\":1}" })
        {
            RemoteData.dailyReward_1 = text;
            Open(StringConfig.Scene_MainMenu);
            Assert.Equal(days, DailyRewardGM.Required.totalDayRewards);
            Assert.Contains(Prefs.Keys, key => key.StartsWith("dailyReward_1.unreadable") && Prefs.GetString(key) == text);
        }
    }

    [GameFact]
    public void TheWheelStopsOnWhatItPaysAndAFreeSpinIsGrantedOnce()
    {
        Open("PickerWheel");
        var wheel = Stage.Find<PickerWheel>()!;
        for (var spin = 0; spin < 4; spin++)
        {
            // Reset for each spin, or the wait below would end at once on the piece won by the
            // spin before.
            WheelPiece? won = null;
            wheel.Spin(piece => won = piece);
            Driver.Until(() => won != null);
            // The wedge under the pointer is found from the picture itself, as the one whose first
            // child has the greatest Y. Its position among the wedges must equal the index of the
            // piece that was paid.
            Assert.Equal(won!.Index, wheel.Children[0].Children.Index().MaxBy(wedge => wedge.Item.Children[0].Y).Index);
        }

        // With no energy left and the free spin three seconds away, the clock is moved exactly to
        // the due time, so the grant must come at the boundary and not after it.
        var ui = PickerWheelGM.Required.ui!;
        (PickerWheelData.Energy, TimeData.TimeFreeWheel) = (0, TimeData.Now + 3);
        ui.CheckData();
        Driver.AdvanceClock(TimeSpan.FromSeconds(3));
        ui.ReloadUI();
        // Six more seconds give a second grant the chance to show itself; the energy must still be
        // 1.
        Driver.Wait(6);
        Assert.Equal(1, PickerWheelData.Energy);
    }

    [GameFact]
    public void BoxesDrawWithoutPuttingBackAndGoldKeepsItsKeyWhileLoggedOut()
    {
        Open(StringConfig.Scene_MainMenu);
        // Without the backend node the player counts as logged out, and gold cannot be paid.
        BackendGM.instance?.Node.DestroyNow();
        HiddenBoxConfig.Key = 2;
        var popup = UISupport.CreatePopup<HiddenBoxV2>();
        var common = HiddenBoxConfig.GetData().Where(box => box.type == HiddenBoxType.COMMON).ToLookup(box => box.reward.currency);
        Assert.Equal((2, 2), (common[Currency.GEM].Count(), common[Currency.GOLD].Count()));

        var (gold, gem, gems) = (common[Currency.GOLD].First(), common[Currency.GEM].First(), ShopData.gems);
        // The keys go 2, 2, 1, 1: the gold claim is refused and keeps its key, the first gem claim
        // spends one and pays 100, and the repeated claim on the same box does nothing.
        popup.Claim(gold);
        popup.Claim(gem);
        popup.Claim(gem);
        Assert.Equal((false, 1, gems + 100), (gold.IsReceived(), HiddenBoxConfig.Key, ShopData.gems));
    }

    [GameFact]
    public void AFreeRewardThatDidNotArriveIsOfferedAgain()
    {
        Open(StringConfig.Scene_MainMenu);
        BackendGM.instance?.Node.DestroyNow();
        UpgradeConfig.Gold = 0;
        UISupport.CreatePopup<FreeRewardV2>();
        var gems = ShopData.gems;
        // Both rewards are reported as earned while logged out. The gold cannot arrive, so its
        // offer stays free; the gems do arrive, so their offer is used up.
        foreach (var key in new[] { FreeRewardConfig.keyFreeGold, FreeRewardConfig.keyFreeGem })
            ((FreeRewardItem)Stage.Find(key)!).GetReward(earned: true);

        Assert.True(FreeRewardConfig.IsFree(FreeRewardConfig.keyFreeGold));
        Assert.False(FreeRewardConfig.IsFree(FreeRewardConfig.keyFreeGem));
        Assert.Equal(gems + 150, ShopData.gems);
    }

    [GameFact]
    public void TheGreetingReturnsAfterFourHoursExactly()
    {
        Driver.Boot();
        MiniRewardPopupController.SaveClaim(Clock.UtcNow);
        // 239 minutes is one short of four hours, so the two checks hold the limit to the minute
        // and show that it is inclusive.
        Driver.AdvanceClock(TimeSpan.FromMinutes(239));
        Assert.False(MiniRewardPopupController.ShouldShowPopup());
        Driver.AdvanceClock(TimeSpan.FromMinutes(1));
        Assert.True(MiniRewardPopupController.ShouldShowPopup());
    }

    [GameFact]
    public void TheGreetingOnScreenNamesItsGiftInTheLanguageJustChosen()
    {
        // The gift is saved before the scene opens, so that the greeting shows this one and its
        // currency is known to the test.
        Prefs.SetJson(MiniRewardPopupController.KEY_MINI_REWARD,
            new MiniRewardSaveData { rewardData = new() { currency = Currency.SOUL_STONE, reward = 5 } });
        Open(StringConfig.Scene_MainMenu);
        Driver.Until(() => Stage.Find("RewardName") != null);
        Terms.Language = Language.Vietnamese;
        Assert.Equal(Terms.Get("currency_SOUL_STONE"), ((Label)Stage.Find("RewardName")!).Text);
        // Guards the check above, which would also pass if the Vietnamese entry still held the
        // English words.
        Assert.NotEqual("Soul stones", Terms.Get("currency_SOUL_STONE"));
    }

    [GameFact]
    public void EachModeIsIntroducedByTheNameOnItsTileInEveryLanguage()
    {
        Driver.Boot();
        foreach (var language in Enum.GetValues<Language>())
        {
            Terms.Language = language;
            foreach (var mode in NewModeUtils.ModeQueue.Select(entry => entry.Type))
                Assert.Equal(Terms.Get($"mode_{mode}"), GlobalGameConfig.GetLocalizationNameMode(mode));
            // A board's name and its mode's name are separate entries in the word list, so they
            // can drift apart in any one language.
            foreach (var (board, mode) in ModeBoards)
                Assert.Equal(Terms.Get($"mode_{mode}"), Terms.Get($"online_board_{board}"));

            // The storm caller is Zeus in every language: in the draft, in survival and in the army editor.
            var stormCaller = UnitDataCache.instance.unitData.datas[Unit.Type.ZEUS];
            Assert.Equal(
                ["Zeus", "Zeus", "Zeus", "Zeus"],
                [LocalizationUtils.GetUnitNameEn(Unit.Type.ZEUS), LocalizationUtils.GetUnitName(Unit.Type.ZEUS),
                    Terms.Get("survival_unit_ZEUS"), OnlineKit.NameOf(stormCaller)]);
        }
    }

    [GameFact]
    public void TheIntroductionOfAModeFollowsALanguageChosenWhileItIsUp()
    {
        Driver.Open(StringConfig.Scene_MainMenu);
        GlobalPopup.ShowNewMode(Level.GAME_TYPE.SURVIVAL);
        Driver.Wait(1);
        // The language changes while the popup is already up, so its texts must be refreshed and
        // not just read once when it is built.
        Terms.Language = Language.Vietnamese;
        Driver.Frames(2);
        Driver.Play($"expect \"{Terms.Get("mode_SURVIVAL")}\"\nexpect \"{Terms.Get("mode_SURVIVAL_about")}\"");
    }

    [GameFact]
    public void ModesAreIntroducedInOrderAndFiveMinutesApart()
    {
        // A streak of 1 marks survival as already played, which is why it must be missing from the
        // introduced modes at the end.
        UserData.SurvivalBestStreak = 1;
        Driver.Play("campaign 12");
        foreach (var mode in NewModeUtils.ModeQueue)
            Prefs.Delete(NewModeUtils.PREF_SHOWN_PREFIX + mode.Type);
        // Reads the stored marks afresh on each call, so the same expression gives one mode before
        // the clock moves and two after.
        Level.GAME_TYPE[] Introduced() => [.. NewModeUtils.ModeQueue.Select(mode => mode.Type).Where(NewModeUtils.HasBeenIntroduced)];

        // Two calls at the same moment may introduce one mode between them; the next has to wait
        // the full five minutes.
        NewModeUtils.CanPlayNewMode();
        NewModeUtils.CanPlayNewMode();
        var first = Assert.Single(Introduced());
        Driver.AdvanceClock(TimeSpan.FromMinutes(5));
        NewModeUtils.CanPlayNewMode();
        Assert.Equal(Level.GAME_TYPE.DRAFT_ARMY, first);
        Assert.Equal(2, Introduced().Length);
        Assert.DoesNotContain(Level.GAME_TYPE.SURVIVAL, Introduced());
    }

    private static void Open(string scene)
    {
        ConsentService.Store(true);
        Driver.Open(scene);
    }
}
