/*
 * UpdateTarget first drops a patient who no longer needs care, then weighs one randomly picked
 * ally against the one it has. Choosing a patient and being allowed to heal it are separate:
 * CanAttack checks team, health and range again.
 */
namespace Harnvale;

/// <summary>Looks at one ally in each step, and turns to it when it is clearly worse off than the present patient.</summary>
public sealed class SolvaneAi(Solvane solvane) : Ai(solvane)
{
    private const float Loyalty = 1.2f;

    public override void UpdateTarget()
    {
        if (target != null && !NeedsCare(target))
            target = null;
        if (unit.team.units.Count == 0)
            return;
        var ally = Dice.Pick(unit.team.units);
        if (!NeedsCare(ally) || ally.type == Unit.Type.STATUE || unit.GapTo(ally) >= unit.attackRange)
            return;
        // A patient at 50% health within agro range gives way only to an ally below about 41.7%
        // (0.5 / 1.2), which stops constant switching; out of that range, any ally below 50% wins.
        if (target == null || Fitness(target) > (InAgroRange(target, unit) ? Loyalty : 1) * Fitness(ally))
            target = ally;
    }

    public override bool CanAttack(Unit? target, Unit unit) => target != null && target.team == unit.team
        && target.health < target.maxHealth && !NeedsToRunAway() && unit.GapTo(target) < unit.attackRange;

    private static float Fitness(Unit ally) => ally.health / ally.maxHealth;

    private bool NeedsCare(Unit ally) =>
        ally.Exists() && !ally.IsDead() && ally.team == unit.team && !ally.IsGarrisoned() && ally.health != ally.maxHealth;
}
