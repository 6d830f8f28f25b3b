/*
 * Offers two armies, stores which one the player takes and opens the battle with it. When the
 * popup is enabled it takes the stored matchup, or generates and saves one, and Present shows it.
 * A reroll replaces the matchup, either free or after a rewarded video, and goes through Present
 * again. The flags hasChosen and _isRerolling shut these paths against repeated clicks and late
 * answers. The streak and the state of the reroll button are read from DraftArmyData at each
 * refresh.
 */
namespace Harnvale;

/// <summary>The door to every draft battle: two armies side by side, to choose from or to reroll.</summary>
public sealed class DraftArmyV2 : PopupUIV2<DraftArmyV2>
{
    // As wide as the two armies side by side ask; a narrower window narrows their cards.
    private const float DialogWidth = 1218;

    // As tall as the header and two rows of cards ask in the usual window; a taller one gives the armies more room.
    private const float DialogHeight = 662;

    private const float EntranceDistance = 300;
    private const float SecondColumnDelay = 0.1f;

    private readonly DraftArmyUnitGroup teamAGroup = DraftArmyUnitGroup.OnOffer("TeamA");
    private readonly DraftArmyUnitGroup teamBGroup = DraftArmyUnitGroup.OnOffer("TeamB");
    private readonly Label txtStreak = Kit.Text("", 26).Coloured(Palette.Gold);
    private readonly Label txtBestStreak = Kit.Text("", 26).Coloured(Palette.Gold);
    private readonly UnitSkinData unitSkinData = DraftArmyUnitCell.Wardrobe;
    private readonly RaisedButton btnReroll = Kit.Button("draft_reroll", Tone.Blue).Named("Reroll").Sized(190, 56);
    // Raised clear of the label, whose Vietnamese marks reach higher than its English ones.
    private readonly Widget goRerollFree =
        Kit.Badge(Kit.Term("draft_free", 16), Tone.Green).Floating(Anchor.TopLeft, new Edges(-14, -22, 0, 0));
    private readonly Widget goRerollAds = Kit.Sign("video", 40).Named("Video").Floating(Anchor.TopLeft, -14);
    /// <summary>
    /// Null until OnEnable presents the first offer, and read without a check in RefreshUI, which
    /// must therefore not run earlier.
    /// </summary>
    private DraftMatchup matchup = null!;
    /// <summary>
    /// Once set, it blocks a second choice, a reroll and the reward of a video that ends too late.
    /// </summary>
    private bool hasChosen;
    /// <summary>
    /// Remembers whether a banner was up when the popup was shown, so that leaving does not bring
    /// up one that was not there before.
    /// </summary>
    private bool _isShowBanner;
    /// <summary>
    /// True from the start of a rewarded video until OnVideoEnded, so that a second video cannot be
    /// asked for meanwhile.
    /// </summary>
    private bool _isRerolling;

    /// <summary>Starts the battle of the stored matchup and choice.</summary>
    public static void LoadGame()
    {
        SceneUtils.SaveLevelInfo(GlobalGameConfig.LevelDraftArmyToLoad, DraftArmyData.currentStreak, Level.GAME_TYPE.DRAFT_ARMY);
        if (Game.instance != null)
            Scenes.Load(SCENE_NAME.DraftArmy);
        else
            LoadingScreen.Go(SCENE_NAME.DraftArmy);
    }

    /// <summary>Opens the campaign's battle scene after a second.</summary>
    public static IEnumerable<Wait> LoadGameAfterDelay()
    {
        yield return Wait.RealSeconds(1);
        LoadingScreen.Go(StringConfig.Scene_Game);
    }

    public override void Show()
    {
        // This is read before the banner is hidden; afterwards there would be nothing left to
        // remember.
        _isShowBanner = AdsManager.instance?.IsBannerShowing == true;
        AdsManager.instance?.HideBanner();
        base.Show();
    }

    public override void Close()
    {
        base.Close();
        GiveBannerBack();
    }

    /// <summary>
    /// The way out without a choice. It hides and destroys the node itself, where Close goes
    /// through the base class; both give the banner back.
    /// </summary>
    public override void ClosePopUp()
    {
        GiveBannerBack();
        Node.Active = false;
        Node.Destroy();
    }

    public void OnBack() => ClosePopUp();

    public void OnChooseTeam(int choice)
    {
        if (hasChosen)
            return;
        hasChosen = true;
        SoundManager2.instance?.Play(SoundKey.STAR_COLLECT);
        // Choice 0 is team A and 1 is team B, as the callbacks in RefreshUI pass them. It is saved
        // before LoadGame, because the battle loads the draft data again and takes both armies
        // from there.
        DraftArmyData.playerChoice = choice;
        DraftArmyData.Save();
        teamAGroup.SetChosen(choice == 0);
        teamBGroup.SetChosen(choice == 1);
        teamAGroup.SetInteractable(false);
        teamBGroup.SetInteractable(false);
        LoadGame();
        Close();
    }

    public void OnReroll()
    {
        if (hasChosen || _isRerolling)
            return;
        // The free reroll is used up first, and a video is offered only when there is none.
        if (DraftArmyData.HasFreeReroll())
        {
            DraftArmyData.ConsumeFreeReroll();
            DoReroll();
        }
        else if (AdsManager.instance is { } ads && ads.IsLoadedVideo())
        {
            (_isRerolling, btnReroll.Interactable) = (true, false);
            // The lock is already set when the ad starts. Set afterwards, it could overwrite the
            // release in OnVideoEnded and leave the button dead.
            ads.ShowRewardedAd(OnVideoEnded, LogRewarded.NONE);
        }
        else
            Log.Info("[DraftArmy] Rewarded ad not ready");
    }

