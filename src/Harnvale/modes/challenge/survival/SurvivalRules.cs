using static Harnvale.Level;

namespace Harnvale;

/// <summary>The end of a survival battle, played for a streak. A win pays the shadow tower's rewards for the same level.</summary>
public sealed class SurvivalRules : StreakRules
{
    public override GAME_TYPE Mode => GAME_TYPE.SURVIVAL;

    public override string RestartScene => "Survival";

    public override (int Current, int Best) Streak => (UserData.SurvivalCurrentStreak, UserData.SurvivalBestStreak);

    public override void LoseStreak() => SurvivalConFig.OnLose();

    protected override void RaiseStreak() => SurvivalConFig.PassSurvival();

    protected override List<RewardData> Rewards() => RewardDropGenerator.GenRewardShadowTower(Game.levelToPlay);

    [Rules(GAME_TYPE.SURVIVAL)]
    private static BattleRules Make() => new SurvivalRules();
}
