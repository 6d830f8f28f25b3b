using static Harnvale.Level;

namespace Harnvale;

/// <summary>
/// A draft battle, played for a streak, where both sides field a hero and the battle opens with the draft's own scroll.
/// Beginning again fights the same matchup.
/// </summary>
public sealed class DraftArmyRules : StreakRules
{
    public override GAME_TYPE Mode => GAME_TYPE.DRAFT_ARMY;

    public override string RestartScene => "DraftArmy";

    /// <summary>The win screen's way on is the choice of the next army.</summary>
    public override void Continue(Game game) => DraftArmyHelper.ShowPopupChooseArmy();

    public override bool EnemyHasHero => true;

    // The level shows its scroll itself, and closing that starts the battle.
    public override bool StartsAtOnce(Game game) => game.hud == null;

    // The draft keeps no best streak of its own.
    public override (int Current, int Best) Streak => (DraftArmyData.currentStreak, 0);

    protected override bool RestartsAtStreak => false;

    public override void LoseStreak() => DraftArmyData.OnLose();

    public override string ChargeUnfinished(UnfinishedBattle.Note note)
    {
        DraftArmyData.Load();
        return base.ChargeUnfinished(note);
    }

    // The draft's win shows the usual victory line, not the streak.
    public override void DelayedWin(Game game)
    {
        RaiseStreak();
        ShowWin(game, Rewards());
    }

    protected override void RaiseStreak() => DraftArmyHelper.PassLevel();

    protected override List<RewardData> Rewards() => RewardDropGenerator.GenRewardDraftArmy(Game.levelToPlay);

    public override void Quit(Game game) => LoadingScreen.Go(StringConfig.Scene_PlayMenu);

    public override void Restart(Game game)
    {
        DraftArmyData.PrepareReplayOnNextLoad();
        base.Restart(game);
    }

    [Rules(GAME_TYPE.DRAFT_ARMY)]
    private static BattleRules Make() => new DraftArmyRules();
}
