/*
 * Presents one save slot as a card and turns presses on it into playing, choosing a level, opening
 * the map or deleting. Build assembles the widgets and wires their handlers; Refresh then reads
 * the slot through CampaignData's GetSaveSlot methods and sets what is visible, keeping saveIndex
 * and isActiveSaveSlot for the handlers. OnButtonPress and OpenMap write
 * CampaignData.saveSlotIndex before anything else, because loading and the next scene work on the
 * slot it names.
 */
namespace Harnvale;

/// <summary>One campaign slot, numbered by its place among its siblings. It reads the slot without loading it.</summary>
public sealed class SaveSlot : Behaviour
{
    /// <summary>A finished campaign replays one of its first levels.</summary>
    private const int ReplayLevels = 12;

    /// <summary>
    /// Counted from 0 by Refresh, while the number given to Build counts from 1: the card named
    /// Slot1 has index 0. Another widget placed before the cards in their row would shift each of
    /// them onto the next slot's record.
    /// </summary>
    public int saveIndex;
    /// <summary>
    /// True when the slot holds a campaign, running or finished; it does not mean that the slot is
    /// the selected one.
    /// </summary>
    public bool isActiveSaveSlot;

    private readonly Button levelButton = Kit.Button("slot_levels", Tone.Blue, icon: "icons/battle/flag").Named("levelButton").Wide(null);
    private readonly Button mapButton = Kit.IconButton("mapButton", "icons/home/quest", Tone.Gold);
    private readonly Button deleteButton = Kit.IconButton("deleteButton", "ui/signs/trash", Tone.Red);
    private readonly Widget confirmDeletion = new Widget("confirmDeletion").Backed("ui/kit/panel").Covering(-8).Blocking();
    private readonly Label currentProgressText = Kit.Text("", 22).Coloured(Palette.Gold);
    private readonly Label timeText = Kit.Text("", 22);
    private readonly Label emptyText = Kit.Term("slot_empty", 20).Prose().Muted();
    private readonly Row skulls = new(2, Enumerable.Range(0, 3).Select(_ => Kit.Icon("icons/battle/skull", 28)));
    private readonly Row facts = new(16);
    private readonly Label campaignedFinishedText = Kit.Term("Campaign Finished", 26);
    private readonly Label titleText = Kit.Text("", 26);
    private readonly Widget levelPreviews = new();
    private readonly Card card = new("play", Tone.Blue);

    public static Widget Build(int number)
    {
        var slot = new SaveSlot();
        slot.card.Face.Holding(new Column(10,
            Kit.Text(Terms.Format("slot_number", number), 22).Muted(),
            // The skulls tell the difficulty as the cards that choose it do.
            new Widget().Tall(230).Holding(slot.levelPreviews.Filled(),
                slot.skulls.Backed("ui/kit/pill").Padded(12, 4).Tall(40).Floating(Anchor.TopRight, 8)),
            slot.titleText,
            slot.campaignedFinishedText,
            new Widget().Tall(54).Holding(
                slot.facts.Holding(slot.currentProgressText, Kit.Amount("ui/signs/clock", slot.timeText, 26)),
                slot.emptyText.Filled())).Filled().Padded(12));
        slot.confirmDeletion.Holding(new Column(14,
            Kit.Sign("trash", 72),
            Kit.Term("slot_delete_question").Prose(),
            Kit.Button("slot_delete", Tone.Red, slot.ConfirmDeletion).Named("confirm"),
            Kit.Button("slot_keep", Tone.Blue, slot.CancelDeletion).Named("cancel")).Padded(30));
        var buttons = new Row(10,
            slot.levelButton.OnClick(slot.BtnLevel_Click).Grown(),
            slot.mapButton.OnClick(slot.OpenMap),
            slot.deleteButton.OnClick(slot.DeleteSaveSlot));
        // The behaviour sits on the outer column, the widget that goes into the row of slots, so
        // that its sibling index is the slot's place.
        return new Column(10, slot.card.OnClick(slot.OnButtonPress).Tall(400), buttons.Tall(60), slot.confirmDeletion)
            .Named($"Slot{number}").WideUpTo(390).With(slot);
    }

    public void OnButtonPress()
    {
        // Set for an empty slot as well, since the difficulty page that opens next has no other
        // word of which slot the new campaign belongs to.
        CampaignData.saveSlotIndex = saveIndex;
        if (!isActiveSaveSlot)
        {
            CampaignMenu.instance?.StartNewCampaignButton();
            return;
        }
        // Refresh only peeks at the record, so the slot must be loaded before Play reads
        // CampaignData's level and finished state.
        CampaignData.Load();
        Play();
    }

