namespace Harnvale;

/// <summary>
/// Shows every kind that the sides of a battle may field, dressed as they will be, and the pictures of every effect and
/// of the health bar, too faint to see, in the middle of the view for the first frame of the battle. Their pictures are
/// then ready when each first comes into view, rather than being drawn for it in the middle of the fighting, which would
/// hold that frame up.
/// </summary>
public sealed class FirstSight : Behaviour
{
    private static readonly Color Faint = new(1, 1, 1, 1 / 512f);

    /// <summary>The figures are drawn after the frame in which they are made, and go in the next.</summary>
    private int framesLeft = 1;

    public static void Show(Game game, Level level)
    {
        var node = Begin();
        Dress(node, game.friendlyTeam, true, KindsOf(level.friendlyTeam));
        Dress(node, game.enemyTeam, false, [.. KindsOf(level.enemyTeam), .. level.desperationSpawnGroup.units]);
        var pictures = new HashSet<Picture>();
        foreach (var effect in AssetCache.EffectPrefabs)
            Glimpse(node, effect.Build(), pictures);
        Glimpse(node, Templates.Get("HealthBarCanvas").Build().Scaled(Unit.HealthBarScale), pictures);
        Stage.Add(node);
    }

    /// <summary>Shows the kinds that a mode makes up for itself once the battle has begun, such as generated waves.</summary>
    public static void ShowKinds(Team side, IEnumerable<Unit.Type> kinds)
    {
        var node = Begin();
        Dress(node, side, side.direction > 0, [.. kinds]);
        Stage.Add(node);
    }

    private static Node Begin()
    {
        var node = new Node(nameof(FirstSight)) { Position = new Vector3(Camera.Position, 0) };
        node.Attach(new FirstSight());
        return node;
    }

    protected override void OnFrame()
    {
        if (framesLeft-- <= 0)
            Node.Destroy();
    }

    // The camera may be placed after the level, and what lies out of view is not drawn.
    protected override void OnLateFrame() => Node.Position = new Vector3(Camera.Position, 0);

    private static Unit.Type[] KindsOf(Level.TeamVariables side) =>
        [.. side.unitTypes, .. side.startingUnits, .. side.spawnGroups.SelectMany(group => group.units)];

    // A unit of the kind is built only to dress its figure; it never goes on the stage.
    private static void Dress(Node node, Team side, bool isPlayers, Unit.Type[] kinds)
    {
        foreach (var kind in kinds.Distinct())
        {
            if (AssetCache.GetUnitPrefab(kind)?.Build().GetBelow<Unit>() is not { } model
                || model.Node.GetBelow<Skeleton>() is not { } figure)
                continue;
            model.WearSkinOf(side);
            model.SetSlots(figure);
            if (isPlayers)
                model.SetSlotsFromCampaignData(figure);
            figure.Play(0, figure.Figure.Idle, loop: true);
            var scale = figure.WorldScale;
            node.Add(figure);
            (figure.LocalPosition, figure.LocalScale, figure.Color) = (Vector3.Zero, scale, Faint);
        }
    }

    // A picture that is drawn at another size than this is baked again, but from then on a frame that has no time
    // for that shows the nearest size that it has.
    private static void Glimpse(Node node, Node shown, HashSet<Picture> seen)
    {
        foreach (var sprite in shown.GetAllBelow<Sprite>())
        {
            if (sprite.Picture is { } picture && seen.Add(picture))
                node.Add(new Sprite(picture) { LocalScale = sprite.WorldScale, Color = Faint });
        }
        foreach (var particles in shown.GetAllBelow<Particles>())
        {
            var size = (particles.Style.Size.X + particles.Style.Size.Y) / 2 * MathF.Abs(particles.WorldScale.Y);
            foreach (var picture in particles.Style.Pictures)
            {
                if (seen.Add(picture))
                    node.Add(new Sprite(picture) { LocalScale = new Vector2(size), Color = Faint, Additive = particles.Style.Additive });
            }
        }
    }
}
