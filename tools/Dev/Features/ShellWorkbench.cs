/*
 * Fills the wallet and campaign slots for the profiles, checks the shop catalogue and level
 * previews, and opens the menus and popups as views. Profiles go through FillSlot and FillWallet,
 * which write to the game's shared static data. Views go through Reach, which opens a scene and
 * taps its way in, or AtHome, which opens the home screen and then runs an action on it. State
 * that a screen should show is set before that screen is opened.
 */
namespace Harnvale.Dev;

/// <summary>The workbench's share of the wallet, the campaign slots and the menus.</summary>
internal static class ShellWorkbench
{
    /// <summary>
    /// Messages is one string whose three lines are parted by commas, so a line cannot hold a comma
    /// of its own.
    /// </summary>
    private const string Notice = """{"Version":"9.1.0","Messages":"Two new lands,Smarter archers,Many small mends"}""";

    [Profile(Profiles.Settled, Order = -10)]
    public static void WinTheFirstLevel()
    {
        OnBoardingUtils.CompletedOnBoarding();
        Prefs.SetBool("hasSeenTheTutorial", true);
        FillSlot(0, level: 2, difficulty: 0);
    }

    [Profile(Profiles.Believable, Order = -10)]
    public static void PlayForWeeks()
    {
        // Slot 1 is filled before slot 0 because FillSlot leaves its slot selected; this order
        // ends with slot 0 as the current one.
        FillSlot(1, level: 7, difficulty: 1);
        FillSlot(0, level: 24, difficulty: 0);
        FillWallet(1240, items: 2);
        HiddenBoxConfig.Key = 3;
    }

    [Profile(Profiles.Unlocked, Order = -10)]
    public static void GrowRich() => FillWallet(50_000, items: 10);

    [Check]
    public static void CataloguesAreWhole()
    {
        foreach (var item in Enum.GetValues<ShopData.Item>())
        {
            // The pattern also fails on a null entry, so an item missing from the catalogue is
            // logged like one without a cost or image. Only complete entries have their texts
            // looked up.
            if (ShopData.GetItemData(item) is not { cost: > 0, image: not null } entry)
                Log.Fault($"shop/ShopData.json: {item} needs an entry with a cost and an image");
            else
                _ = Terms.Get(entry.title) + Terms.Get(entry.description);
        }
        // The second argument of Range is a count, so this reads levels 1 to genLevel + 1, both
        // included. Distinct keeps a preview shared by several levels from being shown twice.
        foreach (var preview in Enumerable.Range(1, CampaignData.genLevel + 1).Select(LevelPreview.Read).Distinct())
            preview.Show();
    }

    [View("MainMenu-night")]
    public static void HomeAtNight()
    {
        // The clock moves before the boot, so the game starts up already twelve hours on.
        Driver.AdvanceClock(TimeSpan.FromHours(12));
        Driver.Boot();
        // These values are set after the boot and before the menu opens, so the menu finds them in
        // place when it is built.
        RemoteData.mails = Notice;
        (PickerWheelData.Energy, TimeData.TimeFreeWheel) = (0, 0);
        Driver.Open(StringConfig.Scene_MainMenu);
    }

    [View("MainMenu-language")]
    public static void LanguagePanel() => Reach(StringConfig.Scene_MainMenu, "btnLanguage");

    [View("PlayMenu-locked")]
    public static void LockedModes()
    {
        // The slot goes before the menu opens, as the profiles have put a campaign in it.
        CampaignData.DeleteSaveSlot(0);
        Driver.Open(StringConfig.Scene_PlayMenu);
    }

    [View("PlayMenu-tournament")]
    public static void TournamentWarning()
    {
        // Removes the flag that the settled profile sets, so the tap brings up the warning instead
        // of the tournament.
        Prefs.Delete("hasSeenTheTutorial");
        Reach(StringConfig.Scene_PlayMenu, "modeTOURNAMENT");
    }

    [View("CampaignMenu-difficulty")]
    public static void Difficulties() => Reach(StringConfig.Scene_CampaignMenu, "Slot3/play");

