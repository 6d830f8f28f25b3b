/*
 * Draws the current quest as a card and redraws it from scratch at each change. Build puts the
 * widgets together; once enabled, the panel listens to the static events of ContinuousQuestSystem,
 * and RefreshUI reads the quest anew for each of them. A claim runs from the button or the card
 * through ClaimReward to OnClaimAnswered, which shows the reward that KeepReward stored from the
 * claim event, so that event has to come before the answer. Apart from this, OnFrame moves the
 * hint to the side of the card where the logo leaves room.
 */
namespace Harnvale;

/// <summary>The card on the home screen that shows the current quest and claims it.</summary>
public sealed class QuestUIPanel : Behaviour
{
    private const float IconSize = 56;
    private const float EffectSeconds = 1;
    private const int TestProgress = 100;

    // The hint hangs this far over the card's top edge, or under its bottom one where the logo stands just above the card.
    // The card keeps that room there while the hint shows, so that what stands beside the card, such as a timed offer over
    // it, stands clear of the hint too.
    private const float HintReach = 46;

    // How far the logo bobs up and down.
    private const float LogoBob = 3;

    private readonly Widget iconSlot = Kit.Slot(IconSize + 8);
    private readonly Label txtQuestTitle = Kit.Text("", 18).Inked().Left().Wrapped();
    private readonly Bar progressBar = new(height: 26);
    private readonly Image rewardIcon = Kit.Icon(null, 28);
    private readonly Label txtReward = Kit.Text("", 17).Inked();
    private readonly RaisedButton btnClaim = Kit.PriceButton("btnClaimQuest", null).Sized(null, 40);
    private readonly Widget completeObj = new Widget().Tall(40);
    private readonly Widget processObj = new Widget().Tall(30);
    private readonly Widget tutorialObj = Kit.Pill(Kit.Term("quest_hint", 18)).Named("QuestHint");
    private readonly Widget claimableEffect = Kit.Rays(200).Hidden();
    /// <summary>
    /// Just one of the two rooms shows while the hint does, and both are equally tall, so the
    /// column keeps its height when the hint changes sides.
    /// </summary>
    private readonly Widget roomOver = new Widget().Tall(HintReach);
    private readonly Widget roomUnder = new Widget().Tall(HintReach).Hidden();

    private QuestData? currentQuest;
    /// <summary>
    /// Set by the claim event, since the answer to ClaimReward tells only whether it was granted.
    /// Each claim overwrites it.
    /// </summary>
    private RewardData? claimedReward;
    private Widget? currentIcon;
    /// <summary>
    /// The whole column of the card and its two rooms, which OnFrame measures. It is null until
    /// Build has finished.
    /// </summary>
    private Widget? stand;
    private Widget? logo;
    private bool hintHangsUnder;

    /// <summary>
    /// The order of the arguments depends on the row: a kind with a name passes the name first and
    /// the target second, any other passes the target alone. A type without a row reads "???".
    /// </summary>
    public static string GetQuestLocalizationDescription(QuestType type, int target) => QuestKind.All.GetValueOrDefault(type) switch
    {
        null => "???",
        { name: { } name } kind => Terms.Format(kind.term, name, target),
        var kind => Terms.Format(kind.term, target),
    };

    /// <summary>The English wording, whatever the language.</summary>
    public static string GetQuestDescription(QuestType type, int target) =>
        type < QuestType.Summon_AKAGAMA && QuestKind.All.TryGetValue(type, out var kind)
            ? Terms.Fill(Terms.All[kind.term][(int)Language.English], target)
            : "Complete the objective";

    public void RefreshUI()
    {
        currentQuest = ContinuousQuestSystem.instance?.GetCurrentQuest();
        // Without a quest the widgets keep what they last showed, but currentQuest is now null, so
        // clicks on them do nothing.
        if (currentQuest == null)
            return;
        UpdateQuestInfo(currentQuest);
        // This has to come before UpdateClaimButton, which copies the bar's text while the quest
        // is unfinished.
        UpdateProgress(currentQuest);
        UpdateClaimButton(currentQuest);
    }

