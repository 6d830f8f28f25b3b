namespace Harnvale.Engine;

/// <summary>How a value arrives at a key.</summary>
internal enum KeyEase
{
    /// <summary>Flows through the key without a jolt and never overshoots.</summary>
    Smooth,
    Linear,

    /// <summary>Gathers speed and arrives at full tilt, as a blow does.</summary>
    In,

    /// <summary>Leaves at full tilt and settles.</summary>
    Out,

    /// <summary>Keeps the earlier value, then jumps.</summary>
    Step,
}

internal readonly record struct CurveKey(float Time, float Value, KeyEase Ease);

/// <summary>One channel of one bone through time.</summary>
internal sealed class Curve
{
    private readonly Span[] spans;

    /// <param name="channel">The index of the value in a pose.</param>
    /// <param name="written">Keys in time order.</param>
    /// <param name="cycle">The length after which the curve repeats, or 0.</param>
    public Curve(int channel, IReadOnlyList<CurveKey> written, float cycle)
    {
        Channel = channel;
        var keys = written.ToList();
        if (cycle > 0)
        {
            // The keys of the turns before and after make the seam as smooth as the rest.
            keys.InsertRange(0, written.Select(key => key with { Time = key.Time - cycle }).Where(key => key.Time < written[0].Time));
            keys.AddRange(written.Select(key => key with { Time = key.Time + cycle }).Where(key => key.Time > written[^1].Time));
        }
        var last = new Span(keys[^1].Time, float.PositiveInfinity, keys[^1].Value, 0, 0, 0);
        spans = written.All(key => key.Value == last.Value)
            ? [last]
            : [.. Enumerable.Range(0, keys.Count - 1).Where(i => keys[i + 1].Time > 0).Select(i => Between(keys, i)), last];
    }

    public int Channel { get; }

    public int Bone => Channel / Rig.Channels;

    public float At(float time)
    {
        var i = 0;
        while (time >= spans[i].End)
            i++;
        ref readonly var span = ref spans[i];
        var t = MathF.Max(0, (time - span.Start) / (span.End - span.Start));
        return span.Value + (t * (span.Linear + (t * (span.Square + (t * span.Cube)))));
    }

    private static Span Between(List<CurveKey> keys, int i)
    {
        var (from, to) = (keys[i], keys[i + 1]);
        var rise = to.Value - from.Value;
        var (leaving, arriving) = to.Ease switch
        {
            KeyEase.Linear => (rise, rise),
            KeyEase.In => (0, 2.4f * rise),
            KeyEase.Out => (2.4f * rise, 0),
            KeyEase.Step => (0, 0),
            _ => (Slope(keys, i) * (to.Time - from.Time), Slope(keys, i + 1) * (to.Time - from.Time)),
        };
        if (to.Ease == KeyEase.Step)
            rise = 0;
        return new Span(from.Time, to.Time, from.Value, leaving, (3 * rise) - (2 * leaving) - arriving, leaving + arriving - (2 * rise));
    }

    /// <summary>The harmonic mean of the slopes on both sides: flat at a turning point, so nothing overshoots.</summary>
    private static float Slope(List<CurveKey> keys, int i)
    {
        if (i == 0 || i == keys.Count - 1)
            return 0;
        var before = (keys[i].Value - keys[i - 1].Value) / (keys[i].Time - keys[i - 1].Time);
        var after = (keys[i + 1].Value - keys[i].Value) / (keys[i + 1].Time - keys[i].Time);
        return before * after <= 0 ? 0 : 2 * before * after / (before + after);
    }

    /// <summary>A cubic over the time between two keys.</summary>
    private readonly record struct Span(float Start, float End, float Value, float Linear, float Square, float Cube);
}