    [View("CampaignMenu-delete")]
    public static void Deletion() => Reach(StringConfig.Scene_CampaignMenu, "Slot2/deleteButton");

    [View("GameGuide-units")]
    public static void GuideToUnits() => Reach(StringConfig.Scene_GameGuide, "guide_units", "NextPage");

    [View("GameGuide-controls")]
    public static void GuideToControls() => Reach(StringConfig.Scene_GameGuide, "guide_controls");

    [View("LoadingOverlay")]
    public static void Overlay()
    {
        Driver.Boot();
        LoadingScreen.ShowLoadingScreen();
    }

    [View(nameof(NoticeV2), Settle = 0.5f)]
    public static void PlainNotice() => AtHome(() => GlobalPopup.ShowNotice(ConstFunc.GetNoticeUnLock(5)));

    [View(nameof(ReceiveCurrencyV2), Settle = 0.5f)]
    public static void ReceivedGems() => AtHome(() => GlobalPopup.EffReceiveCurrency("icons/currency/GEM", 300));

    [View(nameof(ReceiveItemV2))]
    public static void ReceivedItem() => AtHome(() => GlobalPopup.EffReceiveItem("icons/items/QUELLAN_RAIN", 2));

    [View(nameof(RateV2))]
    public static void Rating() => Reach(StringConfig.Scene_MainMenu, "btnRateInHome", "Star4");

    [View(nameof(NoInternetConnectionV2))]
    public static void Offline() => AtHome(InternetChecker.ShowPopup);

    [View(nameof(MailV2))]
    public static void Update() => AtHome(() =>
    {
        RemoteData.mails = Notice;
        UISupport.CreatePopup<MailV2>();
    });

    [View(nameof(CurrencyEffectV2), Settle = 0.7f)]
    public static void Coins() => AtHome(() =>
    {
        // The effect flies between controls of the open home screen, so this must run after the
        // scene is open; the counter and btnPlay are taken to exist there.
        var counter = Stage.Find<Counter>()!;
        CurrencyConfig.SpawnEffect("icons/currency/GEM", 100, 400, counter.Label, Stage.Find("btnPlay")!, counter.Icon);
    });

    private static void AtHome(Action open)
    {
        Driver.Open(StringConfig.Scene_MainMenu);
        open();
    }

    /// <summary>
    /// Taps run in the order given, each on what the one before it opened. With no taps it only
    /// opens the scene.
    /// </summary>
    private static void Reach(string scene, params string[] taps)
    {
        Driver.Open(scene);
        foreach (var control in taps)
            Driver.Tap(control);
    }

    /// <summary>
    /// Writes through the static CampaignData: the slot is selected first, since Load and Save take
    /// no slot of their own. Loading before the changes means that fields not set here come from
    /// that slot and not from the one loaded before. The slot stays selected afterwards.
    /// </summary>
    private static void FillSlot(int slot, int level, int difficulty)
    {
        CampaignData.saveSlotIndex = slot;
        CampaignData.Load();
        (CampaignData.level, CampaignData.difficulty, CampaignData.upgradePoints) = (level, difficulty, 2);
        (CampaignData.time, CampaignData.totalTime, CampaignData.isTrackingTotalPlayTime) = (147 * (level - 1), 190 * (level - 1), true);
        // Marks both tips as seen, so neither comes up when the slot is played.
        CampaignData.hasShownAttackTip = CampaignData.hasShownDefendTip = true;
        CampaignData.Save();
    }

    /// <summary>
    /// The same amount goes to gems, meats, soulstones and skill points, and the same number to
    /// each kind of item. Animations are off because a profile has no screen to play them on.
    /// </summary>
    private static void FillWallet(int amount, int items)
    {
        ShopData.GiveGems(amount, hasAnimation: false);
        ShopData.AddMeats(amount);
        ShopData.AddSoulstones(amount);
        ShopData.AddSkillPoints(amount);
        foreach (var item in Enum.GetValues<ShopData.Item>())
            ShopData.GiveItem(item, items, hasAnimation: false);
    }
}
