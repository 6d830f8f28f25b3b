/*
 * Checks how chests are earned, filled, opened and announced, and that each prize and each charge
 * is booked exactly once. Stars fill star chests, which must be collected before they count as
 * boxes to open. The opening tests use a box with known prizes, so that the gems can be worked out
 * at every step.
 */
using static Harnvale.DailyChest;
using static Harnvale.LootBoxData;
using static Harnvale.LootBoxData.LootBoxItem;

namespace Harnvale.Tests;

public class ChestTests
{
    [GameFact]
    public void TwentyStarsMakeAChestAndTheRestCarriesOver()
    {
        Driver.Boot();
        Assert.Equal(0, GetCurrentStars());
        // Even an untouched count is written out, so the exact stored text is part of what is
        // checked.
        Assert.Equal("""{"lootBoxUnlockWithStars":0,"lootBoxesToCollect":0}""", Prefs.GetString("lootBoxSaveData"));
        // Seven wins at 3 stars each make 21, which is one chest and 1 star over.
        for (var win = 0; win < 7; win++)
            AwardStars(STARS_FOR_CAMPAIGN);
        // The chest is earned but not yet collected, so there is no box to open.
        Assert.False(LootBoxData.OpenLootBox());
        Driver.Restart(() =>
        {
            Driver.Boot();
            Assert.Equal((1, 1), (GetCurrentStars(), GetNumberOfStarChestsToCollect()));
            CollectStarChests();
            Assert.Equal((1, 0), (Boxes, GetNumberOfStarChestsToCollect()));
        });
    }

    [GameFact]
    public void TheChestThatAWinFillsIsAnnouncedAboveTheVictoryRibbon()
    {
        Driver.Boot();
        // Six wins leave 18 stars, so the next win fills the chest while its own screen is up.
        for (var win = 0; win < 6; win++)
            AwardStars(STARS_FOR_CAMPAIGN);
        Bot.Start(Level.GAME_TYPE.CAMPAIGN, 1);
        Driver.Until(() => Game.Required.hasStarted);
        Game.Required.Win();
        Driver.Until("ChestNotice", 8);
        Driver.Wait(0.6f);
        var (notice, ribbon) = (Sight.Find("ChestNotice")[0].ScreenRect, Sight.Find("WinMenu/Ribbon")[0].ScreenRect);
        Assert.True(notice.Min.Y > ribbon.Max.Y, $"{notice} over {ribbon}");
    }

    [GameFact]
    public void AChestHoldsFourDifferentPrizesWeightedByPrice()
    {
        Driver.Boot();
        int[] prices = [10, 400, 1200, 2000, 5999, 6000];
        // The expected weights equal 3000 divided by the price, with halves rounded to the even
        // number: 1200 gives 2.5 and so 2, while 6000 gives 0.5 and so 0.
        Assert.Equal([300, 8, 2, 2, 1, 0], prices.Select(GemCostToRarity));
        var boxes = Enumerable.Range(0, 300).Select(_ => new LootBox().items).ToList();
        Assert.All(boxes, box => Assert.Equal(4, box.Distinct().Count()));
        // Over 300 boxes all four kinds of prize must turn up, which a single box need not show.
        Assert.Equal(4, boxes.SelectMany(box => box).DistinctBy(prize => prize.lootType).Count());
        Assert.DoesNotContain(items, prize => prize.itemType == ShopData.Item.BASIC_LOOT_BOX || prize.IsOwnedSkin);
    }

