namespace Harnvale;

public sealed partial class Hud
{
    public const int CanvasOrder = 10;

    /// <summary>Canvas units from the top of the window to just below the top bar.</summary>
    public const float TopBarBottom = 128;

    private const float Margin = 12;

    public readonly Label gold;
    public readonly Label population;
    public readonly Animator goldAnimator;
    public readonly Animator populationAnimator;

    /// <summary>MINER, KELVORN, ARCHER, TASKAR, WYZZOR, GIANT, ZEUS.</summary>
    public readonly Button[] unitBuildButtons;

    public readonly StanceToggle garrisonButton = new("Garrison", "icons/battle/garrison");
    public readonly StanceToggle defendButton = new("Defend", "icons/battle/defend");
    public readonly StanceToggle attackButton = new("Attack", "icons/battle/attack");
    public readonly RaisedButton pauseButton = Kit.IconButton("Pause", "ui/signs/pause", Tone.Blue, size: 68);

    /// <summary>The three groups of the top bar, for modes that have no use for one of them.</summary>
    public readonly Widget buildTray, counters, stanceTray;

    public readonly Widget topBar;

    /// <summary>The free middle of the top bar, where a mode may put a notice.</summary>
    public readonly Widget topBarMiddle = Kit.Spacer();

    /// <summary>Where a mode puts its own counters and buttons: down the right side, under the top bar.</summary>
    public readonly Column modeColumn = new Column(8).Pinned(Anchor.TopRight, new Edges(0, TopBarBottom, Margin, 0));

    public readonly HeroControls heroControls = HeroControls.Build();
    public readonly Controls kelvornControls = ControlPanels.Sword();
    public readonly Controls minerControls = ControlPanels.Miner();
    public readonly Controls taskarControls = ControlPanels.Spear();
    public readonly ArcherControls archerControls = ArcherControls.Build();
    public readonly Controls wyzzorControls = ControlPanels.Mage();
    public readonly Controls zeusControls = ControlPanels.Storm();
    public Controls? currentControls;

    public readonly RaisedButton deselectButton =
        Kit.Button("hud_release", Tone.Red, icon: "ui/signs/close").Named("Deselect").Sized(190, 50);
    public readonly Widget selectedUnit;

    public readonly HudInventory inventory = HudInventory.Build();
    public readonly WinMenu winMenu = WinMenu.Build();
    public readonly DefeatMenu defeatMenu = DefeatMenu.Build();
    public readonly PauseMenu pause = PauseMenu.Build();
    public readonly Node unitUnlockedMenu = UnitUnlocked.Build().Node;

    /// <summary>The room to the left of the end screens, which holds the hero's result.</summary>
    public readonly Widget heroResultUI =
        ResultScreen.Beside(Anchor.Left, new Widget("HeroResult").Wide(290).Holding(HeroResultUI.Build())).Hidden();

    public readonly RaisedButton skipTutorialButton =
        Kit.Button("hud_skip_tutorial", Tone.Slate).Named("SkipTutorial").Sized(220, 52).Hidden();
    public readonly Widget swipeAnimation = HudPrompts.Swipe();
    public readonly Widget tapPrompt = HudPrompts.Tap();
    public readonly SpeechBubble personalityMessage = new SpeechBubble().Hidden();
    public readonly StartOfGameScroll startOfGameScroll = StartOfGameScroll.Build();

    private readonly HudUnitButton[] unitButtons;

