/*
 * Shapes a raw source into one finished tone. Render has Oscillators fill a buffer, then passes it
 * through the optional grains and overdrive, the filters and the envelope, and levels it last
 * because each of those steps changes the loudness. The helpers overwrite the buffer they are
 * given, except Speak, which returns a new one. Filter paths are spread over the length without
 * the release.
 */
namespace Harnvale.Engine;

/// <summary>Renders one sounding of a layer: source, grains, overdrive, mouth, filters, envelope.</summary>
internal static class LayerRenderer
{
    /// <summary>
    /// The order must match the rows of Formants, since a vowel's place here picks its row.
    /// </summary>
    public const string Vowels = "aeiou";

    private const float MouthResonance = 7;
    private const float DecayDepth = 5;
    private const float LowestHertz = 28;

    // The three resonances of a man's mouth for each vowel, and how strongly each is heard.
    private static readonly float[][] Formants =
        [[730, 1090, 2440], [530, 1840, 2480], [300, 2200, 3000], [520, 840, 2410], [320, 800, 2240]];
    private static readonly float[] FormantGains = [1, 0.8f, 0.4f];

    private enum Pass { Low, Band, High }

    /// <returns>Samples whose loudest moment has loudness 1, whatever the filters took away.</returns>
    public static float[] Render(SoundLayer layer, float transpose, float stretch, float length, Random random)
    {
        // Only the release is stretched here; the caller passes a length that is already
        // stretched.
        var samples = new float[Samples.Count(length + layer.release * stretch)];
        Oscillators.Fill(samples, layer, transpose, length, random);
        if (layer.grains > 0)
            Crumble(samples, layer.grains, random);
        if (layer.drive > 0)
            Overdrive(samples, layer.drive);

        // A throat or a horn keeps much of its colour at another pitch, so filters move only half as far.
        var colour = MathF.Sqrt(transpose);
        if (layer.vowels.Length > 0)
            samples = Speak(samples, layer.vowels, colour, length);
        Sweep(samples, Pass.Band, layer.bandpass, colour, layer.resonance, length);
        Sweep(samples, Pass.Low, layer.lowpass, colour, layer.resonance, length);
        // This pass runs even when the layer names no highpass, to take out any constant offset
        // and rumble.
        Sweep(samples, Pass.High, layer.highpass.Length > 0 ? layer.highpass : [LowestHertz], colour, 0.7f, length);
        Envelop(samples, layer, stretch, length);
        Samples.Level(samples, 1);
        return samples;
    }

    /// <summary>
    /// Each sample may start a new grain, and the fade is tied to that chance. At 441 grains a
    /// second the chance is 0.01 and the fade 0.958, so a full grain sinks to the floor of 0.02
    /// within the average gap of 100 samples.
    /// </summary>
    private static void Crumble(float[] samples, float grainsPerSecond, Random random)
    {
        var chance = grainsPerSecond / Samples.Rate;
        var fade = 1 - 4 * chance - 0.002f;
        float grain = 1;
        for (var i = 0; i < samples.Length; i++)
        {
            grain = random.NextSingle() < chance ? 0.2f + 0.8f * random.NextSingle() : Math.Max(grain * fade, 0.02f);
            samples[i] *= grain;
        }
    }

    private static void Overdrive(float[] samples, float drive)
    {
        for (var i = 0; i < samples.Length; i++)
            samples[i] = MathF.Tanh(samples[i] * (1 + drive));
    }

    private static float[] Speak(float[] throat, string vowels, float colour, float length)
    {
        var mouth = new float[throat.Length];
        for (var formant = 0; formant < FormantGains.Length; formant++)
        {
            // Sweep works in place, so each formant needs its own copy of the throat.
            var band = (float[])throat.Clone();
            var path = vowels.Select(vowel => Formants[Vowels.IndexOf(vowel)][formant]).ToArray();
            Sweep(band, Pass.Band, path, colour, MouthResonance, length);
            Samples.Add(mouth, band, 0, FormantGains[formant]);
        }
        return mouth;
    }

    private static void Sweep(float[] samples, Pass pass, float[] path, float colour, float resonance, float length)
    {
        if (path.Length == 0)
            return;
        var filter = new Filter();
        for (var i = 0; i < samples.Length; i++)
        {
            // A fixed frequency is tuned once, a glide every 16 samples. During the release the
            // progress passes 1, where Glide stays at the last point.
            if (i == 0 || (path.Length > 1 && i % Oscillators.ControlStep == 0))
                filter.Tune(Samples.Glide(path, i / (length * Samples.Rate)) * colour, resonance);
            var (low, band, high) = filter.Step(samples[i]);
            samples[i] = pass == Pass.Low ? low : pass == Pass.Band ? band : high;
        }
    }

    private static void Envelop(float[] samples, SoundLayer layer, float stretch, float length)
    {
        var attack = Math.Max(1, Samples.Count(layer.attack * stretch));
        var held = Samples.Count(length);
        var decay = layer.decay > 0 ? Samples.Count(layer.decay * stretch) : Math.Max(1, held - attack);
        // After the decay time, e to the power -5, or about 0.7 percent, of the height above the
        // sustain level is left.
        var fall = MathF.Exp(-DecayDepth / decay);
        float aboveSustain = 1;
        for (var i = 0; i < samples.Length; i++)
        {
            // The lower limit stops the decay from reaching denormal numbers, which are slow.
            if (i >= attack)
                aboveSustain = Math.Max(aboveSustain * fall, 1e-6f);
            var level = Math.Min(1, (float)i / attack) * (layer.sustain + (1 - layer.sustain) * aboveSustain);
            // The release scales whatever level the envelope has reached, falling in a straight
            // line from 1 at the end of the length.
            if (i >= held)
                level *= (float)(samples.Length - i) / (samples.Length - held);
            // The throb starts at full level and dips by the depth: 0.4 swings between 1 and 0.6.
            if (layer.tremolo[1] > 0)
                level *= 1 - layer.tremolo[1] * (0.5f - 0.5f * MathF.Cos(MathF.Tau * layer.tremolo[0] * i / Samples.Rate));
            samples[i] *= level;
        }
    }
}
