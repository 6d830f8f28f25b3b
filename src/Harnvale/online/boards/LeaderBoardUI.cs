/*
 * Shows the main board's window with its tabs, and opens it from the home screen for a player who
 * is logged in. Install creates the window together with its LeaderBoard manager. A tab click, or
 * opening with boardDefault, goes through SelectBoard, which raises boardSelected so that the tabs
 * recolour themselves and then has the manager load the board. The manager answers through Show
 * with the rows and the own row.
 */
namespace Harnvale;

public sealed class LeaderBoardScrollView() : PlayerList<LeaderBoardItem>(heightItem: 82);

/// <summary>The main board's window: a tab for each board beside the list.</summary>
public sealed class LeaderBoardUI : Behaviour
{
    /// <summary>
    /// Fourteen boards get a tab. NONE, SCORE and None_AttackTime are left out, and a new board
    /// appears in the window once it is added here.
    /// </summary>
    private static readonly BOARD_TYPE[] TabOrder =
    [
        BOARD_TYPE.KILL_ENEMY, BOARD_TYPE.BATTLE, BOARD_TYPE.CAMP_NORMAL, BOARD_TYPE.SHADOW_TOWER, BOARD_TYPE.CAMP_HARD,
        BOARD_TYPE.SURVIVAL, BOARD_TYPE.CAMP_INSANE, BOARD_TYPE.ATTACK_TIME, BOARD_TYPE.ENDLESS, BOARD_TYPE.KingdomTD,
        BOARD_TYPE.HeroLv2, BOARD_TYPE.Battle_Card, BOARD_TYPE.GEM, BOARD_TYPE.Draft_Army,
    ];

    public readonly LeaderBoardScrollView scrollView = new();
    public BOARD_TYPE boardDefault = BOARD_TYPE.KILL_ENEMY;

    /// <summary>Lets the open button work after the player has been in the duel menu, too.</summary>
    public bool isShowName = true;

    private readonly Widget popup;

    private LeaderBoardUI()
    {
        var tabs = new Grid(2, 8, TabOrder.Select(BtnBoard.Build)).Wide(440).Aligned(Align.Auto, Align.Fill);
        popup = OnlineKit.Window("online_boards_title", BtnClose_Click, 1160, 680,
            new Row(16, tabs, scrollView.Grown().Aligned(Align.Auto, Align.Fill)).Grown());
    }

    public static event Action<BOARD_TYPE>? boardSelected;

    /// <summary>
    /// Static, so that a tab needs no reference to the window. The event is raised even when the
    /// manager then skips the load because the board is already shown.
    /// </summary>
    public static void SelectBoard(BOARD_TYPE board)
    {
        boardSelected?.Invoke(board);
        LeaderBoard.Required.LoadBoardById(board);
    }

    public void BtnShow_Click()
    {
        AdsManager.instance?.HideBanner();
        if (BackendGM.LoggedIn)
            ShowBoard();
        else
            UISupport.instance?.CallLoginV2();
    }

    /// <summary>
    /// Hides the window without touching the chosen board or its rows, so reopening on that board
    /// shows them without another read.
    /// </summary>
    public void BtnClose_Click() => Show(false);

    public void Show(bool shown) => popup.Active = shown;

    public void Show(List<UserEntry> rows, UserEntry own, bool exact)
    {
        scrollView.Show(rows);
        // An empty board shows its notice alone: the own row was hidden by StartLoadData and stays
        // hidden.
        if (rows.Count > 0)
            scrollView.ShowOwnRow(own, exact);
    }

    [Scene(SCENE_NAME.MainMenu)]
    private static void Install(Scene scene)
    {
        var ui = new LeaderBoardUI();
        scene.Add(new Canvas(OnlineKit.WindowOrder, ui.popup).Named(nameof(LeaderBoard)).With(ui).With(new LeaderBoard(ui)));
    }

    [HomeWidget(HomeSpot.Dock, Order = 10)]
    private static Widget OpenButton() => HomeUI.Tile("btnBoards", "boards", () =>
    {
        // Opening is blocked when no window exists in the stage, or when isShowName is false while
        // IsPvPMode is true.
        if (Stage.Find<LeaderBoardUI>() is { } ui && (ui.isShowName || !UpgradeConfig.IsPvPMode))
            ui.BtnShow_Click();
    });

    [HomeWidget(HomeSpot.Profile, Order = 10)]
    private static Widget HeroBoardButton() => Kit.IconButton("btnTopHeroes", "icons/home/trophy", Tone.Slate, HeroBoardV2.Open, 52);

    private void ShowBoard()
    {
        // The tabs listen to boardSelected while they are enabled, so the window is made active
        // before the board is selected; otherwise the gold tab could be missed.
        Show(true);
        SelectBoard(boardDefault);
    }
}

/// <summary>A tab of the main board.</summary>
public sealed class BtnBoard(BOARD_TYPE board, RaisedButton btnBoard) : Behaviour
{
    public static RaisedButton Build(BOARD_TYPE board)
    {
        // BoardKind gives BATTLE and KingdomTD the same flag as the camp boards, and the other
        // four named here one shared flame. These six get icons of their own so that their tabs
        // can be told apart.
        var icon = board switch
        {
            BOARD_TYPE.BATTLE => "icons/home/trophy",
            BOARD_TYPE.SURVIVAL => "icons/modes/SURVIVAL",
            BOARD_TYPE.ATTACK_TIME => "icons/modes/TIME_ATTACK",
            BOARD_TYPE.KingdomTD => "icons/modes/KINGDOM_TD",
            BOARD_TYPE.Battle_Card => "icons/modes/BATTLE_CARD",
            BOARD_TYPE.Draft_Army => "icons/modes/DRAFT_ARMY",
            _ => BoardKind.Of(board).Icon,
        };
        var button = new RaisedButton($"board-{board}", Tone.Slate, Kit.Term($"online_board_{board}", 19).Left().Wrapped().Grown(), icon);
        button.Icon.Sized(42, 42).Spaced(new Edges(4, 0));
        return button.OnClick(() => LeaderBoardUI.SelectBoard(board)).With(new BtnBoard(board, button));
    }

    protected override void OnEnable() => LeaderBoardUI.boardSelected += onSelectBoard;

    /// <summary>
    /// The event is static, so a tab that stayed subscribed would be kept alive and called after
    /// its window is gone.
    /// </summary>
    protected override void OnDisable() => LeaderBoardUI.boardSelected -= onSelectBoard;

    /// <summary>
    /// Enabled tabs all hear the choice, so the former one turns back to Slate by itself and nobody
    /// has to remember it.
    /// </summary>
    private void onSelectBoard(BOARD_TYPE chosen) => btnBoard.Tone = chosen == board ? Tone.Gold : Tone.Slate;
}
