/*
 * Splits a signal into low, band and high parts, one sample at a time. Tune must come before the
 * first Step, and may come again mid-run because it leaves the two running state values alone.
 */
namespace Harnvale.Engine;

/// <summary>A two-pole state-variable filter, which stays stable while its frequency sweeps.</summary>
internal struct Filter
{
    private float slope;
    private float damping;
    private float scale;
    private float first;
    private float second;

    public void Tune(float hertz, float resonance)
    {
        // The upper limit keeps the tangent short of its pole at half the sample rate.
        slope = MathF.Tan(MathF.PI * Math.Clamp(hertz / Samples.Rate, 0.0002f, 0.45f));
        damping = 1 / resonance;
        scale = 1 / (1 + slope * (slope + damping));
    }

    public (float Low, float Band, float High) Step(float input)
    {
        var band = scale * (first + slope * (input - second));
        var low = second + slope * band;
        first = 2 * band - first;
        second = 2 * low - second;
        return (low, band, input - damping * band - low);
    }
}
