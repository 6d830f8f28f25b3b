namespace Harnvale;

/// <summary>The wraith of an undead caster. Once it has reached its victim, it rides it towards the enemy for a while.</summary>
public sealed class ConversionChannel : Behaviour
{
    public Unit? caster;
    public Unit? target;
    public bool hasStartedReaping;

    /// <summary>Units a second on the way to the victim.</summary>
    public float repeatMoveRate = 1;

    /// <summary>Seconds that the reaping lasts.</summary>
    public float convertTimeLimit = 5;

    private Flash? wraith;
    private Vector3 startChannelPosition;
    private float timeConverted;
    private float t;
    private float lastDistanceToTarget = float.MaxValue;

    public void ChannelStart(Unit caster, Unit target)
    {
        (this.caster, this.target) = (caster, target);
        Node.Position = startChannelPosition = caster.Position;
        (hasStartedReaping, t, lastDistanceToTarget) = (false, 0, float.MaxValue);
    }

    public void ChannelFinish()
    {
        // Also for a dead victim, which would otherwise come back from its pool still being dragged.
        target?.isBeingReaped = false;
        target = null;
        Node.Active = false;
    }

    public bool IsChanneling() => Node.IsLive;

    /// <summary>The middle of the victim, or the top of its head once it is being reaped.</summary>
    public Vector3 TargetPosition()
    {
        if (target == null)
            return Node.Position;
        var box = target.boxCollider2d.Bounds;
        var x = target.collider2d?.Bounds.Centre.X ?? box.Centre.X;
        return new Vector3(x, hasStartedReaping ? box.Max.Y : box.Centre.Y, target.skeletonAnimation.Z);
    }

    protected override void OnCreate() => wraith = Node.GetBelow<Flash>();

    protected override void OnFrame()
    {
        if (!target.Exists() || target.IsDead() || (hasStartedReaping && Clock.Time - timeConverted > convertTimeLimit))
        {
            ChannelFinish();
            return;
        }
        var aim = TargetPosition();
        var distance = Vector2.Distance(Node.XY, aim.XY());
        wraith?.FlipX = hasStartedReaping ? target.directionFacing < 0 : aim.X < startChannelPosition.X;
        if (hasStartedReaping)
            Node.Position = aim;
        else if (distance > lastDistanceToTarget)
            (hasStartedReaping, timeConverted, target.isBeingReaped) = (true, Clock.Time, true);
        else if (aim != startChannelPosition)
            Node.Position = startChannelPosition + Vector3.Normalize(aim - startChannelPosition) * (repeatMoveRate * t);
        lastDistanceToTarget = distance;
        t += Clock.Delta;
    }

    [Template("Effects/ConversionChannel")]
    private static Node Build() => EffectLook.Part("Wraith").With(new ConversionChannel { repeatMoveRate = 5 });
}
