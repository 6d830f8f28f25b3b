namespace Harnvale;

/// <summary>Swordsmen run faster and strike faster and harder. Both increases are factors.</summary>
public sealed class KelvornRage : Spell
{
    public float kelvornDamageIncrease = 1.2f;
    public float kelvornAttackSpeedIncrease = 1.5f;

    public override bool AiShouldCast(Team team) => IsChargingWith(team, Unit.Type.KELVORN);

    protected override void TakeEffect()
    {
        foreach (var unit in team.units)
        {
            if (unit.type is Unit.Type.KELVORN or Unit.Type.KELVORN_GENERAL)
                Roar(unit, 0.7f);
        }
    }
}
