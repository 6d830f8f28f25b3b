namespace Harnvale;

/// <summary>A row of tiles that repeats as far as the view reaches, standing on its node.</summary>
public sealed class TileStrip(Picture[] tiles) : Visual("Strip")
{
    /// <summary>From one tile to the next, in picture units. Tiles are drawn a little wider, so that no seam shows.</summary>
    private const float Pitch = 640;

    /// <summary>The width that it counts for when a layer is measured.</summary>
    public float Width { get; init; }

    /// <summary>For a strip that travels with the camera: the share of the camera's movement by which it falls behind.</summary>
    public float Lag { get; init; }

    /// <summary>The same strip turned upside down about its foot, so that it goes on below it without a seam.</summary>
    public TileStrip Mirrored() =>
        new(tiles) { Width = Width, Lag = Lag, Layer = Layer, Order = Order, LocalScale = new Vector2(1, -1), LocalPosition = LocalPosition };

    public override Rect LocalBounds => new(-Width / 2, 0, Width / 2, tiles[0].Bounds.Height / Picture.PixelsPerUnit);

    public override void Draw(DrawList list, in Matrix3x2 matrix, Color tint)
    {
        var shift = -Camera.X * Lag * Picture.PixelsPerUnit;
        var first = Maths.Floor(((Camera.View.Min.X - X) * Picture.PixelsPerUnit - shift) / Pitch) - 1;
        var last = Maths.Floor(((Camera.View.Max.X - X) * Picture.PixelsPerUnit - shift) / Pitch);
        var space = ForPictures(matrix);
        for (var i = first; i <= last; i++)
            list.Add(tiles[(int)Maths.Repeat(i, tiles.Length)], Matrix3x2.CreateTranslation(i * Pitch + shift, 0) * space, tint);
    }
}
