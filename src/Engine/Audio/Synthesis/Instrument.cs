namespace Harnvale.Engine;

/// <summary>Layers written for concert A, which scores play at any pitch and length: a row of content/music/instruments.</summary>
public sealed class Instrument
{
    public SoundLayer[] layers = [];

    /// <summary>How long a note sounds, with its release, when it is held for the given time.</summary>
    public float Seconds(float held) => layers.Max(layer => layer.at + (layer.length > 0 ? layer.length : held) + layer.release);

    public float[] Play(float transpose, float held, Random random)
    {
        var samples = new float[Samples.Count(Seconds(held))];
        foreach (var layer in layers)
        {
            var tone = LayerRenderer.Render(layer, transpose, 1, layer.length > 0 ? layer.length : held, random);
            Samples.Add(samples, tone, layer.at, layer.gain);
        }
        Samples.Level(samples, 1);
        return samples;
    }
}
