namespace Harnvale;

/// <summary>
/// The sky's gradient, across any view. Its colour is the hour: white is day and <see cref="Midnight"/> is night,
/// with a dawn between them. Everything that is <see cref="LitBySky"/> follows it.
/// </summary>
public sealed class Sky(Land land) : Visual("Sky")
{
    public static readonly Color Midnight = new(0.2f, 0.2f, 0.2f);

    private const int Bands = 96;
    private const float Top = 5f;
    private const float Horizon = -0.75f;

    private static readonly Color NightZenith = Color.Parse("#0e1230");
    private static readonly Color NightHorizon = Color.Parse("#39467f");
    private static readonly Color DawnZenith = Color.Parse("#4a5496");
    private static readonly Color DawnHorizon = Color.Parse("#f5a583");
    private static readonly Color NightLight = Color.Parse("#7080bd");
    private static readonly Color DawnLight = Color.Parse("#c9adbd");

    /// <summary>The sky on the stage, if there is one.</summary>
    public static Sky? Current { get; private set; }

    /// <summary>0 at night, 1 by day.</summary>
    public float Daylight => Maths.InverseLerp(Midnight.G, 1, Color.G);

    /// <summary>The tint of the land below.</summary>
    public Color Light => ByHour(NightLight, DawnLight, Color.White);

    // Flat bands, since they cost one pass over the pixels and can take any two colours.
    public override void Draw(DrawList list, in Matrix3x2 matrix, Color tint)
    {
        var zenith = ByHour(NightZenith, DawnZenith, land.zenith);
        var horizon = ByHour(NightHorizon, DawnHorizon, land.horizon);
        var view = Camera.View;
        var origin = XY;
        const float step = (Top - Horizon) / Bands;
        for (var i = 0; i < Bands; i++)
        {
            var top = i == 0 ? MathF.Max(Top, view.Max.Y) : Top - i * step;
            var band = new Rect(view.Min.X - origin.X - 1, Top - (i + 1) * step - origin.Y, view.Max.X - origin.X + 1, top - origin.Y);
            var depth = i / (Bands - 1f);
            list.Add(Picture.White, band, matrix, Color.Lerp(zenith, horizon, depth * (0.4f + 0.6f * depth)));
        }
    }

    protected override void OnLiveChanged()
    {
        base.OnLiveChanged();
        if (IsLive)
            Current = this;
        else if (Current == this)
            Current = null;
    }

    private Color ByHour(Color night, Color dawn, Color day)
    {
        const float dawnAt = 0.7f;
        return Daylight < dawnAt
            ? Color.Lerp(night, dawn, MathF.Pow(Daylight / dawnAt, 3))
            : Color.Lerp(dawn, day, Maths.InverseLerp(dawnAt, 1, Daylight));
    }
}
