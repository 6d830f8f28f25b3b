/*
 * Decides once per Update what the unit does, in strict order: strike a target in reach, chase one
 * in aggro range, follow the leader of its formation, or go to its waypoint. Movement goes through
 * RunToTarget, which shares lastDirectionChangeTime and isTurning with FaceDirection so that turns
 * stay at least a second apart. Followers read their leader's hasMadeItToFormationAfterSpawn, so
 * one unit's Update influences where others go.
 */
namespace Harnvale;

/// <summary>Steers one unit: it strikes what it can, chases what is near, and otherwise keeps its place in the formation.</summary>
public partial class Ai(Unit unit)
{
    public const float DIRECTION_CHANGE_FREQUENCY = 1;

    private const float WaypointTolerance = 0.1f;
    private const float DepthAdjustDistance = 7;
    private const float BrakingDistance = 0.5f;
    private const float FollowCatchUpDistance = 4;
    private const float FollowSlack = 0.7f;
    private const float FollowRestTime = 5;
    private const float PersonalityShiftTime = 7;

    public readonly Unit unit = unit;

    // Written by the side whenever it forms up.
    public int rowInFormation;
    public int unitsInColumn;
    public float formationY;

    /// <summary>
    /// Set by Update once the unit has fought, chased or come near its place. Until then Leader()
    /// refuses it as a leader, and those behind it go to their own waypoints.
    /// </summary>
    public bool hasMadeItToFormationAfterSpawn;
    public float lastDirectionChangeTime;
    public float lastFollowUpdate;
    public float personalityControlledY;
    public float personalityNextYControlShift;

    protected Team Side => unit.team;

    public static bool AtWaypoint(Unit unit, float x, float y) => Vector2.Distance(unit.Node.XY, new Vector2(x, y)) < WaypointTolerance;


    public virtual void Update()
    {
        if (unit.hasBeenFrozen)
            return;
        UpdateTarget();
        if (CanAttack(target, unit))
        {
            unit.Attack();
            unit.ReleaseAttack();
        }
        else if (InAgroRange(target, unit))
            Chase(target!);
        else if (!(Leader() is { } leader ? Follow(leader) : GoToWaypoint()))
            return;
        // Reached only after a strike, a chase or a place nearly reached; a unit still on its way
        // has returned above and does not update its block.
        hasMadeItToFormationAfterSpawn = true;
        UpdateBlock();
    }

    public virtual void RunToTarget(Unit unit, Vector2 point, bool adjustYEarly)
    {
        var dx = point.X - unit.X;
        var way = Maths.Sign(dx);
        // Depth is normally corrected only within 7 units of the point along x, so that a long run
        // stays level; adjustYEarly corrects it from the start.
        var vy = adjustYEarly || MathF.Abs(dx) < DepthAdjustDistance ? unit.runPower * (point.Y - unit.Y) : 0;
        // Too soon to turn: the unit shifts in depth only, because running along x would turn it.
        // Behind its own wall it may turn at once.
        if (unit.directionFacing != way && !MayTurn && !unit.IsBehindOwnWall())
        {
            unit.Run(0, vy, false);
            return;
        }
        // Inside half a unit the speed shrinks with the distance, so 0.2 away gives a fifth of
        // runPower and the unit does not overshoot.
        unit.Run(unit.runPower * (MathF.Abs(dx) > BrakingDistance ? way : dx), vy, true);

        // The turn has been asked for and shows in the next frame step; until then the unit must stay free to finish it.
        if (unit.directionFacing != way)
            isTurning = true;
        else if (isTurning)
            (isTurning, lastDirectionChangeTime) = (false, Clock.Time);
    }

    /// <summary>Turns the unit, but at most once a second, so that it does not flicker between two targets.</summary>
    public void FaceDirection(float direction)
    {
        if (!MayTurn)
            return;
        unit.FaceDirection(direction);
        lastDirectionChangeTime = Clock.Time;
    }

    public bool IsDefend() => Side.stance == Team.Stance.DEFEND;

    public bool IsBeingUserControlledByPro() => unit.IsSideSelected && Level.instance is { HasProOpponent: true };

    private bool isTurning;

    private bool MayTurn => Clock.Time - lastDirectionChangeTime > DIRECTION_CHANGE_FREQUENCY;

    private void Chase(Unit quarry)
    {
        var spot = GetTargetAttackSpot(quarry, unit);
        // Multiplying by the side's direction makes one test serve both sides. With direction -1
        // and the wall at 10, a spot at 12 gives -12 < -10 and is pulled to 9.9, so no one chases
        // behind the own wall.
        if (spot.X * Side.direction < Side.wall.X * Side.direction)
            spot.X = Side.wall.X + 0.1f * Side.direction;
        RunToTarget(unit, spot, adjustYEarly: false);
        if (Vector3.Distance(unit.Position, spot.WithZ()) < 1)
            FaceDirection(Maths.Sign(spot.X - unit.X));
    }

    private Unit? Leader() =>
        Side.stance != Team.Stance.GARRISON && unitToStayBehind is { IsPlayerSelected: false, ai.hasMadeItToFormationAfterSpawn: true }
            ? unitToStayBehind
            : null;

    /// <returns>Whether the unit is near its place.</returns>
    private bool Follow(Unit leader)
    {
        var y = Team.GetYPositionFromRow(rowInFormation, unitsInColumn);
        var slant = Side.GetXOffsetFromY(0, y) - Side.GetXOffsetFromY(0, leader.Y);
        // One row gap behind the leader, shifted by half a second of his velocity so that the
        // follower does not lag, and by the slant between the two depths.
        var spot = new Vector2(leader.X - Formation.ROW_GAP * Side.direction + 0.5f * leader.Velocity.X + slant, y);
        if (target != null && AtWaypoint(unit, spot.X, spot.Y))
            FaceDirection(unit.type == Unit.Type.SOLVANE ? Side.direction : Maths.Sign(target.X - unit.X));

        var gap = MathF.Abs(spot.X - unit.X);
        var isFar = gap >= FollowCatchUpDistance;

        // Close behind a leader who is being knocked about, the rank stands still instead of shuffling after him.
        var isRestless = gap > FollowSlack || !leader.IsBeingDamaged() || Clock.Time - lastFollowUpdate > FollowRestTime;
        // A gap of 4 or more makes the unit run whatever the leader's state. Nearer, a stunned
        // leader holds it still, and so does one hit lately if the gap is at most 0.7 and the last
        // run was within 5 seconds.
        if (isFar || (isRestless && !leader.IsStunned()))
        {
            RunToTarget(unit, spot, adjustYEarly: false);
            lastFollowUpdate = Clock.Time;
        }
        return !isFar;
    }

    /// <returns>Whether the unit stands there.</returns>
    private bool GoToWaypoint()
    {
        if (AtWaypoint(unit, waypoint.X, waypoint.Y))
        {
            FaceDirection(Side.direction);
            return true;
        }
        var isRaiding = IsBeingUserControlledByPro() && Game.Required.barricades.Count == 0;
        // The raid runs for the enemy statue at a random depth, drawn again after a random part of
        // 7 seconds so that the path wanders.
        if (isRaiding && Clock.Time > personalityNextYControlShift)
        {
            personalityControlledY = Game.DepthAt(Dice.Value);
            personalityNextYControlShift = Clock.Time + PersonalityShiftTime * Dice.Value;
        }
        RunToTarget(unit, isRaiding ? new Vector2(Side.enemyTeam.statue.X, personalityControlledY) : waypoint, adjustYEarly: true);
        return false;
    }
}
