using static Harnvale.Level;

namespace Harnvale;

/// <summary>A battle-card battle, played for a streak, which opens with a scroll of the enemy's deck.</summary>
public sealed class BattleCardRules : StreakRules
{
    public override GAME_TYPE Mode => GAME_TYPE.BATTLE_CARD;

    public override string RestartScene => "BattleCard";

    public override bool DefeatOffersCards => true;

    /// <summary>The enemy's deck is drawn afresh and shown on the opening scroll, whose closing starts the battle.</summary>
    public override bool StartsAtOnce(Game game)
    {
        if (game.hud?.startOfGameScroll is not { } scroll)
            return true;
        EnemyBattleCardGenerator.ClearCache();
        game.enemyDeck = EnemyBattleCardGenerator.GenerateEnemyDeck(Game.levelToPlay, forceRegenerate: true);
        scroll.Load(game.enemyDeck);
        return false;
    }

    public override (int Current, int Best) Streak => (UserData.StreakBattleCard, UserData.BestStreakBattleCard);

    public override void LoseStreak() => BattleCardHelper.LoseStreak();

    protected override void RaiseStreak() => BattleCardHelper.PassStreak();

    protected override List<RewardData> Rewards() => RewardDropGenerator.GenRewardBattleCard(Game.levelToPlay);

    [Rules(GAME_TYPE.BATTLE_CARD)]
    private static BattleRules Make() => new BattleCardRules();
}
