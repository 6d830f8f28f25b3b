namespace Harnvale.Desktop;

/// <summary>
/// The pixels that a picture is baked to. Scales come in steps, so that a growing or shrinking picture is baked a few times only.
/// </summary>
/// <param name="Box">What the pixels cover, around the picture's pivot.</param>
internal readonly record struct BakePlan(int Width, int Height, Rect Box)
{
    private const float StepsAnOctave = 3;
    private const float SmallestScale = 1 / 16f;
    private const float LargestScale = 8;
    private const int LongestSide = 8190;
    private const float MostScreens = 2;

    /// <summary>Small pictures turn and lie between pixels, which blurs them less when they have pixels to spare.</summary>
    private const float Oversampling = 1.25f;

    private const float SmallSide = 200;

    /// <summary>Up to this size in pixels, text is baked to the half pixel.</summary>
    private const float ExactTextSize = 48;

    /// <summary>The step at which to bake a picture that is shown at a scale.</summary>
    public static float StepFor(Picture picture, float scale)
    {
        if (picture is Glyph && scale * Typeface.Em <= ExactTextSize)
            return MathF.Max(MathF.Round(scale * Typeface.Em * 2), 2) / (Typeface.Em * 2);
        if (picture is not (Glyph or Drawing))
            return 1;
        var isSmall = picture is Drawing { Slice: 0 } && MathF.Max(picture.Bounds.Width, picture.Bounds.Height) <= SmallSide;
        // Steps count from the canvas's scale, so that the interface at rest is baked pixel for pixel.
        var relative = Math.Clamp(scale * (isSmall ? Oversampling : 1) / Screen.CanvasScale, SmallestScale, LargestScale);
        // A small picture blown up is a puff or a ring that swells through every size, and would fill the page with them.
        var steps = isSmall && relative > 2 ? 1 : StepsAnOctave;
        return Screen.CanvasScale * MathF.Pow(2, MathF.Ceiling(MathF.Log2(relative) * steps - (steps == 1 ? 0.4f : 0.1f)) / steps);
    }

    public static BakePlan For(Picture picture, float scale)
    {
        var bounds = picture.Bounds;
        if (picture is Glyph)
        {
            // The baseline falls between two rows. Twice the columns keep a letter crisp wherever in a pixel it starts.
            var grid = new Vector2(scale * Typeface.Em <= ExactTextSize ? scale * 2 : scale, scale);
            var min = Vector2.Round(bounds.Min * grid, MidpointRounding.ToNegativeInfinity);
            var max = Vector2.Round(bounds.Max * grid, MidpointRounding.ToPositiveInfinity);
            return new BakePlan((int)(max.X - min.X), (int)(max.Y - min.Y), new Rect(min / grid, max / grid));
        }
        scale = MathF.Min(scale, MathF.Sqrt(MostScreens * Screen.Size.X * Screen.Size.Y / (bounds.Width * bounds.Height)));
        return new BakePlan(Side(bounds.Width * scale), Side(bounds.Height * scale), bounds);
    }

    private static int Side(float pixels) => Math.Clamp((int)MathF.Round(pixels), 2, LongestSide);
}
