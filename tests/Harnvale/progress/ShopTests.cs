/*
 * Checks the shop: gems flying to their counter, gems for videos, the offer wall, bought skins,
 * the rating prompt and the scroll arrows. Most tests go through OpenShop, which marks the welcome
 * message as seen first, and then drive the screen with short scripts of taps and expectations.
 * The wallet changes at once while gemsToDisplay catches up as the pictures land, so tests compare
 * the two at different moments.
 */
namespace Harnvale.Tests;

public class ShopTests
{
    [GameFact]
    public void FlyingGemsAddUpToTheWalletEvenWhenSomeAreSpentOnTheWay()
    {
        OpenShop();
        // A gain of 50 flies as one picture for each gem, but 500 flies as only 39, so each
        // picture must stand for several gems and the sum must still come out exactly.
        foreach (var (gain, pictures) in new[] { (50, 50), (500, 39) })
        {
            var before = ShopData.gems;
            ShopData.GiveGems(gain, hasAnimation: true);
            Assert.Equal(pictures, Stage.Find<GemRewardEffect>()!.gemsAvatarsToCollect);
            Assert.Equal(before, ShopData.gemsToDisplay, 0.1);
            Driver.Until(() => Stage.Find<GemRewardEffect>() == null, 10);
            Assert.Equal(before + gain, ShopData.gemsToDisplay, 0.1);
        }
        ShopData.GiveGems(200, hasAnimation: true);
        // Bought while the gems are in the air. From an empty wallet the gains make 50 + 500 + 200
        // = 750, and the counter must settle at 650 once the price is taken off.
        Driver.Tap("BuyItem");
        Driver.Wait(8);
        Driver.Expect("\"650\"");
    }

    [GameFact]
    public void FlyingGemsLandAtOnceWhenTheirCounterCloses()
    {
        OpenShop();
        var before = ShopData.gems;
        ShopData.GiveGems(50, hasAnimation: true);
        Driver.Wait(0.5f);
        var pad = RewardFlight.Foremost(RewardFlight.LandingPadTag)!;
        // Hiding the landing pad half a second into the flight must end the effect and bring the
        // shown number up to the wallet.
        pad.Active = false;
        Driver.Frames(3);
        Assert.Null(Stage.Find<GemRewardEffect>());
        Assert.Equal(before + 50, ShopData.gemsToDisplay, 0.1);
    }

    [GameFact]
    public void FiveVideosAnHourPayGems()
    {
        // Set before the shop opens, so that it opens on the gems.
        Shop.shouldOpenGemShop = true;
        OpenShop();
        for (var video = 0; video < 5; video++)
            Driver.Play("until WatchForGems 1\ntap WatchForGems\nwatch\nwait 5\ntap ItemsTab\ntap GemsTab");
        // Five videos at 200 gems each.
        Assert.Equal(1000, ShopData.gems);
        Driver.Play("expect disabled WatchForGems");
        Driver.AdvanceClock(TimeSpan.FromHours(1));
        Assert.True(GemShop.IsAvailable);
        // Setting the clock back three hours, to before the videos were watched, must not lock the
        // offer again.
        Driver.AdvanceClock(TimeSpan.FromHours(-3));
        Assert.True(GemShop.IsAvailable);
    }

    [GameFact]
    public void TheOfferWallPaysOneCardAndGoes()
    {
        Shop.shouldOpenGemShop = true;
        OpenShop();
        var cards = Stage.Find<OfferWall>()!.offerCards;
        var gemCard = Assert.Single(cards, card => card.offer!.type == ShopData.OfferType.GEMS);
        var offered = gemCard.offer!.num;
        // The script counts cards from 1 and IndexOf from 0, so the card at index 0 is tapped as
        // RevealOffer#1.
        Driver.Play($"tap DealOffers\ntap RevealOffer#{Array.IndexOf(cards, gemCard) + 1}");
        Driver.Play("wait 1\ntap WatchForOffer\nwatch\nexpect no OfferWall");
        Assert.Equal(offered, ShopData.gems);
    }

    [GameFact]
    public void OnlyThePlayersUnitsWearABoughtSkin()
    {
        Driver.Boot();
        ShopData.AddGems(5000);
        Assert.True(SkinData.Purchase(Unit.Type.KELVORN, "kelvornEmber", isFree: false));
        SkinData.SetSkin(Unit.Type.KELVORN, "kelvornEmber");
        // The restart makes the skin come from storage and not from memory.
        Driver.Restart(() =>
        {
            Arena.Open();
            var (ours, theirs) = (Arena.Place(Arena.Left, Unit.Type.KELVORN, -1), Arena.Place(Arena.Right, Unit.Type.KELVORN, 1));
            Assert.Equal("figures/swords/ember", ours.skeletonAnimation.GetAttachment(Unit.SLOT_WEAPON));
            Assert.NotEqual("figures/swords/ember", theirs.skeletonAnimation.GetAttachment(Unit.SLOT_WEAPON));
            // Our unit is struck by theirs, and the skin must hurt the striker in return.
            ours.Damage(50, 1, theirs, false, false, Unit.DAMAGE_TYPE.NORMAL);
            Assert.True(theirs.health < theirs.maxHealth, "the skin returns damage");
        });
    }

    [GameFact]
    public void TheRatingIsAskedOnceInTheFifthRun()
    {
        Driver.Boot();
        Profiles.Apply(Profiles.Believable);
        Links.Settings.storePage = "https://example.org/harnvale";
        // Where is lazy, so the seven runs take place when ToList is called below. Setting the
        // flag marks a new session, and the second Init in the same session must not count as
        // another run.
        var asked = Enumerable.Range(1, 7).Where(_ =>
        {
            var prompt = new Node().Hidden();
            RateMenu.IS_FIRST_TIME_ON_GAME_MENU_THIS_SESSION = true;
            RateMenu.Init(prompt);
            RateMenu.Init(prompt);
            return prompt.Active;
        });
        Assert.Equal([5], asked.ToList());
    }

    [GameFact]
    public void ArrowsShowWhereMoreItemsAreAndScrollToThem()
    {
        OpenShop();
        // The list has a top, a middle and a bottom stop: one arrow shows at either end and both
        // show in the middle.
        Driver.Play("wait 1\nexpect ScrollDown\nexpect no ScrollUp\ntap ScrollDown\nwait 1\nexpect ScrollUp\ntap ScrollDown\nwait 1");
        Driver.Play("expect no ScrollDown\ntap ScrollUp\nwait 1\nexpect ScrollDown\nexpect ScrollUp");

        // A list that is all but as short as its view has nothing more to show.
        var list = new ScrollView(new Widget().Sized(100, 200.005f)).Sized(100, 200);
        var arrows = new ScrollViewItemsUI { scrollRect = list, top = new Widget(), bottom = new Widget() };
        Stage.Add(new Canvas(5, list.With(arrows)));
        Driver.Frames(2);
        Assert.False(arrows.CanScroll() || arrows.top!.Active || arrows.bottom!.Active);
    }

    private static void OpenShop()
    {
        Prefs.SetBool(WelcomeToTheShopMessage.SeenKey, true);
        Driver.Open("Shop");
    }
}
