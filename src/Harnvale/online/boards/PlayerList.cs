/*
 * Switches a player list between loading, filled and empty, and keeps the player's own row beneath
 * it. A caller runs StartLoadData, then Show with the answer; ShowOwnRow may come before or after
 * Show, which leaves that row alone. Fill replaces _data and reloads the scroller together, and
 * Bind fills the cells from _data by index.
 */
namespace Harnvale;

/// <summary>A scrolling list of players with its loading and empty states, and the player's own row beneath it.</summary>
public class PlayerList<TRow> : Column where TRow : PlayerRow, new()
{
    private const float RowGap = 6;

    private readonly string emptyTerm;
    private readonly RecyclingList<TRow> scroller;
    private readonly Widget loading = Kit.Spinner(72).Named("Loading").Hidden();
    private readonly Label txtNoData = Kit.Text().Muted().Wrapped();
    private readonly Image iconNoData = Kit.Icon(null, 88);
    private readonly Widget noData;
    /// <summary>
    /// Built from the same row type as the list, but with isInList false, which gives it the
    /// background of the player's own row at any rank.
    /// </summary>
    private readonly TRow myItem = new() { isInList = false, Name = "OwnRow", Active = false };
    private List<UserEntry> _data = [];

    public PlayerList(float heightItem, string emptyTerm = "online_board_empty", float? ownRowHeight = null) : base(10)
    {
        this.emptyTerm = emptyTerm;
        scroller = Kit.List<TRow>(heightItem, () => new TRow(), Bind, gap: RowGap).Filled();
        noData = new Column(12, iconNoData, txtNoData).Named("NoData").Covering(40).Hidden();
        var well = new Widget().Backed("ui/kit/well").Padded(new Edges(10, 8, 4, 8));
        this.Holding(well.Holding(scroller, loading, noData).Grown(), myItem.Tall(ownRowHeight ?? heightItem));
    }

    public IReadOnlyList<UserEntry> Rows => _data;

    /// <summary>
    /// Needed before each new read: Show does not hide the empty notice, so without this call it
    /// would stay over the new rows.
    /// </summary>
    public void StartLoadData()
    {
        HideOwnRow();
        ClearAll();
        noData.Active = false;
        loading.Active = true;
    }

    public void EndLoadData() => loading.Active = false;

    public void NoData()
    {
        // An empty list has two meanings: with the backend reachable the board has no players,
        // otherwise the connection is named as the reason.
        var reachable = BackendClient.IsReachable;
        txtNoData.Text = Terms.Get(reachable ? emptyTerm : "online_error_ConnectionError");
        iconNoData.Picture = reachable ? "icons/home/boards" : "online/icons/offline";
        noData.Active = true;
    }

    public void ClearAll() => Fill([], keepPosition: false);

    /// <summary>Ends the loading, with the rows or with the reason why there are none.</summary>
    public void Show(IEnumerable<UserEntry> rows, bool keepPosition = false)
    {
        EndLoadData();
        // The spread makes a new list, but the entries in it are still the caller's objects.
        Fill([.. rows], keepPosition);
        if (_data.Count == 0)
            NoData();
    }

    /// <summary>A player who has never logged in has no row to show.</summary>
    public void ShowOwnRow(UserEntry own, bool exact)
    {
        myItem.Active = own.auId != "";
        if (myItem.Active)
            myItem.Init(own, exact);
    }

    public void HideOwnRow() => myItem.Active = false;

    private void Fill(List<UserEntry> rows, bool keepPosition)
    {
        // Replaced before Reload, because Bind reads _data and would otherwise show old entries or
        // run past the end of a shorter list.
        _data = rows;
        if (!keepPosition)
            scroller.Offset = 0;
        scroller.Reload(rows.Count);
    }

    private void Bind(TRow cell, int index)
    {
        cell.Name = $"item-{index}";
        // The rank follows from the position, so index 0 becomes rank 1 whatever the entry held.
        // It is written into the shared entry, and so also into rows that a BoardCache keeps.
        _data[index].rank = index + 1;
        cell.Init(_data[index]);
    }
}
