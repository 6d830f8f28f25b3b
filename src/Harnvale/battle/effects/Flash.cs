namespace Harnvale;

/// <summary>How one picture of an effect swells, turns and fades.</summary>
public sealed class FlashStyle
{
    /// <summary>The first is shown until another is asked for.</summary>
    public Picture[] pictures = [];

    public Color color = Color.White;
    public bool additive;
    public Layer layer = Layer.Effects;
    public Vector3 at;
    public float delay;
    public float life = 0.3f;
    public bool repeats;

    /// <summary>The scale at the start and at the end.</summary>
    public Vector2 size = Vector2.One;

    /// <summary>The least and the most degrees at the start.</summary>
    public Vector2 turn;

    /// <summary>Degrees a second.</summary>
    public float spin;

    /// <summary>The fractions of its life over which it appears and vanishes.</summary>
    public float fadeIn;

    public float fadeOut = 0.6f;
}

/// <summary>A picture that plays once each time it is shown. Its pose is worked out as it is drawn, so it needs no frame step.</summary>
public sealed class Flash : Visual
{
    // Marks on the ground lie over its decoration and under the units' shadows.
    private const int MarkOrder = -1000;

    private readonly FlashStyle style;
    private float shownAt;
    private float turn;
    private int frame;
    private bool isShown;

    public Flash(FlashStyle style) : base("Flash")
    {
        this.style = style;
        LocalPosition = style.at;
        Layer = style.layer;
        Order = style.layer == Layer.Ground ? MarkOrder : 0;
    }

    public bool FlipX { get; set; }

    public void ShowRandomFrame() => frame = Dice.Cosmetic.Next(style.pictures.Length);

    protected override bool IsBlank => IsOver(Clock.Time - shownAt - style.delay);

    public override void Draw(DrawList list, in Matrix3x2 matrix, Color tint)
    {
        var age = Clock.Time - shownAt - style.delay;
        if (IsOver(age))
            return;
        var t = age / style.life % 1;
        var fade = MathF.Min(style.fadeIn > 0 ? t / style.fadeIn : 1, style.fadeOut > 0 ? (1 - t) / style.fadeOut : 1);
        var size = Maths.Lerp(style.size.X, style.size.Y, Ease.OutCubic.Apply(t));
        var pose = Matrix3x2.CreateScale(FlipX ? -size : size, size)
            * Matrix3x2.CreateRotation((turn + style.spin * age) * Maths.DegreesToRadians);
        list.Add(style.pictures[frame], ForPictures(pose * matrix), (style.color * tint).Faded(Maths.Clamp01(fade)), style.additive);
    }

    private bool IsOver(float age) => age < 0 || (age >= style.life && !style.repeats);

    protected override void OnLiveChanged()
    {
        var wasShown = isShown;
        base.OnLiveChanged();
        isShown = IsLive;
        if (isShown && !wasShown)
            (shownAt, turn) = (Clock.Time, Dice.Cosmetic.Range(style.turn.X, style.turn.Y));
    }
}
