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

    private int Rows => (Flow.Count + columns - 1) / columns;

    protected override Vector2 MeasureContent(float room)
    {
        var cell = base.MeasureContent((room + gap) / columns - gap);
        return Vector2.Max((cell + new Vector2(gap)) * new Vector2(columns, Rows) - new Vector2(gap), Vector2.Zero);
    }

    protected override void ArrangeContent(Rect room)
    {
        var pitch = (room.Size + new Vector2(gap)) / new Vector2(columns, Rows);
        for (var i = 0; i < Flow.Count; i++)
        {
            var (left, top) = (room.Min.X + i % columns * pitch.X, room.Max.Y - i / columns * pitch.Y);
            Flow[i].Place(new Rect(left, top - pitch.Y + gap, left + pitch.X - gap, top), Align.Fill, Align.Fill);
        }
    }
}
