/*
 * Checks the card offer of a survival battle: how many cards it shows, how it holds the clock at 0
 * while open, and what a chosen card gives. Each test first starts a battle and takes the starter
 * offer, so that a later SurvivalV2.instance can only be the offer under test. The offer tests
 * then stack the decks through Deal and open an offer with ShowItem, while the level test hands
 * its card straight to GetItem. The battle, its team and the card decks are shared game state,
 * reached through static instances.
 */
using static Harnvale.Unit.Type;

namespace Harnvale.Tests;

public sealed class SurvivalOfferTests
{
    private static SurvivalGM Cards => SurvivalGM.instance!;

    private static Team Player => Game.Required.friendlyTeam;

    [GameFact]
    public void AnOfferShowsTheCardsThereAreAndTheBattleGoesOnWithoutAny()
    {
        StartWithTheStarterOfferTaken();
        // With no ad items left GetAdsItem has nothing to give, so the counts below come from the
        // dealt cards alone and no AdCard appears.
        Cards.adsItem.items.Clear();
        Assert.Null(Cards.GetAdsItem());
        foreach (var count in new[] { 2, 1, 0 })
        {
            Deal([.. Enumerable.Range(0, count).Select(_ => Gold(100))]);
            Cards.ShowItem();
            // An empty deck must open no offer. One that opened with no card to tap would hold the
            // clock at 0 and the battle could not go on.
            if (count == 0)
            {
                Driver.Frames(2);
                Assert.Null(SurvivalV2.instance);
                Assert.Equal(1, Clock.TimeScale);
                continue;
            }
            var offer = SurvivalV2.instance!;
            Driver.Frames(2);
            Assert.Equal(0, Clock.TimeScale);
            Assert.Equal(count, offer.survivalItems.Count(view => view.Active && view.Data != null));
            Assert.DoesNotContain(offer.survivalItems, view => view.Active && view.Data == null);
            Assert.False(Sight.Shows("AdCard"));
            Driver.Tap("Card1");
            Driver.Until(() => SurvivalV2.instance == null);
            Assert.Equal(1, Clock.TimeScale);
        }
    }

    [GameFact]
    public void ASecondTapWhileTheOfferClosesTakesNothing()
    {
        StartWithTheStarterOfferTaken();
        Deal([Gold(100), Gold(200), Gold(400)]);
        Player.gold = 0;
        Cards.ShowItem();
        var offer = SurvivalV2.instance!;
        Driver.Frames(2);
        // GetItem is called on every view in the same frame, before the closing offer has gone.
        foreach (var view in offer.survivalItems)
            view.GetItem(true);
        // The three amounts make any double take visible: two cards would give 300, 500 or 600 and
        // all three 700, none of which is in the list.
        Assert.Contains(Player.gold, new[] { 100, 200, 400 });
        Driver.Until(() => SurvivalV2.instance == null);
        Assert.Equal(1, Clock.TimeScale);
    }

    [GameFact]
    public void AnAdThatEndsWithoutARewardLeavesTheBattleStill()
    {
        StartWithTheStarterOfferTaken();
        Deal([Gold(100), Gold(200), Gold(400)]);
        Cards.ShowItem();
        Driver.Frames(2);

        // What the end of a skipped or failed video does to the clock.
        Clock.TimeScale = 1;
        // The offer must set the clock back by itself within two frames, and must stay open so
        // that a card can still be chosen.
        Driver.Frames(2);
        Assert.Equal(0, Clock.TimeScale);
        Assert.True(SurvivalV2.instance is { IsShowing: true, IsClosing: false });
    }

    [GameFact]
    public void ALevelCardReachesTheUnitsThatComeLater()
    {
        StartWithTheStarterOfferTaken();
        var early = Player.BuildUnit(ARCHER)!;
        // Read before the card is applied, because the card adds its 2 levels to whatever level
        // the archers have now.
        var raised = Cards.GetLevelUnit(true, ARCHER) + 2;
        Cards.GetItem(Player, new SurvivalItemData { type = SurvivalItemType.LEVEL, unitType = ARCHER, amount = 2 });
        Assert.Equal(raised, early.cfLevel);
        Assert.Equal(raised, Player.BuildUnit(ARCHER)!.cfLevel);

        Player.gold = 5000;
        Player.QueueUnit(ARCHER);
        // Three archers are the early one, the one built in the assertion above and the one now
        // coming through the queue, so both ways of making a unit are covered.
        Driver.Until(() => Player.NumberOfUnitsOfType(ARCHER) == 3);
        Assert.All(Player.units.Where(unit => unit.type == ARCHER), unit => Assert.Equal(raised, unit.cfLevel));
        // The card names ARCHER only, so a giant stays at level 1.
        Assert.Equal(1, Player.BuildUnit(GIANT)!.cfLevel);
    }

    /// <summary>
    /// Waits until the starter offer is gone, not just tapped, since its instance and its stopped
    /// clock would otherwise be taken for those of the next offer.
    /// </summary>
    private static void StartWithTheStarterOfferTaken()
    {
        Bot.Start(Level.GAME_TYPE.SURVIVAL, 0);
        Driver.Until(() => SurvivalV2.instance is { IsStarterMode: true, IsShowing: true });
        Driver.Tap("Card1");
        Driver.Until(() => SurvivalV2.instance == null);
        Assert.Equal(1, Clock.TimeScale);
    }

    /// <summary>Leaves only these cards in the decks, all of them common, so that every offer draws from them alone.</summary>
    private static void Deal(List<SurvivalItemData> cards)
    {
        Cards.dicItems.Clear();
        Cards.dicItems[RARITY.COMMON] = new SurvivalItemSO { items = cards };
        // Each tier gets 100 percent common and no change per wave, so the player's streak and the
        // wave reached make no difference to the draw.
        Cards.streakConfig.tiers.ForEach(tier => (tier.friendBase, tier.friendDelta) = (new(100, 0, 0, 0), new(0, 0, 0, 0)));
    }

    private static SurvivalItemData Gold(int amount) => new()
    {
        type = SurvivalItemType.CURRENCY, rarity = RARITY.COMMON, amount = amount, title = "survival_gold_title",
        approve = "survival_gold", icon = "icons/currency/GOLD", isNotEnemy = true,
    };
}
