/*
 * Ties the shared streak rules to the time-attack mode. Streak values are read from and reset in
 * AttackTimeStreakData, raising the streak goes through TimeAttackHelper, and the rewards are
 * generated for whatever level Game.levelToPlay holds when they are asked for.
 */
using static Harnvale.Level;

namespace Harnvale;

/// <summary>The end of a time-attack battle, played for a streak.</summary>
public sealed class TimeAttackRules : StreakRules
{
    public override GAME_TYPE Mode => GAME_TYPE.TIME_ATTACK;

    public override string RestartScene => "AttackTime";

    public override (int Current, int Best) Streak => (AttackTimeStreakData.CurrentStreak, AttackTimeStreakData.BestStreak);

    public override void LoseStreak() => AttackTimeStreakData.Reset();

    protected override void RaiseStreak() => TimeAttackHelper.PassLevel();

    protected override List<RewardData> Rewards() => RewardDropGenerator.GenRewardTimeAttack(Game.levelToPlay);

    [Rules(GAME_TYPE.TIME_ATTACK)]
    private static BattleRules Make() => new TimeAttackRules();
}