    public void OnClaimButtonClicked()
    {
        if (currentQuest?.IsReadyToClaim() != true)
            return;
        // Comes on again when the claim fails, or when a redraw finds a quest that is ready to
        // claim.
        btnClaim.Interactable = false;
        ContinuousQuestSystem.Required.ClaimReward(OnClaimAnswered);
    }

    public void OnTestButtonClicked()
    {
        if (currentQuest != null)
            ContinuousQuestSystem.Required.UpdateProgress(currentQuest.questType, TestProgress);
    }

    public void PlayClaimEffect()
    {
        claimableEffect.Active = true;
        Tween.Delay(EffectSeconds, () => claimableEffect.Active = false).OwnedBy(this);
    }

    protected override void OnEnable()
    {
        // The events are static and outlive the panel, so each handler added here must be taken
        // off in OnDisable, or a disabled panel would go on redrawing.
        ContinuousQuestSystem.OnQuestGenerated += OnQuestChanged;
        ContinuousQuestSystem.OnQuestProgressUpdated += OnQuestChanged;
        ContinuousQuestSystem.OnQuestCompleted += OnQuestChanged;
        ContinuousQuestSystem.OnQuestClaimed += KeepReward;
        Terms.Changed += RefreshUI;
        // Catches up with whatever changed while the panel was disabled and heard no events.
        RefreshUI();
    }

    protected override void OnDisable()
    {
        ContinuousQuestSystem.OnQuestGenerated -= OnQuestChanged;
        ContinuousQuestSystem.OnQuestProgressUpdated -= OnQuestChanged;
        ContinuousQuestSystem.OnQuestCompleted -= OnQuestChanged;
        ContinuousQuestSystem.OnQuestClaimed -= KeepReward;
        Terms.Changed -= RefreshUI;
    }

    [HomeWidget(HomeSpot.AbovePlay)]
    private static Widget Build()
    {
        var panel = new QuestUIPanel();
        panel.btnClaim.Label.FontSize = 18;
        panel.completeObj.Add(panel.btnClaim.OnClick(panel.OnClaimButtonClicked).Filled());
        panel.processObj.Add(panel.progressBar.Aligned(Align.Fill));
        panel.iconSlot.Add(panel.claimableEffect);
        // Gives the hint its first place; OnFrame hangs it anew only when the side changes.
        panel.HangHint(under: false);
        panel.tutorialObj.Tag = MenuScenery.CampKeepsClear;
        var btnTest = App.IsDeveloper
            ? Kit.IconButton("btnTest", "ui/signs/fast", Tone.Purple, panel.OnTestButtonClicked, 36).Floating(Anchor.TopLeft, -16)
            : null;
        var card = Kit.Parchment(
            new Column(0, panel.iconSlot, Hint.On(new Row(2, panel.rewardIcon, panel.txtReward).Packed(Align.Centre), panel.RewardHint)).Wide(72),
            new Column(2, panel.txtQuestTitle.Grown(), panel.processObj, panel.completeObj).Grown().Aligned(Align.Fill, Align.Fill),
            panel.tutorialObj,
            btnTest);
        card.Padded(new Edges(8, 8, 12, 12)).Filled();
        var quest = new Button("Quest", card).Sized(300, 114).OnClick(panel.GoToQuest).With(panel);
        return panel.stand = new Column(0, panel.roomOver, quest, panel.roomUnder);
    }

    // Over the card the hint would meet the logo when the card hangs just under it, as in a 4:3 window: where the top of
    // the card's room, with the hint over it, would lie.
    protected override void OnFrame()
    {
        if (!tutorialObj.Active || stand == null)
            return;
        // Searched for in each frame until it is found, then kept. While there is no live logo,
        // the hint hangs over the card.
        logo ??= Stage.Find("Logo") as Widget;
        var room = stand.CanvasRect;
        // Y grows upwards here. With the column's top at 400, a logo whose lower edge is at 402
        // may bob down to 399, so the hint goes under the card, provided that the two also overlap
        // sideways.
        var under = logo is { IsLive: true } && logo.CanvasRect is var seen && seen.Min.Y - LogoBob < room.Max.Y
            && seen.Min.X < room.Max.X && seen.Max.X > room.Min.X;
        if (under != hintHangsUnder)
            HangHint(under);
    }

