/*
 * Answers the taps on the menu's cards and buttons by loading a scene, starting a mode or opening
 * a popup. The modes with a lock first pass GlobalPopup.Admits, which gets the flag that OnStart
 * stored and the unlock level from RemoteData. The shadow tower and PvP then share OpenBattleMenu,
 * while the four newer-style modes go through Play.
 */
namespace Harnvale;

public sealed partial class PlayMenu
{
    public void PlayButton()
    {
        LoadingScreen.Go(StringConfig.Scene_CampaignMenu);
        InternetChecker.CheckConnection();
    }

    public void ShadowButton()
    {
        // Logged before the lock is checked, so taps on a locked tower count too; PvPButton logs
        // only the taps that are let in.
        AnalyticsController.LogButtonClick("Menu_Shadow");
        if (GlobalPopup.Admits(isUnlockShadowTower, RemoteData.passLevelUnlockShadowTower))
            OpenBattleMenu(isPvP: false);
        InternetChecker.CheckConnection();
    }

    public void PvPButton()
    {
        if (!GlobalPopup.Admits(isUnlockPvPMode, RemoteData.passLevelUnlockPvP))
            return;
        AnalyticsController.LogButtonClick("Menu_Battle");
        // Set before the login check, so the badge goes, and ShowNewBadge passes PvP over, even
        // when this tap leads only to the login.
        UserData.HasPlayedPvP = true;
        pvp.newObj.Active = false;
        if (BackendGM.LoggedIn)
            OpenBattleMenu(isPvP: true);
        else
            UISupport.instance?.CallLoginV2();
        InternetChecker.CheckConnection();
    }

    public void BtnSurvival_Click()
    {
        if (GlobalPopup.Admits(isUnlockSurvival, RemoteData.passLevelUnlockSurvival))
            PlayModeUtils.PlaySurvivalMode();
    }

    public void BtnAttackTimeMode_Click() =>
        Play(Level.GAME_TYPE.TIME_ATTACK, isUnlockAttackTimeMode, RemoteData.passLevelUnlockAttackTime);

    public void BtnBattleCard_Click() => Play(Level.GAME_TYPE.BATTLE_CARD, isUnlockBattleCardMode, RemoteData.passLevelUnlockBattleCard);

    public void BtnDraftArmy_Click() => Play(Level.GAME_TYPE.DRAFT_ARMY, isUnlockDraftArmyMode, RemoteData.passLevelUnlockDraftArmy);

    public void BtnKingdomTD_Click() => Play(Level.GAME_TYPE.KINGDOM_TD, isUnlockKingdomTDMode, RemoteData.passLevelUnlockKingdomTD);

    public void BtnSelectLevelST_Click() => PickLevel(Level.GAME_TYPE.SHADOW_TOWER, UserData.LevelShadowTower);

    public void BtnSelectLevelKingdomTd_Click() => PickLevel(Level.GAME_TYPE.KINGDOM_TD, UserData.LevelKingdomTD);

    public void EndlessGrulksButton()
    {
        MenuMusic.Stop();
        LoadingScreen.Go(StringConfig.Scene_EndlessGrulksPlay);
        InternetChecker.CheckConnection();
    }

    public void PlayTournamentButton()
    {
        MenuMusic.Stop();
        if (Prefs.GetBool("hasSeenTheTutorial"))
            LoadingScreen.Go(StringConfig.Scene_Tournament);
        else
            areYouSureForTournamentMenu.Active = true;
        InternetChecker.CheckConnection();
    }

    public void BackButton() => LoadingScreen.Go(StringConfig.Scene_MainMenu);

    private static void Play(Level.GAME_TYPE mode, bool isUnlocked, int unlockLevel)
    {
        // A developer gets in whatever the lock says. The shadow tower, PvP and survival handlers
        // make no such exception.
        if (GlobalPopup.Admits(isUnlocked || App.IsDeveloper, unlockLevel))
            PlayModeUtils.PlayNewMode(mode);
    }

    private static void OpenBattleMenu(bool isPvP)
    {
        // Both modes load the same scene, so the flag must be set before the load starts.
        UpgradeConfig.IsPvPMode = isPvP;
        LoadingScreen.Go(SCENE_NAME.Battle);
    }

    private static void PickLevel(Level.GAME_TYPE mode, int reached)
    {
        // A picker that is already up is left as it is. Otherwise a player who has reached 12 gets
        // a picker set up with 12 and 13.
        if (SelectLevelV2.instance == null)
            UISupport.CreatePopup<SelectLevelV2>().InitData(mode, reached, reached + 1, 0);
    }
}
