/*
 * Brings the mode menu up to date with the player's progress when the scene starts. OnStart loads
 * the draft army data, locks or opens each card and keeps the results in the isUnlock flags, then
 * writes the progress texts and picks the card that is marked as new. The button handlers read the
 * same flags later. Developers also get buttons that raise a streak and refresh the texts.
 */
namespace Harnvale;

/// <summary>The list of game modes. A mode opens when the campaign has come far enough.</summary>
public sealed partial class PlayMenu : Behaviour
{
    /// <summary>Past this floor or level an earlier one may be picked.</summary>
    private const int LevelPickerFrom = 10;

    /// <summary>
    /// The flags are worked out once, in OnStart, and the handlers rely on them afterwards. A mode
    /// that becomes unlocked while the menu is up stays locked until the menu is built again.
    /// </summary>
    private bool isUnlockShadowTower;
    private bool isUnlockAttackTimeMode;
    private bool isUnlockBattleCardMode;
    private bool isUnlockDraftArmyMode;
    private bool isUnlockKingdomTDMode;
    private bool isUnlockPvPMode;
    private bool isUnlockSurvival;

    /// <summary>
    /// Read afresh on each use, so ShowProgress sees a streak that has just been raised.
    /// </summary>
    private static (int Current, int Best) AttackTimeStreak => (AttackTimeStreakData.CurrentStreak, AttackTimeStreakData.BestStreak);

    private static int DraftArmyStreak => DraftArmyData.currentStreak;

    protected override void OnStart()
    {
        // Must come before ShowProgress and ShowNewBadge, which both read the draft army streak.
        DraftArmyData.Load();
        AnalyticsController.LogScene(StringConfig.Scene_PlayMenu);
        shadowTower.Active = RemoteData.enableShadowTower;
        // Strictly more than the limit: at 10 the picker stays hidden, at 11 it appears.
        btnSelectLevelST.Active = UserData.LevelShadowTower > LevelPickerFrom;
        btnSelectLevelKingdomTd.Active = UserData.LevelKingdomTD > LevelPickerFrom;

        // SetUnlocked returns the flag it is given, so one call both draws the lock and stores the
        // answer for the handlers.
        isUnlockShadowTower = shadowTower.SetUnlocked(SupportFunc.IsShowShadowTowerMode(), RemoteData.passLevelUnlockShadowTower);
        isUnlockAttackTimeMode = attackTime.SetUnlocked(SupportFunc.IsShowAttackTimeMode(), RemoteData.passLevelUnlockAttackTime);
        isUnlockBattleCardMode = battleCard.SetUnlocked(SupportFunc.IsShowBattleCardMode(), RemoteData.passLevelUnlockBattleCard);
        isUnlockDraftArmyMode = draftArmy.SetUnlocked(SupportFunc.IsShowDraftArmyMode(), RemoteData.passLevelUnlockDraftArmy);
        isUnlockPvPMode = pvp.SetUnlocked(SupportFunc.IsShowPvpMode(), RemoteData.passLevelUnlockPvP);
        isUnlockSurvival = survival.SetUnlocked(SupportFunc.IsShowSurvivalMode(), RemoteData.passLevelUnlockSurvival);
        isUnlockKingdomTDMode = kingdom.SetUnlocked(SupportFunc.IsShowKingdomTDMode(), RemoteData.passLevelUnlockKingdomTD);
        // Switching survival off remotely hides it only from players who have not unlocked it yet.
        survival.Active = RemoteData.enableSurvival || isUnlockSurvival;

        ShowProgress();
        ShowNewBadge();
        _tutPlay.Active = OnBoardingUtils.IsHasTut();
        if (App.IsDeveloper)
            AddDeveloperButtons();
        AdsManager.instance?.HideBanner();
    }

    /// <summary>
    /// Can be called again at any time: ShowStreak adds its flame only once and then just replaces
    /// the number.
    /// </summary>
    private void ShowProgress()
    {
        attackTime.ShowStreak(AttackTimeStreak.Current);
        battleCard.ShowStreak(UserData.StreakBattleCard);
        draftArmy.ShowStreak(DraftArmyStreak);
        survival.ShowStreak(UserData.SurvivalCurrentStreak);
        // The floor to be climbed, as the tower camp and the battle count it.
        shadowTower.progress.Text = Terms.Format("tower_floor_number", ShadowTowerConfig.GetShowFloor());
        // The stored number is the last level won, so the card names the next one: 0 reads as
        // level 1.
        kingdom.progress.Text = Terms.Format("Level {0}", UserData.LevelKingdomTD + 1);
        // Night 1 is where everybody starts, so it is no record until one night has been won.
        endless.progress.Text = UserData.DayEndless > 1 ? Terms.Format("mode_best_night", UserData.DayEndless) : "";
        pvp.progress.Text = Terms.Format("mode_victories", CoreUser.ins.GetVictory());
    }

    /// <summary>Only the first open mode that has not been played wears the badge.</summary>
    private void ShowNewBadge()
    {
        (ModeCard Card, bool IsNew)[] rules =
        [
            (draftArmy, isUnlockDraftArmyMode && DraftArmyStreak == 0),
            (survival, isUnlockSurvival && UserData.SurvivalBestStreak == 0),
            (attackTime, isUnlockAttackTimeMode && AttackTimeStreak.Best == 0),
            (kingdom, isUnlockKingdomTDMode && UserData.LevelKingdomTD == 0),
            (shadowTower, isUnlockShadowTower && UserData.LevelShadowTower == 0),
            (pvp, isUnlockPvPMode && !UserData.HasPlayedPvP),
        ];
        // The order of the rules is their priority. When none matches, Find returns a default
        // tuple whose Card is null, and nothing is shown. Badges start hidden, so the others need
        // no switching off.
        Array.Find(rules, rule => rule.IsNew).Card?.newObj.Active = true;
    }

    /// <summary>
    /// The buttons go into the standing row, so they are visible only on cards that are unlocked.
    /// </summary>
    private void AddDeveloperButtons()
    {
        attackTime.AddButton("btnAddStreakAttackTime", "ui/signs/plus", () =>
        {
            AttackTimeStreakData.Increment();
            Log.Info($"[DEBUG] AttackTime streak set to {AttackTimeStreak.Current}");
            ShowProgress();
        });
        battleCard.AddButton("btnAddStreakBattleCard", "ui/signs/plus", () =>
        {
            UserData.StreakBattleCard += 5;
            // Read back after the change, so that the log and the tier in it use the stored
            // streak.
            var streak = UserData.StreakBattleCard;
            Log.Info($"[DEBUG] BattleCard streak set to {streak} (T{BattleCardWaveGenerator.GetTierIndex(streak)})");
            ShowProgress();
        });
        draftArmy.AddButton("btnAddStreakDraftArmy", "ui/signs/plus", () =>
        {
            DraftArmyData.RaiseStreak(5);
            DraftArmyData.GenerateAndSave();
            DraftArmyData.Save();
            Log.Info($"[DEBUG] DraftArmy streak set to {DraftArmyStreak}");
            ShowProgress();
        });
    }
}
