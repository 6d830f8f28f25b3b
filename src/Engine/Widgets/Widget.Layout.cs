namespace Harnvale.Engine;

public partial class Widget
{
    private bool needsLayout = true;
    private float measuredFor = float.NaN;
    private Vector2 measured;

    /// <summary>Null takes the width from the content, or from the parent when it fills.</summary>
    public float? Width { get; set => Change(ref field, value); }

    public float? Height { get; set => Change(ref field, value); }

    /// <summary>With no width of its own, it asks for this much across, or for all of its room where that is less.</summary>
    public float? MostWidth { get; set => Change(ref field, value); }

    /// <summary>Its share of the room left over in a row or column.</summary>
    public float Grow { get; set => Change(ref field, value); }

    public Align AlignX { get; set => Change(ref field, value); }
    public Align AlignY { get; set => Change(ref field, value); }
    public Edges Margin { get; set => Change(ref field, value); }
    public Edges Padding { get; set => Change(ref field, value); }

    /// <summary>Takes no room: it is aligned within its parent's whole box, as a badge or a cover is.</summary>
    public bool Floats { get; set => Change(ref field, value); }

    /// <summary>As last laid out. Call <see cref="Interface.LayOut"/> first to see a change made in this frame.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>The children that take room.</summary>
    protected List<Widget> Flow { get; } = [];

    public void InvalidateLayout()
    {
        for (var widget = this; widget != null; widget = widget.Parent as Widget)
            (widget.needsLayout, widget.measuredFor) = (true, float.NaN);
    }

    /// <summary>The size that it asks for, margin included, when it may be so wide.</summary>
    public Vector2 Measure(float room)
    {
        if (room == measuredFor)
            return measured;
        GatherFlow();
        var across = Width ?? MathF.Min(room - Margin.Total.X, MostWidth ?? float.PositiveInfinity);
        var content = Width != null && Height != null ? default : MeasureContent(across - Padding.Total.X);
        measuredFor = room;
        var width = Width ?? (MostWidth != null ? across : content.X + Padding.Total.X);
        return measured = new Vector2(width, Height ?? content.Y + Padding.Total.Y) + Margin.Total;
    }

    /// <summary>Puts it into a box of its parent's; the two alignments hold where it has none of its own.</summary>
    public void Place(in Rect room, Align usualX = Align.Centre, Align usualY = Align.Centre)
    {
        var alignX = AlignX == Align.Auto ? usualX : AlignX;
        var alignY = AlignY == Align.Auto ? usualY : AlignY;
        var inner = Margin.Inside(room);
        var wanted = Measure(room.Width) - Margin.Total;
        var size = new Vector2(
            MathF.Min(Extent(Width, alignX, wanted.X, inner.Width), MostWidth ?? float.PositiveInfinity),
            Extent(Height, alignY, wanted.Y, inner.Height));
        var slack = inner.Size - size;
        LayoutOrigin = inner.Centre + new Vector2(slack.X * Bias(alignX), -slack.Y * Bias(alignY));
        if (!needsLayout && size == Size)
            return;
        Size = size;
        needsLayout = false;
        GatherFlow();
        ArrangeContent(Padding.Inside(Box));
        for (var i = 0; i < Children.Count; i++)
        {
            if (Children[i] is Widget { Active: true, Floats: true } floating)
                floating.Place(Box);
        }
    }

    protected virtual Vector2 MeasureContent(float room)
    {
        var size = Vector2.Zero;
        foreach (var child in Flow)
            size = Vector2.Max(size, child.Measure(room));
        return size;
    }

    protected virtual void ArrangeContent(Rect room)
    {
        foreach (var child in Flow)
            child.Place(room);
    }

    /// <summary>Sets a field on which the layout depends.</summary>
    protected bool Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return false;
        setting = value;
        InvalidateLayout();
        return true;
    }

    private protected override void OnPlacementChanged() => InvalidateLayout();

    private static float Bias(Align align) => align == Align.Start ? -0.5f : align == Align.End ? 0.5f : 0;

    private float Extent(float? given, Align align, float wanted, float room) =>
        given ?? (align == Align.Fill ? MathF.Max(room, 0) : Floats ? wanted : Maths.Clamp(room, 0, wanted));

    private void GatherFlow()
    {
        Flow.Clear();
        for (var i = 0; i < Children.Count; i++)
        {
            if (Children[i] is Widget { Active: true, Floats: false } child)
                Flow.Add(child);
        }
    }
}
