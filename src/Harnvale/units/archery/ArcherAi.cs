/*
 * Runs one archer's decisions, for field archers and wall archers alike. Update first works the
 * bow through UpdateAim, using the target held from the step before, then refreshes the target and
 * picks one action: kite or release when CanAttack holds, move to a firing spot when the target is
 * only in range, walk to the waypoint, or stand there. A wall archer that is not activated skips
 * the first two and goes to its waypoint. The aiming flag and its time stamp carry over between
 * steps, so an aim once begun is held for a while.
 */
namespace Harnvale;

/// <summary>Leads its target, draws, and lets go once the bow is full and the arm is on the mark.</summary>
public sealed class ArcherAi(Archer archer) : Ai(archer)
{
    private const float ArrowSpeed = 15;
    private const float ShortestAim = 2;
    private const float AimBeyondRange = 2;
    private const float NearestShot = 0.8f;
    private const float AtSpot = 0.2f;
    private const float KiteWallGap = 3;
    private const float KiteWithin = 4;
    private const float KiteRangeShare = 0.9f;
    private const float DepthWeight = 10;

    private bool isAiming;
    private float lastNotAimingTime;

    private float Range => archer.isCastleArcher ? archer.castleArcherRange : archer.range;

    private float WallPositionX => unit.team.wall.X - unit.team.direction;

    /// <summary>The low launch angle that carries a shot of speed v that far over flat ground. Upward is negative.</summary>
    public static float AimAngle(float distance, out bool isAbleToHitTarget, float v)
    {
        // Flat-ground flight gives two angles; the lower has tangent g·d / (v² + √(v⁴ − g²d²)).
        // Written with a sum below the line, it yields 0 at distance 0 instead of 0/0. At v = 15
        // the root exists while |g·d| is at most 225, and at exactly 225 the angle is 45 degrees.
        var fall = Physics.Gravity.Y * distance;
        var discriminant = v * v * v * v - fall * fall;
        isAbleToHitTarget = discriminant >= 0;
        return isAbleToHitTarget ? MathF.Atan2(fall, v * v + MathF.Sqrt(discriminant)) * Maths.RadiansToDegrees : 0;
    }

    public override void Update()
    {
        var isDrawing = UpdateAim();
        UpdateTarget();
        if (CanAttack(target, unit))
        {
            if (ShouldKite())
                RunToTarget(unit, GetTargetAttackSpot(target!, unit), adjustYEarly: false);
            else if (isDrawing && archer.IsBowDrawn() && archer.IsAttacking() && archer.IsAimed())
                archer.ReleaseAttack();
        }
        else if (InAgroRange(target, unit) && (!archer.isCastleArcher || archer.isCastleArcherActivated))
        {
            TakePosition(target!);
        }
        else if (!AtWaypoint(unit, waypoint.X, waypoint.Y))
        {
            RunToTarget(unit, waypoint, adjustYEarly: true);
        }
        else
        {
            if (target != null)
                unit.FaceDirection(unit.SideOf(target));
            hasMadeItToFormationAfterSpawn = true;
        }
    }

    /// <summary>
    /// False while withdrawing, which makes CanAttack false too, so Update falls through to the
    /// waypoint.
    /// </summary>
    public override bool InAgroRange(Unit? target, Unit unit) => target != null && !IsWithdrawing() && unit.GapTo(target) < Range;

    public override bool CanAttack(Unit? target, Unit unit)
    {
        if (!InAgroRange(target, unit) || unit.GapTo(target!) < NearestShot)
            return false;
        var isInPlace = archer.isCastleArcher
            ? archer.isCastleArcherActivated && MathF.Abs(unit.X - WallPositionX) <= AtSpot
            : !unit.IsBehindOwnWall();
        // A target crossing lanes faster than 1 is allowed a wider miss: 0.4 off is accepted while
        // it moves so, but refused once it stands still.
        var laneTolerance = MathF.Abs(target!.Velocity.Y) > 1 ? 0.6f : 0.1f;
        return isInPlace && (target.type == Unit.Type.BARRICADE || MathF.Abs(target.Y - unit.Y) < laneTolerance);
    }

