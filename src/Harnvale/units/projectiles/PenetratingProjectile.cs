/*
 * Overrides the bolt's strike so that it never stops the flight, leaving the distance limit to end
 * it.
 */
namespace Harnvale;

/// <summary>A bolt that passes through everything in its lane and hurts each unit once.</summary>
public sealed class PenetratingProjectile : BulletBase
{
    private readonly HashSet<Unit> hitTargets = [];

    public override void Init(Vector2 arrowVector, Unit inflictor, float maxDistance)
    {
        base.Init(arrowVector, inflictor, maxDistance);
        hitTargets.Clear();
    }

    protected override void Strike(Unit unit, bool isHeadShot)
    {
        if (!hitTargets.Add(unit))
            return;
        // The flag governs both types, as "or" belongs to the pattern: 10 damage becomes 3.
        var isReduced = hasReducedDamageToStatue && unit.type is Unit.Type.STATUE or Unit.Type.BARRICADE;
        Hurt(unit, isReduced ? damage * DAMAGE_REDUCTION_TO_STATUE : damage, isHeadShot, mayBeCritical: false);
        PlayImpact(0.5f);
    }
}
