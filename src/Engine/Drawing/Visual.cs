namespace Harnvale.Engine;

/// <summary>The world's layers, back to front.</summary>
public enum Layer { Sky, Background, Middleground, Ground, Stage, Effects, Overlay }

public interface ITinted
{
    Color Color { get; set; }
    float Alpha { get; set; }
}

/// <summary>
/// A node that is drawn: in the world by layer, then order, then falling z; or, below a widget, in tree order with the interface.
/// </summary>
public abstract class Visual(string name = "") : Node(name), ITinted
{
    public Layer Layer { get; set; } = Layer.Stage;
    public int Order { get; set; }
    public Color Color { get; set; } = Color.White;
    public float Alpha { get => Color.A; set => Color = Color.WithAlpha(value); }

    /// <summary>Hides the drawing alone; behaviours and children go on.</summary>
    public bool Visible { get; set; } = true;

    /// <summary>The box around what it draws, in its own units.</summary>
    public virtual Rect LocalBounds => default;

    public Rect Bounds => LocalBounds.Transformed(WorldMatrix);

    internal bool IsInWorld { get; private set; }
    internal bool IsListed { get; set; }

    /// <summary>Draws nothing just now, wherever it is: the renderer need not work out its matrix.</summary>
    protected internal virtual bool IsBlank => false;

    /// <param name="matrix">From this node's own world units to window pixels.</param>
    /// <param name="tint">This node's colour, times the fade of the widgets around it.</param>
    public abstract void Draw(DrawList list, in Matrix3x2 matrix, Color tint);

    /// <summary>Turns the matrix given to <see cref="Draw"/> into one that takes picture units.</summary>
    protected static Matrix3x2 ForPictures(in Matrix3x2 matrix) => Matrix3x2.CreateScale(1 / Picture.PixelsPerUnit) * matrix;

    protected override void OnLiveChanged()
    {
        IsInWorld = IsLive;
        for (var above = Parent; above != null && IsInWorld; above = above.Parent)
            IsInWorld = above is not Widget;
        if (IsInWorld)
            Renderer.Enlist(this);
    }
}
