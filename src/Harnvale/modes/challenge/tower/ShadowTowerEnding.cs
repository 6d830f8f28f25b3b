using static Harnvale.Level;

namespace Harnvale;

/// <summary>The end of a shadow-tower battle: a win passes the floor at once.</summary>
public sealed class ShadowTowerEnding : BattleEnding
{
    public override GAME_TYPE Mode => GAME_TYPE.SHADOW_TOWER;

    public override string PlayedEvent => "SHADOW TOWER";

    public override void Won(Game game) => ShadowTowerConfig.PassFloor();

    public override void DelayedWin(Game game) => ShowWin(game, RewardDropGenerator.GenRewardShadowTower(Game.levelToPlay));

    public override void Quit(Game game) => LoadingScreen.Go("Battle");

    [Ending(GAME_TYPE.SHADOW_TOWER)]
    private static BattleEnding Make() => new ShadowTowerEnding();
}
