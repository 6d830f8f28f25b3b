/*
 * Flies a falling projectile from launch to removal. Init or LaunchFrom starts it, and Ignite may
 * add a flame. OnFrame turns it along its path until it drops below its lane or Strike reports a
 * hit; both end in StopProjectile, which halts it and either sets leaveAt or removes it at once.
 * From then on OnFrame only waits for that time.
 */
namespace Harnvale;

/// <summary>A projectile that falls as it flies and stays a while where it stops: an arrow, a spear or thrown guts.</summary>
public sealed class Arrow : Projectile
{
    private const float TimeInGround = 4;
    private const float TimeInUnit = 0.5f;
    private const float FlameBurstLead = 0.3f;

    public bool doesLodgeIn = true;

    /// <summary>The flame that rides on it.</summary>
    public Node? ArrowEffect;

    private float leaveAt;

    public bool hasEffect => ArrowEffect != null;

    public void Init(Vector2 arrowVector, float drawPower, Unit? inflictor) =>
        Launch(arrowVector.Normalised() * drawPower * projectileSpeed, inflictor);

    /// <summary>Sends it off from one of a unit's bones, so many degrees above the horizontal.</summary>
    public void LaunchFrom(Unit shooter, string bone, float degrees, float facing, float drawPower = 1)
    {
        var skeleton = shooter.skeletonAnimation;
        Node.XY = skeleton.ToWorld(skeleton.BonePosition(bone));
        // Facing -1 mirrors the direction: 30 degrees turns from (0.87, 0.5) into (-0.87, 0.5).
        Init(Maths.Direction(degrees) * new Vector2(facing, 1), drawPower, shooter);
        if (shooter.IsPlayerSelected)
            Hud.instance?.archerControls.arrow = Node;
    }

    public void Ignite()
    {
        ArrowEffect = AssetCache.GetEffect("ArrowFlame");
        if (ArrowEffect == null)
            return;
        Node.Add(ArrowEffect).At(0, 0).Scaled(1);
        SetEmission(ArrowEffect, isOn: true);
    }

    public void StopProjectile(Unit? unit, bool mayLodge)
    {
        // A second stop would move it to another parent and restart its timer.
        if (hasStopped)
            return;
        Halt();
        if (unit == null)
        {
            PlayImpact();
        }
        else
        {
            // As a child of the unit it moves along with the body it stuck in.
            Node.SetParent(unit.Node);
            Node.Z = unit.Y + 0.1f;
        }
        // Must come before SetInActive, so that the flame is detached and can burn out on its own
        // timer.
        PutOut();
        // Lodged arrows stay 4 seconds in the ground or a statue, and half a second in other
        // units.
        if (mayLodge && doesLodgeIn)
            ScheduleDeactivation(unit is null or { type: Unit.Type.STATUE } ? TimeInGround : TimeInUnit);
        else
            SetInActive();
    }

    /// <param name="time">Seconds of real time, so a pause does not keep it.</param>
    public void ScheduleDeactivation(float time) => leaveAt = Clock.RealTime + time;

    protected override void OnFrame()
    {
        if (hasStopped)
        {
            if (Clock.RealTime >= leaveAt)
                SetInActive();
        }
        else if (Node.Y < launchY)
        {
            // The shooter's ground line serves as the ground, so no collider is needed to land.
            StopProjectile(null, mayLodge: true);
        }
        else
        {
            Node.LocalRotation = Maths.Angle(rigidbody2d.Velocity);
        }
    }

    protected override void Strike(Unit unit, bool isHeadShot)
    {
        Hurt(unit, hasReducedDamageToStatue ? damage * DAMAGE_REDUCTION_TO_STATUE : damage, isHeadShot, mayBeCritical: true);
        // Asked after the damage is dealt, since an arrow that kills by a head shot vanishes
        // instead of lodging.
        StopProjectile(unit, mayLodge: !(isHeadShot && unit.IsDead()));
    }

    private static void SetEmission(Node flame, bool isOn)
    {
        if (flame is Particles particles && isOn)
            particles.Play();
        else
            (flame as Particles)?.Stop();
        // Walks the whole tree, because emitters may sit below nodes that are not particles
        // themselves.
        for (var i = 0; i < flame.Children.Count; i++)
            SetEmission(flame.Children[i], isOn);
    }

    private void PutOut()
    {
        if (ArrowEffect is not { } flame)
            return;
        ArrowEffect = null;
        AssetCache.GetEffect("ArrowImpact")?.Position = Node.Position + (Maths.Direction(Node.Rotation) * FlameBurstLead).WithZ();
        SetEmission(flame, isOn: false);
        flame.SetParent(null);
        flame.Get<SetInActiveAfterTimeOnDemand>()?.StartTimer();
    }
}
