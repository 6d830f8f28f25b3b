using Microsoft.Xna.Framework.Graphics;

namespace Harnvale.Dev;

/// <summary>How much of the window a frame's quads cover, counting a pixel once for every quad over it.</summary>
internal static class Coverage
{
    /// <summary>Screens of pixels that the quads last painted, and their opaque middles, cover inside the window, before any mask cuts them.</summary>
    public static double Screens(Painter painter) =>
        Math.Round((Pixels(painter.EarlyZ) + Pixels(painter.Painted)) / (Screen.Size.X * Screen.Size.Y), 2);

    private static double Pixels(ReadOnlySpan<VertexPositionColorTexture> corners)
    {
        var window = new Rect(Vector2.Zero, Screen.Size);
        Span<Vector2> quad = stackalloc Vector2[4];
        Span<Vector2> clipped = stackalloc Vector2[8];
        Span<Vector2> spare = stackalloc Vector2[8];
        var pixels = 0.0;
        for (var i = 0; i < corners.Length; i += 4)
        {
            for (var k = 0; k < 4; k++)
                quad[k] = new Vector2(corners[i + k].Position.X, corners[i + k].Position.Y);
            pixels += Area(Clip(quad, window, clipped, spare));
        }
        return pixels;
    }

    // One edge of the window at a time cuts the polygon; a quad cut by all four has at most eight corners.
    private static ReadOnlySpan<Vector2> Clip(ReadOnlySpan<Vector2> polygon, Rect window, Span<Vector2> into, Span<Vector2> spare)
    {
        var from = spare;
        var to = into;
        polygon.CopyTo(from);
        var count = polygon.Length;
        for (var edge = 0; edge < 4 && count > 0; edge++)
        {
            var kept = 0;
            for (var k = 0; k < count; k++)
            {
                var (a, b) = (from[k], from[(k + 1) % count]);
                var (inA, inB) = (Inside(a, window, edge), Inside(b, window, edge));
                if (inA)
                    to[kept++] = a;
                if (inA != inB && kept < to.Length)
                    to[kept++] = Crossing(a, b, window, edge);
            }
            var swap = from;
            from = to;
            to = swap;
            count = kept;
        }
        return from[..count];
    }

    private static bool Inside(Vector2 point, Rect window, int edge) => edge switch
    {
        0 => point.X >= window.Min.X,
        1 => point.X <= window.Max.X,
        2 => point.Y >= window.Min.Y,
        _ => point.Y <= window.Max.Y,
    };

    private static Vector2 Crossing(Vector2 a, Vector2 b, Rect window, int edge)
    {
        var line = edge switch { 0 => window.Min.X, 1 => window.Max.X, 2 => window.Min.Y, _ => window.Max.Y };
        var t = edge < 2 ? (line - a.X) / (b.X - a.X) : (line - a.Y) / (b.Y - a.Y);
        return Vector2.Lerp(a, b, t);
    }

    private static double Area(ReadOnlySpan<Vector2> polygon)
    {
        var twice = 0.0;
        for (var k = 0; k < polygon.Length; k++)
        {
            var (a, b) = (polygon[k], polygon[(k + 1) % polygon.Length]);
            twice += (double)a.X * b.Y - (double)b.X * a.Y;
        }
        return Math.Abs(twice) / 2;
    }
}