    public override Vector2 GetTargetAttackSpot(Unit target, Unit unit)
    {
        if (archer.isCastleArcher)
            return new Vector2(WallPositionX, target.Y);
        // The kiting spot lies on the archer's own side of the target at 90% of range: with range
        // 10, 9 away, still close enough to shoot.
        var x = ShouldKite() ? target.X + target.SideOf(unit) * Range * KiteRangeShare : unit.ShootingSpotX(target, Range);
        return new Vector2(x, target.type == Unit.Type.BARRICADE ? unit.Y : target.Y);
    }

    /// <summary>
    /// Lanes are measured from the archer's row in formation, not from where it stands now, and
    /// weigh ten times as much. An enemy 5 ahead in that row scores 5; one 3 ahead but 1 lane off
    /// scores about 10.4.
    /// </summary>
    public override float AiDistance(Unit target, Unit unit) =>
        new Vector2(target.X - unit.X, DepthWeight * (target.Y - Team.GetYPositionFromRow(rowInFormation, unitsInColumn))).Length();

    public override void RunToTarget(Unit unit, Vector2 target, bool adjustYEarly) => unit.Steer(target, adjustYEarly, turn: true);

    private bool IsWithdrawing() => !archer.isCastleArcher && (unit.team.stance == Team.Stance.GARRISON || NeedsToRunAway());

    /// <summary>
    /// The first half reads isAiming from the step before: a begun aim lasts 2 seconds even if the
    /// enemy leaves range or the archer starts to withdraw.
    /// </summary>
    private bool ShouldAim(Unit enemy) => (isAiming && Clock.Time - lastNotAimingTime < ShortestAim)
        || (!IsWithdrawing() && unit.GapTo(enemy) < Range + AimBeyondRange);

    /// <summary>A skilled tournament opponent backs away from close enemies and between its shots.</summary>
    private bool ShouldKite()
    {
        if (target == null || !IsBeingUserControlledByPro() || MathF.Abs(unit.X - unit.team.wall.X) < KiteWallGap)
            return false;
        var gap = unit.GapTo(target);
        return gap < KiteWithin || (archer.hasReleased && archer.IsAttacking() && gap < archer.range * KiteRangeShare);
    }

    /// <returns>Whether the bow is being drawn in this step.</returns>
    private bool UpdateAim()
    {
        isAiming = target != null && ShouldAim(target);
        if (!isAiming)
        {
            // Stamped on each step without an aim, so during an aim it marks when that aim began.
            lastNotAimingTime = Clock.Time;
            archer.targetAim = 0;
            archer.UnDrawBow();
            return false;
        }
        var side = unit.SideOf(target!);
        // Flight time is estimated as gap over arrow speed, ignoring the arc: a target 9 away
        // moving at 3 gives 0.6 seconds and a lead of 1.8.
        var lead = unit.GapTo(target!) / ArrowSpeed * target!.Velocity.X;
        var angle = AimAngle(MathF.Abs(lead + target.X - unit.X), out var isReachable, ArrowSpeed);
        archer.targetAim = -side * angle * unit.directionFacing;
        unit.FaceDirection(side);
        // Looser in lanes than CanAttack, so the bow can already be drawn while the archer lines
        // up.
        var canDraw = isReachable && MathF.Abs(target.Y - unit.Y) < 1;
        if (canDraw)
            archer.DrawBowGradually(1);
        else
            archer.UnDrawBow();
        return canDraw;
    }

    private void TakePosition(Unit enemy)
    {
        var spot = GetTargetAttackSpot(enemy, unit);
        if (archer.isCastleArcher)
        {
            unit.Steer(spot, adjustYEarly: false, turn: false);
            FaceDirection(unit.team.direction);
        }
        else
        {
            spot = unit.KeptBeforeWall(spot);
            RunToTarget(unit, spot, adjustYEarly: false);
        }
        if (MathF.Abs(spot.X - unit.X) < AtSpot)
            unit.FaceDirection(unit.SideOf(enemy));
    }
}
