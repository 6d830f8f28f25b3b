namespace Harnvale.Engine;

/// <summary>A stone hall: parallel echoes that dull as they repeat, then smeared together.</summary>
internal static class Reverb
{
    /// <summary>The time after which the hall is as good as silent.</summary>
    public const float TailSeconds = 1.1f;

    private const float Feedback = 0.82f;
    private const float Dullness = 0.35f;
    private const float Gain = 0.22f;

    // Keeps a dying echo from shrinking into denormal numbers, which are very slow.
    private const float Floor = 1e-12f;

    // Primes, so that no two echoes ever line up into a ring.
    private static readonly int[] EchoDelays = [1123, 1289, 1427, 1559, 1693, 1847];
    private static readonly int[] SmearDelays = [563, 347, 113];

    /// <param name="spread">Extra samples of delay, which make one ear's hall differ from the other's.</param>
    public static void Apply(float[] samples, float amount, int spread = 0)
    {
        var wet = new float[samples.Length];
        foreach (var delay in EchoDelays)
            Echo(samples, wet, new float[delay + spread]);
        foreach (var delay in SmearDelays)
            Smear(wet, new float[delay + spread]);
        var fadeOut = Samples.Count(TailSeconds / 2);
        for (var i = 0; i < samples.Length; i++)
            samples[i] += wet[i] * amount * Gain * Math.Min(1, (float)(samples.Length - i) / fadeOut);
    }

    private static void Echo(float[] dry, float[] wet, float[] line)
    {
        float dulled = 0;
        for (int i = 0, at = 0; i < dry.Length; i++, at = at + 1 == line.Length ? 0 : at + 1)
        {
            wet[i] += line[at];
            dulled = line[at] * (1 - Dullness) + dulled * Dullness;
            line[at] = dry[i] + dulled * Feedback + Floor;
        }
    }

    private static void Smear(float[] samples, float[] line)
    {
        for (int i = 0, at = 0; i < samples.Length; i++, at = at + 1 == line.Length ? 0 : at + 1)
        {
            var fed = samples[i] + 0.5f * line[at];
            samples[i] = line[at] - 0.5f * fed;
            line[at] = fed;
        }
    }
}
