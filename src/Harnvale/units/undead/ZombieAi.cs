/*
 * Steers an undead by picking a target, trying a pounce, and then either striking or running on.
 * CanAttack and InAgroRange decide between a blow, a chase and the march on the statue, and
 * TryPounce fits the force of the leap to the distance. AiDistance sets how near each enemy seems,
 * through weights that make some kinds look farther off than they are.
 */
namespace Harnvale;

/// <summary>Heeds no stance and keeps no formation: it marches on the enemy statue and attacks whatever it meets.</summary>
public sealed class ZombieAi(Zombie zombie) : Ai(zombie)
{
    private const float PounceDistance = 3;
    private const float PounceTolerance = 0.5f;
    private const float PounceLane = 0.3f;
    private const float PounceLead = 1.2f;
    private const float PouncePowerPerUnit = 40;
    private const float RangedAgroShare = 0.7f;
    private const float StatueWeight = 15;
    private const float HunterDisdain = 20;
    private const float WorkerWeight = 3;
    private const float DepthWeight = 10;

    public override void Update()
    {
        UpdateTarget();
        if (target != null && zombie.canPounce && !zombie.isInCrawlMode)
            TryPounce(target);
        if (CanAttack(target, unit))
        {
            unit.Attack();
            unit.ReleaseAttack();
        }
        else
        {
            // InAgroRange is false for a null target, so Chase never receives one.
            RunToTarget(unit, InAgroRange(target, unit) ? Chase(target!) : March(), adjustYEarly: false);
        }
    }

    public override bool NeedsToRunAway() => false;

    public override bool CanAttack(Unit? target, Unit unit)
    {
        if (target == null || Ignores(target) || unit.IsBehindOwnWall())
            return false;
        var isBarricade = target.type == Unit.Type.BARRICADE;
        // A barricade is measured from its near face, not its middle: at X 10 with a half width of
        // 1, an undead marching in direction 1 measures to 9.
        var targetX = isBarricade ? target.X - Unit.BarricadeHalfWidth * unit.team.direction : target.X;
        var isFleeing = target.Velocity.X * unit.SideOf(target) > 1;
        // With a reach of 2 it strikes within 1.6, but within 0.5 of a target that is running
        // away, which would be gone before the blow landed.
        return MathF.Abs(targetX - unit.X) < unit.attackRange * unit.attackRangeMultiplier * (isFleeing ? 0.25f : 0.8f)
            && (isBarricade || zombie.isSummoner || MathF.Abs(target.Y - unit.Y) < 0.2f);
    }

    /// <summary>
    /// The distance is signed along the march, so an enemy already passed gives a negative number
    /// and counts as in range.
    /// </summary>
    public override bool InAgroRange(Unit? target, Unit unit) => target != null && !Ignores(target)
        && (target.X - unit.X) * unit.team.direction < (zombie.isRangedZombie ? RangedAgroShare * unit.attackRange : AGRO_RANGE);

    public override Vector2 GetTargetAttackSpot(Unit target, Unit unit) => zombie.isRangedZombie
        ? new Vector2(unit.ShootingSpotX(target, unit.attackRange), target.Y)
        : base.GetTargetAttackSpot(target, unit);

    public override float AiDistance(Unit target, Unit unit) =>
        new Vector2(Weight(target) * (target.X - unit.X), DepthWeight * (target.Y - formationY)).Length();

    private bool Ignores(Unit enemy) => unit.type == Unit.Type.ZOMBIE_VUSK && enemy.type == Unit.Type.BARRICADE;

    private float Weight(Unit enemy)
    {
        // Tested before the hunters' rule, so for them a statue weighs 15 and a swordsman 20: at
        // equal distance along X the statue seems nearer.
        if (enemy.type == Unit.Type.STATUE)
            return StatueWeight;
        if (unit.prefabType is Unit.Type.ZOMBIE_RUNNER or Unit.Type.ZOMBIE_VUSK && enemy.type is not (Unit.Type.ARCHER or Unit.Type.MINER))
            return HunterDisdain;
        return enemy.IsMilitaryUnit() ? 1 : WorkerWeight;
    }

    private void TryPounce(Unit prey)
    {
        var landing = GetTargetAttackSpot(prey, unit).X + PounceLead * prey.Velocity.X - unit.X;
        // The landing spot is relative to the unit and must lie between 2.5 and 3.5 ahead of it,
        // which gives a force between 100 and 140.
        if (MathF.Abs(landing - PounceDistance * unit.directionFacing) >= PounceTolerance || MathF.Abs(prey.Y - unit.Y) >= PounceLane)
            return;
        zombie.pouncePower = PouncePowerPerUnit * MathF.Abs(landing);
        zombie.PounceAttack();
    }

    private Vector2 Chase(Unit prey)
    {
        var spot = unit.KeptBeforeWall(GetTargetAttackSpot(prey, unit));
        if (zombie.isRangedZombie || Vector2.Distance(spot, unit.Node.XY) < 1)
            FaceDirection(unit.SideOf(prey));
        return spot;
    }

    private Vector2 March()
    {
        FaceDirection(unit.team.direction);
        var enemy = unit.team.enemyTeam;
        // Without a statue it heads for the mean position of the enemy's soldiers, and it keeps
        // its own Y either way.
        return new Vector2(enemy.statue.Exists() ? enemy.statue.X : enemy.averageMilitaryPositionX, unit.Y);
    }
}
