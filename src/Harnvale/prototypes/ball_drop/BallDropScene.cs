/*
 * Builds a normal battle scene and lays the ball board over it. The layout's teams and pieces
 * become nodes under one board node that carries the physics, and the managers for drops, shots,
 * effects and the game are then attached around it. Teams must be filled before the pieces are
 * built, and the pieces before the walls are collected.
 */
namespace Harnvale.Prototypes.BallDrop;

/// <summary>A board of falling balls, hung in the sky over a battle that only the balls supply with units.</summary>
public static class BallDropScene
{
    public const string Name = "BallDrop";

    [Scene(Name)]
    private static void Build(Scene scene)
    {
        BattleScene.Build(scene);
        scene.Add(Templates.Get("Levels/BallDrop").Build().Tagged("Level"));
        var layout = Content.Load<Layout>("prototypes/board");
        var teams = new DictionaryTeam();
        // Keyed by colour; the BLUE and RED lookups below need a row for each in the layout.
        layout.teams.ForEach(team => teams[team.teamColor] = team);

        var physics = new BoardPhysics();
        var board = new Node("Board").With(physics);
        board.Holding(layout.pieces.Select(piece => piece.Build(physics, teams)));
        var clock = Kit.Text();
        var dropPoint = board.Add(new Node("Drop").At(layout.drop.X, layout.drop.Y));
        var drops = scene.Attach(new DropResourcesGM(scene.Attach(new RdTimmer(clock)), dropPoint, teams));
        drops.walls.AddRange(board.GetAllBelow<WallItem>());
        scene.Attach(new ShootManager(new Template("Ball", () => RdBullet.Build(physics)), board));
        scene.Attach(new EffectSpawner());
        scene.Attach(new GameManager(drops));

        var header = new Row(0, Total(drops, teams[TeamColor.BLUE]), clock.Grown(), Total(drops, teams[TeamColor.RED]));
        var panel = Kit.Panel(header, new Showcase(board).Sized(644, 326).Masked()).Padded(new Edges(14, 12, 14, 18));
        scene.Add(new Canvas(-1, panel.Pinned(Anchor.Top, new Edges(0, 128))));
    }

    /// <summary>
    /// Also registers the counter under the team's colour, where DropResourcesGM finds it when it
    /// builds a unit.
    /// </summary>
    private static Label Total(DropResourcesGM drops, TeamBase team)
    {
        var label = Kit.Text().Coloured(team.color).Grown();
        (drops.uiTeams[team.teamColor] = new UiTeam(label, Terms.Get($"prototype_{team.teamColor}"))).Show();
        return label;
    }

    private sealed class Layout
    {
        public Vector2 drop = default;
        public List<TeamBase> teams = [];
        public List<BoardPiece> pieces = [];
    }
}
