namespace Harnvale;

/// <summary>A veil over the whole window that outlives its scene, and thins away frame by frame once it is told to.</summary>
public sealed class FadeOutIn : Behaviour
{
    public const string Tag = "Fade";

    private const float Rate = 0.02f;
    private const float Gone = 0.01f;

    public bool isFadingOut;

    private readonly Widget veil = Kit.Block(Palette.Ink).Named("Veil").Filled();

    /// <summary>Lays the veil over the window, dark at once, unless one is already there.</summary>
    public static FadeOutIn Cover()
    {
        if (Stage.FindTagged(Tag)?.Get<FadeOutIn>() is { } veil)
            return veil;
        veil = Templates.Get(Tag).Instantiate().Get<FadeOutIn>()!;
        // A scene load in this very frame must not take the veil with it.
        veil.Node.Persistent = true;
        return veil;
    }

    /// <summary>Thins the veil away, when there is one.</summary>
    public static void FadeOut() => Stage.FindTagged(Tag)?.Get<FadeOutIn>()?.StartFadeOut();

    public void StartFadeOut() => isFadingOut = true;

    protected override void OnStart() => Node.Persistent = true;

    protected override void OnFrame()
    {
        if (!isFadingOut)
            return;
        veil.Alpha -= veil.Alpha * Rate;
        if (veil.Alpha < Gone)
            Node.DestroyNow();
    }

    [Template(Tag)]
    private static Node Build()
    {
        var fade = new FadeOutIn();
        // The banner that a won battle brings up must not shine through the dark.
        return new Canvas(HouseBanner.CanvasOrder + 1, fade.veil).Tagged(Tag).With(fade);
    }
}
