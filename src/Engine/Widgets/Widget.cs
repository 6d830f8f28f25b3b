namespace Harnvale.Engine;

/// <summary>
/// A box in the interface; a plain one lays its children on top of one another. Layout gives it its size and its place,
/// and <see cref="Node.LocalPosition"/> is an offset from that place, free for tweens. Its pivot is its centre.
/// </summary>
public partial class Widget(string name = "") : Node(name), ITinted
{
    /// <summary>Stretched over the box.</summary>
    public Picture? Background { get; set; }

    /// <summary>The colour of its own drawing.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Multiplies it and all that it holds.</summary>
    public Color Tint { get; set; } = Color.White;

    public float Alpha { get => Tint.A; set => Tint = Tint.WithAlpha(value); }

    /// <summary>Cuts off what sticks out of the box.</summary>
    public bool Masks { get; set; }

    /// <summary>The pointer reaches nothing behind it.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>The pointer passes through it and all that it holds.</summary>
    public bool IgnoresPointer { get; set; }

    /// <summary>Its box in screen pixels.</summary>
    public Rect ScreenRect
    {
        get
        {
            var onCanvas = CanvasRect;
            return new Rect(Screen.FromCanvas(onCanvas.Min), Screen.FromCanvas(onCanvas.Max));
        }
    }

    public Rect CanvasRect
    {
        get
        {
            Interface.LayOut();
            return Box.Transformed(WorldMatrix);
        }
    }

    /// <summary>Its box around its own pivot.</summary>
    public Rect Box => Rect.Around(Vector2.Zero, Size);

    /// <param name="matrix">From the widget's own units to window pixels.</param>
    protected internal virtual void Draw(DrawList list, in Matrix3x2 matrix, Color tint)
    {
        if (Background != null)
            list.Add(Background, Box, matrix, Color * tint);
    }

    /// <summary>Drawn after its children.</summary>
    protected internal virtual void DrawOver(DrawList list, in Matrix3x2 matrix, Color tint) { }
}
