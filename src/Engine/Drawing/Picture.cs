namespace Harnvale.Engine;

/// <summary>Something that the host can turn into pixels at any scale: a drawing, a glyph or plain white.</summary>
public abstract class Picture(string name, Rect bounds)
{
    /// <summary>Picture units to a world unit.</summary>
    public const float PixelsPerUnit = 72f;

    /// <summary>A white square one unit wide around its pivot, for fills and lines.</summary>
    public static readonly Picture White = new Blank();

    public string Name { get; } = name;

    /// <summary>Around the pivot, with y upward.</summary>
    public Rect Bounds { get; } = bounds;

    /// <summary>The width of the border that keeps its shape when the picture is stretched; 0 when all of it stretches.</summary>
    public float Slice { get; init; }

    /// <summary>Where the host keeps what it has baked of this picture.</summary>
    public object? Baked { get; set; }

    public static implicit operator Picture(string name) => Art.Get(name);

    public static Picture Parse(string name) => Art.Find(name) ?? throw new FormatException($"there is no picture \"{name}\"");

    public override string ToString() => Name;

    private sealed class Blank() : Picture("white", Rect.Around(Vector2.Zero, Vector2.One));
}

/// <summary>A picture from content/art.</summary>
public sealed class Drawing(string name, Rect bounds, Func<string> svg) : Picture(name, bounds)
{
    /// <summary>A document of its own whose view box is the picture's bounds.</summary>
    public string Svg => svg();
}
