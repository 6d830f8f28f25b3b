/*
 * Handles the clicks on the home screen's buttons, which open popups, load scenes or launch
 * battles. WireButtons connects the buttons to their handlers. Modes and screens that unlock by
 * level pass through Admits, which plays the click and asks GlobalPopup whether to go on. The
 * avatar and name buttons depend on a login instead. Several handlers also have InternetChecker
 * check the connection, but only after they have opened their target, so the check doesn't hold it
 * back.
 */
namespace Harnvale;

public sealed partial class HomeUI
{
    public void BtnShow_Click()
    {
        // Without a DailyMissionGM nothing opens, though the connection is still checked.
        DailyMissionGM.instance?.ShowMission();
        InternetChecker.CheckConnection();
    }

    public void BtnWheel_Click()
    {
        LoadingScreen.Go("PickerWheel");
        InternetChecker.CheckConnection();
    }

    public void BtnFreeReward_Click()
    {
        UISupport.CreatePopup<FreeRewardV2>();
    }

    public void BtnBuyGem_Click()
    {
        // The menu's music is stopped before the shop scene starts to load.
        MenuMusic.Stop();
        Click();
        LoadingScreen.Go(StringConfig.Scene_Shop);
        InternetChecker.CheckConnection();
    }

    public void BtnHiddenBox_Click()
    {
        UISupport.CreatePopup<HiddenBoxV2>();
        Click();
        InternetChecker.CheckConnection();
    }

    public void BtnFreeAdsPass_Click()
    {
        Click();
        UISupport.CreatePopup<AdsPassV2>().Setup(_listAdsPassDatas);
        InternetChecker.CheckConnection();
    }

    public void BtnSandBox_Click()
    {
        // Admits plays the click itself, so handlers that use it must not call Click as well.
        if (Admits(SupportFunc.IsShowPvpMode(), RemoteData.passLevelUnlockPvP))
            SceneUtils.Launch("SandBox", GlobalGameConfig.LevelSandboxToLoad, 1, Level.GAME_TYPE.SAND_BOX);
    }

    /// <summary>Time attack from its first level. The mode menu has the entry that continues a streak.</summary>
    public void BtnAttackTimeMode_Click()
    {
        if (Admits(SupportFunc.IsShowAttackTimeMode(), RemoteData.passLevelUnlockAttackTime))
            SceneUtils.Launch("AttackTime", "Battle/AttackTime_0", 1, Level.GAME_TYPE.TIME_ATTACK);
    }

    public void BtnRate_Click()
    {
        Click();
        UISupport.CreatePopup<RateV2>();
    }

    public void BtnEditIcon_Click()
    {
        Click();
        // A player who isn't logged in gets the login in place of the avatar popup, and has to
        // press again afterwards.
        if (!BackendGM.LoggedIn)
            UISupport.instance?.CallLoginV2();
        else
            UISupport.CreatePopup<AvatarV2>();
    }

    public void BtnEditName_Click()
    {
        Click();
        if (!BackendGM.LoggedIn)
            UISupport.instance?.CallLoginV2();
        else
            UISupport.CreatePopup<EnterNameV2>().ShowPopup(null);
    }

    public void BtnAlert_Click()
    {
        Click();
        UISupport.CreatePopup<MailV2>();
    }

    public void BtnBattleCard_Click()
    {
        Click();
        UISupport.CreatePopup<CardDeskV2>();
    }

    public void BtnHero_Click()
    {
        if (!Admits(_isUnlockHero, RemoteData.passLevelUnlockHero))
            return;
        UISupport.CreatePopup<HerosV2>();
    }

    /// <summary>
    /// Skills have no unlock of their own: they open with the heroes, by the same flag and level.
    /// </summary>
    public void BtnSkill_Click()
    {
        if (!Admits(_isUnlockHero, RemoteData.passLevelUnlockHero))
            return;
        UISupport.CreatePopup<SkillV2>();
    }

    /// <summary>
    /// Silent when there is no SoundManager2.
    /// </summary>
    private static void Click() => SoundManager2.instance?.Play(SoundKey.CLICK);

    /// <summary>
    /// The click comes before the check, so a locked button sounds too. On false the caller must
    /// stop without opening anything.
    /// </summary>
    private static bool Admits(bool isUnlocked, int unlockLevel)
    {
        Click();
        return GlobalPopup.Admits(isUnlocked, unlockLevel);
    }

    /// <summary>
    /// Call this once for each HomeUI: the handlers are added, not replaced, so a second call would
    /// make one press open two popups.
    /// </summary>
    private void WireButtons()
    {
        btnDailyMission.Clicked += BtnShow_Click;
        btnWheel.Clicked += BtnWheel_Click;
        btnFreeReward.Clicked += BtnFreeReward_Click;
        btnBuyGem.Clicked += BtnBuyGem_Click;
        btnHiddenBox.Clicked += BtnHiddenBox_Click;
        btnFreeAdsPass.Clicked += BtnFreeAdsPass_Click;
        btnSandBox.Clicked += BtnSandBox_Click;
        btnRateInHome.Clicked += BtnRate_Click;
        btnEditIcon.Clicked += BtnEditIcon_Click;
        btnEditName.Clicked += BtnEditName_Click;
        btnAlert.Clicked += BtnAlert_Click;
        btnBattleCard.Clicked += BtnBattleCard_Click;
        btnHero.Clicked += BtnHero_Click;
        btnSkill.Clicked += BtnSkill_Click;
    }
}
