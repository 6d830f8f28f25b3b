namespace Harnvale;

/// <summary>Miners swing faster and carry more. Both increases are fractions.</summary>
public sealed class MinerGoldRush : Spell
{
    public float miningSpeedIncrease = 1;
    public float miningBagCapacityIncrease = 1;

    public override bool AiShouldCast(Team team) => team.stance != Team.Stance.GARRISON && team.NumberOfUnitsOfType(Unit.Type.MINER) > 0;

    protected override void TakeEffect() => Announce("MinerGoldRush", 0.7f);
}
