/*
 * Chooses a unit's opponent and judges whether it may strike, should shield itself or must fall
 * back. UpdateTarget tests one random enemy per call against the current target by AiDistance, so
 * the choice improves over many steps. InAgroRange, CanAttack and UpdateBlock all consult
 * NeedsToRunAway, which remembers its last answer in neededToRunAway. The unit's row and column
 * come from its formation place.
 */
namespace Harnvale;

// Whom to fight, and when to hold back.
public partial class Ai
{
    /// <summary>How far ahead an enemy may stand and still be chased.</summary>
    public const float AGRO_RANGE = 5;

    private const float ThreatDistance = 13;
    private const float ProjectileThreatTime = 5;
    private const float RetreatLine = 21;
    private const float GoldRushRetreatMargin = 7;
    private const float RetreatHysteresis = 4;
    private const float TargetRetention = 1.2f;
    private const float StatueWeight = 15;
    private const float MinerWeight = 3;
    private const float DepthWeight = 10;

    public Unit? target;
    public bool neededToRunAway;

    /// <summary>Keeps a rank from raising its shields all at once.</summary>
    public float safetyOffset = 3 * Dice.Value;

    /// <summary>
    /// NeedsToRunAway comes last because it can change neededToRunAway; it is not asked unless the
    /// unit stands still under threat.
    /// </summary>
    public virtual void UpdateBlock()
    {
        if (!unit.IsRunning() && IsUnderThreat() && !NeedsToRunAway())
            unit.Block();
    }

    public bool IsUnderThreat()
    {
        var enemy = Side.enemyTeam;
        if (IsDefend() && Clock.Time - enemy.lastProjectileLaunchTime < ProjectileThreatTime)
            return true;
        return enemy.mostForwardUnit is { } nearest && MathF.Abs(nearest.X - unit.X) < ThreatDistance + safetyOffset;
    }

    /// <summary>
    /// Distance is measured from the own castle towards the enemy. A defender beyond 21 starts back
    /// and keeps going until it is within 17, so it does not dither at the line. Garrisoned units
    /// run in any case, except the giants' group, and a unit in the player's hand does not.
    /// </summary>
    public virtual bool NeedsToRunAway()
    {
        if (unit.IsPlayerSelected)
            return false;
        if (Side.stance == Team.Stance.GARRISON && unit.formationGroup != Formation.Group.GIANTS)
            return true;
        if (!IsDefend() || unit.IsSideSelected)
            return neededToRunAway = false;
        var line = Level.Required.goldDistrubtionType == Level.GOLD_DISTRIBUTION_TYPE.GOLD_RUSH
            ? MathF.Abs(Side.castle.X - Side.GetDefendPositionX()) + GoldRushRetreatMargin
            : RetreatLine;
        if (neededToRunAway)
            line -= RetreatHysteresis;
        return neededToRunAway = (unit.X - Side.castle.X) * Side.direction > line;
    }

    /// <summary>Weighs one enemy picked at random, so that a step costs the same however large the armies are.</summary>
    public virtual void UpdateTarget()
    {
        if (target != null && (!IsFairGame(target) || target.team != Side.enemyTeam))
            target = null;
        var enemies = Side.enemyTeam.units;
        if (enemies.Count > 0 && Dice.Pick(enemies) is var candidate && IsFairGame(candidate))
        {
            // A target within chasing range is favoured: at distance 6 it is kept until a
            // candidate is nearer than 5, since 1.2 times 5 is 6.
            var retention = target != null && InAgroRange(target, unit) ? TargetRetention : 1;
            if (target == null || AiDistance(target, unit) > retention * AiDistance(candidate, unit))
                target = candidate;
        }
        if (Side.IsStanceAttack())
            TargetBarricadeInTheWay();
    }

