namespace Harnvale;

/// <summary>Builds the three layers of a land: the sky that travels with the view, the sliding hills, and the ground.</summary>
public static partial class Scenery
{
    public const float UsualWidth = 72;

    private const string Folder = "LevelBackgrounds";
    private const float BackdropWidth = 40;

    // Each strip stands low enough for the next one to hide its foot.
    private const float RangeFoot = -1.1f;
    private const float HillsFoot = -1.5f;
    private const float GroundFoot = -5.06f;

    /// <summary>A whole living land behind a menu, for a window of any shape.</summary>
    public static Node Backdrop(Landscape landscape) =>
        new Node("Backdrop").Holding(Background(landscape), Middleground(landscape), Foreground(landscape, BackdropWidth));

    /// <summary>The hills. They are narrower than the field, so they slide more slowly than it.</summary>
    public static Node Middleground(Landscape landscape, float fieldWidth = UsualWidth)
    {
        var hills = new TileStrip(Tiles(landscape, "hills", 3)) { Width = (fieldWidth + 20) / 2, Layer = Layer.Middleground };
        return new Node("Middleground").With(new LitBySky()).Holding(hills.At(0, HillsFoot, 12));
    }

    /// <summary>The ground, centred on x 0, with what grows on it and what falls on it.</summary>
    public static Node Foreground(Landscape landscape, float fieldWidth = UsualWidth)
    {
        var land = landscape.Land;
        var ground = new TileStrip(Tiles(landscape, "ground", 2)) { Width = fieldWidth, Layer = Layer.Ground, Order = GroundOrder };
        return new Node("Foreground").Holding(
            new Node("Land").With(new LitBySky()).Holding(
                ground.At(0, GroundFoot, 10),
                Scatter(landscape, land.props, fieldWidth, new Bed(-1.62f, -1.27f, land.propSpacing, 0.75f, 1.2f)),
                Scatter(landscape, land.verge, fieldWidth, new Bed(-1.75f, -1.4f, 0.9f, 0.55f, 0.8f)),
                Scatter(landscape, land.road, fieldWidth, new Bed(-4.2f, -2.1f, 0.9f, 0.7f, 1.2f)),
                Scatter(landscape, land.verge, fieldWidth, new Bed(-5f, -4.6f, 0.7f, 0.95f, 1.5f))),
            landscape.Weather == Weather.Storm ? Rainfall() : Air(land, fieldWidth));
    }

    [TemplateFamily(Folder)]
    private static IEnumerable<Template> Layers() => Landscape.All.SelectMany(landscape => new Template[]
    {
        new($"{Folder}/{landscape}/Background", () => Background(landscape)),
        new($"{Folder}/{landscape}/Middleground", () => Middleground(landscape)),
        new($"{Folder}/{landscape}/Foreground", () => Foreground(landscape)),
    });

    private static Picture[] Tiles(Landscape landscape, string strip, int count) =>
        [.. Enumerable.Range(1, count).Select(number => landscape.Picture($"{strip}{number}"))];
}
