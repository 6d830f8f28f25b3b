/*
 * Calls the ad manager's callbacks directly, as a network would, and checks the flag, counters and
 * requests that follow. It also covers delayed starts, using a network that has nothing loaded and
 * counts its requests, and two pieces of ad UI at their starting state. The tests share the one
 * manager that Driver.Boot brings up, so a swapped network has to be put back before the real one
 * is used again.
 */
namespace Harnvale.Tests;

/// <summary>What the policy does when a network reports an ad's life itself, rather than through the policy's own calls.</summary>
public sealed class AdReportTests
{
    private static AdsManager Ads => AdsManager.Required;

    [GameFact]
    public void ReportedShowsSetTheFlagAndTheCountersAndReportedEndsClearIt()
    {
        Driver.Boot();
        Driver.Until(() => AdsManager.IsVideoOnOffer);
        // The reports are measured from these values, so the table holds totals since here and not
        // steps: the second video makes the rewarded column 2 while the interstitial column stays
        // 1.
        var (inter, rewarded) = (AdsConfig.CountShowInterAds, AdsConfig.CountShowRewardAds);
        (string Report, Action Call, bool IsShowing, int Inter, int Rewarded)[] reports =
        [
            ("video shown", Ads.OnShowReward, true, 0, 1),
            ("video ended", () => Ads.OnEndReward(true), false, 0, 1),
            ("interstitial shown", Ads.OnShowInterAds, true, 1, 1),
            ("notice", () => Ads.ShowNotice("x"), true, 1, 1),
            ("grant done", () => Ads.AddCurrencyDone(true), true, 1, 1),
            ("interstitial ended", Ads.OnEndInterAds, false, 1, 1),
            ("video shown again", Ads.OnShowReward, true, 1, 2),
            ("video over", Ads.RewardedVideoAdEndedEvent, false, 1, 2),
            ("no video", () => Ads.RewardedVideoNotReadyCallback("none"), false, 1, 2),
        ];
        // Order matters, as each row builds on the flag left by the one before. A notice and a
        // finished grant leave it raised; only the end reports lower it.
        foreach (var (report, call, isShowing, more, moreRewarded) in reports)
        {
            call();
            Assert.Equal(
                (report, isShowing, inter + more, rewarded + moreRewarded),
                (report, Ads.IsShowAds, AdsConfig.CountShowInterAds, AdsConfig.CountShowRewardAds));
        }
        Assert.Equal((AdNetwork.BANNER_STATUS.HIDE, Ads.IsReadyInter()), (Ads.GetBannerStatus(), Ads.IsNextAdsTime()));
    }

    [GameFact]
    public void AReportedStartMakesTheFirstRequestsAndTheBannerIsReadiedLater()
    {
        Driver.Boot();
        Driver.Until(() => AdsManager.IsVideoOnOffer);
        // Kept with its own type, because the banner part below needs members that the base
        // network does not offer here.
        var network = (AdMediationSource)Ads.adn;
        foreach (var start in new Action<float>[] { Ads.OnInitDone, Ads.OnInitDoneNoBanner })
        {
            // A fresh network for each kind of start, so its counts begin at zero.
            var empty = new EmptyNetwork();
            Ads.adn = empty;
            start(2);
            Driver.Wait(1.5f);
            // The start was given a delay of 2 s: nothing may be asked for at 1.5 s, and one video
            // and one interstitial by 2.5 s.
            Assert.Equal((0, 0), (empty.VideoRequests, empty.InterstitialRequests));
            Driver.Wait(1);
            Assert.Equal((1, 1), (empty.VideoRequests, empty.InterstitialRequests));
        }
        Ads.adn = network;

        // The banner has to be gone first, or the check at 1.5 s would find the old one still
        // loaded.
        network.destroyBanner();
        Ads.IEPrepareShowBanner(2);
        Driver.Wait(1.5f);
        Assert.False(network.bannerLoaded);
        Driver.Wait(1);
        Assert.True(network.bannerLoaded);
    }

    [GameFact]
    public void AnOfferWithoutTimeHidesOnItsFirstFrameAndTheListStartsAtItsTop()
    {
        Driver.Boot();
        var offer = AdsRewardItemWithTime.Build(new() { reward = new() { currency = Currency.KEY, reward = 2 }, cooldownTime = 0 });
        Stage.Add(new Canvas(0, offer));
        // With no time at all the bar is still full when built, rather than the result of dividing
        // by zero; the offer goes on its first frame.
        Assert.Equal(1, offer.GetBelow<Bar>()!.Fill);
        Driver.Frames(1);
        Assert.False(offer.IsLive);

        var rows = new AdsPassScrollView();
        rows.Show(AdsPassList.FromRemote(), keepPosition: false, curIndex: 8);
        // Even with row 8 as the current one, a list that does not keep its position starts at
        // height 0.
        Assert.Equal(0, rows.GetHeight());
    }

    /// <summary>A network with nothing loaded, that counts what it is asked for.</summary>
    private sealed class EmptyNetwork : AdNetwork
    {
        public int VideoRequests { get; private set; }
        public int InterstitialRequests { get; private set; }

        public override bool isAdVideoAvailable() => false;

        public override bool isInterstitialVideoAvailable() => false;

        public override void cacheAdVideo() => VideoRequests++;

        public override void cacheInterstitialVideo() => InterstitialRequests++;
    }
}
