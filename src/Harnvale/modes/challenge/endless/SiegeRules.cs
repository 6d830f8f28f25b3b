using static Harnvale.Level;

namespace Harnvale;

/// <summary>
/// The rules of a night of the second endless mode: those of the first, with a run of its own, and at the end of a night
/// the winners cheer on either side, as in any battle.
/// </summary>
public sealed class SiegeRules : NightRules
{
    public override bool OnlyThePlayerCheers => false;

    protected override EndlessRun Run => EndlessSpartasData.Run;

    [Rules(GAME_TYPE.ENDLESS_SPARTAS)]
    private static BattleRules Make() => new SiegeRules();
}
