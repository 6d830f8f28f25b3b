namespace Harnvale;

public sealed class SingleBoardV2ScrollView() : PlayerList<SingleBoardItemV2>(heightItem: 70);

/// <summary>The ten best of one board, read once. The statistic is named exactly like the board type.</summary>
public sealed class SingleBoardV2(BOARD_TYPE boardType, SingleBoardV2ScrollView scrollView) : Singleton<SingleBoardV2>
{
    private const int Rows = 10;

    public static Widget Build(BOARD_TYPE boardType)
    {
        var list = new SingleBoardV2ScrollView();
        return list.With(new SingleBoardV2(boardType, list));
    }

    protected override void OnStart() => new ScoreBoard<SingleBoardItemV2>(scrollView, Rows).LoadLeaderBoard(boardType.ToString());
}

/// <summary>A name and a plain number.</summary>
public sealed class SingleBoardItemV2 : PlayerRow
{
    private readonly Label txtScore = Kit.Text("", 26).Inked();

    public SingleBoardItemV2() => this.Holding(Place(), txtName.Grown(), txtScore);

    public override void Init(UserEntry entry, bool exact = false)
    {
        base.Init(entry, exact);
        txtScore.Text = entry.score.ToString();
    }
}

/// <summary>The highest heroes, opened beside the profile header.</summary>
public sealed class HeroBoardV2 : PopupUIV2<HeroBoardV2>
{
    public static void Open()
    {
        if (BackendGM.LoggedIn)
            UISupport.CreatePopup<HeroBoardV2>();
        else
            UISupport.instance?.CallLoginV2();
    }

    [Template(Folder + nameof(HeroBoardV2))]
    private static Node Build() => Kit.Popup(new HeroBoardV2 { showOnLoad = true }, "online_hero_board_title", 620, 620,
        Kit.Term("online_hero_board_hint", 19).Muted(),
        SingleBoardV2.Build(BOARD_TYPE.HeroLv2).Grown());
}
