/*
 * Fills an empty buffer with the unfiltered sound of a layer. Fill writes noise directly, or adds
 * up one string or one set of partials for each unison copy. The sum is not scaled down for the
 * number of copies, so the caller must level it. Random draws happen in a fixed order, and an
 * added or dropped draw changes everything drawn later from the same generator.
 */
namespace Harnvale.Engine;

/// <summary>The raw sources of a layer: tones, noise and a plucked string.</summary>
internal static class Oscillators
{
    /// <summary>Glides, wobbles and envelopes move once in this many samples.</summary>
    public const int ControlStep = 16;

    private const float PartialDecay = 2.5f;
    private const float VibratoOnset = 0.25f;
    private const float StringSustain = 0.998f;

    public static void Fill(float[] samples, SoundLayer layer, float transpose, float length, Random random)
    {
        if (layer.wave == Waveform.Noise)
        {
            for (var i = 0; i < samples.Length; i++)
                samples[i] = random.Swing();
            return;
        }
        for (var copy = 0; copy < layer.unison; copy++)
        {
            // Spreads the copies evenly about the pitch: three copies with a detune of 0.006 get
            // 0.994, 1 and 1.006.
            var tuning = transpose * (layer.unison > 1 ? 1 + layer.detune * (2f * copy / (layer.unison - 1) - 1) : 1);
            if (layer.wave == Waveform.Pluck)
                AddString(samples, layer.pitch[0] * tuning, random);
            else
            {
                for (var partial = 0; partial < layer.partials.Length; partial++)
                    AddTone(samples, layer, tuning, partial, length, random);
            }
        }
    }

    private static void AddTone(float[] samples, SoundLayer layer, float tuning, int partial, float length, Random random)
    {
        // Copies start at random phases so that they do not all begin in step.
        var phase = layer.unison > 1 ? random.NextSingle() : 0;
        var wobbleRate = layer.vibrato[0] * (1 + 0.1f * random.Swing());
        float wander = 0;
        float step = 0;
        float gain = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            if (i % ControlStep == 0)
            {
                var time = (float)i / Samples.Rate;
                // Moves 8 percent of the way to a fresh target between -5 and 5, which makes a
                // smooth drift instead of jumps.
                wander += (random.Swing() * 5 - wander) * 0.08f;
                var wobble = layer.vibrato[1] * Math.Min(1, time / VibratoOnset) * MathF.Sin(MathF.Tau * wobbleRate * time);
                var hertz = Samples.Glide(layer.pitch, time / length) * tuning * layer.partials[partial];
                // The step must not be negative, because the wrap below keeps the phase from 0 to
                // 1 only when it moves forward.
                step = Math.Max(0, hertz * (1 + wobble + wander * layer.rough)) / Samples.Rate;
                // Partials above 0.45 of the sample rate are muted, as they would fold back. The
                // first partial does not decay; the second starts at 0.625 and ends at about 8
                // percent of that.
                gain = step < 0.45f ? MathF.Exp(-PartialDecay * partial * time / length) / (1 + 0.6f * partial) : 0;
            }
            samples[i] += gain * Shape(layer.wave, phase, step);
            phase += step;
            phase -= (int)phase;
        }
    }

    /// <summary>
    /// A square is a saw minus the same saw half a cycle away: at phase 0.25 that is -0.5 - 0.5 =
    /// -1.
    /// </summary>
    private static float Shape(Waveform wave, float phase, float step) => wave switch
    {
        Waveform.Triangle => 4 * MathF.Abs(phase - 0.5f) - 1,
        Waveform.Saw => Saw(phase, step),
        Waveform.Square => Saw(phase, step) - Saw(phase < 0.5f ? phase + 0.5f : phase - 0.5f, step),
        _ => MathF.Sin(MathF.Tau * phase),
    };

    // The jump is spread over two samples; a sharp one would fold back as whistles under high notes.
    private static float Saw(float phase, float step)
    {
        var value = 2 * phase - 1;
        // Both sides of the jump are bent to meet at 0. A step of 0 skips both bends and gives the
        // plain ramp that AddString uses.
        if (phase < step)
            return value + MathF.Pow(1 - phase / step, 2);
        return phase > 1 - step ? value - MathF.Pow(1 + (phase - 1) / step, 2) : value;
    }

    // A burst of noise circles a delay one period long and loses its brightness on every lap.
    private static void AddString(float[] samples, float hertz, Random random)
    {
        // The averaging below adds half a sample of delay, which is taken off here. At 440 Hz a
        // period is 100.23 samples: 99 whole, 0.73 of a fraction and that half.
        var delay = Math.Max(2, Samples.Rate / hertz - 0.5f);
        var whole = (int)delay;
        var fraction = delay - whole;
        var wire = new float[samples.Length + whole + 2];
        for (var i = 0; i < whole + 2; i++)
            wire[i] = 0.4f * random.Swing() + Saw((float)i / (whole + 2), 0);
        for (var i = 0; i < samples.Length; i++)
        {
            var average = (1 - fraction) * wire[i + 2] + wire[i + 1] + fraction * wire[i];
            wire[i + whole + 2] = 0.5f * StringSustain * average;
            samples[i] += wire[i];
        }
    }
}
