/*
 * Holds two pages in one scene, the row of save slots and the choice of difficulty, and shows one
 * at a time by swapping their Active flags. The constructor builds both, Build adds them to the
 * scene, and OnCreate chooses the first by whether a campaign save exists. An empty slot sets
 * CampaignData.saveSlotIndex and then calls StartNewCampaignButton through the static instance, so
 * the slot is settled before a difficulty card starts the campaign.
 */
namespace Harnvale;

/// <summary>The save slots, and the choice of difficulty for a new campaign.</summary>
public sealed class CampaignMenu : Behaviour
{
    /// <summary>
    /// The place in this array is the difficulty number that starts the campaign, and the card
    /// shows one skull more than it: Hard is 1 and has two skulls. Reordering the rows would change
    /// what each card starts.
    /// </summary>
    private static readonly (string Term, Tone Tone, Unit.Type Foe, float Height)[] Difficulties =
    [
        ("Normal", Tone.Green, Unit.Type.KELVORN, 160),
        ("Hard", Tone.Orange, Unit.Type.TASKAR, 215),
        ("Insane", Tone.Red, Unit.Type.GIANT, 260),
    ];

    public static CampaignMenu? instance;

    private readonly Widget pickSaveSlotsScreen;
    private readonly Widget startNewGameScreen;

    private CampaignMenu()
    {
        var slots = new Row(24, Enumerable.Range(1, CampaignData.CampaignSlots).Select(SaveSlot.Build));
        pickSaveSlotsScreen = Kit.Page("mode_CAMPAIGN", BackToMainMenuButton, slots);
        startNewGameScreen =
            Kit.Page("slot_difficulty", BackButton, new Row(24, Enumerable.Range(0, Difficulties.Length).Select(DifficultyCard)));
        // Escape leaves the menu from either page.
        startNewGameScreen.GetBelow<RaisedButton>()!.Hotkey = null;
    }

    public void StartNewCampaignButton() => (pickSaveSlotsScreen.Active, startNewGameScreen.Active) = (false, true);

    public void BackButton() => (pickSaveSlotsScreen.Active, startNewGameScreen.Active) = (true, false);

    public void BackToMainMenuButton() => LoadingScreen.Go(StringConfig.Scene_PlayMenu);

    public void StartNewCampaignWithDifficulty(int difficulty) =>
        GameUtils.StartNewCampaignWithDifficulty(difficulty, LoadingScreen.UsualTime);

    protected override void OnCreate()
    {
        instance = this;
        BackButton();
        // Without a save there is nothing to continue, so the difficulty page comes first, and
        // slot 0 is chosen here because no slot card was pressed to choose one.
        if (!CampaignData.DoesACampaignSaveExist())
        {
            StartNewCampaignButton();
            CampaignData.saveSlotIndex = 0;
        }
        AnalyticsController.LogScene(StringConfig.Scene_CampaignMenu);
    }

    protected override void OnFrame()
    {
        // This page's button lost its hotkey in the constructor, so the key is taken here and
        // leaves the menu instead of returning to the slots.
        if (startNewGameScreen.Active && Input.TakePress(Key.Escape))
            BackToMainMenuButton();
    }

    protected override void OnDestroy() => instance = null;

    [Scene(StringConfig.Scene_CampaignMenu, Order = -100)]
    private static void Build(Scene scene)
    {
        MenuScenery.Install(scene);
        var menu = scene.Attach(new CampaignMenu());
        scene.Add(menu.pickSaveSlotsScreen);
        scene.Add(menu.startNewGameScreen);
    }

    private Widget DifficultyCard(int difficulty)
    {
        var (term, tone, foe, height) = Difficulties[difficulty];
        var content = new Column(8,
            new Widget().Tall(270).Holding(new UnitFigure(foe, 300, height, enemy: true).Pinned(Anchor.Bottom)),
            Kit.Term(term, 40),
            new Row(4, Enumerable.Range(0, difficulty + 1).Select(_ => Kit.Icon("icons/battle/skull", 40))),
            Kit.Term($"slot_about_{term}", 19).Prose().Tall(56));
        return new Card(term, tone, content.Filled().Padded(14)).Sized(360, 490).OnClick(() => StartNewCampaignWithDifficulty(difficulty));
    }
}