    protected override void OnEnable()
    {
        hasChosen = false;
        // Replay data is kept only when a replay was requested, as DraftArmyRules.Restart does,
        // and is otherwise cleared before Load runs.
        if (!DraftArmyData.IsReplayRequested())
            DraftArmyData.ClearReplayData();
        DraftArmyData.Load();
        // A stored matchup is offered again as it was, so closing and reopening the popup is no
        // way to get a new draw.
        Present(DraftArmyData.currentMatchup ?? DraftArmyData.GenerateAndSave());
    }

    protected override void OnDisable() => Node.KillTweens();

    [Template(Folder + nameof(DraftArmyV2))]
    private static Node Build()
    {
        var popup = new DraftArmyV2 { showOnLoad = true };
        popup.btnReroll.OnClick(popup.OnReroll).Face.Holding(popup.goRerollFree, popup.goRerollAds);
        // A developer sees the test buttons in the place where others read the hint.
        var header = new Row(12,
            Kit.Pill(Kit.Icon("icons/battle/flag", 36), Kit.Term("draft_battle", 20), popup.txtStreak),
            Kit.Pill(Kit.Icon("icons/home/trophy", 36), Kit.Term("draft_best", 20), popup.txtBestStreak),
            App.IsDeveloper ? popup.SetupTestButtons() : Kit.Term("draft_hint", 20).Muted().Grown(),
            popup.btnReroll);
        var versus = Kit.Icon("icons/battle/attack", 64).Floating(Anchor.Bottom, 10);
        var armies = new Row(14, popup.teamAGroup, popup.teamBGroup).Holding(versus);
        var dialog = Kit.Dialog(Kit.Term("draft_title", 34), Kit.CloseButton(popup.OnBack),
            header.Padded(new Edges(0, 0, 24, 0)), new Widget().Holding(armies).Grown());
        return Kit.Popup(popup, Kit.Fitted(dialog, DialogWidth, DialogHeight));
    }

    private void GiveBannerBack()
    {
        if (_isShowBanner)
            AdsManager.instance?.ShowBanner();
    }

    /// <summary>
    /// The lock is released whether or not the reward was earned. The reroll itself needs the
    /// reward, and that no army was chosen in the meantime.
    /// </summary>
    private void OnVideoEnded(bool isEarned)
    {
        (_isRerolling, btnReroll.Interactable) = (false, true);
        if (isEarned && !hasChosen)
            DoReroll();
    }

    private void DoReroll()
    {
        var fresh = DraftArmyData.GenerateAndSave();
        DraftArmyData.StartRerollCooldown();
        // Present comes last because it refreshes the reroll button, which has to take the new
        // cooldown into account.
        Present(fresh);
        Log.Info("[DraftArmy] Rerolled! Cooldown 15 min started.");
    }

    private void Present(DraftMatchup offer)
    {
        matchup = offer;
        RefreshUI();
        SoundManager2.instance?.Play(SoundKey.POPUP_OPEN);
        // Team A slides in from 300 to the left at once, and team B from 300 to the right a tenth
        // of a second later.
        teamAGroup.AnimateEntrance(-EntranceDistance, 0);
        teamBGroup.AnimateEntrance(EntranceDistance, SecondColumnDelay);
    }

    private void RefreshUI()
    {
        // The null label leaves the widgets their names TeamA and TeamB.
        teamAGroup.Setup(matchup.teamA, null, () => OnChooseTeam(0), unitSkinData);
        teamBGroup.Setup(matchup.teamB, null, () => OnChooseTeam(1), unitSkinData);
        UpdateStreakUI();
        UpdateRerollButton();
    }

    private void UpdateStreakUI()
    {
        // The number is that of the battle about to be fought: a streak of 0 reads 1.
        txtStreak.Text = $"{DraftArmyData.currentStreak + 1}";
        txtBestStreak.Text = $"{DraftArmyData.bestStreak}";
    }

    private void UpdateRerollButton()
    {
        // HasRerollAvailable decides whether the button shows at all. The two badges then tell how
        // the reroll is paid for, and exactly one of them is active.
        btnReroll.Active = !hasChosen && DraftArmyData.HasRerollAvailable();
        goRerollFree.Active = DraftArmyData.HasFreeReroll();
        goRerollAds.Active = !goRerollFree.Active;
    }

    private Row SetupTestButtons() => new Row(8,
        Kit.IconButton("btnAddStreak", "ui/signs/plus", Tone.Slate, OnTestAddStreak, 52),
        Kit.IconButton("btnResetStreak", "ui/signs/back", Tone.Slate, OnTestResetStreak, 52),
        Kit.IconButton("btnResetTeams", "icons/battle/population", Tone.Slate, OnTestResetTeams, 52)).Grown();

    private void OnTestAddStreak()
    {
        DraftArmyData.RaiseStreak(1);
        DraftArmyData.Save();
        UpdateStreakUI();
        Log.Info($"[DraftArmy] Streak +1 → {DraftArmyData.currentStreak}");
    }

    private void OnTestResetStreak()
    {
        // The best streak is left alone, so only the first of the two numbers changes.
        DraftArmyData.currentStreak = 0;
        DraftArmyData.Save();
        UpdateStreakUI();
        Log.Info("[DraftArmy] Streak reset → 0");
    }

    private void OnTestResetTeams()
    {
        hasChosen = false;
        // This draw uses up no free reroll and starts no cooldown. It calls RefreshUI rather than
        // Present, so there is neither sound nor entrance.
        matchup = DraftArmyData.GenerateAndSave();
        RefreshUI();
        Log.Info("[DraftArmy] Teams regenerated!");
    }
}
