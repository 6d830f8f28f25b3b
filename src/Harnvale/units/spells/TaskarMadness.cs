namespace Harnvale;

/// <summary>Spearmen strike faster and harder, and each may throw its spear. Both increases are factors.</summary>
public sealed class TaskarMadness : Spell
{
    public float taskarDamageIncrease = 1.2f;
    public float taskarAttackSpeedIncrease = 1.5f;

    public override bool AiShouldCast(Team team) => IsChargingWith(team, Unit.Type.TASKAR);

    protected override void TakeEffect()
    {
        Announce("TaskarMadness");
        foreach (var unit in team.units)
        {
            if (unit is not { type: Unit.Type.TASKAR, ai: TaskarAi ai })
                continue;
            Roar(unit, 0.5f);
            ai.EnableASingleSpearThrow();
        }
    }
}