    // Face down, half turned, with the owned skin's payout pending, and all done.
    [GameFact]
    public void EveryPrizeIsPaidOnceWheneverThePlayerMovesOn()
    {
        Driver.Open("Shop");
        var skin = SkinData.GetSkins(Unit.Type.GIANT)!.First(skin => skin.cost > 0);
        // The skin is owned beforehand, so the box pays its price in gems instead.
        SkinData.Purchase(skin, isFree: true);
        var paid = 0;
        foreach (var seconds in new[] { 0, 2.7f, 3.9f, 6 })
        {
            // The second box is opened over the first, with no closing between them.
            for (var inARow = 0; inARow < 2; inARow++, paid++)
            {
                OpenLootBoxScreen.OpenLootBox(BoxWith(skin));
                // The count rises only after this check, so the gems must cover all earlier boxes
                // and not yet this one. In the first round that is 0, then 30 plus the skin's
                // price.
                Assert.Equal(paid * (30 + skin.cost), ShopData.gems);
                Driver.Wait(seconds);
            }
            Driver.Tap("CloseChest");
            Driver.Wait(2);
            Assert.Equal((paid * (30 + skin.cost), paid), (ShopData.gems, ShopData.GetNumberOfItemInInventory(ShopData.Item.THE_ELITE)));
        }
    }

    [GameFact]
    public void QuittingDuringTheOpeningLosesNothing()
    {
        Driver.Open("Shop");
        // This skin is not owned yet, so it is given as a skin and only the 30 gems are added. It
        // must not be put on by itself.
        OpenLootBoxScreen.OpenLootBox(BoxWith(SkinData.GetSkinFromName(SkinData.GetSkins(Unit.Type.GIANT), "giantFrost")));
        Driver.Wait(0.5f);
        Driver.Restart(() =>
        {
            ShopData.Load();
            Assert.Equal(30, ShopData.gems);
            Assert.True(SkinData.IsPurchased(Unit.Type.GIANT, "giantFrost"));
            Assert.Equal("giantDefault", SkinData.GetCurrentSkin(Unit.Type.GIANT).name);
        });
    }

    [GameFact]
    public void ChestsAreAnnouncedOneAfterTheOther()
    {
        Driver.Boot();
        for (var chest = 0; chest < 3; chest++)
            AwardedChestPopup.AwardedChest();
        var seen = new HashSet<AwardedChestPopup>();
        // At each look at most one popup may show, and the set keeps each popup once however long
        // it stays. The wait ends when none is left.
        Driver.Until(() =>
        {
            var showing = Stage.FindAll<AwardedChestPopup>();
            Assert.True(showing.Count <= 1);
            seen.UnionWith(showing);
            return showing.Count == 0;
        });
        Assert.Equal(3, seen.Count);
    }

    [GameFact]
    public void SkippingTheDailyChestChargesOnceAndDamagedTimesAreForgiven()
    {
        Driver.Boot();
        // Neither text can be read as a stored time or state, and the chest must then count as
        // ready.
        Prefs.SetString("timeOfLastUnlock", "yesterday");
        Prefs.SetString("currentState", "7");
        var chest = DailyChestData.Load();
        Assert.Equal(DailyChestData.DAILY_CHEST_STATE.READY, chest.GetCurrentState());
        chest.StartUnlocking();
        Assert.Equal(2160, chest.GetGemCostToSkip());
        Assert.Equal(Clock.UtcNow.ToBinary().ToString(), Prefs.GetString("timeStartedUnlocking"));

        // With 91 seconds left the skip costs 10 of the 25 gems. The second call finds the chest
        // already unlocked and must charge nothing.
        Driver.AdvanceClock(TIME_TO_UNLOCK - TimeSpan.FromSeconds(91));
        ShopData.AddGems(25);
        chest.SkipUnlocking();
        chest.SkipUnlocking();
        Assert.Equal(15, ShopData.gems);
        Assert.Equal(DailyChestData.DAILY_CHEST_STATE.COLLECT, DailyChestData.Load().GetCurrentState());
    }

    private static LootBox BoxWith(Skin skin)
    {
        // A new box fills itself with drawn prizes, so these are cleared first. The two entries
        // with only an amount are gems, 30 together.
        var box = new LootBox();
        box.items.Clear();
        box.items.AddRange(
            new LootBoxItem { amount = 10 },
            new LootBoxItem { lootType = LootType.ITEM, itemType = ShopData.Item.THE_ELITE },
            new LootBoxItem { amount = 20 },
            new LootBoxItem { lootType = LootType.SKIN, skin = skin });
        return box;
    }
}
