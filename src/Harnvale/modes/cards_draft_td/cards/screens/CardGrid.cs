namespace Harnvale;

/// <summary>A scrolling list of cards, a few to a row, which keeps views only for the rows in sight.</summary>
public abstract class CardGrid<TRow> : Widget where TRow : Widget
{
    public const float Gap = 8;

    private readonly RecyclingList<TRow> scroller;
    private readonly int itemsPerRow;

    protected CardGrid(float heightCell, int itemsPerRow, Func<TRow> prefItem)
    {
        this.itemsPerRow = itemsPerRow;
        scroller = Kit.List(heightCell, prefItem, (row, index) => Fill(row, GetRowIndexToDataIndex(index)), "cards_none", gap: Gap);
        this.Backed("ui/kit/well").Padded(new Edges(10, 10, 6, 10)).Holding(scroller.Filled());
    }

    public int GetRowIndexToDataIndex(int row) => row * itemsPerRow;

    protected abstract void Fill(TRow row, int startingIndex);

    protected void Reload(int cardCount, bool isKeepPosition)
    {
        if (!isKeepPosition)
            scroller.Offset = 0;
        scroller.Reload((cardCount + itemsPerRow - 1) / itemsPerRow);
    }
}
