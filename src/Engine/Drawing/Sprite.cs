namespace Harnvale.Engine;

/// <summary>A picture in the world.</summary>
public class Sprite(Picture? picture = null) : Visual(picture?.Name ?? "")
{
    public Picture? Picture { get; set; } = picture;

    /// <summary>World units to stretch the picture over, around the node; by default it has its own size and pivot.</summary>
    public Vector2? Size { get; set; }

    public bool FlipX { get; set; }
    public bool Additive { get; set; }

    public override Rect LocalBounds => new(Box.Min / Picture.PixelsPerUnit, Box.Max / Picture.PixelsPerUnit);

    private Rect Box => Size is { } size ? Rect.Around(Vector2.Zero, size * Picture.PixelsPerUnit) : Picture?.Bounds ?? default;

    public override void Draw(DrawList list, in Matrix3x2 matrix, Color tint)
    {
        if (Picture != null)
            list.Add(Picture, Box, ForPictures(FlipX ? Matrix3x2.CreateScale(-1, 1) * matrix : matrix), tint, Additive);
    }
}
