namespace Harnvale.Engine;

/// <summary>Named animations of a node, each a tween. One plays at a time, and deactivating the node ends it.</summary>
public sealed class Animator : Behaviour
{
    private readonly Dictionary<string, Func<Tween?>> states = [];
    private Tween? playing;

    /// <summary>Played whenever the animator is enabled.</summary>
    public string? InitialState { get; set; }

    public bool Unscaled { get; set; }
    public string? State { get; private set; }
    public bool IsPlaying => playing is { IsActive: true };

    /// <summary>A state sets its starting pose and returns its tween, or null when it is a still.</summary>
    public Func<Tween?> this[string state]
    {
        set => states[state] = value;
    }

    public void Play(string state)
    {
        if (!states.TryGetValue(state, out var start))
        {
            Missing.Report("animation", $"{state} of {Node}");
            return;
        }
        // An interrupted shake must not leave the node out of place.
        Stop(complete: true);
        State = state;
        playing = start()?.OwnedBy(this).Unscaled(Unscaled);
    }

    public void Stop(bool complete = false)
    {
        var last = playing;
        playing = null;
        last?.Kill(complete);
    }

    protected override void OnEnable()
    {
        if (InitialState != null)
            Play(InitialState);
    }

    protected override void OnDisable() => Stop();
}
