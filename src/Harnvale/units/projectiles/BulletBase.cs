namespace Harnvale;

/// <summary>A skill's bolt: it flies straight, stops at the first unit that it hits and gives out after a distance.</summary>
public abstract class BulletBase : Projectile
{
    private const float BeyondReach = 0.2f;

    public float maxDistance = 5;

    /// <summary>It leaves the effect <see cref="nameEffect"/> where it stops.</summary>
    public bool hasEffect;

    public string nameEffect = "explosionEffect";

    private Vector2 spawnPosition;

    /// <param name="maxDistance">Below 0, a little more than the inflictor's reach.</param>
    public virtual void Init(Vector2 arrowVector, Unit inflictor, float maxDistance)
    {
        Launch(arrowVector.Normalised() * projectileSpeed, inflictor);
        this.maxDistance = maxDistance < 0 ? inflictor.attackRange + BeyondReach : maxDistance;
        spawnPosition = Node.XY;
    }

    public void StopProjectile(Unit? stuckInto)
    {
        if (hasStopped)
            return;
        Halt();
        if (stuckInto == null)
            PlayImpact();
        if (hasEffect)
            AssetCache.GetEffect(nameEffect)?.Position = Node.Position;
        SetInActive();
    }

    protected override void OnFrame()
    {
        if (Vector2.Distance(Node.XY, spawnPosition) > maxDistance)
            StopProjectile(null);
    }

    protected override void Strike(Unit unit, bool isHeadShot)
    {
        if (hasReducedDamageToStatue)
            damage *= DAMAGE_REDUCTION_TO_STATUE;
        Hurt(unit, damage, isHeadShot, mayBeCritical: true);
        StopProjectile(unit);
    }
}

/// <summary>The plain bolt.</summary>
public sealed class FlyProjectile : BulletBase;
