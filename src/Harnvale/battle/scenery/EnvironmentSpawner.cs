/*
 * On start the rectangle between the four bounds is cut into cells, the cells are shuffled, and
 * the first few each receive one object drawn by weight. Place then shifts, scales and perhaps
 * turns the copy. The bounds and the list of objects must be set before OnStart, or an error is
 * logged and nothing is placed.
 */
namespace Harnvale;

/// <summary>One kind of decoration that a spawner may place.</summary>
public sealed class EnvironmentObjectConfig(Template template)
{
    public Template template = template;
    /// <summary>
    /// Counts only in proportion to the sum of the weights in the same list.
    /// </summary>
    public float spawnWeight;
    public float minScale = 0.8f;
    public float maxScale = 1.5f;
}

/// <summary>Scatters decoration over a rectangle, at most one piece to a cell of a grid. It never touches the battle's dice.</summary>
public sealed class EnvironmentSpawner : Behaviour
{
    public Node? topBound;
    public Node? bottomBound;
    public Node? leftBound;
    public Node? rightBound;
    public List<EnvironmentObjectConfig> environmentObjects = [];
    public int minObjects = 5;

    /// <summary>One more than the most that are placed.</summary>
    public int maxObjects = 15;

    public float cellWidth = 3;
    public float cellHeight = 3;
    public bool randomRotation = true;
    public Node? transParent;

    private static Random Chance => Dice.Cosmetic;

    protected override void OnStart() => SpawnEnvironment();

    private void SpawnEnvironment()
    {
        if (environmentObjects.Count == 0)
        {
            Log.Error("Danh sách vật thể môi trường trống! Hãy thêm vật thể vào environmentObjects.");
            return;
        }
        if (topBound == null || bottomBound == null || leftBound == null || rightBound == null)
        {
            Log.Error($"The bounds (Top, Bottom, Left, Right) are missing: assign them on {Node}.");
            return;
        }
        // The upper end is excluded, so 5 and 15 give 5 to 14. Math.Max keeps the range valid when
        // maxObjects is below minObjects, and minObjects is then the count.
        var count = Chance.Next(minObjects, Math.Max(minObjects, maxObjects));
        // Only whole cells count: a height of 10 with cells of 3 gives 3 rows and leaves a strip
        // of 1 bare at the top. With fewer cells than count, each cell gets one object and the
        // rest are dropped.
        var rows = Maths.Floor((topBound.Y - bottomBound.Y) / cellHeight);
        var columns = Maths.Floor((rightBound.X - leftBound.X) / cellWidth);
        var cells = new List<Vector2>();
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
                cells.Add(new Vector2(leftBound.X + cellWidth * (column + 0.5f), bottomBound.Y + cellHeight * (row + 0.5f)));
        }
        ShuffleList(cells);
        foreach (var centre in cells.Take(count))
            Place(GetRandomWeightedObject(), centre);
    }

    private void Place(EnvironmentObjectConfig config, Vector2 centre)
    {
        // Half a cell at most in either direction, so the object's position stays within its own
        // cell.
        var jitter = new Vector2(Chance.Range(-cellWidth / 2, cellWidth / 2), Chance.Range(-cellHeight / 2, cellHeight / 2));
        var copy = config.template.Instantiate((centre + jitter).WithZ());
        copy.Active = true;
        if (transParent != null)
            copy.SetParent(transParent);
        copy.Scale = Chance.Range(config.minScale, config.maxScale);
        if (randomRotation)
            copy.Rotation = Chance.Next(360);
    }

    private static void ShuffleList<T>(List<T> list)
    {
        // Each step settles the last open place with a random pick from those still open, itself
        // included, so the first cells taken are a random choice without repeats.
        for (var n = list.Count; n > 1; n--)
        {
            var k = Chance.Next(n);
            (list[n - 1], list[k]) = (list[k], list[n - 1]);
        }
    }

    private EnvironmentObjectConfig GetRandomWeightedObject()
    {
        var roll = Chance.Range(0, environmentObjects.Sum(config => config.spawnWeight));
        var sum = 0f;
        // Picks the first entry whose running sum reaches the roll. With weights 1 and 3, a roll
        // of 2 passes the first (sum 1) and stops at the second (sum 4). The fallback covers a
        // roll that rounding leaves above the last sum.
        return environmentObjects.Find(config => roll <= (sum += config.spawnWeight)) ?? environmentObjects[0];
    }
}
