namespace Harnvale.Engine;

/// <summary>A clip on its way to the speakers. Its fields belong to the mixer's lock.</summary>
internal sealed class Voice
{
    public AudioClip? clip;
    public MixerGroup? group;
    public bool loop;
    public float pitch = 1;
    public Vector2 gain;

    /// <summary>In samples of the clip.</summary>
    public double position;

    /// <summary>What it last put out, which the mixer fades when the voice is cut off, or there would be a click.</summary>
    public Vector2 last;

    /// <returns>False once the clip has ended.</returns>
    public bool MixInto(Span<Vector2> bus)
    {
        if (clip!.Ready is not { } samples)
            return true;
        var channels = clip.Channels;
        var frames = samples.Length / channels;
        var scale = gain / Samples.Unit;
        foreach (ref var output in bus)
        {
            if (position >= frames)
            {
                if (!loop)
                    return false;
                position %= frames;
            }
            var frame = (int)position;
            var here = frame * channels;
            var next = frame + 1 < frames ? here + channels : 0;
            last = scale * Vector2.Lerp(
                new Vector2(samples[here], samples[here + channels - 1]),
                new Vector2(samples[next], samples[next + channels - 1]),
                (float)(position - frame));
            output += last;
            position += pitch;
        }
        return true;
    }
}
