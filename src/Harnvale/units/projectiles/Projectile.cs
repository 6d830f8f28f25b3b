namespace Harnvale;

/// <summary>Something pooled that flies down a lane of the field and hurts the other side's units that it touches.</summary>
public abstract class Projectile : Behaviour
{
    protected const float DAMAGE_REDUCTION_TO_STATUE = 0.3f;

    /// <summary>How far off the lane a unit may stand and still be hit; the one that was aimed at gets more.</summary>
    private const float LaneReach = 0.4f;

    private const float AimedLaneReach = 1;

    /// <summary>The share of a unit's height, from the top, that counts as its head.</summary>
    private const float HeadShare = 0.45f;

    public float projectileSpeed = 15;
    public bool causesHeadShotAnimation = true;
    public int poisonAmount;
    public bool hasReducedDamageToStatue;

    /// <summary>The depth of the lane, which is the shooter's ground line.</summary>
    public float launchY;

    public float damage;
    public Team? team;
    public Unit? inflictor;
    public bool hasStopped;

    protected Body rigidbody2d = null!;

    private Collider trigger = null!;
    private Vector2 originalScale;

    /// <summary>Takes a projectile from its pool for a side, whose enemies will now raise their shields.</summary>
    public static T Take<T>(string effect, Team team, float damage, float launchY) where T : Projectile
    {
        var projectile = AssetCache.GetEffect(effect)!.Get<T>()!;
        (projectile.team, projectile.damage, projectile.launchY) = (team, damage, launchY);
        team.lastProjectileLaunchTime = Clock.Time;
        return projectile;
    }

    public void SetInActive()
    {
        Node.Active = false;
        Node.SetParent(null, keepWorldPosition: false);
    }

    protected override void OnCreate()
    {
        rigidbody2d = Node.Get<Body>()!;
        trigger = Node.Get<Collider>()!;
        trigger.Layer = FieldLayers.Missiles;
        originalScale = Node.LocalScale;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (hasStopped || other.Node.Parent?.Get<Unit>() is not { } unit || unit.IsDead())
            return;
        var isBarricade = unit.type == Unit.Type.BARRICADE;
        if (!isBarricade && !IsExposed(unit))
            return;
        var box = other.Bounds;
        Strike(unit, isHeadShot: !isBarricade && unit.type != Unit.Type.STATUE && (box.Max.Y - Node.Y) / box.Height < HeadShare);
    }

    protected abstract void Strike(Unit unit, bool isHeadShot);

    protected void Launch(Vector2 velocity, Unit? shooter)
    {
        hasStopped = false;
        inflictor = shooter;
        trigger.Meets = FieldLayers.MetByMissilesOf(team);
        trigger.Enabled = true;
        rigidbody2d.IsKinematic = false;
        rigidbody2d.Velocity = velocity;
        Node.LocalScale = originalScale * Game.BattlefieldScale(launchY);
        Node.LocalRotation = Maths.Angle(velocity);
        Node.Z = shooter?.Y ?? launchY;
    }

    protected void Halt()
    {
        hasStopped = true;
        trigger.Enabled = false;
        rigidbody2d.IsKinematic = true;
        rigidbody2d.Velocity = Vector2.Zero;
    }

    protected void Hurt(Unit unit, float amount, bool isHeadShot, bool mayBeCritical)
    {
        var damageType = Unit.DAMAGE_TYPE.NORMAL;
        if (isHeadShot)
            amount += inflictor?.headShotBonusDamage ?? 0;
        if (mayBeCritical && inflictor is { critChance: > 0 } && Dice.Value < inflictor.critChance)
            (amount, damageType) = (amount * inflictor.critDamage, Unit.DAMAGE_TYPE.CRIT);
        unit.Damage(amount, Maths.Sign(rigidbody2d.Velocity.X), inflictor, isHeadShot && causesHeadShotAnimation, true, damageType);
        if (poisonAmount > 0)
            unit.Poison(poisonAmount);
    }

    protected void PlayImpact(float volume = 1) =>
        SoundManager.PlayRandomSound("ArrowImpact", Node.XY, volume, true, 200, SoundManager.MIXER_GROUP.DUCK2);

    private bool IsExposed(Unit unit) => unit.team != null && unit.team != team && unit.IsBeforeOwnWall()
        && MathF.Abs(unit.Y - launchY) < (inflictor?.ai.target == unit ? AimedLaneReach : LaneReach);
}
