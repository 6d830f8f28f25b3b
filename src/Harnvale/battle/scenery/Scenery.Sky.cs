/*
 * Builds the far layer of a landscape and the particles over its ground. Background gathers sky,
 * sun or moon, clouds, birds, stars and range under one node that follows the camera, so their
 * places are measured from the middle of the view. Many spreads clouds, birds and stars along the
 * sky, and SkyDrift then moves the clouds and birds. Foreground takes Rainfall in a storm and Air
 * in other weather.
 */
namespace Harnvale;

public static partial class Scenery
{
    private const int StarCount = 110;

    // Behind the glow of lightning, which draws one order below its core.
    private const int SkyOrder = -10;

    private static readonly Picture[] CloudPictures = ["lands/sky/cloud1", "lands/sky/cloud2", "lands/sky/cloud3"];

    /// <summary>The sky and the far range. Its first visual is the <see cref="Sky"/>.</summary>
    public static Node Background(Landscape landscape)
    {
        var land = landscape.Land;
        var isDay = landscape.Weather == Weather.Day;
        var range = new TileStrip(Tiles(landscape, "range", 3)) { Lag = 0.15f, Layer = Layer.Background };
        var background = new Node("Background").With(new FollowsCamera()).Holding(
            new Sky(land) { Layer = Layer.Sky, Order = SkyOrder, Color = isDay ? Color.White : Sky.Midnight }.At(0, 0, 30),
            isDay && land.orb != null ? Orb(land.orb).Tagged("Sun") : null,
            landscape.Weather == Weather.Night ? Moon() : null,
            new Node("Clouds").With(new LitBySky { ByDay = land.cloudColor }).Holding(Many(land.clouds, Cloud)),
            isDay ? new Node("Birds").Holding(Many(land.birds, Bird)) : null,
            range.At(0, RangeFoot, 15).With(new LitBySky()));
        // A storm gets stars as well as a night. The behaviour casts each child of the node to
        // Visual, so Star has to make visuals.
        if (!isDay)
            background.Attach(new EndlessGrulksNightBackground(background.Add(new Node("Stars").Holding(Many(StarCount, Star)))));
        return background;
    }

    [Template(Folder + "/Moon")]
    private static Node Moon() => Orb("lands/sky/moon");

    [Template(Folder + "/Sun")]
    private static Node Sun() => Orb("lands/sky/sun");

    private static Sprite Orb(Picture picture) => InSky(picture).At(3.4f, 2.45f, 19.5f);

    private static Sprite InSky(Picture picture) => new(picture) { Layer = Layer.Sky };

    /// <summary>Makes some nodes, giving each an x of its own along the sky.</summary>
    private static IEnumerable<Node> Many(int count, Func<float, Node> make) =>
        Enumerable.Range(0, count).Select(i => make((i + Dice.Cosmetic.Range(0, 0.7f)) * SkyDrift.Span / count));

    private static Node Cloud(float x)
    {
        // One size sets both scale and speed, so big clouds overtake small ones: size 1 drifts
        // left at 0.14 units a second, size 0.6 at 0.084.
        var size = Dice.Cosmetic.Range(0.6f, 1.15f);
        return InSky(CloudPictures[Dice.Cosmetic.Next(CloudPictures.Length)])
            .At(x, Dice.Cosmetic.Range(1.7f, 3.9f), 19.2f).Scaled(size).With(new SkyDrift(-0.14f * size));
    }

    private static Node Bird(float x) => InSky("lands/sky/bird").At(x, Dice.Cosmetic.Range(2.2f, 3.4f), 19.1f)
        .With(new SkyDrift(Dice.Cosmetic.Range(0.6f, 0.9f)) { Flaps = 1.6f });

    /// <summary>
    /// Stars have no SkyDrift to centre them, so x is brought from 0 to 40 down to -20 to 20 here.
    /// </summary>
    private static Node Star(float x) =>
        InSky("lands/sky/star").At(x - SkyDrift.Span / 2, Dice.Cosmetic.Range(0.8f, 5), 25).Scaled(Dice.Cosmetic.Range(0.4f, 1.1f));

    private static Node Air(Land land, float fieldWidth)
    {
        // A land's rate is given for a stretch as wide as a menu's backdrop.
        var stretches = fieldWidth / BackdropWidth;
        var air = land.air;
        // The copy leaves the land's own style as it was. A field 72 wide is 1.8 stretches, so a
        // Most of 3 becomes 5.4 and is cut to 5.
        var style = air with
        {
            Area = new(fieldWidth, 11),
            Burst = (int)(air.Burst * stretches),
            Rate = air.Rate * stretches,
            Most = (int)(air.Most * stretches),
        };
        return new Particles(style) { Layer = Layer.Effects }.Named("Air");
    }

    private static Node Rainfall()
    {
        var style = new ParticleStyle
        {
            Pictures = ["lands/sky/raindrop"],
            Rate = 260,
            Most = 260,
            Area = new(SkyDrift.Span, 1),
            Life = new(0.55f, 0.8f),
            Speed = new(13, 16),
            Angle = new(256, 259),
            Size = new(0.7f, 1.2f),
            FacesTravel = true,
            Color = Color.White.WithAlpha(0.5f),
            FadeOut = 0.1f,
        };
        // The foreground stays put while the camera moves, so the rain follows by itself, and an
        // area one Span wide serves a field of any width.
        return new Particles(style) { Layer = Layer.Effects }.Named("Rain").At(0, 5.5f).With(new Rain()).With(new FollowsCamera());
    }
}