    /// <summary>
    /// Aims 0.7 of the range short of the target, on the unit's own side, and so within the 0.8
    /// that CanAttack grants a front-line unit. With range 2, multiplier 1, the unit at 10 and a
    /// standing target at 20, the spot is 18.6. A target moving away is led by 0.8 of its velocity.
    /// </summary>
    public virtual Vector2 GetTargetAttackSpot(Unit target, Unit unit)
    {
        var x = target.X + (IsMovingAway(target, unit) ? 0.8f * target.Velocity.X : 0);
        var standOff = unit.attackRangeMultiplier * 0.7f * unit.attackRange;
        return new Vector2(x + standOff * Maths.Sign(unit.X - x), target.type == Unit.Type.BARRICADE ? unit.Y : target.Y);
    }

    /// <summary>
    /// The difference is signed, so enemies behind the unit always pass the distance test: for
    /// direction +1 at 10, targets at 14 and 3 are in range and one at 16 is not. NeedsToRunAway
    /// reads the field, not the parameter, so pass the Ai's own unit.
    /// </summary>
    public virtual bool InAgroRange(Unit? target, Unit unit) =>
        target != null && !NeedsToRunAway() && (target.X - unit.X) * unit.team.direction < AGRO_RANGE;

    public virtual bool CanAttack(Unit? target, Unit unit)
    {
        if (target == null || NeedsToRunAway() || unit.IsBehindOwnWall())
            return false;
        // The second line has its own range, which the multiplier does not touch.
        var reach = colInFormation == 1 ? unit.attackRangeSecondLine : unit.attackRange * unit.attackRangeMultiplier;
        if (IsBeingUserControlledByPro())
        {
            var gap = Vector2.Abs(GetTargetAttackSpot(target, unit) - unit.Node.XY);
            return gap.X < 0.15f * reach && gap.Y < 0.1f;
        }
        var isBarricade = target.type == Unit.Type.BARRICADE;
        // A barricade is wide, so the reach is measured to the face turned towards the attacker's
        // side.
        var x = isBarricade ? target.X - Unit.BarricadeHalfWidth * unit.team.direction : target.X;
        var isFleeing = MathF.Abs(target.Velocity.X) > 1 && IsMovingAway(target, unit);
        // With a reach of 2 a unit strikes within 1.6, but within 0.5 at a target running away.
        // The row must match to 0.2, except for a barricade.
        return MathF.Abs(x - unit.X) < (isFleeing ? 0.25f : 0.8f) * reach && (isBarricade || MathF.Abs(target.Y - unit.Y) < 0.2f);
    }

    /// <summary>The measure by which targets are compared: the own row comes first, and miners and statues count as far away.</summary>
    public virtual float AiDistance(Unit target, Unit unit)
    {
        var weight = target.type == Unit.Type.STATUE ? StatueWeight : target.IsMilitaryUnit() ? 1 : MinerWeight;
        // Rows are compared with the unit's formation row, not where it stands now. Half a unit of
        // depth weighs as much as 5 along the field, and a miner 4 away counts as 12.
        var squared = new Vector2((target.X - unit.X) * weight, (target.Y - formationY) * DepthWeight).LengthSquared();
        // The factor applies to the squared distance, so 0.5 shortens the distance itself to about
        // 0.71.
        if (unit.IsSideSelected && !unit.IsFriendlyTeam)
            squared *= target.type switch { Unit.Type.ARCHER => 0.5f, Unit.Type.WYZZOR => 0.4f, Unit.Type.ZEUS => 0.3f, _ => 1 };
        return MathF.Sqrt(squared);
    }

    protected static bool IsMovingAway(Unit target, Unit unit) => Maths.Sign(target.Velocity.X) == Maths.Sign(target.X - unit.X);

    private static bool IsFairGame(Unit other) => other.Exists() && !other.IsDead() && !other.IsGarrisoned();

    private void TargetBarricadeInTheWay()
    {
        // The target is replaced during the loop, so it ends as the nearest barricade on the
        // target's side: from 10 with a target at 30, barricades at 24 and 18 leave the one at 18.
        // Without a target, the first barricade is taken.
        foreach (var barricade in Game.Required.barricades)
        {
            var (toBarricade, toTarget) = (barricade.X - unit.X, (target?.X ?? 0) - unit.X);
            if (target == null || (MathF.Abs(toBarricade) < MathF.Abs(toTarget) && Maths.Sign(toBarricade) == Maths.Sign(toTarget)))
                target = barricade;
        }
    }
}
