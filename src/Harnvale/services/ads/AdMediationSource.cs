/*
 * Starts HouseAds, retrying on failure, and then creates the interstitial, the rewarded video and
 * the banner, with their callbacks wired to AdsManager. The path runs from OnStart through
 * StartInit to the completed event, EnableAds and the first delayed requests. Until EnableAds has
 * run the three ad fields are null, so both video availability checks answer false and requests to
 * load or show do nothing.
 */
namespace Harnvale;

/// <summary>Joins the ad policy to the house network: starts it, owns its three ads and passes on what they report.</summary>
public sealed class AdMediationSource : AdNetwork
{
    private const int MAX_RETRY = 5;
    private const float BASE_BACKOFF = 2;
    private const float LongestBackoff = 60;
    private const float FirstRequestDelay = 0.5f;
    private const string RevenueCurrency = "USD";

    private MediationUserMapping? _userMapping;
    private HouseBanner? bannerAd;
    private FullScreenAd? interstitialAd;
    private FullScreenAd? rewardedVideoAd;
    private bool _isInitSucceeded;
    private bool _isInitInProgress;
    /// <summary>
    /// Counts the retries begun since the last successful start; RetryInitWhenPossible stops at
    /// MAX_RETRY.
    /// </summary>
    private int _retryCount;

    public static bool IsShowBanner { get; private set; }

    private static ServiceSettings Settings => ServiceSettings.Current;

    /// <summary>
    /// Sends one paid impression to three receivers: analytics, metrics and attribution. All three
    /// ad objects use it as their Seen callback; a null impression is dropped.
    /// </summary>
    public static void OnImpressionDataReadyEvent(ImpressionData? impression)
    {
        if (impression == null)
            return;
        AnalyticHelper.FireEvent(FIRE_EVENT.ad_impression, new()
        {
            ["ad_platform"] = Settings.mediationName,
            ["ad_source"] = impression.AdNetwork,
            ["ad_unit_name"] = impression.InstanceName,
            ["ad_format"] = impression.MediationAdUnitId,
            ["value"] = impression.Revenue,
            ["currency"] = RevenueCurrency,
        });
        MetricsController.instance?.SendAdRevenue(impression, Settings.mediationName, RevenueCurrency);
        AttributionSDKManager.Instance?.ImpressionDataReadyEvent(impression);
    }

    public override bool isAdVideoAvailable() => rewardedVideoAd is { IsReady: true };

    public override void cacheAdVideo() => rewardedVideoAd?.Load();

    /// <summary>
    /// The ad is told whether watching earns a reward, which is false only for the ShowTournamentAd
    /// placement.
    /// </summary>
    public override void showAdVideo(string placement) => rewardedVideoAd?.Show(RewardedPlacements.Pays(placement));

    public override bool isInterstitialVideoAvailable() => interstitialAd is { IsReady: true };

    public override void cacheInterstitialVideo() => interstitialAd?.Load();

    public override void showInterstitialVideo() => interstitialAd?.Show();

    public override void loadBanner()
    {
        if (bannerLoaded || bannerAd == null)
            return;
        bannerAd.Load();
        // Set when the request goes out, not when it succeeds, so that further calls don't request
        // again meanwhile. The LoadFailed callback clears it, which lets a later call try once
        // more.
        bannerLoaded = true;
    }

    public override void showBanner()
    {
        if (bannerAd == null || bannerStatus == BANNER_STATUS.SHOWED)
            return;
        loadBanner();
        SetBanner(BANNER_STATUS.SHOWED);
    }

    public override void hideBanner()
    {
        if (bannerAd != null)
            SetBanner(BANNER_STATUS.HIDE);
    }

    /// <summary>
    /// Hides the banner and forgets that it was loaded, but keeps the HouseBanner object. The next
    /// showBanner therefore requests a fresh load on the same object.
    /// </summary>
    public override void destroyBanner()
    {
        SetBanner(BANNER_STATUS.DESTROYED);
        bannerLoaded = false;
    }

    public override void appPause(bool paused) => HouseAds.IsPaused = paused;

    protected override void OnCreate() => _userMapping = MediationUserMapping.Init(this);

    protected override void OnStart()
    {
        HouseAds.CheckIntegration();
        _userMapping?.MapWithPseudoID();
        StartInit();
    }

