/*
 * Gets scripts past ads and consent and puts their screens up. The attributes sort the methods:
 * profiles write state, play steps act on a running game, the check logs faults, and views leave a
 * screen standing. Views that need an ad manager go through WithAds, which boots and waits for a
 * video before the manager is used. Watch takes an ad to its end by polling for the AdDone
 * control.
 */
namespace Harnvale.Dev;

/// <summary>The workbench's share of ads and consent: a way past them, and their views.</summary>
internal static class ServicesWorkbench
{
    /// <summary>
    /// The longest that Watch waits for an ad to appear, not how long it may run.
    /// </summary>
    private const float AdBreakSeconds = 2.5f;

    /// <summary>No consent form and no app-open ad stands between a script and the home screen.</summary>
    [Profile(Profiles.Settled)]
    public static void Settle()
    {
        ConsentService.Store(agreed: true);
        // The time lies ten years past the game clock's present, so runs that move the clock by
        // hours stay before it.
        AppOpenAds.OpenAdsOpenTime = TimeData.DTimeToUTime(Clock.LocalNow.AddYears(10));
    }

    [Profile(Profiles.Believable)]
    public static void WalkThePass()
    {
        AdsPassUltils.CountAdsInter = 6;
        for (var step = 1; step <= 5; step++)
            AdsPassUltils.ClaimAdsInter(step);
    }

    /// <summary>Sits through the ad that is up or about to come, if there is one.</summary>
    [PlayStep("watch")]
    public static void Watch(string _)
    {
        // No ad within the limit is a normal outcome, so the step ends quietly and scripts may
        // call it wherever an ad is only possible.
        if (!Driver.TryUntil(() => Sight.Shows("AdDone"), AdBreakSeconds))
            return;
        // The button can be on screen before it takes a tap, so its being shown is not enough.
        Driver.Until(() => Stage.Find("AdDone") is Control { Interactable: true });
        Driver.Tap("AdDone");
        Driver.Frames(2);
    }

    [PlayStep("recorded")]
    public static void Recorded(string events)
    {
        var journal = File.ReadAllText(Storage.PathOf(EventJournal.FileName));
        // Names are parted by single spaces and must match the journal's exact text, with no blank
        // after the colon. For "a b" with only a recorded, the failure names b; when several are
        // missing, only the first is named.
        if (events.Split(' ').FirstOrDefault(name => !journal.Contains($"\"name\":\"{name}\"")) is { } missing)
            throw new Failure($"The analytics file has no event {missing}.");
    }

    [Check]
    public static void CardsAreWhole()
    {
        foreach (var card in HouseAds.Cards)
        {
            // Both wordings are laid out, since either may be the one that overflows.
            foreach (var promisesReward in new[] { true, false })
            {
                var screen = AdCardScreen.Open(card, isRewarded: true, promisesReward, () => { }, _ => { });
                // Overflows is read only after this layout, which gives the labels their sizes.
                Interface.LayOut();
                foreach (var label in screen.GetAllBelow<Label>().Where(label => label.Overflows))
                    Log.Fault($"The card {card.name} has no room for: {label.Text}");
                screen.DestroyNow();
            }
            Terms.Get(card.LineTerm);
        }
    }

    [View(nameof(AdsPassV2))]
    public static void Pass()
    {
        Driver.Boot();
        UISupport.CreatePopup<AdsPassV2>().Setup(AdsPassList.FromRemote());
    }

    [View(nameof(ConsentForm))]
    public static void Consent()
    {
        Driver.Boot();
        UISupport.CreatePopup<ConsentForm>();
    }

    [View("Ad-rewarded")]
    public static void Rewarded() => WithAds().ShowRewardedAd(null, LogRewarded.FreeReward);

    [View("Ad-unpaid")]
    public static void Unpaid() => WithAds().ShowRewardedAd(null, LogRewarded.ShowTournamentAd);

    [View("Ad-interstitial", Settle = 2.5f)]
    public static void Interstitial() => WithAds().ShowInterstitialVideo(isShowNow: true);

    // The home screen with its timed offer up, which it makes once a run, when a video is ready.
    [View("MainMenu-offer")]
    public static void Offer()
    {
        Driver.Open(LaunchOptions.FirstScene);
        // Being on the menu is not enough: the offer needs a ready video, so both are awaited
        // before the offer itself.
        Driver.Until(() => Scenes.Current == StringConfig.Scene_MainMenu && AdsManager.IsVideoOnOffer);
        Driver.Until("TimedOffer");
    }

    [View("Ad-banner")]
    public static void Banner() => WithAds().ShowBanner();

    [View(nameof(AdBreak), Settle = 0.6f)]
    public static void Break()
    {
        WithAds();
        // The remote setting holds back the first ad for this long, so the break is asked for only
        // afterwards.
        Driver.Wait(RemoteData.Ad_DelayBeforeFirstFS);
        UISupport.Required.ShowAdBreak();
    }

    private static AdsManager WithAds()
    {
        Driver.Boot();
        Driver.Until(() => AdsManager.IsVideoOnOffer);
        return AdsManager.Required;
    }
}
