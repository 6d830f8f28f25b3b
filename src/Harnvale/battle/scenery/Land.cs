namespace Harnvale;

/// <summary>A row of content/lands.json: the colours, weather and plants of one land.</summary>
public sealed class Land
{
    public Color zenith;
    public Color horizon;

    /// <summary>What shines in the sky by day, if anything.</summary>
    public Picture? orb;

    public int clouds = 7;
    public Color cloudColor = new(1, 1, 1, 0.85f);
    public int birds;

    /// <summary>Whatever drifts through the air: petals, snow, embers.</summary>
    public ParticleStyle air = new();

    /// <summary>The mean distance between the props behind the field.</summary>
    public float propSpacing = 1.7f;

    public Dictionary<string, float> props = [];
    public Dictionary<string, float> verge = [];
    public Dictionary<string, float> road = [];

    public static OrderedDictionary<string, Land> All => field ??= Content.Table<Land>("lands");
}

/// <summary>A storm is a night of rain whose moon and sun are moved by the level.</summary>
public enum Weather { Day, Night, Storm }

/// <summary>A land in some weather, written "marsh", "marsh-night" or "marsh-storm".</summary>
public sealed record Landscape(string Name, Weather Weather)
{
    public static IEnumerable<Landscape> All =>
        Land.All.Keys.SelectMany(name => Enum.GetValues<Weather>().Select(weather => new Landscape(name, weather)));

    public Land Land => Land.All[Name];

    public static implicit operator Landscape(string text) => Parse(text);

    public static Landscape Parse(string text) =>
        All.FirstOrDefault(landscape => landscape.ToString() == text) ?? throw new FormatException($"there is no land \"{text}\"");

    public Picture Picture(string id) => Art.Get($"lands/{Name}/{id}");

    public override string ToString() => Weather == Weather.Day ? Name : $"{Name}-{Weather.ToString().ToLowerInvariant()}";
}