    /// <summary>
    /// Keeps the status, the static flag and the banner's own IsWanted in step; change the status
    /// through here, or they drift apart.
    /// </summary>
    private void SetBanner(BANNER_STATUS status)
    {
        bannerStatus = status;
        IsShowBanner = status == BANNER_STATUS.SHOWED;
        bannerAd?.IsWanted = IsShowBanner;
    }

    private void StartInit()
    {
        // One start at a time, and none after a success. This also makes the unconditional call at
        // the end of RetryInitWhenPossible harmless.
        if (_isInitInProgress || _isInitSucceeded)
            return;
        _isInitInProgress = true;
        HouseAds.Start(Settings.appKey, SdkInitializationCompletedEvent, SdkInitializationFailedEvent);
    }

    private void SdkInitializationCompletedEvent()
    {
        (_retryCount, _isInitSucceeded, _isInitInProgress) = (0, true, false);
        if (AdsManager.instance is { } policy)
            EnableAds(policy);
    }

    private void SdkInitializationFailedEvent(ServiceError error)
    {
        Log.Warning($"[AdMediationSource] The ad network did not start: {error}");
        (_isInitSucceeded, _isInitInProgress) = (false, false);
        // The retry runs on this node, so none is begun once the node is no longer live.
        if (Node.IsLive)
            Run(RetryInitWhenPossible());
    }

    private IEnumerable<Wait> RetryInitWhenPossible()
    {
        if (_retryCount >= MAX_RETRY)
            yield break;
        // The count is raised after use, so the delays are 2, 4, 8, 16 and 32 seconds. With five
        // retries the 60-second cap isn't reached; it matters only if MAX_RETRY grows.
        var delay = Math.Min(BASE_BACKOFF * (1 << _retryCount++), LongestBackoff);
        // Losing the connection sets the wait back to zero, so the whole delay must pass in one
        // unbroken online stretch. After 7 of 8 seconds, one offline frame means another full 8. A
        // success in the meantime ends the wait early.
        for (float waited = 0; waited < delay && !_isInitSucceeded; waited = HouseAds.IsReachable ? waited + Clock.RealDelta : 0)
            yield return Wait.Frame;
        StartInit();
    }

    /// <summary>
    /// Runs after a successful start. Each callback forwards to the policy, which does the
    /// counting, pacing and retrying for full-screen ads.
    /// </summary>
    private void EnableAds(AdsManager policy)
    {
        interstitialAd = new FullScreenAd(AdFormat.Interstitial, Settings.interstitialUnitId)
        {
            Loaded = policy.InterstitialAdReadyEvent,
            LoadFailed = error => policy.InterstitialAdLoadFailedEvent(error.ToString()),
            Displayed = () => Log.Info("[AdMediationSource] An interstitial is on the screen."),
            DisplayFailed = error => policy.InterstitialAdShowFailedEvent(error.ToString()),
            Clicked = policy.InterstitialAdClickedEvent,
            Closed = policy.InterstitialAdClosedEvent,
            Seen = OnImpressionDataReadyEvent,
        };
        rewardedVideoAd = new FullScreenAd(AdFormat.Rewarded, Settings.rewardedUnitId)
        {
            Loaded = policy.RewardedVideoAdReadyEvent,
            LoadFailed = _ => policy.RewardedVideoAdLoadFailedEvent(),
            Displayed = policy.RewardedVideoAdOpenedEvent,
            DisplayFailed = error => policy.RewardedVideoAdShowFailedEvent(error.ToString()),
            Clicked = policy.RewardedVideoClickedEvent,
            Rewarded = policy.RewardedVideoAdRewardedEvent,
            Closed = policy.RewardedVideoAdClosedEvent,
            Seen = OnImpressionDataReadyEvent,
        };
        bannerAd = new HouseBanner(Settings.bannerUnitId)
        {
            Loaded = () =>
            {
                bannerLoaded = true;
                policy.BannerRequestSucceededCallback();
            },
            LoadFailed = _ =>
            {
                bannerLoaded = false;
                policy.BannerAdLoadFailedEvent();
            },
            Seen = OnImpressionDataReadyEvent,
        };
        // Comes last because the delayed requests go through the ad fields filled above.
        policy.PrepareVideo(FirstRequestDelay);
    }
}
