namespace Harnvale.Engine;

/// <summary>
/// Sums the playing sounds through their groups and a limiter. The game changes it from the main thread;
/// a sound device pulls from it on any thread. Until a device calls <see cref="Open"/> nothing is synthesised or mixed.
/// </summary>
public static class Mixer
{
    private const int BlockFrames = 256;
    private const float Ceiling = 0.95f;

    // Per sample: the limiter lets go in about a quarter of a second, and a cut-off voice fades in a few milliseconds.
    private const float LimiterRecovery = 4f / Samples.Rate;
    private const float CutFade = 0.99f;

    // Per block: ducking comes quickly and goes slowly.
    private const float DuckAttack = 0.5f;
    private const float DuckRelease = 0.04f;

    private static readonly Lock Gate = new();
    private static readonly List<Voice> Voices = new(128);
    private static readonly Vector2[] Bus = new Vector2[BlockFrames];
    private static readonly Vector2[] Master = new Vector2[BlockFrames];
    private static MixerSettings? settings;
    private static SynthesisQueue? synthesis;
    private static bool isRecording;
    private static Vector2 cutOff;
    private static float limiterGain = 1;

    public static bool IsOpen => synthesis != null || isRecording;

    /// <summary>The name of the snapshot last asked for.</summary>
    public static string Snapshot { get; private set; } = "";

    private static MixerSettings Settings => settings ??= Content.Load<MixerSettings>("mixer");

    public static MixerGroup Group(string name) =>
        Settings.groups.FirstOrDefault(group => group.name == name) ?? throw new ContentException("mixer.json", $"no group {name}");

    /// <summary>Fades every group to its level in a snapshot. The time is real time, so it works in a paused game.</summary>
    public static void TransitionTo(string snapshot, float seconds)
    {
        if (!Settings.snapshots.TryGetValue(snapshot, out var levels))
        {
            Missing.Report("mixer snapshot", snapshot);
            return;
        }
        Snapshot = snapshot;
        lock (Gate)
        {
            foreach (var group in Settings.groups)
            {
                group.Level = levels.GetValueOrDefault(group.name, 1);
                if (seconds <= 0)
                    group.Heard = group.Level;
                group.FadePerSample = Math.Abs(group.Level - group.Heard) / Math.Max(1, Samples.Count(seconds));
            }
        }
    }

    /// <summary>Says that there is a device, and starts making the sound effects in the background. Main thread only.</summary>
    public static void Open()
    {
        synthesis ??= new SynthesisQueue();
        foreach (var clip in Sounds.Effects)
            synthesis.Request(clip);
        Stage.FindAll<AudioSource>().ForEach(source => source.CatchUp());
    }

    /// <summary>
    /// Says that the mix is being written down rather than heard, so that the caller renders it at its own pace. Each clip is
    /// then made the moment it first plays, and so nothing starts late. Main thread only.
    /// </summary>
    public static void OpenForRecording()
    {
        isRecording = true;
        Stage.FindAll<AudioSource>().ForEach(source => source.CatchUp());
    }

    /// <summary>Fills a buffer with what comes next: left and right in turn, at <see cref="Samples.Rate"/>.</summary>
    public static void Render(Span<short> output)
    {
        for (var at = 0; at < output.Length; at += 2 * BlockFrames)
        {
            lock (Gate)
                RenderBlock(output.Slice(at, Math.Min(2 * BlockFrames, output.Length - at)));
        }
    }

    internal static void Start(Voice voice, AudioClip clip, float fromSeconds)
    {
        if (isRecording)
            clip.Synthesise();
        else
            synthesis?.Request(clip);
        lock (Gate)
        {
            Stop(voice);
            voice.clip = clip;
            voice.position = (double)fromSeconds * Samples.Rate;
            Voices.Add(voice);
        }
    }

    internal static void Adjust(Voice voice, MixerGroup? group, Vector2 gain, float pitch, bool loop)
    {
        lock (Gate)
            (voice.group, voice.gain, voice.pitch, voice.loop) = (group, gain, pitch, loop);
    }

    internal static void Stop(Voice voice)
    {
        lock (Gate)
        {
            if (Voices.Remove(voice))
                cutOff += voice.last * (voice.group?.Gain ?? 1);
            voice.last = default;
        }
    }

    private static void RenderBlock(Span<short> output)
    {
        var master = Master.AsSpan(0, output.Length / 2);
        master.Clear();
        float louder = 0;
        foreach (var group in settings?.groups ?? [])
            louder = Math.Max(louder, MixGroup(group, louder, master));
        MixVoices(null, master);
        for (var i = 0; i < master.Length; i++)
        {
            cutOff = cutOff.LengthSquared() > 1e-12f ? cutOff * CutFade : default;
            var frame = master[i] + cutOff;
            limiterGain = Math.Min(limiterGain + (1 - limiterGain) * LimiterRecovery, Ceiling / Math.Max(Peak(frame), Ceiling));
            frame *= limiterGain * short.MaxValue;
            output[2 * i] = (short)frame.X;
            output[2 * i + 1] = (short)frame.Y;
        }
    }

    /// <returns>The group's peak in this block.</returns>
    private static float MixGroup(MixerGroup group, float louder, Span<Vector2> master)
    {
        var bus = Bus.AsSpan(0, master.Length);
        bus.Clear();
        MixVoices(group, bus);

        var fade = group.FadePerSample * bus.Length;
        group.Heard += Math.Clamp(group.Level - group.Heard, -fade, fade);
        var open = group.volume * group.Heard;
        var wanted = open / (1 + group.duck * louder);
        var from = group.Gain;
        group.Gain = group.duck > 0 ? Math.Min(open, float.Lerp(from, wanted, wanted < from ? DuckAttack : DuckRelease)) : open;

        float peak = 0;
        for (var i = 0; i < bus.Length; i++)
        {
            var frame = bus[i] * float.Lerp(from, group.Gain, (float)i / bus.Length);
            master[i] += frame;
            peak = Math.Max(peak, Peak(frame));
        }
        return peak;
    }

    private static void MixVoices(MixerGroup? group, Span<Vector2> bus)
    {
        // Walk backwards: a voice that ends leaves the list.
        for (var i = Voices.Count - 1; i >= 0; i--)
        {
            if (Voices[i].group == group && !Voices[i].MixInto(bus))
                Voices.RemoveAt(i);
        }
    }

    private static float Peak(Vector2 frame) => Math.Max(Math.Abs(frame.X), Math.Abs(frame.Y));
}
