namespace Harnvale.Engine;

/// <summary>Where a widget sits along one axis of the room that it is given. Start is left or top.</summary>
public enum Align { Auto, Start, Centre, End, Fill }

public enum Anchor { TopLeft, Top, TopRight, Left, Centre, Right, BottomLeft, Bottom, BottomRight }

/// <summary>Room on the four sides of a box.</summary>
public readonly record struct Edges(float Left, float Top, float Right, float Bottom)
{
    public Edges(float horizontal, float vertical) : this(horizontal, vertical, horizontal, vertical) { }

    public Vector2 Total => new(Left + Right, Top + Bottom);

    public static implicit operator Edges(float all) => new(all, all);

    public Rect Inside(in Rect box) => new(box.Min.X + Left, box.Min.Y + Bottom, box.Max.X - Right, box.Max.Y - Top);
}
