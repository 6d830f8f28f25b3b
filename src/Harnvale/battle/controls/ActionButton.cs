namespace Harnvale;

/// <summary>A button of a control panel: a picture, what it does, the key that does the same, and a cooldown.</summary>
public sealed class ActionButton : Button
{
    // The picture's share of the button's side.
    private const float IconShare = 0.58f;

    /// <summary>How far the plate with the key's name stands out over the button's top.</summary>
    public const float KeyPlateRise = 18;

    private float shownSeconds;

    public ActionButton(string name, Picture icon, string term, string key, Tone tone = Tone.Blue, float size = 84) : base(name)
    {
        Icon = Kit.Icon(icon, size * IconShare).Spaced(new Edges(0, 0, 0, 16));
        Caption = Kit.Term(term, 16).Floating(Anchor.Bottom, new Edges(-6, 0, -6, 8));
        KeyPlate = key == "" ? null : KeyCap(key).Floating(Anchor.Top, -KeyPlateRise);
        Face.Backed(Kit.Toned("button", tone)).Holding(Icon, Cooldown, Caption, Seconds, KeyPlate);
        this.Sized(size, size).Aligned(Align.Auto, Align.End);
    }

    public Image Icon { get; }

    /// <summary>The plate with the key's name, which stands out over the button's top.</summary>
    public Widget? KeyPlate { get; }

    public Label Caption { get; }
    public Image Cooldown { get; } = CooldownFill.Make();
    public Label Seconds { get; } = Kit.Text("", 26).Floating(Anchor.Centre).At(0, 8);

    /// <summary>The canvas y of the top of the button or of its key's plate, whichever is higher.</summary>
    public float Top => MathF.Max(CanvasRect.Max.Y, KeyPlate?.CanvasRect.Max.Y ?? float.MinValue);

    /// <summary>Makes the button, and its picture with it, a square of that side.</summary>
    public void Resize(float size)
    {
        this.Sized(size, size);
        Icon.Sized(size * IconShare, size * IconShare);
    }

    /// <summary>A key's name on a small plate.</summary>
    public static Widget KeyCap(string key) =>
        new Widget().Backed("ui/kit/parchment").Tall(26).Padded(new Edges(9, 0, 9, 2)).Holding(Kit.Text(key, 16).Inked());

    /// <param name="progress">From 0 just after the use to 1 when it is ready.</param>
    public void ShowCooldown(float progress, float secondsLeft)
    {
        Cooldown.Fill = 1 - progress;
        var seconds = secondsLeft > 0 ? MathF.Round(secondsLeft, 1) : -1;
        if (seconds != shownSeconds)
            Seconds.Text = seconds >= 0 ? seconds.ToString("F1") : "";
        shownSeconds = seconds;
    }
}