    private Hud()
    {
        unitButtons =
        [
            HudUnitButton.Build(Unit.Type.MINER, BuildMiner),
            HudUnitButton.Build(Unit.Type.KELVORN, BuildKelvorn),
            HudUnitButton.Build(Unit.Type.ARCHER, BuildArcher),
            HudUnitButton.Build(Unit.Type.TASKAR, BuildTaskar),
            HudUnitButton.Build(Unit.Type.WYZZOR, BuildWyzzor),
            HudUnitButton.Build(Unit.Type.GIANT, BuildGiant),
            HudUnitButton.Build(Unit.Type.ZEUS, BuildZeus),
        ];
        unitBuildButtons = Array.ConvertAll(unitButtons, button => button.Button);
        buildTray = Tray(unitBuildButtons).Named("BuildTray");
        stanceTray = Tray(garrisonButton.Ordering(Garrison), defendButton.Ordering(Defend), attackButton.Ordering(Attack)).Named("Stances");
        counters = new Column(2,
            Meter("Gold", "icons/currency/GOLD", out gold, out goldAnimator),
            Meter("Population", "icons/battle/population", out population, out populationAnimator));

        pauseButton.Hotkey = Key.Escape;
        pauseButton.OnClick(() => pauseMenu.Active = true).Aligned(Align.Auto, Align.Start);
        topBar = new Row(8, buildTray, counters, topBarMiddle, DifficultyDisplay.Build(), stanceTray, pauseButton)
            .Named("TopBar").Tall(114).Aligned(Align.Fill, Align.Start).Spaced(new Edges(Margin, 10));

        deselectButton.OnClick(() => UserInterface.instance?.DeselectUnit());
        selectedUnit = new Widget("SelectedUnit").Holding(deselectButton).Pinned(Anchor.Bottom, 8).Hidden();
        modeColumn.Add(skipTutorialButton.Aligned(Align.End));

        Canvas = new Canvas(CanvasOrder,
            heroControls.Node, kelvornControls.Node, minerControls.Node, taskarControls.Node,
            archerControls.Node, wyzzorControls.Node, zeusControls.Node, selectedUnit,
            swipeAnimation, tapPrompt, personalityMessage, modeColumn, inventoryHud, topBar, new HoverHint(),
            startOfGameScroll.Node, pauseMenu, winScreen, defeatScreen, heroResultUI, unitUnlockedMenu).Named(nameof(Hud)).With(this);
    }

    public Canvas Canvas { get; }
    public Node inventoryHud => inventory.Node;
    public Node pauseMenu => pause.Node;
    public Node winScreen => winMenu.Node;
    public Node defeatScreen => defeatMenu.Node;
    public RaisedButton restartButton => winMenu.btnRestart;

    /// <summary>Whether a dialog of the battle is up over it: the pause menu, a new unit, or the battle's result.</summary>
    public bool HasDialogUp => pauseMenu.Active || unitUnlockedMenu.Active || winScreen.Active || defeatScreen.Active;

    /// <summary>Adds the HUD and the battle's input to a scene. A mode's later builder finds it by <c>scene.Get&lt;Hud&gt;()</c>.</summary>
    public static Hud Build(Scene scene)
    {
        var hud = new Hud();
        scene.Add(hud.Canvas);
        scene.Attach(new UserInterface());
        return hud;
    }

    /// <summary>Adds a mode's widget over the HUD and under its menus. It goes with the rest when the battle ends.</summary>
    public T Add<T>(T widget) where T : Widget
    {
        Canvas.Add(widget).SiblingIndex = pauseMenu.SiblingIndex;
        return widget;
    }

    private static Row Tray(params IEnumerable<Node?> children) =>
        new Row(5, children).Backed("ui/kit/panel").Padded(new Edges(13, 12, 13, 15)).Blocking();

    private static Counter Meter(string name, Picture icon, out Label label, out Animator animator)
    {
        var counter = new Counter(icon, width: 166).Named(name).Blocking();
        label = counter.Label;
        animator = counter.Attach(new Animator { Unscaled = true });
        animator["NotEnough"] = () =>
        {
            counter.Label.Color = Palette.Loss;
            return new Sequence().Then(counter.PunchPosition(new Vector2(8, 0), 0.35f)).Then(counter.Label.ColorTo(Palette.Cream, 0.25f));
        };
        return counter;
    }
}
