using static Harnvale.Level;

namespace Harnvale;

/// <summary>
/// The rules of a fight for a seat of the world boss: a duel, fought and counted as one, whose win the backend hears of as a
/// win over the boss and adds to nobody's list of those beaten.
/// </summary>
public sealed class WorldBossRules : DuelRules
{
    public override void Won(Game game) => BackendGM.instance?.WinWorldBoss(game.report = new BattleReport());

    [Rules(GAME_TYPE.WORLD_BOSS)]
    private static BattleRules Make() => new WorldBossRules();
}
