namespace Harnvale;

/// <summary>
/// A scrolling list of cards, as many to a row as its width holds up to a most, which keeps views only for the rows in sight.
/// </summary>
public abstract class CardGrid<TRow> : Widget where TRow : Widget
{
    public const float Gap = 8;

    private readonly RecyclingList<TRow> scroller;
    private readonly float cardWidth;
    private readonly int mostPerRow;
    private int cardCount;

    /// <param name="cardWidth">The width of a card, by which the grid counts how many a row holds.</param>
    /// <param name="mostPerRow">The cards that a row has room for.</param>
    protected CardGrid(float heightCell, float cardWidth, int mostPerRow, Func<TRow> prefItem)
    {
        (this.cardWidth, this.mostPerRow, ItemsPerRow) = (cardWidth, mostPerRow, mostPerRow);
        scroller = Kit.List(heightCell, prefItem, (row, index) => Fill(row, GetRowIndexToDataIndex(index), ItemsPerRow), "cards_none", gap: Gap);
        this.Backed("ui/kit/well").Padded(new Edges(10, 10, 6, 10)).Holding(scroller.Filled()).EveryFrame(FollowWidth);
    }

    /// <summary>The cards shown in each row just now.</summary>
    public int ItemsPerRow { get; private set; }

    public int GetRowIndexToDataIndex(int row) => row * ItemsPerRow;

    /// <summary>Fills a row with the cards from a place in the list; the row shows no more than it is given.</summary>
    protected abstract void Fill(TRow row, int startingIndex, int count);

    protected void Reload(int cardCount, bool isKeepPosition)
    {
        this.cardCount = cardCount;
        if (!isKeepPosition)
            scroller.Offset = 0;
        scroller.Reload((cardCount + ItemsPerRow - 1) / ItemsPerRow);
    }

    // A narrow window leaves room for fewer cards in a row: the rest move down rather than hide behind the edge.
    private void FollowWidth()
    {
        var room = scroller.Size.X - scroller.Padding.Total.X;
        if (room <= 0)
            return;
        // Half a unit spare, so that a row that holds them exactly is not lost to rounding.
        var fits = Math.Clamp((int)((room + Gap + 0.5f) / (cardWidth + Gap)), 1, mostPerRow);
        if (fits == ItemsPerRow)
            return;
        ItemsPerRow = fits;
        Reload(cardCount, isKeepPosition: true);
    }
}
