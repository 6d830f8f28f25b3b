namespace Harnvale.Desktop;

/// <summary>
/// Which tiles of the window are already hidden behind opaque pictures, walking a frame from front to back. A quad that lies
/// wholly on hidden tiles cannot change a pixel, so it need not be drawn.
/// </summary>
internal sealed class Occlusion
{
    /// <summary>Pixels on a side of a tile.</summary>
    public const int Tile = 4;

    private const int LeastTiles = 6;

    private ulong[] hidden = [];
    private int columns;
    private int rows;
    private int words;

    public void Clear(int width, int height)
    {
        (columns, rows) = ((width + Tile - 1) / Tile, (height + Tile - 1) / Tile);
        words = (columns + 63) / 64;
        if (hidden.Length < words * rows)
            hidden = new ulong[words * rows];
        else
            Array.Clear(hidden, 0, words * rows);
    }

    /// <summary>Whether every tile that a box of pixels touches is hidden. A box that reaches outside the window is never hidden.</summary>
    public bool Hides(Vector2 min, Vector2 max)
    {
        var (left, top) = ((int)MathF.Floor(min.X / Tile), (int)MathF.Floor(min.Y / Tile));
        var (right, bottom) = ((int)MathF.Floor(max.X / Tile), (int)MathF.Floor(max.Y / Tile));
        if (!(left >= 0 && top >= 0 && right < columns && bottom < rows))
            return false;
        if (left / 64 == right / 64)
        {
            // Within one word of each row, as most pictures are: the same bits on every row.
            var (word, mask) = (left / 64, Bits(left / 64, left, right));
            for (var row = top; row <= bottom; row++)
            {
                if ((hidden[row * words + word] & mask) != mask)
                    return false;
            }
            return true;
        }
        for (var row = top; row <= bottom; row++)
        {
            if (!AllSet(hidden.AsSpan(row * words, words), left, right))
                return false;
        }
        return true;
    }

    /// <summary>Hides the tiles that lie wholly inside a parallelogram, given by one corner and its two sides.</summary>
    /// <returns>False when it was too small to count, or lay where everything was hidden already.</returns>
    public bool Cover(Vector2 corner, Vector2 across, Vector2 down)
    {
        // One too small to hold a few whole tiles would hide next to nothing, and cost as much as any other.
        if (MathF.Abs(across.X * down.Y - across.Y * down.X) < LeastTiles * Tile * Tile)
            return false;
        var far = corner + across + down;
        var min = Vector2.Min(Vector2.Min(corner, far), Vector2.Min(corner + across, corner + down));
        var max = Vector2.Max(Vector2.Max(corner, far), Vector2.Max(corner + across, corner + down));
        // Deep in a crowd, most of what is opaque lies where the crowd in front has hidden everything already.
        if (Hides(min, max))
            return false;
        if (across.Y == 0 && down.X == 0)
        {
            CoverUpright(min, max);
            return true;
        }
        // A point is inside when both its measures along the sides, u and v, are from 0 to 1; along a row of pixels each
        // changes at a steady rate, so each allows one stretch of the row.
        var det = across.X * down.Y - down.X * across.Y;
        var shape = new Sides(corner, down.Y / det, -down.X / det, -across.Y / det, across.X / det);
        var (first, last) = (First(min.Y), Last(max.Y, rows));
        var above = shape.Across(first * Tile);
        for (var row = first; row <= last; row++)
        {
            // A tile is inside when its four corners are: its top and bottom edges both lie within the shape's stretch there.
            var below = shape.Across((row + 1) * Tile);
            var (left, right) = (First(MathF.Max(above.From, below.From)), Last(MathF.Min(above.To, below.To), columns));
            if (left <= right)
                SetAll(hidden.AsSpan(row * words, words), left, right);
            above = below;
        }
        return true;
    }

    private void CoverUpright(Vector2 min, Vector2 max)
    {
        var (left, top) = (First(min.X), First(min.Y));
        var (right, bottom) = (Last(max.X, columns), Last(max.Y, rows));
        for (var row = top; row <= bottom && left <= right; row++)
            SetAll(hidden.AsSpan(row * words, words), left, right);
    }

    // The first tile that starts at or after a pixel's edge, and the last that ends by one, among count tiles. An edge may be
    // infinite, where a row of pixels misses the shape, or lie far out of the window: neither may wrap round past the ends.
    private static int First(float edge) => Math.Max((int)MathF.Ceiling(edge / Tile), 0);

    private static int Last(float edge, int count) => Math.Clamp((int)MathF.Floor(edge / Tile), 0, count) - 1;

    /// <summary>A parallelogram by the rates at which the measures along its sides change with x and with y.</summary>
    private readonly record struct Sides(Vector2 Corner, float UByX, float UByY, float VByX, float VByY)
    {
        /// <summary>The stretch of a horizontal line that lies inside.</summary>
        public (float From, float To) Across(float y)
        {
            if (UByX != 0 && VByX != 0)
            {
                // Both measures at once. With a rate that is not 0, the stretch runs between the two ends in either order.
                var (start, rate) = (new Vector2(UByY, VByY) * (y - Corner.Y) - new Vector2(UByX, VByX) * Corner.X, new Vector2(UByX, VByX));
                var (a, b) = (-start / rate, (Vector2.One - start) / rate);
                var (from, to) = (Vector2.Min(a, b), Vector2.Max(a, b));
                return (MathF.Max(from.X, from.Y), MathF.Min(to.X, to.Y));
            }
            var (u, v) = (UByY * (y - Corner.Y) - UByX * Corner.X, VByY * (y - Corner.Y) - VByX * Corner.X);
            var (uFrom, uTo) = Between(u, UByX);
            var (vFrom, vTo) = Between(v, VByX);
            return (MathF.Max(uFrom, vFrom), MathF.Min(uTo, vTo));
        }

        // Where a measure that is start at x = 0 and grows by rate with x lies from 0 to 1.
        private static (float From, float To) Between(float start, float rate)
        {
            if (rate == 0)
                return start is >= 0 and <= 1 ? (float.NegativeInfinity, float.PositiveInfinity) : (float.PositiveInfinity, float.NegativeInfinity);
            var (a, b) = (-start / rate, (1 - start) / rate);
            return rate > 0 ? (a, b) : (b, a);
        }
    }

    private static bool AllSet(ReadOnlySpan<ulong> row, int left, int right)
    {
        for (var word = left / 64; word <= right / 64; word++)
        {
            var mask = Bits(word, left, right);
            if ((row[word] & mask) != mask)
                return false;
        }
        return true;
    }

    private static void SetAll(Span<ulong> row, int left, int right)
    {
        for (var word = left / 64; word <= right / 64; word++)
            row[word] |= Bits(word, left, right);
    }

    private static ulong Bits(int word, int left, int right)
    {
        var from = Math.Max(left - word * 64, 0);
        var to = Math.Min(right - word * 64, 63);
        var width = to - from + 1;
        return (width == 64 ? ulong.MaxValue : ((1UL << width) - 1)) << from;
    }
}
