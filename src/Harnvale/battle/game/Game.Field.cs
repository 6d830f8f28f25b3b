using static Harnvale.Level;

namespace Harnvale;

// The field's shape, and what stands on it before the first unit comes.
public sealed partial class Game
{
    /// <summary>The far and the near edge of the strip on which units walk, and how large they are there.</summary>
    public const float BATTLEFIELD_TOP = -1.91f;
    public const float BATTLEFIELD_BOTTOM = -4.41f;

    // How light the figures at the far edge of the field are drawn, against 1 at the near edge.
    private const float FarRankLight = 0.8f;
    public const float TOP_SCALE = 0.76f;
    public const float BOTTOM_SCALE = 1.14f;

    // Mines as distance from the castle, a nudge to the right that is the same for both sides, and depth.
    private static readonly (float Distance, float Nudge, float Depth)[] StandardMines =
        [(10.5f, 0, 0.8f), (10.5f, 0.25f, 0.2f), (14, 0, 0.5f), (17.5f, 0, 0.8f), (17.5f, 0, 0.2f)];

    private static readonly (float Distance, float Nudge, float Depth)[] LimitedMines = [(12, 0, 0.6f), (22.5f, 0, 0.4f)];

    // As x from the middle of the field, and depth.
    private static readonly (float X, float Depth)[] GoldRushMines =
    [
        (-10.5f, 0.2f), (-10.5f, 0.8f), (10.5f, 0.2f), (10.5f, 0.8f), (-1.5f, 0.5f), (1.5f, 0.5f), (-1.5f, 0.2f), (1.5f, 0.8f),
        (-3.5f, 0.8f), (3.5f, 0.2f), (-3.5f, 0.2f), (3.5f, 0.8f), (-5.5f, 0.4f), (5.5f, 0.7f), (-4.8f, 0.7f), (4.8f, 0.4f),
    ];

    /// <summary>The inner sides of the two screen edges.</summary>
    public float FieldLeft => screenEdgeLeft.Get<Collider>()!.Bounds.Max.X;

    public float FieldRight => screenEdgeRight.Get<Collider>()!.Bounds.Min.X;

    /// <summary>Halfway between the statues.</summary>
    public float MiddleX => (friendlyWall.X + enemyWall.X) / 2;

    /// <summary>The y of a depth: 0 is the far edge and 1 the near one.</summary>
    public static float DepthAt(float factor) => BATTLEFIELD_TOP + (BATTLEFIELD_BOTTOM - BATTLEFIELD_TOP) * factor;

    public static float BattlefieldScale(float y) =>
        TOP_SCALE + (BOTTOM_SCALE - TOP_SCALE) * (BATTLEFIELD_TOP - y) / (BATTLEFIELD_TOP - BATTLEFIELD_BOTTOM);

    /// <summary>
    /// Figures further back are drawn a little darker, so that in a crowd each rank stands out from the one behind it
    /// instead of running together with it.
    /// </summary>
    public static Color RankShade(float y)
    {
        var light = FarRankLight + (1 - FarRankLight) * Maths.Clamp01((BATTLEFIELD_TOP - y) / (BATTLEFIELD_TOP - BATTLEFIELD_BOTTOM));
        return new Color(light, light, light);
    }

    public static int layerOrder(float y) => Maths.Round(-100 * y);

    /// <summary>What stands lower on the screen is drawn in front.</summary>
    public static void SetRenderLayer(Node node, float y) => node.Z = y;

    public static void SetRenderLayer(Node node, Node? reference = null) => node.Z = (reference ?? node).Y;

    /// <summary>Takes an effect from its pool, but only for a place that can be seen.</summary>
    public static Node? SpawnEffect(string effectName, Vector3 location, Layer layer = Layer.Stage)
    {
        if (!IsOnScreen(location) || AssetCache.GetEffect(effectName) is not { } effect)
            return null;
        effect.GetBelow<Visual>()?.Layer = layer;
        effect.Position = location;
        return effect;
    }

    /// <summary>Lets a short text such as "+25" or "Block" rise from a place.</summary>
    public static void ShowTick(string effectName, Vector3 position, string text)
    {
        if (!IsNearScreen(position.X) || AssetCache.GetEffect(effectName) is not { } tick)
            return;
        tick.SetParent(Required.screenSpaceCanvas);
        tick.Position = position;
        tick.GetBelow<TextSprite>()?.Text = text;
        tick.Get<RisingText>()?.KeepClear();
    }

    /// <summary>Puts the inner sides of the screen edges at these places.</summary>
    public void MoveScreenEdges(float left, float? right)
    {
        screenEdgeLeft.X += left - FieldLeft;
        screenEdgeRight.X += right - FieldRight ?? 0;
    }

    public void InitMines()
    {
        InitMinesForATeam(friendlyTeam);
        if (Level.Required.levelType == LEVEL_TYPE.STANDARD)
            InitMinesForATeam(enemyTeam);
        InitMinesForGoldRush();
    }

    public void InitMinesForATeam(Team team)
    {
        var layout = Level.Required.goldDistrubtionType switch
        {
            GOLD_DISTRIBUTION_TYPE.STANDARD => StandardMines,
            GOLD_DISTRIBUTION_TYPE.LIMITED => LimitedMines,
            _ => [],
        };
        foreach (var (distance, nudge, depth) in layout)
            InitMine(team.castle.X + team.direction * distance + nudge, DepthAt(depth), 0, team);
    }

    public void InitMinesForGoldRush()
    {
        if (Level.Required.goldDistrubtionType != GOLD_DISTRIBUTION_TYPE.GOLD_RUSH)
            return;
        foreach (var (x, depth) in GoldRushMines)
            InitMine(MiddleX + x, DepthAt(depth), 0, x < 0 ? friendlyTeam : enemyTeam);
    }

    /// <summary>Lays a mine, slanted like the ranks of the side that is given.</summary>
    public void InitMine(float x, float y, float z, Team? team) =>
        mines.Add(Templates.Get("Mine").Instantiate(new Vector3(x + (team?.GetXOffsetFromY(x, y) ?? 0), y, z)).GetBelow<Mine>()!);

    public void InitBarricades()
    {
        if (Level.Required.hasBarricades)
            InitBarricade(enemyTeam);
    }

    public void InitBarricade(Team team)
    {
        Log.Info("Init Barricade");
        if (Unit.CreateUnit(Unit.Type.BARRICADE)?.GetBelow<Barricade>() is not { } barricade)
            return;
        barricade.Node.Position = new Vector3(MiddleX, DepthAt(0.5f), 0);
        barricade.Node.LocalScale = new Vector2(team.direction, 1);
        barricade.Init(null!);
        barricades.Add(barricade);
    }

    /// <summary>The heroes, as the battle's mode fields them.</summary>
    public void InitHeros()
    {
        if (!Rules.HasHero || !SupportFunc.IsUnlockHero())
            return;
        var hero = friendlyTeam.BuildUnit(Unit.Type.KELVORN_MINE);
        if (Rules.EnemyHasHero)
            enemyTeam.BuildUnit(Unit.Type.KELVORN_MINE);
        if (hero != null)
            Rules.SetUpHero(hero);
    }

    /// <summary>Whatever the battle's mode scatters on the field before it starts, such as a tower-defence battle's first gold.</summary>
    public void InitGoldDrop() => Rules.SetUpField(this);
}
