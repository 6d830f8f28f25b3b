/*
 * Prepares the game's shared state on each visit to the home scene and serves the buttons that
 * leave it. The start step loads the wallet first, since the chest and the starter items are then
 * added to it, and brings sound, clock and login into line. The button methods mostly hand a scene
 * name to the loading screen; some first set a static flag that tells the next scene how to open.
 */
namespace Harnvale;

/// <summary>What every visit to the home scene does first, and the buttons that leave it for another menu.</summary>
public sealed class MainMenu : Behaviour
{
    private const string LongTermChestKey = "HasAttemptedToGiveLongTermUserFreeChest";
    private const int VisitsOfANewPlayer = 2;

    private static readonly ShopData.Item[] StartItems =
        [ShopData.Item.SPAWN_AKAGAMA, ShopData.Item.SPAWN_DiVINE_LANCER, ShopData.Item.THE_ANCIENT_GIANT, ShopData.Item.ZOMBIE_RIDER];

    public readonly Toggle musicToggle = new("musicToggle");
    public readonly LanguageSelectMenu languageSelectMenu = new();

    /// <summary>Before the home screen, so that its counters show the loaded wallet.</summary>
    public override int ExecutionOrder => -1;

    public Widget BuildMusicToggle(float size)
    {
        var off = Kit.Sign("cross", size / 2).Floating(Anchor.BottomRight, -2);
        musicToggle.Face.Backed(Kit.Toned("button", Tone.Slate)).Holding(Kit.Icon("icons/home/music", size * 0.66f).At(0, 3), off);
        musicToggle.Switched += _ => MusicToggle();
        // The cross is set from the toggle on every frame, so it also follows when the start step
        // sets the toggle from the saved setting.
        return musicToggle.Sized(size, size).EveryFrame(() => off.Active = !musicToggle.IsOn);
    }

    public void MusicToggle()
    {
        SoundSettingsData.SetMusicEnabled(musicToggle.IsOn);
        SoundSettingsData.ApplyToMixer();
    }

    public void PlayButton()
    {
        InternetChecker.CheckConnection();
        AnalyticsController.LogButtonClick(StringConfig.Btn_PlayButton);
        LoadingScreen.Go(StringConfig.Scene_CampaignMenu);
    }

    public void PlayMenuButton()
    {
        // While the tutorial is due, play skips the play menu and starts a new campaign at
        // difficulty 0.
        if (OnBoardingUtils.IsHasTut())
            GameUtils.StartNewCampaignWithDifficulty(0);
        else
            LoadingScreen.Go(StringConfig.Scene_PlayMenu);
    }

    public void LoadArmory()
    {
        InternetChecker.CheckConnection();
        AnalyticsController.LogButtonClick(StringConfig.Btn_ARMORY);
        ArmoryMenu.justCameFromMap = true;
        LoadingScreen.Go(StringConfig.Scene_Armory);
    }

    public void EncylopediaButton() => LoadingScreen.Go(StringConfig.Scene_GameGuide);

    public void AchievementsButton() => LoadingScreen.Go(StringConfig.Scene_Achievements);

    public void CreditsButton() => LoadingScreen.Go(StringConfig.Scene_Credits);

    public void MissionsButton()
    {
        InternetChecker.CheckConnection();
        LoadingScreen.Go(StringConfig.Scene_Missions);
    }

    public void ShowPopupLanguage()
    {
        AdsManager.instance?.HideBanner();
        languageSelectMenu.Node.Active = true;
    }

    public void HidePopupLanguage() => languageSelectMenu.Node.Active = false;

    public void StoreButton()
    {
        MenuMusic.Stop();
        LoadingScreen.Go(StringConfig.Scene_Shop);
    }

    public void SkinButton()
    {
        // Set before the scene change, so that the shop can find it when it opens.
        Shop.shouldOpenSkinShop = true;
        StoreButton();
        InternetChecker.CheckConnection();
    }

    public void OpenChestMenu()
    {
        Shop.shouldOpenChestsShop = true;
        StoreButton();
        InternetChecker.CheckConnection();
    }

    protected override void OnStart()
    {
        languageSelectMenu.Load();
        CampaignData.ReturnToCampaignSlot();
        // Must come before the chest and the starter items below, which both go into the wallet.
        ShopData.Load();
        SoundManager.Init();
        SoundManager2.instance?.ReloadAsset();
        Clock.TimeScale = 1;
        SoundSettingsData.ApplyToMixer();
        musicToggle.IsOn = SoundSettingsData.IsMusicEnabled;
        ConsiderLongTermChest();
        AnalyticsController.LogScene(StringConfig.Scene_MainMenu);
        CfData.CurrentScene = StringConfig.Scene_MainMenu;
        if (!BackendGM.LoggedIn)
            BackendGM.instance?.Login();
        GiveStartItems();
    }

    private static void ConsiderLongTermChest()
    {
        if (Prefs.Has(LongTermChestKey))
            return;
        // The key is written before the visits are counted, so the question is settled once. A
        // player checked at 2 opens gets no chest, and none at the third either; one first checked
        // at 3 gets it.
        Prefs.SetBool(LongTermChestKey, true);
        if (Prefs.GetInt("NumberTimesOpenedApp") <= VisitsOfANewPlayer)
            return;
        ShopData.GiveItem(ShopData.Item.BASIC_LOOT_BOX, 1, hasAnimation: false);
        Log.Info("Give longer term users a free chest");
    }

    private static void GiveStartItems()
    {
        // The starter items wait for a wallet that was read, so that they are not counted as given and lost.
        if (ShopData.isFirstLoad || !ShopData.isLoaded)
            return;
        // Despite its name, true here means that the starter items have been dealt with, which the
        // check above relies on.
        ShopData.isFirstLoad = true;
        // With a remote count of 2, each of the four items is given twice, eight in all. A count
        // of 0 gives nothing but still leaves the flag set.
        for (var round = 0; round < RemoteData.startItem; round++)
        {
            foreach (var item in StartItems)
                ShopData.BuyItem(item, isFree: true);
        }
    }
}
