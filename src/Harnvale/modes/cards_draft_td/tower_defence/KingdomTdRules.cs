using static Harnvale.Level;

namespace Harnvale;

/// <summary>
/// A tower-defence battle: the player steers the hero, who starts among gold before the statue. A win opens the next level,
/// and the way on is the next battle.
/// </summary>
public sealed class KingdomTdRules : BattleRules
{
    private const float HeroSpeed = 1.5f;
    private const float HeroHealth = 1500;

    public override GAME_TYPE Mode => GAME_TYPE.KINGDOM_TD;

    public override string RestartScene => "KingdomTD";

    /// <summary>
    /// The hero is the player's own unit to steer, quicker and tougher than in other battles; it carries the gold to the
    /// houses, and its fall ends the battle.
    /// </summary>
    public override void SetUpHero(Unit hero)
    {
        (hero as KelvornHero)?.KeepTheGold();
        UserInterface.instance?.UnitSelected = hero;
        hero.SelectedUnit();
        hero.runPower *= HeroSpeed;
        if (hero.maxHealth < HeroHealth)
            hero.health = hero.maxHealth = HeroHealth;
    }

    /// <summary>Scatters the first gold before the statue.</summary>
    public override void SetUpField(Game game)
    {
        var level = Math.Max(Game.levelToPlay, 1);
        var count = level <= 10 ? Dice.Range(37 - 2 * level, 43 - 2 * level) : Dice.Range(15, 20);
        for (var i = 0; i < count; i++)
        {
            var scatter = new Vector3(Dice.Range(2f, 5f), Dice.Range(-1f, 1f), 0);
            AssetCache.GetEffect("TrainGoldDropItem")?.Position = game.friendlyStatue.Position + scatter;
        }
    }

    public override void DelayedWin(Game game)
    {
        KingdomTdHelper.PassLevel();
        ShowWin(game, RewardDropGenerator.GenRewardKingDomTD(Game.levelToPlay));
    }

    public override void Quit(Game game) => PlayModeUtils.PlayNewMode(Mode);

    [Rules(GAME_TYPE.KINGDOM_TD)]
    private static BattleRules Make() => new KingdomTdRules();
}
