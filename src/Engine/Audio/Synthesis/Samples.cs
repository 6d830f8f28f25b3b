namespace Harnvale.Engine;

/// <summary>Arithmetic on runs of samples.</summary>
public static class Samples
{
    public const int Rate = 44100;

    /// <summary>What a packed sample holds for 1. The room above it keeps the crack of a blow.</summary>
    public const float Unit = short.MaxValue / 2f;

    // About the time over which the ear sums up a short sound.
    private const int LoudnessWindow = Rate / 16;

    public static int Count(float seconds) => (int)(seconds * Rate);

    /// <summary>Mixes a run into another from a given time on; what does not fit is left out.</summary>
    public static void Add(float[] target, float[] source, float atSeconds, float gain)
    {
        var start = Count(atSeconds);
        var count = Math.Min(source.Length, target.Length - start);
        for (var i = 0; i < count; i++)
            target[start + i] += source[i] * gain;
    }

    /// <summary>Scales a run so that its loudest moment has the given root mean square.</summary>
    public static void Level(float[] samples, float loudness)
    {
        double energy = 0;
        double most = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var leaving = i >= LoudnessWindow ? samples[i - LoudnessWindow] : 0;
            energy += samples[i] * samples[i] - leaving * leaving;
            most = Math.Max(most, energy);
        }
        if (most > 0)
            Scale(samples, loudness / (float)Math.Sqrt(most / LoudnessWindow));
    }

    public static void Scale(float[] samples, float gain)
    {
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= gain;
    }

    /// <summary>To 16 bits, rounding off the few peaks that would not fit.</summary>
    public static short Pack(float sample)
    {
        const float knee = 1.5f;
        const float headroom = 0.45f;
        var size = MathF.Abs(sample);
        if (size > knee)
            sample = MathF.CopySign(knee + headroom * MathF.Tanh((size - knee) / headroom), sample);
        return (short)(sample * Unit);
    }

    /// <summary>The frequency that a glide has reached, moving evenly by ear from each point to the next.</summary>
    public static float Glide(float[] points, float progress)
    {
        if (points.Length == 1)
            return points[0];
        var position = Math.Clamp(progress, 0, 1) * (points.Length - 1);
        var index = Math.Min((int)position, points.Length - 2);
        return points[index] * MathF.Pow(points[index + 1] / points[index], position - index);
    }

    /// <summary>A draw from -1 to 1.</summary>
    public static float Swing(this Random random) => random.NextSingle() * 2 - 1;
}