    private void HangHint(bool under)
    {
        // Must be set before ShowHintRoom, which reads it to choose the room.
        hintHangsUnder = under;
        tutorialObj.Floating(under ? Anchor.BottomRight : Anchor.TopRight, under ? new Edges(0, 0, 0, -HintReach) : new Edges(0, -HintReach, 0, 0));
        ShowHintRoom();
    }

    private void ShowHintRoom()
    {
        // Depends on both the side and the visibility of the hint, so it has to run after a change
        // to either. With the hint hidden, both rooms close and the column is 46 shorter.
        roomOver.Active = tutorialObj.Active && !hintHangsUnder;
        roomUnder.Active = tutorialObj.Active && hintHangsUnder;
    }

    private string RewardHint() => Prizes.HintOf(currentQuest?.reward.currency ?? Currency.GEM);

    /// <summary>
    /// The card leads to where its quest is done: the shop for the summons, which are bought there, and the modes for
    /// the rest. A quest that is done is claimed instead.
    /// </summary>
    public void GoToQuest()
    {
        if (currentQuest == null)
            return;
        // Where an unfinished quest leads is read from the name of its enum value: a type that
        // starts with "Summon_" opens the shop, any other the play menu. Renaming a type can
        // therefore change its destination.
        if (currentQuest.IsReadyToClaim())
            OnClaimButtonClicked();
        else
            LoadingScreen.Go(currentQuest.questType.ToString().StartsWith("Summon_", StringComparison.Ordinal)
                ? StringConfig.Scene_Shop
                : StringConfig.Scene_PlayMenu);
    }

    private void OnQuestChanged(QuestData quest) => RefreshUI();

    private void KeepReward(QuestData quest, RewardData reward) => claimedReward = reward;

    private void UpdateQuestInfo(QuestData quest)
    {
        txtQuestTitle.Text = GetQuestLocalizationDescription(quest.questType, quest.targetAmount);
        // The slot would otherwise gather one more icon with each redraw.
        currentIcon?.DestroyNow();
        currentIcon = QuestKind.All.TryGetValue(quest.questType, out var kind) ? iconSlot.Add(kind.BuildIcon(IconSize)) : null;
        rewardIcon.Picture = Prizes.IconOf(quest.reward);
        // Gear is built without an amount, so its reward is 0 and is shown as 1.
        txtReward.Text = Math.Max(quest.reward.reward, 1).ToString();
        completeObj.Active = quest.IsReadyToClaim();
        processObj.Active = !quest.IsReadyToClaim();
        tutorialObj.Active = quest.IsReadyToClaim() && ContinuousQuestSystem.IsShowTutorial;
        // Only now, because it reads the hint's visibility that was just set.
        ShowHintRoom();
    }

    private void UpdateProgress(QuestData quest) => progressBar.Show(quest.currentProgress, quest.targetAmount);

    private void UpdateClaimButton(QuestData quest)
    {
        btnClaim.Interactable = quest.IsReadyToClaim();
        // An unfinished quest repeats the bar's text, a finished one offers the claim, and a
        // claimed one says so.
        btnClaim.Label.Text = quest.isCompleted ? Terms.Get(quest.isClaimed ? "quest_claimed" : "quest_claim") : progressBar.Label.Text;
    }

    private void OnClaimAnswered(bool granted)
    {
        // A grant without a kept reward counts as failed too, as there would be nothing to show.
        if (!granted || claimedReward == null)
        {
            btnClaim.Interactable = true;
            Log.Error("Failed to claim reward!");
            return;
        }
        PlayClaimEffect();
        ContinuousQuestSystem.CheckShowTutorial();
        SoundManager2.instance?.Play(SoundKey.Success);
        GlobalPopup.EffReceiveCurrency(Prizes.IconOf(claimedReward), Math.Max(claimedReward.reward, 1));
        HomeUI.instance?.LoadUI();
    }
}
