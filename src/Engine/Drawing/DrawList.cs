namespace Harnvale.Engine;

/// <summary>One frame as quads, back to front. Matrices given to it lead from picture units to window pixels.</summary>
public sealed class DrawList
{
    private static readonly Rect Whole = new(0, 0, 1, 1);

    private readonly List<Rect> masks = [];
    private readonly List<(Collage Collage, float Scale)> wanted = [];
    private Quad[] quads = new Quad[4096];
    private int count;
    private int mask = -1;

    public ReadOnlySpan<Quad> Quads => quads.AsSpan(0, count);

    /// <summary>Boxes in window pixels, outside which a quad is cut off.</summary>
    public IReadOnlyList<Rect> Masks => masks;

    /// <summary>The part of the window that can be drawn on just now.</summary>
    public Rect Visible { get; private set; }

    /// <summary>Collages that were drawn piece by piece because they were not yet baked, with the scale each was shown at.</summary>
    public IReadOnlyList<(Collage Collage, float Scale)> Wanted => wanted;

    /// <summary>
    /// Set to hear of every text drawn within sight, with the size of its smallest letters in window pixels. Only a
    /// look at a frame needs it; the window's own frames leave it unset.
    /// </summary>
    public Action<string, float>? TextSeen { get; set; }

    public void Clear()
    {
        count = 0;
        masks.Clear();
        wanted.Clear();
        PopMask(-1);
    }

    /// <summary>Cuts what follows to a box. Returns what <see cref="PopMask"/> takes.</summary>
    public int PushMask(in Rect box)
    {
        var outer = mask;
        mask = masks.Count;
        masks.Add(Visible = Visible.Intersection(box));
        return outer;
    }

    public void PopMask(int outer)
    {
        mask = outer;
        Visible = mask < 0 ? new Rect(Vector2.Zero, Screen.Size) : masks[mask];
    }

    /// <summary>A picture at its own size around its pivot.</summary>
    public void Add(Picture picture, in Matrix3x2 matrix, Color color, bool additive = false)
    {
        if (picture is Collage { IsReady: false } collage)
            AddPieces(collage, matrix, color, additive);
        else
            Add(picture, picture.Bounds, Whole, matrix, color, additive);
    }

    /// <summary>A picture stretched over a box. One with a slice keeps the shape of its border.</summary>
    public void Add(Picture picture, in Rect box, in Matrix3x2 matrix, Color color, bool additive = false)
    {
        if (picture.Slice > 0)
            AddSliced(picture, box, matrix, color);
        else
            Add(picture, box, Whole, matrix, color, additive);
    }

    /// <summary>A piece of a picture stretched over a box.</summary>
    public void Add(Picture picture, in Rect box, in Rect source, in Matrix3x2 matrix, Color color, bool additive = false)
    {
        var stretch = box.Size / (picture.Bounds.Size * source.Size);
        var scale = MathF.Max(
            new Vector2(matrix.M11, matrix.M12).Length() * MathF.Abs(stretch.X),
            new Vector2(matrix.M21, matrix.M22).Length() * MathF.Abs(stretch.Y));
        AddPiece(picture, box, source, matrix, color, additive, scale);
    }

    /// <summary>A straight stroke between two points of the matrix's space.</summary>
    public void AddStroke(Picture picture, Vector2 from, Vector2 to, float width, in Matrix3x2 matrix, Color color, bool additive = false)
    {
        var along = (to - from).Normalised();
        var placed = new Matrix3x2(along.X, along.Y, -along.Y, along.X, from.X, from.Y) * matrix;
        var box = new Rect(0, -width / 2, Vector2.Distance(from, to), width / 2);
        AddPiece(picture, box, Whole, placed, color, additive,
            new Vector2(matrix.M21, matrix.M22).Length() * width / picture.Bounds.Height);
    }

    private void AddPieces(Collage collage, in Matrix3x2 matrix, Color color, bool additive)
    {
        if (color.A <= 0 || !collage.Bounds.Transformed(matrix).Overlaps(Visible))
            return;
        foreach (var piece in collage.Pieces)
            Add(piece.Picture, piece.Place * matrix, piece.Color * color, additive);
        wanted.Add((collage, MathF.Max(new Vector2(matrix.M11, matrix.M12).Length(), new Vector2(matrix.M21, matrix.M22).Length())));
    }

    private void AddSliced(Picture picture, in Rect box, in Matrix3x2 matrix, Color color)
    {
        // In a box too small for two borders, the border shrinks as a whole, so that corners stay round.
        var border = MathF.Min(picture.Slice, MathF.Min(box.Width, box.Height) / 2);
        var cut = new Vector2(picture.Slice) / picture.Bounds.Size;
        var scale = new Vector2(matrix.M11, matrix.M12).Length() * border / picture.Slice;
        ReadOnlySpan<float> xs = [box.Min.X, box.Min.X + border, box.Max.X - border, box.Max.X];
        ReadOnlySpan<float> ys = [box.Max.Y, box.Max.Y - border, box.Min.Y + border, box.Min.Y];
        ReadOnlySpan<float> us = [0, cut.X, 1 - cut.X, 1];
        ReadOnlySpan<float> vs = [0, cut.Y, 1 - cut.Y, 1];
        // A picture whose borders meet in its middle, as a pill's do, has nothing between them to stretch: the middle of a
        // larger box takes the unit of picture at its centre, rather than being left out and letting what is behind show
        // through it as a line.
        var middle = new Vector2(0.5f) / picture.Bounds.Size;
        for (var row = 0; row < 3; row++)
        {
            var (top, bottom) = row == 1 ? Between(vs[1], vs[2], middle.Y) : (vs[row], vs[row + 1]);
            for (var column = 0; column < 3; column++)
            {
                var piece = new Rect(xs[column], ys[row + 1], xs[column + 1], ys[row]);
                var (left, right) = column == 1 ? Between(us[1], us[2], middle.X) : (us[column], us[column + 1]);
                if (piece is { Width: > 0, Height: > 0 })
                    AddPiece(picture, piece, new Rect(left, top, right, bottom), matrix, color, false, scale);
            }
        }

        static (float, float) Between(float from, float to, float half) =>
            to > from ? (from, to) : ((from + to) / 2 - half, (from + to) / 2 + half);
    }

    private void AddPiece(Picture picture, in Rect box, in Rect source, in Matrix3x2 matrix, Color color, bool additive, float scale)
    {
        if (color.A <= 0 || !(scale > 0))
            return;
        if (count == quads.Length)
            Array.Resize(ref quads, count * 2);
        ref var quad = ref quads[count];
        quad.TopLeft = Vector2.Transform(new Vector2(box.Min.X, box.Max.Y), matrix);
        quad.TopRight = Vector2.Transform(box.Max, matrix);
        quad.BottomRight = Vector2.Transform(new Vector2(box.Max.X, box.Min.Y), matrix);
        quad.BottomLeft = Vector2.Transform(box.Min, matrix);
        var covered = new Rect(
            Vector2.MinNative(Vector2.MinNative(quad.TopLeft, quad.TopRight), Vector2.MinNative(quad.BottomRight, quad.BottomLeft)),
            Vector2.MaxNative(Vector2.MaxNative(quad.TopLeft, quad.TopRight), Vector2.MaxNative(quad.BottomRight, quad.BottomLeft)));
        if (!covered.Overlaps(Visible))
            return;
        (quad.Picture, quad.Source, quad.Color, quad.Scale, quad.Additive, quad.Mask) = (picture, source, color, scale, additive, mask);
        count++;
    }
}
