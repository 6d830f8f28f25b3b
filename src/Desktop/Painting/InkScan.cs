namespace Harnvale.Desktop;

/// <summary>
/// Reads a baked picture's pixels, premultiplied RGBA in rows, for where it holds ink and where it hides what lies behind.
/// Both boxes allow for the graphics card's blending of each point from the four pixels nearest it.
/// </summary>
internal static class InkScan
{
    private const uint Clear = 0x00ffffff;
    private const uint Opaque = 0xff000000;

    /// <summary>The box outside which nothing shows, however the picture is sampled; empty when nothing does.</summary>
    public static Xna.Rectangle Ink(ReadOnlySpan<uint> pixels, int width, int height)
    {
        var (left, top, right, bottom) = (width, height, -1, -1);
        for (var y = 0; y < height; y++)
        {
            var row = pixels.Slice(width * y, width);
            var first = row.IndexOfAnyExceptInRange(0u, Clear);
            if (first < 0)
                continue;
            (left, right) = (Math.Min(left, first), Math.Max(right, row.LastIndexOfAnyExceptInRange(0u, Clear)));
            (top, bottom) = (Math.Min(top, y), y);
        }
        if (right < 0)
            return Xna.Rectangle.Empty;
        // One pixel more all round: a point a pixel away from the ink still takes some of it.
        (left, top, right, bottom) = (Math.Max(left - 1, 0), Math.Max(top - 1, 0), Math.Min(right + 2, width), Math.Min(bottom + 2, height));
        return new Xna.Rectangle(left, top, right - left, bottom - top);
    }

    /// <summary>The largest box inside which every point, however sampled, is wholly opaque; empty when there is none.</summary>
    /// <param name="beside">A box found before: the box found now is the one that adds most to it.</param>
    public static Xna.Rectangle Solid(ReadOnlySpan<uint> pixels, int width, int height, Xna.Rectangle beside = default)
    {
        // The box found before, as it was before it was drawn in.
        if (!beside.IsEmpty)
            beside.Inflate(1, 1);
        var bestArea = 0;
        // Row by row, each column's run of opaque pixels up to this row; the largest box standing on the row is found with a stack.
        var pool = System.Buffers.ArrayPool<int>.Shared;
        var (runs, starts, heights) = (pool.Rent(width), pool.Rent(width + 1), pool.Rent(width + 1));
        Array.Clear(runs);
        var best = Xna.Rectangle.Empty;
        for (var y = 0; y < height; y++)
        {
            var row = pixels.Slice(width * y, width);
            for (var x = 0; x < width; x++)
                runs[x] = row[x] >= Opaque ? runs[x] + 1 : 0;
            var depth = 0;
            for (var x = 0; x <= width; x++)
            {
                var (start, run) = (x, x < width ? runs[x] : 0);
                while (depth > 0 && heights[depth - 1] >= run)
                {
                    depth--;
                    (start, var high) = (starts[depth], heights[depth]);
                    var found = new Xna.Rectangle(start, y - high + 1, x - start, high);
                    var shared = Xna.Rectangle.Intersect(found, beside);
                    // Of two that add as much, the larger hides more where it meets the other.
                    var added = found.Width * found.Height - shared.Width * shared.Height;
                    if (added > bestArea || (added == bestArea && added > 0 && found.Width * found.Height > best.Width * best.Height))
                        (best, bestArea) = (found, added);
                }
                (starts[depth], heights[depth]) = (start, run);
                depth++;
            }
        }
        pool.Return(runs);
        pool.Return(starts);
        pool.Return(heights);
        // Drawn in by a pixel all round, so that no point inside takes a pixel from outside.
        best.Inflate(-1, -1);
        return best.Width > 0 && best.Height > 0 ? best : Xna.Rectangle.Empty;
    }

