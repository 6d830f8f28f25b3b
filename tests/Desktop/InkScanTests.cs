using Harnvale.Desktop;
using Xna = Microsoft.Xna.Framework;

namespace Harnvale.Tests;

/// <summary>What a baked picture's pixels say about where a quad may be cut down or left out.</summary>
public sealed class InkScanTests
{
    private const uint Ink = 0xff336699;

    [Fact]
    public void TheInkBoxKeepsAClearPixelAllRoundInsideThePicture()
    {
        var pixels = Picture(10, 8, (x, y) => x is >= 3 and <= 5 && y is >= 2 and <= 6 ? 0x01000000u : 0);
        Assert.Equal(new Xna.Rectangle(2, 1, 5, 7), InkScan.Ink(pixels, 10, 8));
        // Ink at the edges has no pixel beyond it, so the box stops at the picture's own edges.
        Assert.Equal(new Xna.Rectangle(0, 0, 10, 8), InkScan.Ink(Picture(10, 8, (x, y) => x is 0 or 9 || y is 0 or 7 ? Ink : 0), 10, 8));
        Assert.True(InkScan.Ink(new uint[80], 10, 8).IsEmpty);
    }

    [Fact]
    public void TheSolidBoxIsTheLargestOpaqueOneDrawnInByAPixel()
    {
        // An L: a tall bar of 3 by 9 and a wide one of 9 by 4; half-opaque pixels hide nothing.
        var pixels = Picture(12, 12, (x, y) => (x is >= 1 and <= 3 && y is >= 1 and <= 9) || (x is >= 1 and <= 9 && y is >= 6 and <= 9)
            ? Ink : x == 11 ? 0x80808080u : 0);
        Assert.Equal(new Xna.Rectangle(2, 7, 7, 2), InkScan.Solid(pixels, 12, 12));
        Assert.True(InkScan.Solid(Picture(12, 12, (x, y) => x == 11 || y == 4 ? 0xfe000000u : 0x80808080u), 12, 12).IsEmpty);

        // A T: the bar on top first, then the stem, as far up into the bar as it goes.
        var tee = Picture(12, 12, (x, y) => y <= 4 || x is >= 4 and <= 7 ? Ink : 0);
        var top = InkScan.Solid(tee, 12, 12);
        Assert.Equal(new Xna.Rectangle(1, 1, 10, 3), top);
        Assert.Equal(new Xna.Rectangle(5, 1, 2, 10), InkScan.Solid(tee, 12, 12, beside: top));
        Assert.True(InkScan.Solid(Picture(12, 12, (x, y) => Ink), 12, 12, beside: new Xna.Rectangle(1, 1, 10, 10)).IsEmpty);
    }

    [Fact]
    public void AWeaponOnTheSlantIsOutlinedCloselyAndARoundShieldIsLeftToItsBox()
    {
        const int Side = 64;
        var slant = Picture(Side, Side, (x, y) => Math.Abs(x + y - Side) <= 2 ? Ink : 0);
        var box = InkScan.Ink(slant, Side, Side);
        var outline = InkScan.Outline(slant, Side, Side, box);
        Assert.NotNull(outline);
        Assert.InRange(outline.Length, 4, 6);
        var bounds = new Rect(box.Left, box.Top, box.Right, box.Bottom);
        Assert.All(outline, corner => Assert.True(bounds.Contains(corner), $"{corner} lies outside the box"));
        // Every point of the picture that takes some of an inked pixel, up to a pixel from its middle, lies inside the outline.
        for (var y = 0; y < Side; y++)
        {
            for (var x = 0; x < Side; x++)
            {
                if (slant[y * Side + x] == 0)
                    continue;
                foreach (var (dx, dy) in (ReadOnlySpan<(int, int)>)[(-1, -1), (2, -1), (2, 2), (-1, 2)])
                    Assert.True(Inside(outline, Vector2.Clamp(new Vector2(x + dx, y + dy), bounds.Min, bounds.Max)), $"ink at {x},{y} is outside");
            }
        }
        Assert.True(Area(outline) < 0.4f * box.Width * box.Height, $"the outline covers {Area(outline)}");

        var round = Picture(Side, Side, (x, y) => (x - 32) * (x - 32) + (y - 32) * (y - 32) <= 30 * 30 ? Ink : 0);
        Assert.Null(InkScan.Outline(round, Side, Side, InkScan.Ink(round, Side, Side)));
    }

    private static uint[] Picture(int width, int height, Func<int, int, uint> at)
    {
        var pixels = new uint[width * height];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
                pixels[y * width + x] = at(x, y);
        }
        return pixels;
    }

    // Inside a convex shape or on its edge, whichever way round its corners go.
    private static bool Inside(Vector2[] shape, Vector2 point)
    {
        var sign = MathF.Sign(Cross(shape[0], shape[1], shape[2]));
        for (var i = 0; i < shape.Length; i++)
        {
            var (a, b) = (shape[i], shape[(i + 1) % shape.Length]);
            if (sign * Cross(a, b, point) / Vector2.Distance(a, b) < -0.01f)
                return false;
        }
        return true;
    }

    private static float Cross(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);

    private static float Area(Vector2[] shape) =>
        MathF.Abs(Enumerable.Range(0, shape.Length).Sum(i => Cross(Vector2.Zero, shape[i], shape[(i + 1) % shape.Length]))) / 2;
}
