namespace Harnvale.Engine;

/// <summary>One playing of a clip on a track. Entries are reused, so do not keep one after its track has moved on.</summary>
public sealed class TrackEntry
{
    private float trackTime;

    internal TrackEntry()
    {
    }

    public Clip Clip { get; private set; } = Clip.Empty;

    public string Name => Clip.Name;

    public int Track { get; private set; }

    public bool Loop { get; set; }

    /// <summary>Multiplies the skeleton's speed; 0 holds the clip still.</summary>
    public float Speed { get; set; }

    /// <summary>Seconds played; it runs on past the clip's end. Setting it fires none of the events that are skipped.</summary>
    public float TrackTime
    {
        get => trackTime;
        set => trackTime = FiredUntil = value;
    }

    /// <summary>The place within the clip: wrapped when looping, else held at the end.</summary>
    public float AnimationTime => Loop && Clip.Duration > 0 ? trackTime % Clip.Duration : MathF.Min(trackTime, Clip.Duration);

    public float AnimationEnd => Clip.Duration;

    /// <summary>Whether the clip has played through at least once.</summary>
    public bool IsComplete => trackTime >= Clip.Duration;

    /// <summary>The entry queued after this one.</summary>
    public TrackEntry? Next { get; internal set; }

    /// <summary>The track time of the entry before at which this one takes over.</summary>
    internal float StartsAt { get; set; }

    /// <summary>Events up to this track time have had their turn.</summary>
    internal float FiredUntil { get; set; }

    internal void Reset(int track, Clip clip, bool loop)
    {
        (Track, Clip, Loop, Speed, Next) = (track, clip, loop, 1, null);
        trackTime = 0;
        FiredUntil = -1;
    }

    internal void Run(float seconds) => trackTime += seconds * Speed;
}