    /// <summary>
    /// Four to six corners, in order, of a convex shape inside the box from <see cref="Ink"/> that holds the ink as that box
    /// does but leaves out more of what is clear, such as the empty corners around a weapon held on the slant; null when it
    /// saves too little.
    /// </summary>
    public static Vector2[]? Outline(ReadOnlySpan<uint> pixels, int width, int height, Xna.Rectangle ink)
    {
        var box = new Rect(ink.Left, ink.Top, ink.Right, ink.Bottom);
        // Bodies are baked a hundred a second in a large battle, so each thread keeps its lists.
        var (points, shape) = (threadPoints ??= [], threadShape ??= []);
        points.Clear();
        for (var y = 0; y < height; y++)
        {
            var row = pixels.Slice(width * y, width);
            var first = row.IndexOfAnyExceptInRange(0u, Clear);
            if (first < 0)
                continue;
            var last = row.LastIndexOfAnyExceptInRange(0u, Clear);
            // The row's ink, grown by a pixel all round, as Ink grows its box.
            // Kept inside the box, as a box cut by another keeps the corners that fall inside it.
            foreach (var corner in (ReadOnlySpan<Vector2>)[new(first - 1, y - 1), new(first - 1, y + 2), new(last + 2, y - 1), new(last + 2, y + 2)])
                points.Add(Vector2.Clamp(corner, box.Min, box.Max));
        }
        Hull(points, shape);
        var least = box.Width * box.Height;
        // Six corners are two quads; four are one, worth a little more area.
        while (shape.Count > 6 && Cut(shape, box, float.PositiveInfinity))
        {
        }
        while (shape.Count > 4 && Cut(shape, box, 0.05f * least))
        {
        }
        return shape.Count <= 6 && Area(shape) <= 0.85f * least ? [.. shape] : null;
    }

    [ThreadStatic]
    private static List<Vector2>? threadPoints;

    [ThreadStatic]
    private static List<Vector2>? threadShape;

    // The smallest convex shape around the points, corner after corner: along them, then back.
    private static void Hull(List<Vector2> points, List<Vector2> hull)
    {
        points.Sort(static (a, b) => a.X != b.X ? a.X.CompareTo(b.X) : a.Y.CompareTo(b.Y));
        hull.Clear();
        for (var pass = 0; pass < 2; pass++)
        {
            var start = hull.Count;
            for (var i = 0; i < points.Count; i++)
            {
                var point = points[pass == 0 ? i : points.Count - 1 - i];
                while (hull.Count >= start + 2 && Cross(hull[^2], hull[^1], point) <= 0)
                    hull.RemoveAt(hull.Count - 1);
                hull.Add(point);
            }
            hull.RemoveAt(hull.Count - 1);
        }
    }

    /// <summary>
    /// Drops the side whose two neighbours, drawn on until they meet inside the box, add least to the shape. Returns false
    /// when no side can go for less than the most it may add.
    /// </summary>
    private static bool Cut(List<Vector2> shape, Rect box, float most)
    {
        var (best, bestPoint, added) = (-1, Vector2.Zero, most);
        var count = shape.Count;
        for (var i = 0; i < count; i++)
        {
            var (before, from, to, after) = (shape[(i + count - 1) % count], shape[i], shape[(i + 1) % count], shape[(i + 2) % count]);
            var (ahead, back) = (from - before, to - after);
            var turn = ahead.X * back.Y - ahead.Y * back.X;
            if (MathF.Abs(turn) < 1e-6f)
                continue;
            var gap = to - from;
            var t = (gap.X * back.Y - gap.Y * back.X) / turn;
            var s = (gap.X * ahead.Y - gap.Y * ahead.X) / turn;
            var meeting = from + ahead * t;
            if (t < 0 || s < 0 || !box.Contains(meeting))
                continue;
            var cost = MathF.Abs(Cross(from, meeting, to)) / 2;
            if (cost <= added)
                (best, bestPoint, added) = (i, meeting, cost);
        }
        if (best < 0)
            return false;
        shape[best] = bestPoint;
        shape.RemoveAt((best + 1) % count);
        return true;
    }

    private static float Cross(Vector2 origin, Vector2 a, Vector2 b) => (a.X - origin.X) * (b.Y - origin.Y) - (a.Y - origin.Y) * (b.X - origin.X);

    private static float Area(List<Vector2> shape)
    {
        var twice = 0f;
        for (var i = 0; i < shape.Count; i++)
            twice += Cross(Vector2.Zero, shape[i], shape[(i + 1) % shape.Count]);
        return MathF.Abs(twice) / 2;
    }
}
