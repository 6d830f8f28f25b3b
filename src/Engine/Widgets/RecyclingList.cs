namespace Harnvale.Engine;

/// <summary>A list or grid of any length that keeps only the cells in sight, and binds them anew as it scrolls.</summary>
public class RecyclingList<TCell> : ScrollView where TCell : Widget
{
    private readonly Dictionary<int, TCell> shown = [];
    private readonly Stack<TCell> spare = new();
    private readonly Func<TCell> make;
    private readonly Action<TCell, int> bind;
    private readonly Sheet sheet;

    /// <param name="bind">Fills a cell for an index. It must set everything, since the cell has shown another before.</param>
    public RecyclingList(float cellHeight, Func<TCell> make, Action<TCell, int> bind, int columns = 1, float gap = 10) : base(new Sheet())
    {
        (CellHeight, this.make, this.bind, Columns, Gap) = (cellHeight, make, bind, columns, gap);
        sheet = (Sheet)Content;
        sheet.List = this;
        sheet.Height = 0;
        this.EveryFrame(ShowCellsInSight);
    }

    /// <summary>A change shows from the next <see cref="Reload"/>.</summary>
    public float CellHeight { get; set; }
    public int Columns { get; }
    public float Gap { get; }
    public int Count { get; private set; }

    /// <summary>Shown in place of an empty list, to say why it is empty.</summary>
    public Widget? WhenEmpty { get; set => field = value == null ? null : Add(value.Covering(24).Hidden()); }

    /// <summary>The cells that are bound just now, by index.</summary>
    public IReadOnlyDictionary<int, TCell> Cells => shown;

    private float Pitch => CellHeight + Gap;

    /// <summary>Binds every cell in sight again, keeping the scroll position.</summary>
    public void Reload(int count)
    {
        Count = count;
        WhenEmpty?.Active = count == 0;
        sheet.Height = MathF.Max((count + Columns - 1) / Columns * Pitch - Gap, 0);
        foreach (var index in shown.Keys.Where(index => index >= count).ToArray())
            PutAside(index);
        foreach (var (index, cell) in shown.ToArray())
            bind(cell, index);
        ShowCellsInSight();
    }

    public void ScrollTo(int index)
    {
        Interface.LayOut();
        Offset = index / Columns * Pitch - (Size.Y - CellHeight) / 2;
        ShowCellsInSight();
    }

    private void ShowCellsInSight()
    {
        if (!IsLive)
            return;
        Interface.LayOut();
        var first = Math.Max((int)((Offset - Padding.Top) / Pitch), 0) * Columns;
        var end = Math.Min(((int)((Offset + Size.Y) / Pitch) + 1) * Columns, Count);
        foreach (var (index, _) in shown)
        {
            if (index < first || index >= end)
                PutAside(index);
        }
        for (var index = first; index < end && index < Count; index++)
        {
            if (shown.ContainsKey(index))
                continue;
            var cell = shown[index] = spare.TryPop(out var used) ? used : sheet.Add(make());
            cell.Active = true;
            bind(cell, index);
        }
    }

    private void PutAside(int index)
    {
        shown.Remove(index, out var cell);
        cell!.Active = false;
        spare.Push(cell);
    }

    private sealed class Sheet : Widget
    {
        public RecyclingList<TCell> List { get; set; } = null!;

        protected override void ArrangeContent(Rect room)
        {
            var pitch = (room.Width + List.Gap) / List.Columns;
            foreach (var (index, cell) in List.shown)
            {
                var (left, top) = (room.Min.X + index % List.Columns * pitch, room.Max.Y - index / List.Columns * List.Pitch);
                cell.Place(new Rect(left, top - List.CellHeight, left + pitch - List.Gap, top), Align.Fill, Align.Fill);
            }
        }
    }
}
