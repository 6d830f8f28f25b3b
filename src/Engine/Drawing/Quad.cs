namespace Harnvale.Engine;

/// <summary>A piece of a picture on four corners, in window pixels counted from the top left.</summary>
public struct Quad
{
    public Picture Picture;
    public Vector2 TopLeft;
    public Vector2 TopRight;
    public Vector2 BottomRight;
    public Vector2 BottomLeft;

    /// <summary>The piece of the picture, from 0,0 at its top left to 1,1.</summary>
    public Rect Source;

    /// <summary>Multiplies the picture; not premultiplied.</summary>
    public Color Color;

    /// <summary>Window pixels to a unit of the picture: the scale at which baking it looks sharp.</summary>
    public float Scale;

    /// <summary>Adds light instead of covering.</summary>
    public bool Additive;

    /// <summary>An index into <see cref="DrawList.Masks"/>, or -1.</summary>
    public int Mask;
}
