namespace Harnvale;

public static partial class Scenery
{
    // Below the shadows and scorch marks, which share the ground's layer.
    private const int GroundOrder = -2000;
    private const int DecorationOrder = -1999;

    /// <summary>The share of a bed's cells that get a plant; the empty ones make clumps and clearings.</summary>
    private const float Cover = 0.7f;

    private static Node Scatter(Landscape landscape, Dictionary<string, float> weights, float fieldWidth, Bed bed)
    {
        var node = new Node("Decoration");
        var count = (int)(fieldWidth / bed.Spacing);
        const float slack = 0.001f;
        return node.With(new EnvironmentSpawner
        {
            leftBound = node.Add(new Node("Left").At(-fieldWidth / 2, 0)),
            rightBound = node.Add(new Node("Right").At(fieldWidth / 2, 0)),
            bottomBound = node.Add(new Node("Bottom").At(0, bed.Bottom)),
            topBound = node.Add(new Node("Top").At(0, bed.Top + slack)),
            cellWidth = bed.Spacing * Cover,
            cellHeight = bed.Top - bed.Bottom,
            minObjects = count,
            maxObjects = count + 1,
            randomRotation = false,
            transParent = node,
            environmentObjects = [.. weights.Select(entry => Plant(landscape.Picture(entry.Key), entry.Value, bed))],
        });
    }

    private static EnvironmentObjectConfig Plant(Picture picture, float weight, Bed bed)
    {
        var template = new Template(picture.Name, () =>
            new Sprite(picture) { Layer = Layer.Ground, Order = DecorationOrder }.Tagged("NotInBounds").With(new Rooted()));
        return new EnvironmentObjectConfig(template) { spawnWeight = weight, minScale = bed.MinScale, maxScale = bed.MaxScale };
    }

    /// <summary>A band along the whole field in which things grow.</summary>
    private readonly record struct Bed(float Bottom, float Top, float Spacing, float MinScale, float MaxScale);

    /// <summary>Puts a plant in front of those that stand further back.</summary>
    private sealed class Rooted : Behaviour
    {
        protected override void OnCreate() => Node.Z = Node.Y;
    }
}
