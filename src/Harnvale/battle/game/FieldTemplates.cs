namespace Harnvale;

/// <summary>The plain furniture of every field: the castle walls and the stars over selected units.</summary>
public static class FieldTemplates
{
    public const string DropOffGold = "DropOffGold";

    public static Node Wall(bool isEnemy)
    {
        var wall = Templates.Get("Wall").Build();
        if (isEnemy)
            wall.GetBelow<Sprite>()!.Picture = "field/wall/wall@enemy";
        return wall;
    }

    [Template("Wall")]
    private static Node BuildWall()
    {
        var arrow = new Sprite("battle/bars/drop-here") { Layer = Layer.Overlay };
        arrow.EveryFrame(() => arrow.At(0, 0.15f * MathF.Sin(Clock.Time * 6) - 0.45f));
        var coin = new Sprite("icons/currency/GOLD") { Layer = Layer.Overlay };
        var hint = new Node(DropOffGold).At(1, 2.6f).Holding(coin.At(0, 0.7f), arrow);

        // The yard is part of the picture, so everybody stands in front of it.
        return new Node().Holding(new Sprite("field/wall/wall") { Order = -1 }, hint);
    }

    [Template("Star")]
    private static Node BuildStar() => new Sprite("field/markers/star").Hidden();

    [Template("EnemyStar")]
    private static Node BuildEnemyStar() => new Sprite("field/markers/enemy-star").Hidden();
}
