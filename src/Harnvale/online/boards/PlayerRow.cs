namespace Harnvale;

/// <summary>A strip that shows one player. Each kind of board lays out the parts that it needs.</summary>
public abstract class PlayerRow : Row
{
    /// <summary>False for the player's own row below the list.</summary>
    public bool isInList = true;

    protected readonly Image icon = Kit.Icon(null, 60);
    protected readonly Label txtName = Kit.Text("", 23).Inked().Verbatim().Left();
    protected readonly Label txtElo = Kit.Text("", 17).Inked().Coloured(Palette.FadedInk).Left();

    private readonly Image iconRank = Kit.Icon(null, 54);
    private readonly Label txtRank = Kit.Text("", 26).Inked().Filled();

    protected PlayerRow() : base(12) => this.Backed("online/rows/normal").Padded(new Edges(14, 6, 18, 11));

    /// <param name="exact">The rank is the backend's own answer, and not merely "beyond the rows read".</param>
    public virtual void Init(UserEntry entry, bool exact = false)
    {
        txtName.Text = entry.ShownName;
        txtElo.Text = OnlineKit.EloText(entry.elo);
        icon.Picture = LeaderBoard.GetIcon(entry.idIcon);
        iconRank.Picture = BoardRankData.BadgeOf(entry.rank);
        iconRank.Active = iconRank.Picture != null;
        txtRank.Active = !iconRank.Active;
        txtRank.Text = RankText(entry.rank, exact);
        Background = entry.isMine || !isInList ? "online/rows/mine" : "online/rows/normal";
    }

    protected virtual string RankText(int rank, bool exact) =>
        SupportFunc.FormatAmount(rank) + (rank > CfData.maxRank && !exact ? "+ " : "");

    /// <summary>The medal of a first, second or third place, or else the rank as a number.</summary>
    protected Widget Place() => new Widget().Sized(62, 56).Holding(iconRank, txtRank);
}

/// <summary>The medals of the first places.</summary>
public static class BoardRankData
{
    public static readonly string[] icons = ["online/ranks/place-1", "online/ranks/place-2", "online/ranks/place-3"];

    public static Picture? BadgeOf(int place) => place >= 1 && place <= icons.Length ? Art.Get(icons[place - 1]) : null;
}
