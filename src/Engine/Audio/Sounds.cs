namespace Harnvale.Engine;

/// <summary>Every clip, by name: effects from content/sounds and music from content/music/scores.</summary>
public static class Sounds
{
    private static OrderedDictionary<string, Instrument> Instruments => field ??= Content.Table<Instrument>("music/instruments");

    private static Dictionary<string, AudioClip[]> Takes => field ??= Content.Table<SoundRecipe>("sounds").ToDictionary(
        row => row.Key, row => Checked($"sounds/{row.Key}", () => Record(row.Key, row.Value)));

    private static Dictionary<string, AudioClip> Pieces => field ??= Content.Table<Score>("music/scores").ToDictionary(
        row => row.Key, row => Record(row.Key, row.Value));

    /// <summary>Every take of every effect. The takes of the recipe "Pain" are named "Pain_1", "Pain_2" and so on.</summary>
    public static IEnumerable<AudioClip> Effects => Takes.Values.SelectMany(takes => takes);

    public static IEnumerable<AudioClip> Music => Pieces.Values;

    public static bool Has(string name) => Takes.ContainsKey(name) || Pieces.ContainsKey(name);

    /// <summary>A piece of music, or the first take of an effect. An unknown name is reported as missing.</summary>
    public static AudioClip? Get(string name)
    {
        var clip = Takes.GetValueOrDefault(name)?[0] ?? Pieces.GetValueOrDefault(name);
        if (clip == null)
            Missing.Report("sound", name);
        return clip;
    }

    /// <summary>Reads every note of every score, which otherwise waits until a piece is first heard.</summary>
    /// <exception cref="ContentException">A recipe or a score is badly written.</exception>
    public static void Proofread()
    {
        _ = Takes;
        foreach (var (name, score) in Content.Table<Score>("music/scores"))
        {
            foreach (var part in score.parts)
            {
                var place = $"music/scores/{name}, {part.instrument}";
                Checked(place, () => Instruments[part.instrument]);
                Checked(place, () => new Performance(score, Instruments).Notes(part).Count());
            }
        }
    }

    private static AudioClip[] Record(string name, SoundRecipe recipe)
    {
        if (recipe.layers.Length == 0 || recipe.variants < 1)
            throw new FormatException("a recipe needs a layer and a variant");
        if (recipe.layers.Any(layer => layer.instrument.Length == 0 && layer.length <= 0))
            throw new FormatException("a layer needs a length or an instrument");
        if (!recipe.layers.All(layer => layer.vowels.All(LayerRenderer.Vowels.Contains)))
            throw new FormatException($"the vowels are {LayerRenderer.Vowels}");
        var takes = Enumerable.Range(0, recipe.variants).Select(variant => new Take(recipe, variant, Instruments));
        return [.. takes.Select((take, index) => new AudioClip($"{name}_{index + 1}", take.Seconds, channels: 1, take.Render))];
    }

    private static AudioClip Record(string name, Score score)
    {
        var performance = new Performance(score, Instruments);
        return new AudioClip(name, performance.Seconds, channels: 2, performance.Render);
    }

    private static T Checked<T>(string place, Func<T> read)
    {
        try
        {
            return read();
        }
        catch (Exception problem) when (problem is FormatException or KeyNotFoundException)
        {
            throw new ContentException(place, problem.Message);
        }
    }
}
