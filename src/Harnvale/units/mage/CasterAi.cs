/*
 * Drives a caster by attacking only inside its own range and offering a summons on every update.
 */
namespace Harnvale;

/// <summary>Engages only what is already within the unit's reach, whatever its depth.</summary>
public abstract class CasterAi(Caster caster) : Ai(caster)
{
    private const float ReachShare = 0.8f;

    public override void Update()
    {
        base.Update();
        (unit as Summoner)?.CastSummon();
    }

    public override bool InAgroRange(Unit? target, Unit unit) => IsWithin(target, unit.attackRange);

    /// <summary>
    /// With a range of 5, InAgroRange holds below 5 but attacks start below 4, so it closes in
    /// first.
    /// </summary>
    public override bool CanAttack(Unit? target, Unit unit) =>
        IsWithin(target, ReachShare * (colInFormation == 1 ? unit.attackRangeSecondLine : unit.attackRange));

    private bool IsWithin(Unit? enemy, float reach) => enemy != null && !NeedsToRunAway() && unit.GapTo(enemy) < reach;
}
