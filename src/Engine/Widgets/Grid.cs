namespace Harnvale.Engine;

/// <summary>Children in equal cells, row after row from the top left.</summary>
public class Grid : Widget
{
    private readonly int columns;
    private readonly float gap;

    public Grid(int columns, float gap, params IEnumerable<Node?> children)
    {
        this.columns = columns;
        this.gap = gap;
        this.Holding(children);
    }

    /// <summary>
    /// In a room taller than its rows, they keep their height and move apart, by no more than a row's own height, so that they
    /// still read as one block; the block stays in the middle of the room.
    /// </summary>
    public bool Spreads { get; set => Change(ref field, value); }

    private int Rows => (Flow.Count + columns - 1) / columns;

    protected override Vector2 MeasureContent(float room)
    {
        var cell = base.MeasureContent((room + gap) / columns - gap);
        return Vector2.Max((cell + new Vector2(gap)) * new Vector2(columns, Rows) - new Vector2(gap), Vector2.Zero);
    }

    protected override void ArrangeContent(Rect room)
    {
        var pitch = (room.Size + new Vector2(gap)) / new Vector2(columns, Rows);
        var height = pitch.Y - gap;
        var above = 0f;
        if (Spreads && Rows > 1)
        {
            height = MathF.Min(height, base.MeasureContent(pitch.X - gap).Y);
            pitch.Y = MathF.Min((room.Height - height) / (Rows - 1), height + MathF.Max(gap, height));
            above = (room.Height - height - (Rows - 1) * pitch.Y) / 2;
        }
        for (var i = 0; i < Flow.Count; i++)
        {
            var (left, top) = (room.Min.X + i % columns * pitch.X, room.Max.Y - above - i / columns * pitch.Y);
            Flow[i].Place(new Rect(left, top - height, left + pitch.X - gap, top), Align.Fill, Align.Fill);
        }
    }
}
