/*
 * Lays out a grid of shortcut buttons, each of which opens a popup through UISupport. Build
 * attaches the panel and fills the grid from its four button fields and two more buttons made on
 * the spot. The fields get their click handlers in OnStart, while those two get theirs in Build.
 */
namespace Harnvale;

/// <summary>The developer's shortcuts to popups that otherwise lie deep in the game: <c>./run --developer --scene TestPanel</c>.</summary>
public sealed class TestUI : Behaviour
{
    public const string SceneName = "TestPanel";

    private readonly RaisedButton btnDesk = Shortcut("btnDesk", "cards_deck_title", "icons/home/deck");
    private readonly RaisedButton btnInGame = Shortcut("btnInGame", "cards_pick_title", "icons/currency/CARD");
    private readonly RaisedButton btnMergeCard = Shortcut("btnMergeCard", "cards_fusion", "icons/battle/magic");
    private readonly RaisedButton btnDraftArmy = Shortcut("btnDraftArmy", "Draft Army", "icons/modes/DRAFT_ARMY");

    /// <summary>
    /// Opens the card desk and is wired to btnDesk, whatever its name suggests.
    /// </summary>
    public void BtnShadowTower_Click() => UISupport.CreatePopup<CardDeskV2>();

    /// <summary>Only a pick closes this popup, so it is dealt a hand.</summary>
    public void BtnSelectCardInGame_Click() =>
        UISupport.CreatePopup<BattleCardInGameV2>().ShowWithCards(BattleCardUtils.GetRandomCards(BattleCardLevelUtils.CardsToChoose), null);

    public void BtnMergeCard_Click() => UISupport.CreatePopup<MergeCardV2>();

    public void BtnDraftArmy_Click() => UISupport.CreatePopup<DraftArmyV2>();

    /// <summary>
    /// Handles the btnWorldBoss button, which is made in Build and has no field.
    /// </summary>
    public void AA() => UISupport.CreatePopup<WorldBossV2>();

    public void Meats()
    {
        UISupport.CreatePopup<ShopMeatsV2>();
    }

    /// <summary>
    /// Deck, card pick and fusion show only to a developer. The draft army button and the two made
    /// in Build aren't touched by this switch.
    /// </summary>
    protected override void OnCreate() => btnDesk.Active = btnInGame.Active = btnMergeCard.Active = App.IsDeveloper;

    protected override void OnStart()
    {
        btnDesk.Clicked += BtnShadowTower_Click;
        btnInGame.Clicked += BtnSelectCardInGame_Click;
        btnMergeCard.Clicked += BtnMergeCard_Click;
        btnDraftArmy.Clicked += BtnDraftArmy_Click;
    }

    [Scene(SceneName)]
    private static void Build(Scene scene)
    {
        // The panel must exist before the grid, which takes the buttons from its fields and binds
        // two handlers to it.
        var panel = scene.Attach(new TestUI());
        var shortcuts = new Grid(2, 14, panel.btnDesk, panel.btnInGame, panel.btnMergeCard, panel.btnDraftArmy,
            Shortcut("btnWorldBoss", "online_boss_title", "icons/battle/crown").OnClick(panel.AA),
            Shortcut("btnMeats", "test_panel_meat", "icons/currency/MEAT").OnClick(panel.Meats));
        MenuScenery.Install(scene);
        scene.Add(Kit.Page("test_panel_title", Game.MainMenu, new Widget().Holding(Kit.Panel(shortcuts))));
    }

    /// <summary>
    /// Gives the shortcuts one colour and size. It has to be static, because the field initialisers
    /// call it before the instance is ready.
    /// </summary>
    private static RaisedButton Shortcut(string name, string term, Picture icon) =>
        Kit.Button(term, Tone.Blue, icon: icon).Named(name).Sized(320, 80);
}
