namespace Harnvale.Engine;

/// <summary>Children side by side, centred in height. Those without a width of their own give way when room is short.</summary>
public class Row : FlowLine
{
    public Row(float gap, params IEnumerable<Node?> children) : base(gap, axis: 0) => this.Holding(children);
}

/// <summary>Children from top to bottom. Those without a width of their own take the column's.</summary>
public class Column : FlowLine
{
    public Column(float gap, params IEnumerable<Node?> children) : base(gap, axis: 1) => this.Holding(children);
}

/// <summary>Lays children out along one axis. Inactive children take no room.</summary>
public abstract class FlowLine(float gap, int axis) : Widget
{
    private readonly List<float> lengths = [];

    public float Gap { get; set => Change(ref field, value); } = gap;

    /// <summary>Where the children gather when none of them grows; Fill spreads them out.</summary>
    public Align Packing { get; set => Change(ref field, value); } = Align.Centre;

    private float Gaps => Gap * Math.Max(Flow.Count - 1, 0);

    protected override Vector2 MeasureContent(float room)
    {
        if (axis == 0)
            Share(room, room);
        var size = Vector2.Zero;
        for (var i = 0; i < Flow.Count; i++)
        {
            var wanted = Flow[i].Measure(axis == 0 ? lengths[i] : room);
            size[axis] += wanted[axis];
            size[1 - axis] = MathF.Max(size[1 - axis], wanted[1 - axis]);
        }
        size[axis] += Gaps;
        return size;
    }

    protected override void ArrangeContent(Rect room)
    {
        var spare = Share(room.Size[axis], room.Width);
        var spacing = Gap + (Packing == Align.Fill && Flow.Count > 1 ? MathF.Max(spare, 0) / (Flow.Count - 1) : 0);
        var at = Packing == Align.Centre ? spare / 2 : Packing == Align.End ? spare : 0;
        for (var i = 0; i < Flow.Count; i++)
        {
            if (axis == 0)
                Flow[i].Place(new Rect(room.Min.X + at, room.Min.Y, room.Min.X + at + lengths[i], room.Max.Y), Align.Fill);
            else
                Flow[i].Place(new Rect(room.Min.X, room.Max.Y - at - lengths[i], room.Max.X, room.Max.Y - at), Align.Fill, Align.Fill);
            at += lengths[i] + spacing;
        }
    }

    // Works out each child's length along the axis, and returns what is left over.
    private float Share(float length, float width)
    {
        lengths.Clear();
        var (spare, shares, yielding) = (length - Gaps, 0f, 0f);
        foreach (var child in Flow)
        {
            var grows = child.Grow > 0 && float.IsFinite(length);
            var wanted = grows ? 0 : child.Measure(width)[axis];
            lengths.Add(wanted);
            spare -= wanted;
            shares += grows ? child.Grow : 0;
            yielding += Yields(child) ? wanted : 0;
        }
        var given = spare > 0 ? (shares > 0 ? spare : 0) : MathF.Max(spare, -yielding);
        for (var i = 0; i < Flow.Count && given != 0; i++)
            lengths[i] += given * (given > 0 ? Flow[i].Grow / shares : Yields(Flow[i]) ? lengths[i] / yielding : 0);
        return spare - given;
    }

    private bool Yields(Widget child) => (axis == 0 ? child.Width : child.Height) == null;
}
