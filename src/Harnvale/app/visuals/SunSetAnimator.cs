namespace Harnvale;

/// <summary>Slides and stretches a tall picture of the sky behind the view, so that its colours pass like a sunset.</summary>
public sealed class SunSetAnimator : Behaviour
{
    public float animationLengthInSeconds = 1;

    /// <summary>The band of the picture that fills the view: where it begins and how high it is, as fractions from the bottom.</summary>
    public float initialOffsetY;
    public float goalOffsetY;
    public float initialYScale = 1;
    public float goalYScale = 1;

    public Sprite? material;
    public float timePassed;

    public Vector2 TextureOffset => new(0.2f, Maths.Lerp(initialOffsetY, goalOffsetY, timePassed / animationLengthInSeconds));

    public Vector2 TextureScale => new(0.5f, Maths.Lerp(initialYScale, goalYScale, timePassed / animationLengthInSeconds));

    protected override void OnStart() => material = Node.Get<Sprite>();

    protected override void OnFrame()
    {
        timePassed += Clock.Delta;
        if (material == null)
            return;
        var size = Camera.View.Size / TextureScale;
        material.Size = size;
        material.XY = Camera.View.Min + size * (new Vector2(0.5f) - TextureOffset);
    }
}
