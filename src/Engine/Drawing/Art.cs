namespace Harnvale.Engine;

/// <summary>
/// The pictures under content/art. "ui/kit/panel" is the symbol "panel" of ui/kit.svg, or the whole file ui/kit/panel.svg;
/// "name@enemy" is that picture in the colours of the palette "enemy".
/// </summary>
public static class Art
{
    private static readonly Dictionary<string, Picture?> Pictures = [];
    private static readonly Dictionary<string, ArtSheet?> Sheets = [];

    public static IEnumerable<string> SheetNames => Content.Files("art", ".svg").Select(file => file["art/".Length..^".svg".Length]);

    /// <summary>A missing picture is reported, and stands in as a white square.</summary>
    public static Picture Get(string name)
    {
        if (Find(name) is { } picture)
            return picture;
        Missing.Report("picture", name);
        return Picture.White;
    }

    public static Picture? Find(string name)
    {
        if (!Pictures.TryGetValue(name, out var picture))
            Pictures[name] = picture = Load(name);
        return picture;
    }

    /// <summary>The full names of the pictures on a sheet.</summary>
    public static IEnumerable<string> NamesOn(string sheet) => Sheet(sheet)?.Ids.Select(id => id == "" ? sheet : $"{sheet}/{id}") ?? [];

    private static Drawing? Load(string name)
    {
        var parts = name.Split('@');
        var slash = parts[0].LastIndexOf('/');
        var onSheet = slash > 0 ? Sheet(parts[0][..slash])?.Cut(name, parts[0][(slash + 1)..], parts[1..]) : null;
        return onSheet ?? Sheet(parts[0])?.Cut(name, "", parts[1..]);
    }

    private static ArtSheet? Sheet(string name)
    {
        if (!Sheets.TryGetValue(name, out var sheet))
            Sheets[name] = sheet = Content.Exists($"art/{name}.svg") ? new ArtSheet($"art/{name}") : null;
        return sheet;
    }
}
