namespace Harnvale.Engine;

/// <summary>Shows a node of the world, such as a skeleton or particles, inside the interface.</summary>
public class Showcase : Widget
{
    private readonly Vector2 origin;

    /// <param name="zoom">1 is the size that it has in battle.</param>
    /// <param name="origin">Where its pivot sits, from 0,0 at the bottom left of the box to 1,1; the centre by default.</param>
    public Showcase(Node? exhibit = null, float zoom = 1, Vector2? origin = null)
    {
        this.origin = origin ?? new Vector2(0.5f);
        Stand = Add(new Node("Stand").Holding(exhibit));
        Zoom = zoom;
    }

    /// <summary>The parent of what is shown. Below it, distances are world units.</summary>
    public Node Stand { get; }

    public float Zoom { get => Stand.Scale / Picture.PixelsPerUnit; set => Stand.Scale = value * Picture.PixelsPerUnit; }

    protected override void ArrangeContent(Rect room)
    {
        base.ArrangeContent(room);
        Stand.LayoutOrigin = room.Min + room.Size * origin;
    }
}
