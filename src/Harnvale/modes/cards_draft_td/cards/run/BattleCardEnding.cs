/*
 * Gives the streak ending this mode's figures and rewards, and leaves the changes of the streak to
 * BattleCardHelper.
 */
using static Harnvale.Level;

namespace Harnvale;

/// <summary>The end of a battle-card battle, played for a streak.</summary>
public sealed class BattleCardEnding : StreakEnding
{
    public override GAME_TYPE Mode => GAME_TYPE.BATTLE_CARD;

    /// <summary>
    /// Read afresh on each access, so it shows the streak as it stands after a win or a loss.
    /// </summary>
    public override (int Current, int Best) Streak => (UserData.StreakBattleCard, UserData.BestStreakBattleCard);

    public override void LoseStreak() => BattleCardHelper.LoseStreak();

    protected override void RaiseStreak() => BattleCardHelper.PassStreak();

    protected override List<RewardData> Rewards() => RewardDropGenerator.GenRewardBattleCard(Game.levelToPlay);

    [Ending(GAME_TYPE.BATTLE_CARD)]
    private static BattleEnding Make() => new BattleCardEnding();
}
