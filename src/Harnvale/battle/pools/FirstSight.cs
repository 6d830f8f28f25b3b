namespace Harnvale;

/// <summary>
/// Shows every kind that the sides of a battle may field, dressed as they will be and too faint to see, in the middle
/// of the view for the first frame of the battle. Their pictures are then ready when each kind first comes into view,
/// rather than being drawn for it in the middle of the fighting, which would hold that frame up.
/// </summary>
public sealed class FirstSight : Behaviour
{
    private static readonly Color Faint = new(1, 1, 1, 1 / 512f);

    /// <summary>The figures are drawn after the frame in which they are made, and go in the next.</summary>
    private int framesLeft = 1;

    public static void Show(Game game, Level level)
    {
        var node = new Node(nameof(FirstSight)) { Position = new Vector3(Camera.Position, 0) };
        node.Attach(new FirstSight());
        Dress(node, game.friendlyTeam, true, [.. level.friendlyTeam.unitTypes, .. level.friendlyTeam.startingUnits]);
        Dress(node, game.enemyTeam, false, [.. level.enemyTeam.unitTypes, .. level.enemyTeam.startingUnits]);
        Stage.Add(node);
    }

    protected override void OnFrame()
    {
        if (framesLeft-- <= 0)
            Node.Destroy();
    }

    // The camera may be placed after the level, and what lies out of view is not drawn.
    protected override void OnLateFrame() => Node.Position = new Vector3(Camera.Position, 0);

    // A unit of the kind is built only to dress its figure; it never goes on the stage.
    private static void Dress(Node node, Team side, bool isPlayers, Unit.Type[] kinds)
    {
        foreach (var kind in kinds.Distinct())
        {
            if (AssetCache.GetUnitPrefab(kind)?.Build().GetBelow<Unit>() is not { } model || model.Node.GetBelow<Skeleton>() is not { } figure)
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
}
