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
    public static float StepFor(Picture picture, float scale) => StepAround(picture, scale).Step;

    /// <summary>
    /// The step at which to bake a picture that is shown at a scale, and the scales on either side, not included, that share
    /// that step: a picture shown at much the same scale again and again needs the sums only once.
    /// </summary>
    public static (float Step, float Lowest, float Highest) StepAround(Picture picture, float scale)
    {
        if (picture is Glyph && scale * Typeface.Em <= ExactTextSize)
        {
            var halves = MathF.Max(MathF.Round(scale * Typeface.Em * 2), 2);
            var least = halves <= 2 ? float.NegativeInfinity : (halves - 0.5f) / (Typeface.Em * 2);
            return (halves / (Typeface.Em * 2), Inside(least, 1), Inside(MathF.Min((halves + 0.5f) / (Typeface.Em * 2), ExactTextSize / Typeface.Em), -1));
        }
        if (picture is not (Glyph or Drawing or Collage))
            return (1, float.NegativeInfinity, float.PositiveInfinity);
        var isSmall = picture is Drawing { Slice: 0 } && MathF.Max(picture.Bounds.Width, picture.Bounds.Height) <= SmallSide;
        // Steps count from the canvas's scale, so that the interface at rest is baked pixel for pixel.
        var toRelative = (isSmall ? Oversampling : 1) / Screen.CanvasScale;
        var relative = Math.Clamp(scale * toRelative, SmallestScale, LargestScale);
        // A small picture blown up is a puff or a ring that swells through every size, and would fill the page with them.
        var steps = isSmall && relative > 2 ? 1 : StepsAnOctave;
        var lift = steps == 1 ? 0.4f : 0.1f;
        var step = MathF.Ceiling(MathF.Log2(relative) * steps - lift);
        var (low, high) = relative <= SmallestScale ? (float.NegativeInfinity, SmallestScale)
            : relative >= LargestScale ? (LargestScale, float.PositiveInfinity)
            : (MathF.Max(MathF.Pow(2, (step - 1 + lift) / steps), SmallestScale), MathF.Min(MathF.Pow(2, (step + lift) / steps), LargestScale));
        if (isSmall)
            (low, high) = relative > 2 ? (MathF.Max(low, 2), high) : (low, MathF.Min(high, 2));
        var lowest = picture is Glyph ? MathF.Max(low / toRelative, ExactTextSize / Typeface.Em) : low / toRelative;
        return (Screen.CanvasScale * MathF.Pow(2, step / steps), Inside(lowest, 1), Inside(high / toRelative, -1));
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

    // Rounding may put a bound a hair to either side of the true one, so each is drawn in a little.
    private static float Inside(float bound, int direction) => float.IsInfinity(bound) ? bound : bound * (1 + direction * 1e-5f);

    private static int Side(float pixels) => Math.Clamp((int)MathF.Round(pixels), 2, LongestSide);
}
