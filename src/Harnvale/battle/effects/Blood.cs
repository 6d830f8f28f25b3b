namespace Harnvale;

/// <summary>The splash of a hit. It goes by real time, so that a pause or a fast battle never holds it back from its pool.</summary>
public sealed class Blood : Behaviour
{
    public float secondsToWait = 2.5f;

    private Flash? _animator;
    private float shownFor;

    public void LoadAnimator() => _animator ??= Node.GetBelow<Flash>();

    public void SafeSetInactive()
    {
        if (Node.Exists() && Node.IsLive)
            Node.Active = false;
    }

    protected override void OnCreate() => LoadAnimator();

    protected override void OnEnable()
    {
        _animator?.ShowRandomFrame();
        shownFor = 0;
    }

    protected override void OnFrame()
    {
        shownFor += Clock.RealDelta;
        if (shownFor >= secondsToWait)
            SafeSetInactive();
    }
}
