using static Harnvale.RARITY;
using static Harnvale.SurvivalItemType;
using static Harnvale.Unit.Type;

namespace Harnvale.Tests;

public class SurvivalTests
{
    private static Team Player => Game.Required.friendlyTeam;

    [GameFact]
    public void TiersChooseTheRaritiesAndEachRarityGivesATenthOfItsPercentInCards()
    {
        Driver.Boot();
        var config = new SurvivalStreakConfigSO { tiers = [Tier(0, 100), Tier(10, 45), Tier(10, 50), Tier(30, 100), Tier(-1, 100)] };
        // The highest first streak reached wins, the first of equal ones, and never a negative one.
        Assert.Equal([0, 1, 3, 0], new[] { 9, 15, 30, 0 }.Select(streak => config.tiers.IndexOf(config.GetTierForStreak(streak)!)));
        Assert.Equal("0,30,40,70", SurvivalStreakTierData.ComputeWave(new(50, 0, 10, 40), new(20, 10, 10, 10), 3));
        Assert.Equal([7, 0, 0, 0], SurvivalGM.ParsePercents("7,x"));

        var cards = new SurvivalGM { dicItems = Decks(cardsPerRarity: 10) };
        cards.streakConfig = new() { tiers = [new() { friendBase = new(45, 40, 15, 0) }] };
        var pool = cards.GetListRdITems(isFriend: true).Entries;
        Assert.Equal([(COMMON, 45, 4), (RARE, 40, 4), (EPIC, 15, 2)],
            pool.GroupBy(entry => entry.item.rarity).Select(share => (share.Key, share.First().weight, share.Count())));

        // A share is rounded in single precision, half to even.
        foreach (var (percent, size) in new[] { (5, 0), (6, 1), (15, 2), (25, 2), (35, 4), (45, 4), (55, 6), (100, 10) })
        {
            cards.streakConfig = new() { tiers = [new() { friendBase = new(percent, 0, 0, 0) }] };
            Assert.True(size == cards.GetListRdITems(isFriend: true).Count, $"{percent} %");
        }

        // A rarity short of cards gives all it has, and three cards are never more than the pool.
        cards.dicItems = Decks(cardsPerRarity: 1);
        cards.streakConfig = new() { tiers = [new() { friendBase = new(45, 40, 15, 0) }] };
        Assert.Equal(3, cards.GetItem().Distinct().Count());
        cards.dicItems = Decks(cardsPerRarity: 1, RARE);
        Assert.Single(cards.GetItem());
    }

    [GameFact]
    public void ALossCostsTheTiersPenaltyAndTheBestStreakNeverFalls()
    {
        Driver.Boot();
        foreach (var (before, after) in new[] { (29, 28), (30, 28), (59, 57), (60, 57), (1, 0), (0, 0) })
        {
            (UserData.SurvivalCurrentStreak, UserData.SurvivalBestStreak) = (before, 80);
            SurvivalConFig.OnLose();
            Assert.Equal((after, 80), (SurvivalConFig.GetCurStreak(), SurvivalConFig.GetBestStreak()));
        }
        UserData.SurvivalCurrentStreak = 80;
        SurvivalConFig.OnWin();
        Assert.Equal((81, 81), (SurvivalConFig.GetCurStreak(), SurvivalConFig.GetBestStreak()));
    }

    [GameFact]
    public void TheStarterOfferHoldsTheBattleGivesOneCardAndALevelReachesLaterUnits()
    {
        Bot.Start(Level.GAME_TYPE.SURVIVAL, 0);
        Driver.Until(() => SurvivalV2.instance is { IsShowing: true, IsStarterMode: true });
        Driver.Wait(1);
        var offer = SurvivalV2.instance!;
        Assert.Equal(0, Clock.TimeScale);
        // A skipped video sets the battle running; the offer stops it again.
        Clock.TimeScale = 1;
        Driver.Frames(1);
        Assert.Equal(0, Clock.TimeScale);

        var gold = new SurvivalItemData { type = CURRENCY, amount = 100, title = "survival_gold_title", approve = "survival_gold" };
        Array.ForEach(offer.survivalItems, view => view.SetData(gold));
        var before = Player.gold;
        offer.survivalItems[0].Click();
        offer.survivalItems[1].Click();
        Assert.Equal((before + 100, 1f), (Player.gold, Clock.TimeScale));
        Driver.Until(() => SurvivalReceiveV2.instance != null);

        // An ad card comes at most once in 301 seconds.
        SurvivalGM.SaveTimeGetItem();
        Driver.AdvanceClock(TimeSpan.FromSeconds(300));
        Assert.False(SurvivalGM.IsHasAdsItem());
        Driver.AdvanceClock(TimeSpan.FromSeconds(1));
        Assert.True(SurvivalGM.IsHasAdsItem());

        var cards = SurvivalGM.Required;
        cards.GetItem(Player, new SurvivalItemData { type = LEVEL, unitType = ARCHER, amount = 2 });
        var archer = Player.BuildUnit(ARCHER)!;
        Driver.Frames(2);
        Assert.Equal((3, 3), (cards.GetLevelUnit(true, ARCHER), archer.cfLevel));
    }

    /// <summary>
    /// After the last wave nothing more comes, and the battle waits for the player to finish it: a player who holds back
    /// is told to attack, and told again while holding back; an army that attacks is not.
    /// </summary>
    [GameFact]
    public void AfterTheLastWaveAPlayerWhoHoldsBackIsToldToAttack()
    {
        Bot.Start(Level.GAME_TYPE.SURVIVAL, 0);
        var level = Assert.IsType<SurvivalLv>(Level.Required);
        var game = Game.Required;
        game.friendlyStatue.SetHealth(1_000_000);
        var tip = $"\"{Terms.Get("tip_last_wave")}\"";
        var told = new List<float>();
        // Every offer is met with its first card, and the enemy always keeps a soldier: the battle is not won by waiting.
        void HoldUntil(float seconds)
        {
            while (level.spawnGroupTimer < seconds)
            {
                Assert.False(game.hasEnded);
                if (Sight.Shows("Card1"))
                    Driver.Tap("Card1");
                if (game.enemyTeam.militaryPopulation == 0)
                    game.enemyTeam.BuildUnit(KELVORN);
                if (Sight.Shows(tip) && (told.Count == 0 || level.spawnGroupTimer - told[^1] > 5))
                    told.Add(level.spawnGroupTimer);
                Driver.Wait(0.25f);
            }
        }

        HoldUntil(level.timeForSunToSet + 40);
        Assert.Equal(2, told.Count);
        Assert.InRange(told[0], level.timeForSunToSet + 5, level.timeForSunToSet + 6);
        Assert.InRange(told[1] - told[0], 29.5f, 31);

        Driver.Play("tap Attack");
        told.Clear();
        HoldUntil(level.spawnGroupTimer + 40);
        Assert.Empty(told);
    }

    private static SurvivalStreakTierData Tier(int minStreak, int common) =>
        new() { minStreak = minStreak, friendBase = new(common, 100 - common, 0, 0) };

    private static DicSurvivalItem Decks(int cardsPerRarity, params RARITY[] only)
    {
        var decks = new DicSurvivalItem();
        foreach (var rarity in only is [] ? Enum.GetValues<RARITY>() : only)
            decks[rarity] = new()
            {
                items = [.. Enumerable.Range(0, cardsPerRarity).Select(_ => new SurvivalItemData { rarity = rarity })],
            };
        return decks;
    }
}