    public void Play()
    {
        // A finished campaign takes the level chosen on the map, held within 1 to 12, so a stored
        // 0 plays level 1; a running one goes on at its current level.
        var level =
            CampaignData.isCampaignFinished ? Math.Clamp(CampaignData.finishedCampaignLevelSelected, 1, ReplayLevels) : CampaignData.level;
        SceneUtils.Launch(StringConfig.Scene_Game, "Level" + level, CampaignData.level, Level.GAME_TYPE.CAMPAIGN);
    }

    public void BtnLevel_Click()
    {
        // The progress is read by index, and the index is passed along, so the popup opens without
        // the slot being selected or loaded here. The check on instance keeps a second press from
        // stacking another popup.
        var reached = CampaignData.GetSaveSlotProgress(saveIndex);
        if (SelectLevelV2.instance == null)
            UISupport.CreatePopup<SelectLevelV2>().InitData(Level.GAME_TYPE.CAMPAIGN, reached, CampaignData.maxLevel, saveIndex);
    }

    /// <summary>A finished campaign picks the level that it replays on the map.</summary>
    public void OpenMap()
    {
        // Choosing the slot is enough, because CampaignFinishedMap loads it when the map scene is
        // created.
        CampaignData.saveSlotIndex = saveIndex;
        LoadingScreen.Go(StringConfig.Scene_Map);
    }

    public void DeleteSaveSlot() => AskToDelete(true);

    public void CancelDeletion() => AskToDelete(false);

    public void ConfirmDeletion()
    {
        // Refresh reads the slot again once it is deleted, which also closes the question and
        // turns the card into an empty one.
        CampaignData.DeleteSaveSlot(saveIndex);
        Refresh();
    }

    /// <summary>
    /// The first reading waits for this moment because the card is not yet in its row while Build
    /// makes it, and so has no place to take its index from.
    /// </summary>
    protected override void OnEnable() => Refresh();

    private void AskToDelete(bool isAsking) => (confirmDeletion.Active, deleteButton.Active) = (isAsking, !isAsking);

    private void Refresh()
    {
        saveIndex = Node.SiblingIndex;
        var progress = CampaignData.GetSaveSlotProgress(saveIndex);
        var isFinished = CampaignData.GetSaveSlotIsFinished(saveIndex);
        var time = Game.FormatTime((int)CampaignData.GetSaveSlotTime(saveIndex));
        var difficulty = CampaignData.DifficultyToString(CampaignData.GetSaveSlotDifficulty(saveIndex));

        // Progress below zero marks a slot with no running campaign, and a finished one counts as
        // occupied whatever its progress. Progress 0 is therefore occupied too, though the level
        // button below needs at least 1.
        isActiveSaveSlot = isFinished || progress >= 0;
        confirmDeletion.Active = false;
        deleteButton.Active = isActiveSaveSlot;
        levelButton.Active = progress > 0;
        mapButton.Active = campaignedFinishedText.Active = isFinished;
        titleText.Active = !isFinished;
        titleText.Term = isActiveSaveSlot ? "Continue Campaign" : "New Campaign";
        (card.Tone, currentProgressText.Text) = (isFinished, isActiveSaveSlot) switch
        {
            (true, _) => (Tone.Gold, difficulty),
            (_, true) => (Tone.Blue, $"{Terms.Get("Level")} {progress}/{CampaignData.maxLevel} ({difficulty})"),
            _ => (Tone.Slate, ""),
        };
        // An empty slot says what it is for.
        (facts.Active, skulls.Active, emptyText.Active, timeText.Text) = (isActiveSaveSlot, isActiveSaveSlot, !isActiveSaveSlot, time);
        // Difficulty 0 lights one skull and difficulty 2 all three: places 0 to 2 are each
        // compared with the count.
        var skullCount = CampaignData.GetSaveSlotDifficulty(saveIndex) + 1;
        foreach (var (place, skull) in skulls.Children.Index())
            skull.Active = place < skullCount;
        // Refresh can run many times on one card, so the old preview goes first, or pictures would
        // pile up. An occupied slot's progress must name a level that LevelTemplates can build.
        levelPreviews.DestroyChildren();
        levelPreviews.Add((isActiveSaveSlot ? LevelPreview.Of(progress) : Kit.Well(Kit.Sign("plus", 96))).Filled());
    }
}
