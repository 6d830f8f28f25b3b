namespace Harnvale;

/// <summary>A tier window: seven tabs beside a list that gives up some of its height to the player's own row.</summary>
public sealed class TierBoardUI
{
    private const float ListHeight = 570;
    private const float OwnRowHeight = 100;

    public readonly PlayerList<TierBoardItem> scrollView = new(heightItem: 88, "online_tier_empty", OwnRowHeight);
    public readonly Widget popup;

    private readonly Dictionary<RANK_TYPE, RaisedButton> tabs = [];

    public TierBoardUI(Action<RANK_TYPE> selectBoard)
    {
        foreach (var (tier, rank) in RankCollection.Shared.ranks.OrderByDescending(entry => entry.Key))
        {
            var tab = new RaisedButton($"tier-{tier}", Tone.Slate, Kit.Term(rank.name, 20).Left().Grown(), rank.icon);
            tab.Icon.Sized(56, 56);
            tabs[tier] = tab.Grown().OnClick(() => selectBoard(tier));
        }
        popup = OnlineKit.Window("online_tiers_title", BtnClose_Click, 1080, null,
            new Row(16, new Column(8, tabs.Values).Sized(230, ListHeight), scrollView.Tall(ListHeight).Grown()));
    }

    public void Open(RANK_TYPE chosen)
    {
        popup.Active = true;
        foreach (var (tier, tab) in tabs)
            tab.Tone = tier == chosen ? Tone.Gold : Tone.Slate;
        scrollView.StartLoadData();
    }

    private void BtnClose_Click()
    {
        AudioController.Click();
        popup.Active = false;
    }
}

/// <summary>A row of a tier window. Its tier comes from its Elo, not from the tab that it is listed under.</summary>
public sealed class TierBoardItem : DuellistRow
{
    private readonly Image iconRankBattle = Kit.Icon(null, 50);
    private readonly Label txtRankName = Kit.Text("", 16).Inked();

    public TierBoardItem() =>
        this.Holding(Place(), icon, Identity(), Kit.Spacer(), Record(), new Column(-2, iconRankBattle, txtRankName).Wide(130));

    public override void Init(UserEntry entry, bool exact = false)
    {
        base.Init(entry, exact);
        var tier = EloSupport.GetRankByElo(entry.elo);
        txtRankName.Text = RankCollection.Shared.GetName(tier);
        iconRankBattle.Picture = RankCollection.Shared.GetIcon(tier);
    }

    protected override string RankText(int rank, bool exact) => rank.ToString();
}
