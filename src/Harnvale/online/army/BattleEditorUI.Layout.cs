/*
 * Creates the widgets of the army screen and arranges them as counters on top, the parade ground
 * in the middle and a bar below. Install is the way in: it builds the UI, wraps it in a page and
 * attaches it there with the help hands and a new BattleEditorGM. Many buttons start hidden,
 * because what may show depends on the army, which is known only once the manager has loaded it
 * and called StateBattle.
 */
namespace Harnvale;

// The army stands on the parade ground. Below it is one bar at rest and another while editing.
public sealed partial class BattleEditorUI
{
    private const float TileSize = 108;
    private const float BarHeight = 140;

    public readonly BattleBuildUnitUI buildUI = new();
    public readonly BattleHelpUI helpUI = new();
    public readonly Counter gold = new(OnlineKit.Gold) { Name = "OnlineGold" };
    public readonly Button btnUpgrade = Kit.Tile("online_upgrade", "online/icons/upgrade", size: TileSize).Hidden();
    public readonly Button btnMissions = Kit.Tile("online_missions", "icons/home/daily_missions", size: TileSize).Hidden();
    public readonly Button leaderObj = Kit.Tile("online_tiers_title", "icons/home/boards", size: TileSize);

    /// <summary>Holds the shadow tower's entry panel, in the corner where the duel has its battle button.</summary>
    public readonly Widget btnShadowTower = new Widget("ShadowTower").Hidden();

    private readonly Counter population = new("icons/battle/population", width: 160) { Name = "Population" };
    private readonly Animator alertPopulation = new() { Unscaled = true };
    private readonly Bar worth = new Bar(height: 36) { Fill = 0 }.Wide(360);
    private readonly Widget transParent = new Widget("Army").Filled();
    private readonly Widget armyTags = new Widget().Filled();
    private readonly Label txtEmptyCamp = Kit.Text("", 22).Prose(Palette.Ink);
    /// <summary>
    /// Stays hidden on entering the editor; CheckTeam shows it after a change, once the army is
    /// worth enough.
    /// </summary>
    private readonly RaisedButton btnSave = Kit.Button("online_save", Tone.Green).Sized(190, 62).Hidden();
    private readonly RaisedButton btnCancel = Kit.Button("online_cancel", Tone.Red).Sized(190, 52).Hidden();
    private readonly Button btnEdit = Kit.Tile("online_edit", "icons/home/edit", size: TileSize);
    private readonly Button btnWorldBoss = Kit.Tile("online_boss_title", "icons/modes/WORLD_BOSS", size: TileSize).Hidden();
    private readonly Button shopObj = Kit.Tile("online_shop", "icons/home/shop", size: TileSize).Hidden();
    private readonly RaisedButton btnBattle = Kit.Button("online_battle", Tone.Red, icon: "icons/modes/BATTLE").Sized(290, 104).Hidden();
    private readonly Widget loadingObj = OnlineKit.Waiting();
    /// <summary>
    /// These three hold other widgets of the screen, and a field initialiser cannot read instance
    /// fields, so the constructor builds them.
    /// </summary>
    private readonly Widget emptyCamp;
    private readonly Widget chooseUnitObj;
    private readonly Widget restBar;

    private BattleEditorUI()
    {
        btnBattle.Icon.Sized(80, 80);
        btnBattle.Label.FontSize = 34;
        worth.Label.FontSize = 20;
        helpUI.PointAt(btnEdit);
        helpUI.PointAt(btnSave);
        // AlertPopulation plays the animation by this same key, so the two must stay in step.
        alertPopulation[AlertState] = Alert;
        population.Attach(alertPopulation);
        emptyCamp = Kit.Parchment(Kit.Icon("icons/battle/flag", 72), txtEmptyCamp.Left().Grown()).Wide(640).Padded(22, 18).Hidden();
        // The spacer pushes the last two entries to the right. They can share that corner because
        // StateBattle shows the battle button only in the duel and the tower panel only outside
        // it.
        restBar = new Row(14,
            btnEdit.OnClick(BtnEdit_OnClick), btnUpgrade, btnWorldBoss.OnClick(BtnWorldBoss_Click), btnMissions, leaderObj,
            shopObj.OnClick(() => LoadingScreen.Go("Shop")), Kit.Spacer(), btnBattle.OnClick(BtnBattle_Click), btnShadowTower).Filled();
        // Fills the same holder as restBar, so whoever shows one must hide the other.
        chooseUnitObj = new Row(14, buildUI, Kit.Spacer(),
            new Column(6, btnSave.OnClick(BtnSave_OnClick), btnCancel.OnClick(BtnCancel_OnClick)).Wide(190)).Filled().Hidden();
    }

    /// <summary>Adds the screen and its manager to the scene.</summary>
    public static BattleEditorUI Install(Scene scene)
    {
        var ui = new BattleEditorUI();
        // The order inside the middle holder matters: the tags come after the soldiers so that
        // drop buttons and names lie above them.
        var body = new Column(0,
            new Row(10, ui.population, Kit.Pill(Kit.Icon(OnlineKit.Gold, 34), ui.worth).Padded(new Edges(12, 4, 12, 8))).Packed(Align.Start),
            new Widget().Grown().Holding(ui.transParent, ui.armyTags, ui.emptyCamp),
            new Widget().Tall(BarHeight).Holding(ui.restBar, ui.chooseUnitObj));
        var page = Kit.Page(UpgradeConfig.IsPvPMode ? "online_camp_duel" : "online_camp_tower", ui.BtnBack_OnClick, body, ui.gold);
        // The waiting sign covers the time until the army arrives; the manager's StateBattle takes
        // it down.
        ui.loadingObj.Active = true;
        // The click handlers reach the manager through BattleEditorGM.Required, so it joins the
        // scene together with the screen.
        scene.Add(page.Holding(ui.loadingObj).With(ui).With(ui.helpUI).With(new BattleEditorGM(ui)));
        return ui;
    }

    /// <summary>
    /// The label turns to the loss colour at once and gets its usual colour back only when the
    /// punch completes.
    /// </summary>
    private Tween Alert()
    {
        population.Label.Color = Palette.Loss;
        return population.PunchScale(0.2f, 0.45f).OnComplete(() => population.Label.Color = Palette.Cream);
    }
}
