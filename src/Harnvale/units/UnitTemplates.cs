namespace Harnvale;

/// <summary>Builds the template of every kind from its row in content/units.</summary>
internal static class UnitTemplates
{
    private const string Mass = "mass";
    private const string Girth = "girth";
    private const string Height = "height";

    [TemplateFamily("Units")]
    private static IEnumerable<Template> All() =>
        Content.Rows("units").Select(row => new Template($"Units/{row.Key}", () => Build(row.Value)));

    private static Node Build(ContentRow row)
    {
        var unit = RowClass.Create<Unit>(row, Mass, Girth, Height);
        unit.type = unit.prefabType = Enum.Parse<Unit.Type>(row.Name);
        var node = new Node().With(unit);
        var size = new Vector2(row.Get<float>(Girth), row.Get<float>(Height));
        if (unit is not Structure)
        {
            node.Attach(new Body { Mass = row.Get<float>(Mass), Damping = unit.staticDrag });
            size.Y = node.Add(new Skeleton(row.Name)).Figure.Height;
        }

        // A barricade stands at mid depth and is hit from every lane, so its box reaches down to the nearest.
        var sunk = unit is Barricade ? (Game.BATTLEFIELD_TOP - Game.BATTLEFIELD_BOTTOM) / 2 : 0;
        node.Holding(Box("Feet", size with { Y = 0.1f }, 0, isEnabled: false), Box("HitBox", size, sunk, isEnabled: true));
        unit.LoadCached();
        unit.Assemble();
        return node;
    }

    private static Node Box(string name, Vector2 size, float sunk, bool isEnabled) =>
        new Node(name).With(new Collider { Size = size, Offset = new Vector2(0, size.Y / 2 - sunk), Enabled = isEnabled });
}
