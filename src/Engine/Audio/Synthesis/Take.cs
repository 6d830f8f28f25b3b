/*
 * Renders one numbered variation of a sound effect. The constructor fixes pitch, pace and
 * duration, and Render later fills a buffer of just that duration, so End must allow for
 * everything that AddRepeats and AddTune place. Both add their layers to the same buffer with the
 * same generator, then reverb, levelling and packing follow.
 */
namespace Harnvale.Engine;

/// <summary>One variant of a recipe. Its length is known without synthesis, and it always sounds the same.</summary>
internal sealed class Take
{
    private const float StandardLoudness = 0.2f;

    private readonly SoundRecipe recipe;
    private readonly IReadOnlyDictionary<string, Instrument> instruments;
    private readonly int variant;
    private readonly float transpose;
    private readonly float stretch;

    public Take(SoundRecipe recipe, int variant, IReadOnlyDictionary<string, Instrument> instruments)
    {
        this.recipe = recipe;
        this.variant = variant;
        this.instruments = instruments;

        // Takes are spread evenly from low to high, and alternately slow and quick, so that no two are alike.
        var place = recipe.variants > 1 ? 2f * variant / (recipe.variants - 1) - 1 : 0;
        transpose = recipe.transpose * (1 + recipe.vary * place);
        // Odd variants turn the sign round. With four variants and a vary of 0.12, pitch runs
        // 0.88, 0.96, 1.04, 1.12 while pace runs 0.88, 1.04, 1.04, 0.88.
        stretch = recipe.stretch * (1 + recipe.vary * place * (variant % 2 == 0 ? 1 : -1));
        // End reads the stretch, so this comes after it. A faint reverb gets a shorter tail: 0.1
        // adds 0.66 seconds, and 0.3 or more the full 1.1.
        Seconds = recipe.layers.Max(End) + (recipe.reverb > 0 ? Reverb.TailSeconds * Math.Min(1, 0.4f + recipe.reverb * 2) : 0);
    }

    public float Seconds { get; }

    public short[] Render()
    {
        var random = new Random(variant + 1);
        var samples = new float[Samples.Count(Seconds)];
        foreach (var layer in recipe.layers)
        {
            if (layer.instrument.Length > 0)
                AddTune(samples, layer, random);
            else
                AddRepeats(samples, layer, random);
        }
        if (recipe.reverb > 0)
            Reverb.Apply(samples, recipe.reverb);
        Samples.Level(samples, StandardLoudness * recipe.volume);
        return Array.ConvertAll(samples, Samples.Pack);
    }

    private float End(SoundLayer layer)
    {
        // Scatter can be left out because it only moves a repeat earlier.
        if (layer.instrument.Length == 0)
            return (layer.at + (layer.repeat - 1) * layer.every + layer.length + layer.release) * stretch;
        var step = layer.every * stretch;
        var instrument = instruments[layer.instrument];
        // Takes the latest end over all notes, since a long note can outlast one that starts after
        // it.
        return layer.at * stretch + Notation.Parse(layer.notes).Notes.Max(note => note.Step * step + instrument.Seconds(note.Steps * step));
    }

    private void AddRepeats(float[] samples, SoundLayer layer, Random random)
    {
        var gain = layer.gain;
        for (var i = 0; i < layer.repeat; i++, gain *= layer.fade)
        {
            // At a scatter of 1 a repeat falls anywhere between the slot before its own and its
            // own; the first stays at the layer's start.
            var at = layer.at + Math.Max(0, i - layer.scatter * random.NextSingle()) * layer.every;
            var pitch = transpose * (1 + 0.3f * layer.scatter * random.Swing());
            // Each repeat is rendered afresh, so noise and grains differ between them.
            Samples.Add(samples, LayerRenderer.Render(layer, pitch, stretch, layer.length * stretch, random), at * stretch, gain);
        }
    }

    private void AddTune(float[] samples, SoundLayer layer, Random random)
    {
        var step = layer.every * stretch;
        foreach (var note in Notation.Parse(layer.notes).Notes)
        {
            // Stretch lengthens the held time and the steps, but not the instrument's own attack
            // or release.
            var tone = instruments[layer.instrument].Play(transpose * Notation.Transpose(note.Key), note.Steps * step, random);
            Samples.Add(samples, tone, layer.at * stretch + note.Step * step, layer.gain * note.Force);
        }
    }
}
