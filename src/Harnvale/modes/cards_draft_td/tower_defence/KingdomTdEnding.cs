using static Harnvale.Level;

namespace Harnvale;

/// <summary>The end of a tower-defence battle: a win opens the next level, and the way on is the next battle.</summary>
public sealed class KingdomTdEnding : BattleEnding
{
    public override GAME_TYPE Mode => GAME_TYPE.KINGDOM_TD;

    public override void DelayedWin(Game game)
    {
        KingdomTdHelper.PassLevel();
        ShowWin(game, RewardDropGenerator.GenRewardKingDomTD(Game.levelToPlay));
    }

    public override void Quit(Game game) => PlayModeUtils.PlayNewMode(Mode);

    [Ending(GAME_TYPE.KINGDOM_TD)]
    private static BattleEnding Make() => new KingdomTdEnding();
}
