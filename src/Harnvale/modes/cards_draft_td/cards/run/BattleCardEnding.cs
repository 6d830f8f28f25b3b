using static Harnvale.Level;

namespace Harnvale;

/// <summary>The end of a battle-card battle, played for a streak.</summary>
public sealed class BattleCardEnding : StreakEnding
{
    public override GAME_TYPE Mode => GAME_TYPE.BATTLE_CARD;

    public override (int Current, int Best) Streak => (UserData.StreakBattleCard, UserData.BestStreakBattleCard);

    public override void LoseStreak() => BattleCardHelper.LoseStreak();

    public override void DelayedWin(Game game)
    {
        BattleCardHelper.PassStreak();
        ShowWin(game, RewardDropGenerator.GenRewardBattleCard(Game.levelToPlay), game.StreakText);
    }

    [Ending(GAME_TYPE.BATTLE_CARD)]
    private static BattleEnding Make() => new BattleCardEnding();
}
