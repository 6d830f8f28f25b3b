/*
 * Draws a picture inside the widget's padded box, fitted by Fit and cut down by Fill. PictureBox
 * settles the target box, Draw chooses the part of the picture to show, and Part trims both by the
 * same fraction, so that filling reveals the picture instead of squeezing it.
 */
namespace Harnvale.Engine;

public enum ImageFit { Contain, Stretch, Cover }

public enum FillFrom { Left, Right, Bottom, Top }

/// <summary>A picture in a box; without a size of its own, at the picture's size.</summary>
public class Image(Picture? picture = null) : Widget
{
    public Picture? Picture { get; set => Change(ref field, value); } = picture;
    public ImageFit Fit { get; set; }

    /// <summary>The fraction that is shown.</summary>
    public float Fill { get; set => field = float.IsNaN(value) ? 0 : Maths.Clamp01(value); } = 1;

    public FillFrom FillFrom { get; set; }
    public bool Additive { get; set; }

    /// <summary>The largest size of the picture's shape that fits into a box.</summary>
    internal static Vector2 Contain(Picture picture, Vector2 room)
    {
        // The tighter side decides: a 200 by 100 picture in a 100 by 100 room has ratios 0.5 and
        // 1, and becomes 100 by 50.
        var ratio = room / picture.Bounds.Size;
        return picture.Bounds.Size * MathF.Min(ratio.X, ratio.Y);
    }

    /// <summary>The box that its whole picture is drawn in, around its pivot.</summary>
    public Rect PictureBox
    {
        get
        {
            var box = Padding.Inside(Box);
            // Sliced pictures and White have no shape to keep, so they take the whole box.
            return Picture != null && Fit == ImageFit.Contain && Picture.Slice == 0 && Picture != Picture.White
                ? Rect.Around(box.Centre, Contain(Picture, box.Size)) : box;
        }
    }

    protected override Vector2 MeasureContent(float room) => Vector2.Max(base.MeasureContent(room), Picture?.Bounds.Size ?? default);

    protected internal override void Draw(DrawList list, in Matrix3x2 matrix, Color tint)
    {
        // Comes before the Fill check, so the background shows in full even when the picture is
        // empty.
        if (Background != null)
            list.Add(Background, Box, matrix, tint);
        if (Picture == null || Fill <= 0)
            return;
        var box = PictureBox;
        var source = new Rect(0, 0, 1, 1);
        if (Fit == ImageFit.Cover)
        {
            var ratio = box.Size / Picture.Bounds.Size;
            // Cuts off what would overflow: for that same picture and room, the middle half of its
            // width.
            source = Rect.Around(source.Centre, ratio / MathF.Max(ratio.X, ratio.Y));
        }
        // Y grows upward in the box but downward in the source, hence Bottom here and Top below.
        box = Part(box, fromMin: FillFrom is FillFrom.Left or FillFrom.Bottom);
        if (Picture.Slice > 0)
            list.Add(Picture, box, matrix, Color * tint);
        else
            list.Add(Picture, box, Part(source, fromMin: FillFrom is FillFrom.Left or FillFrom.Top), matrix, Color * tint, Additive);
    }

    /// <summary>
    /// With Fill at 0.25 from the right, a width of 100 keeps its rightmost 25.
    /// </summary>
    private Rect Part(Rect whole, bool fromMin)
    {
        var size = whole.Size * (FillFrom is FillFrom.Left or FillFrom.Right ? new Vector2(Fill, 1) : new Vector2(1, Fill));
        return fromMin ? new Rect(whole.Min, whole.Min + size) : new Rect(whole.Max - size, whole.Max);
    }
}
