/*
 * Supplies what a battle needs to know when it is fought in the shadow tower: its mode, restart
 * scene, result panel and end. Make registers it under that mode.
 */
using static Harnvale.Level;

namespace Harnvale;

/// <summary>The end of a shadow-tower battle: a win passes the floor at once.</summary>
public sealed class ShadowTowerRules : BattleRules
{
    public override GAME_TYPE Mode => GAME_TYPE.SHADOW_TOWER;

    public override string PlayedEvent => "SHADOW TOWER";

    public override string RestartScene => "ShadowTower";

    public override ResultPanel Panel => ResultPanel.Floor;

    public override void Won(Game game) => ShadowTowerConfig.PassFloor();

    /// <summary>
    /// Rewards follow levelToPlay, so it must still hold the floor just fought.
    /// </summary>
    public override void DelayedWin(Game game) => ShowWin(game, RewardDropGenerator.GenRewardShadowTower(Game.levelToPlay));

    public override void Quit(Game game) => LoadingScreen.Go("Battle");

    [Rules(GAME_TYPE.SHADOW_TOWER)]
    private static BattleRules Make() => new ShadowTowerRules();
}
