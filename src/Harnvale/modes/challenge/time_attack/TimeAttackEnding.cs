/*
 * Gives the end of a time-attack battle its streak, its loss step and its rewards.
 */
using static Harnvale.Level;

namespace Harnvale;

/// <summary>The end of a time-attack battle, played for a streak.</summary>
public sealed class TimeAttackEnding : StreakEnding
{
    public override GAME_TYPE Mode => GAME_TYPE.TIME_ATTACK;

    public override (int Current, int Best) Streak => (AttackTimeStreakData.CurrentStreak, AttackTimeStreakData.BestStreak);

    public override void LoseStreak() => AttackTimeStreakData.Reset();

    public override void DelayedWin(Game game)
    {
        // The streak is raised before the win is shown, so Streak already reports the new values
        // by then.
        TimeAttackHelper.PassLevel();
        ShowWin(game, RewardDropGenerator.GenRewardTimeAttack(Game.levelToPlay), game.StreakText);
    }

    [Ending(GAME_TYPE.TIME_ATTACK)]
    private static BattleEnding Make() => new TimeAttackEnding();
}
