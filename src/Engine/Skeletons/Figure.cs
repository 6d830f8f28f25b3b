namespace Harnvale.Engine;

/// <summary>A character of content/figures/cast, ready to be shown. All of its skeletons share it.</summary>
public sealed class Figure
{
    private const string CastTable = "figures/cast";
    private const float StandInLength = 1;

    private static readonly Dictionary<string, Figure> Loaded = [];
    private static readonly Dictionary<string, Rig> Rigs = [];
    private static readonly Dictionary<string, ClipFile> ClipFiles = [];
    private static readonly Dictionary<string, ClipSet> ClipSets = [];

    private readonly ClipSet clips;
    private readonly Dictionary<string, Clip> madeClips = [];

    private Figure(string name)
    {
        Name = name;
        Data = Row(CastTable, name).Read<FigureData>();
        Rig = Shared(Rigs, Data.Rig, rig => new Rig(rig, Row("figures/rigs", rig).Read<RigData>()));
        clips = Shared(ClipSets, $"{Data.Rig} {string.Join(' ', Data.Clips)}", _ => ReadClips());
        foreach (var slot in Data.Wears.Keys.Concat(Data.Skins.Values.SelectMany(skin => skin.Wears.Keys)))
        {
            if (Rig.FindSlot(slot) < 0)
                throw new ContentException(CastTable, $"{name} wears something in \"{slot}\", which its rig lacks");
        }
    }

    public static IEnumerable<string> Names => Content.Rows(CastTable).Keys;

    public string Name { get; }

    /// <summary>World units from the ground to the top of the head.</summary>
    public float Height => Data.Height * Data.Size / Picture.PixelsPerUnit;

    /// <summary>The side, in world units, of a square that holds head and shoulders.</summary>
    public float PortraitSide => Data.Portrait * Data.Size / Picture.PixelsPerUnit;

    /// <summary>The clip that shows the figure at rest.</summary>
    public string Idle => Data.Idle;

    public IEnumerable<Clip> Clips => clips.ByName.Values;

    public IEnumerable<string> Skins => Data.Skins.Keys;

    /// <summary>From back to front.</summary>
    public IEnumerable<string> Slots => Rig.Slots.Select(slot => slot.Name);

    internal FigureData Data { get; }
    internal Rig Rig { get; }

    /// <summary>Where the bones are that no clip moves.</summary>
    internal float[] Rest => clips.Rest;

    public static bool Exists(string name) => Content.Rows(CastTable).ContainsKey(name);

    public static Figure Get(string name) => Shared(Loaded, name, static figure => new Figure(figure));

    public bool HasClip(string name) => clips.ByName.ContainsKey(name);

    public bool HasSkin(string name) => Data.Skins.ContainsKey(name);

    public bool HasBone(string name) => Rig.FindBone(name) >= 0;

    /// <summary>An unknown clip is reported, and a still one stands in for it.</summary>
    public Clip GetClip(string name)
    {
        if (clips.ByName.TryGetValue(name, out var clip) || madeClips.TryGetValue(name, out clip))
            return clip;
        Missing.Report("clip", $"{name} of {Name}");
        return madeClips[name] = new Clip(name, StandInLength, [], [], []);
    }

    /// <summary>A clip, made once, that moves only those bones of another whose names contain a text. It has no events.</summary>
    public Clip PartOfClip(string name, string source, string boneNamePart)
    {
        if (madeClips.TryGetValue(name, out var made))
            return made;
        var whole = GetClip(source);
        var curves = new List<Curve>();
        foreach (var curve in whole.Curves)
        {
            if (Rig.Bones[curve.Bone].Name.Contains(boneNamePart, StringComparison.Ordinal))
                curves.Add(curve);
        }
        return madeClips[name] = new Clip(name, whole.Duration, [.. curves], [], []);
    }

    /// <summary>The first skin that puts this attachment in the slot by itself, or null when it belongs to no skin.</summary>
    public string? SkinHolding(string slot, string attachment)
    {
        foreach (var (name, skin) in Data.Skins)
        {
            if (skin.Wears.GetValueOrDefault(slot) == attachment)
                return name;
        }
        return null;
    }

    private static ContentRow Row(string table, string name) =>
        Content.Rows(table).GetValueOrDefault(name) ?? throw new ContentException(table, $"there is no row \"{name}\"");

    private static T Shared<T>(Dictionary<string, T> known, string name, Func<string, T> make) =>
        known.TryGetValue(name, out var value) ? value : known[name] = make(name);

    private ClipSet ReadClips()
    {
        var files = Data.Clips.Select(file => (file, Shared(ClipFiles, file, name => Content.Load<ClipFile>($"figures/clips/{name}"))));
        var reader = new ClipReader(Rig, files);
        return new ClipSet(reader.ReadAll().ToDictionary(clip => clip.Name), reader.ReadRest());
    }

    private sealed record ClipSet(Dictionary<string, Clip> ByName, float[] Rest);
}
