namespace Harnvale.Engine;

/// <summary>
/// Plays one clip at a time while it is running. Whether it is playing follows the frame clock, not the device,
/// so a run is the same with and without sound. The time scale does not touch it.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private const int OneShotVoices = 4;

    private readonly Voice voice = new();
    private Voice[]? oneShots;
    private int nextOneShot;
    private State state;

    // The clip was at "markedTime" when the real clock read "markedAt".
    private float markedTime;
    private double markedAt;

    private enum State { Stopped, Playing, Paused }

    /// <summary>Setting another clip stops the source.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (field != value)
                Stop();
            field = value;
        }
    }

    /// <summary>Without a group the source is heard whatever the mixer's snapshot.</summary>
    public MixerGroup? Group { get; set => Change(ref field, value); }

    /// <summary>From 0 to 1; more counts as 1.</summary>
    public float Volume { get; set => Change(ref field, Math.Clamp(value, 0, 1)); } = 1;

    /// <summary>From -1 (left) to 1 (right).</summary>
    public float Pan { get; set => Change(ref field, Math.Clamp(value, -1, 1)); }

    public float Pitch { get; set => Change(ref field, Math.Max(value, 0)); } = 1;
    public bool Loop { get; set => Change(ref field, value); }
    public bool PlayOnEnable { get; set; }

    /// <summary>For pools of sources: the lower the number, the more the sound matters.</summary>
    public int Priority { get; set; }

    public bool IsPlaying => state == State.Playing && (Loop || Elapsed < Clip!.Length);

    /// <summary>Seconds into the clip. Set while stopped, it is where the next play begins.</summary>
    public float Time
    {
        get => state != State.Playing ? markedTime : IsPlaying ? Elapsed % Clip!.Length : 0;
        set
        {
            state = IsPlaying || state == State.Paused ? state : State.Stopped;
            Mark(Math.Max(value, 0));
            if (state == State.Playing)
                Sound();
        }
    }

    private float Elapsed => markedTime + (float)(Clock.ExactRealTime - markedAt) * Pitch;

    /// <summary>A source on the music fader. Given a piece, it starts playing by itself.</summary>
    public static AudioSource Music(string? piece = null, bool loop = true) =>
        new() { Clip = piece == null ? null : Sounds.Get(piece), Group = Mixer.Group("Music"), Loop = loop, PlayOnEnable = true };

    /// <summary>A source on the effects fader that waits to be played.</summary>
    public static AudioSource Effect(string? sound = null) =>
        new() { Clip = sound == null ? null : Sounds.Get(sound), Group = Mixer.Group("Default") };

    /// <summary>Stops every source on the stage, persistent ones included.</summary>
    public static void StopAll() => Stage.FindAll<AudioSource>().ForEach(source => source.Stop());

    /// <summary>Plays the clip from its start, or goes on after a pause.</summary>
    public void Play()
    {
        if (!IsRunning || Clip == null)
            return;
        Mark(state == State.Playing ? 0 : markedTime);
        state = State.Playing;
        Sound();
    }

    public void Play(AudioClip? clip)
    {
        Stop();
        Clip = clip;
        Play();
    }

    /// <summary>Plays a clip once over whatever else this source is playing.</summary>
    public void PlayOneShot(AudioClip? clip, float volume = 1)
    {
        if (!IsRunning || clip == null || !Mixer.IsOpen)
            return;
        oneShots ??= [.. Enumerable.Range(0, OneShotVoices).Select(_ => new Voice())];
        nextOneShot = (nextOneShot + 1) % OneShotVoices;
        Mixer.Adjust(oneShots[nextOneShot], Group, EarGains() * volume, Pitch, loop: false);
        Mixer.Start(oneShots[nextOneShot], clip, 0);
    }

    public void Pause()
    {
        if (!IsPlaying)
            return;
        Mark(Time);
        state = State.Paused;
        Mixer.Stop(voice);
    }

    /// <summary>Goes on after a pause; a source that is stopped or has finished stays silent.</summary>
    public void Resume()
    {
        if (state == State.Paused)
            Play();
    }

    public void Stop()
    {
        state = State.Stopped;
        markedTime = 0;
        Mixer.Stop(voice);
        foreach (var oneShot in oneShots ?? [])
            Mixer.Stop(oneShot);
    }

    /// <summary>The device has opened while this source was playing unheard.</summary>
    internal void CatchUp()
    {
        if (IsPlaying)
            Time = Time;
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();

    private void Mark(float time) => (markedTime, markedAt) = (time, Clock.ExactRealTime);

    private void Change<T>(ref T setting, T value)
    {
        // What has played so far is settled under the old pitch and loop flag.
        if (IsPlaying)
            Mark(Time);
        else if (state == State.Playing)
            (state, markedTime) = (State.Stopped, 0);
        setting = value;
        if (state == State.Playing)
            Mixer.Adjust(voice, Group, EarGains(), Pitch, Loop);
    }

    private void Sound()
    {
        if (!Mixer.IsOpen)
            return;
        Mixer.Stop(voice);
        Mixer.Adjust(voice, Group, EarGains(), Pitch, Loop);
        Mixer.Start(voice, Clip!, markedTime);
    }

    private Vector2 EarGains() => Volume * new Vector2(Math.Min(1, 1 - Pan), Math.Min(1, 1 + Pan));
}
