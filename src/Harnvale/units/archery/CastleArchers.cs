/*
 * Keeps a fixed row of archers on one side's wall and drives them apart from the team's units. The
 * constructor posts one per lane, and the owner must pass on the normal, late and fixed updates.
 * The fixed update counts garrisoned units, turns that into a number of active lanes starting from
 * the first, and gives each archer its flag and waypoint.
 */
namespace Harnvale;

/// <summary>The archers on a side's wall. One of them shoots for every three units that shelter behind it.</summary>
public sealed class CastleArchers
{
    public const int NUM_CASTLE_ARCHERS = 4;

    private const float ShelteredPerArcher = 3;
    private const float RestingDistance = 3;
    private const float OutOfSightDistance = 20;

    /// <summary>From the nearest lane to the farthest. They are in no formation and count for no population.</summary>
    public readonly List<Archer> archers = [];

    private readonly Team team;

    public CastleArchers(Team team)
    {
        this.team = team;
        for (var lane = 0; lane < NUM_CASTLE_ARCHERS; lane++)
            archers.Add(Post(lane));
    }

    public void DoUpdate()
    {
        foreach (var archer in archers)
            archer.DoUpdate();
    }

    public void DoLateUpdate()
    {
        foreach (var archer in archers)
            archer.DoLateUpdate();
    }

    public void DoFixedUpdate()
    {
        var level = Level.Required;
        var isUndeadSide = team.direction < 0 && level.GetGameType() == Level.GAME_TYPE.ENDLESS_GRULKS;
        // Rounded up, so 1 to 3 sheltered units call out one archer, 4 call out two, and 10 or
        // more fill all four lanes. The divisor is a float because integer division would drop the
        // fraction before the rounding.
        var active = isUndeadSide ? 0 : Maths.Ceiling(CountSheltered() / ShelteredPerArcher);
        for (var lane = 0; lane < archers.Count; lane++)
        {
            var archer = archers[lane];
            archer.DoFixedUpdate();
            if (!level.ShouldUnitCheer(archer) && !level.ShouldUnitStandStill(archer))
                archer.ai.Update();

            var y = LaneY(lane);
            // Set after the AI has run, so the flag and the waypoint below first guide it in the
            // next fixed step.
            archer.isCastleArcherActivated = lane < active;
            var x = lane < active
                ? BehindWall(1) + team.GetXOffsetFromY(0, y)
                : BehindWall(isUndeadSide ? OutOfSightDistance : RestingDistance);
            archer.ai.SetWaypoint(x, y);
        }
    }

    /// <summary>
    /// The half step centres each archer in its lane: with four, at 0.125, 0.375, 0.625 and 0.875
    /// of the way from bottom to top.
    /// </summary>
    private static float LaneY(int lane) => Maths.Lerp(Game.BATTLEFIELD_BOTTOM, Game.BATTLEFIELD_TOP, (lane + 0.5f) / NUM_CASTLE_ARCHERS);

    private float BehindWall(float distance) => team.wall.X - team.direction * distance;

    private int CountSheltered()
    {
        var count = 0;
        foreach (var unit in team.units)
        {
            if (unit.IsGarrisoned())
                count++;
        }
        return count;
    }

    private Archer Post(int lane)
    {
        var archer = Unit.CreateUnit(Unit.Type.ARCHER)!.Get<Archer>()!;
        archer.Node.Position = new Vector3(BehindWall(RestingDistance), LaneY(lane), 0);
        archer.WearSkinOf(team);
        archer.Init(team);
        archer.Garrison();
        archer.isCastleArcher = true;
        archer.ai.unitsInColumn = Formation.UNITS_PER_COLUMN;
        archer.ai.rowInFormation = lane;
        if (team.direction > 0)
            archer.SetSlotsFromCampaignData(archer.skeletonAnimation);
        return archer;
    }
}
