/*
 * Loads one app-open ad ahead of need and shows it at first open or when the window is restored.
 * LoadAOA fills loadingAd, OnLoaded moves it to appOpenAd with a four-hour expiry, and a close or
 * failed show starts the next load. FirstOpenShowAds and OnAppStateChanged both pass
 * CheckTypeShowAOA before reaching CheckCacheAndShowAOA, which shows the ad or requests one.
 */
namespace Harnvale;

/// <summary>The full-screen ad at a cold start and on coming back to a minimised window.</summary>
public sealed class AppOpenAds : Singleton<AppOpenAds>
{
    public const string CF_OPEN_ADS_OPENTIME = "CF_OPEN_ADS_OPENTIME";

    private const float waitingStep = 0.1f;
    private const string FormatName = "open_app";
    private static readonly TimeSpan ShelfLife = TimeSpan.FromHours(4);

    private readonly LoadRetry retry = new();
    private FullScreenAd? appOpenAd;
    /// <summary>
    /// The ad being requested. While it is set LoadAOA does nothing, so every outcome of a load
    /// must clear it through EndLoad.
    /// </summary>
    private FullScreenAd? loadingAd;
    private DateTime expireTime;
    private float loadStartedAt;

    public static bool IsInitialized { get; private set; }

    public static double OpenAdsOpenTime
    {
        get => TimeData.ReadStamp(CF_OPEN_ADS_OPENTIME, 0);
        set => TimeData.WriteStamp(CF_OPEN_ADS_OPENTIME, value);
    }

    public bool IsOpenAdsShowing { get; private set; }

    /// <summary>
    /// Being loaded is not enough: the ad must be younger than its shelf life, and the current
    /// scene must not be the shop.
    /// </summary>
    public bool IsAdAvailable => !Scenes.Current.Equals("shop", StringComparison.OrdinalIgnoreCase)
        && appOpenAd is { IsReady: true } && Clock.LocalNow < expireTime;

    public static void CheckAndInitAOA()
    {
        if (HouseAds.IsReachable && RemoteData.AOA_Enable && !IsInitialized)
            instance?.InitAOA();
    }

    public static void FirstOpenShowAds()
    {
        if (CheckTypeShowAOA(isFirstOpen: true))
            instance?.Run(instance.WaitAndShow());
    }

    /// <summary>
    /// Both cases need the feature switched on and the spacing met. A first open then depends on
    /// the player's day count, a resume on its own remote switch.
    /// </summary>
    public static bool CheckTypeShowAOA(bool isFirstOpen) => RemoteData.AOA_Enable && CheckSessionShowAOA()
        && (isFirstOpen ? PlayerData.UserDay >= RemoteData.AOA_ShowUserDay : RemoteData.AOA_IsResumeShow);

    public static bool CheckSessionShowAOA() => TimeData.Now - OpenAdsOpenTime > RemoteData.AOA_TimeDelayShow;

    public static void CacheTime()
    {
        OpenAdsOpenTime = TimeData.Now;
        Prefs.Save();
    }

    public void CheckCacheAndShowAOA()
    {
        Report(AD_STATE.show_ready);
        if (IsAdAvailable)
        {
            ShowAOA();
            return;
        }
        Report(AD_STATE.show_notready, ("reason", "ad_not_ready"));
        // Nothing is shown this time; the load serves a later opening. An expired ad is replaced
        // by this route.
        LoadAOA();
    }

    public void ShowAOA()
    {
        if (appOpenAd is { IsReady: true })
            appOpenAd.Show();
    }

    public void LoadAOA()
    {
        if (!HouseAds.IsReachable || loadingAd != null)
            return;
        // The held ad is dropped before the new one arrives, so IsAdAvailable stays false until
        // OnLoaded.
        appOpenAd = null;
        IsOpenAdsShowing = false;
        loadStartedAt = Clock.RealTime;
        loadingAd = new FullScreenAd(AdFormat.AppOpen, ServiceSettings.Current.appOpenUnitId)
        {
            Loaded = OnLoaded,
            LoadFailed = OnLoadFailed,
            Clicked = () => Report(AD_STATE.click),
            Displayed = OnOpened,
            Closed = OnClosed,
            DisplayFailed = OnFailedToShow,
            Seen = OnPaid,
        };
        loadingAd.Load();
    }

    protected override void OnEnable() => App.MinimisedChanged += OnAppStateChanged;

    protected override void OnDisable() => App.MinimisedChanged -= OnAppStateChanged;

    private static void Report(AD_STATE state, params (string Name, object Value)[] details)
    {
        var parameters = details.ToDictionary(detail => detail.Name, object? (detail) => detail.Value);
        // Written after the caller's details, so a detail named connection or location would be
        // overwritten.
        parameters["connection"] = HouseAds.IsReachable ? "online" : "offline";
        parameters["location"] = Scenes.Current;
        AnalyticHelper.LogEvent($"openads_{state}", parameters);
    }

    private static void OnPaid(ImpressionData impression) => AnalyticsPlatform.LogEvent(AnalyticsEvent.Of("ad_impression",
    [
        new("ad_platform", ServiceSettings.Current.appOpenNetworkName),
        new("ad_source", ServiceSettings.Current.appOpenNetworkName),
        new("ad_unit_name", FormatName),
        new("ad_format", FormatName),
        new("ad_placement", Scenes.Current),
        new("currency", "USD"),
        new("value", impression.Revenue ?? 0),
        new("instanceId", impression.InstanceId != "" ? impression.InstanceId : "none"),
    ]));

    /// <summary>
    /// IsInitialized is set inside the posted action, so it may still be false when CheckAndInitAOA
    /// returns.
    /// </summary>
    private void InitAOA() => MainThread.Post(() =>
    {
        IsInitialized = true;
        LoadAOA();
    });

    private IEnumerable<Wait> WaitAndShow()
    {
        float counter = 0;
        while (!(IsInitialized && IsAdAvailable))
        {
            yield return Wait.Seconds(waitingStep);
            counter += waitingStep;
            // Time is counted in steps of 0.1, so a timeout of 3 allows about 30 waits.
            if (counter >= RemoteData.AOA_FirstOpenTimeOut)
            {
                Report(AD_STATE.show_failed, ("reason", "timeout"));
                break;
            }
        }
        // Reached after a timeout too: it checks once more, and without an ad it requests a load.
        CheckCacheAndShowAOA();
    }

    private void OnAppStateChanged(bool minimised)
    {
        Log.Info($"[AppOpenAds] {(minimised ? "Background" : "Foreground")}");
        // The last test keeps a window minimised and restored during an ad from starting a second
        // one.
        if (!minimised && IsInitialized && CheckTypeShowAOA(isFirstOpen: false) && !IsOpenAdsShowing)
            CheckCacheAndShowAOA();
    }

    private void OnLoaded()
    {
        // Must come before EndLoad, which clears loadingAd.
        appOpenAd = loadingAd;
        expireTime = Clock.LocalNow + ShelfLife;
        EndLoad(AD_STATE.request_success);
    }

    private void OnLoadFailed(ServiceError error)
    {
        Log.Error($"[AppOpenAds] No ad was loaded: {error}");
        // Having no ad to offer is reported as not ready; other errors count as failed requests.
        EndLoad(error.Code == ServiceError.NoFill.Code ? AD_STATE.show_notready : AD_STATE.request_failed);
        // Scheduled after EndLoad has cleared loadingAd, since LoadAOA would otherwise return at
        // once.
        retry.Schedule(LoadAOA);
    }

    private void EndLoad(AD_STATE outcome)
    {
        loadingAd = null;
        // The request event is sent when the load ends, so each finished load yields a request and
        // its outcome with the same retry count.
        Report(AD_STATE.request, ("Retry_Count", retry.Attempt));
        Report(outcome, ("Retry_Count", retry.Attempt), ("Response_Time", Clock.RealTime - loadStartedAt));
    }

    private void OnOpened()
    {
        retry.Reset();
        SetShowing(true);
        Report(AD_STATE.show);
    }

    // The time scale is left alone: the card holds the clock by itself, so the game goes on just as it was.
    private void OnClosed()
    {
        retry.Reset();
        SetShowing(false);
        Report(AD_STATE.finish);
        LoadAOA();
    }

    /// <summary>
    /// Unlike a close, this leaves the retry count alone, but it also goes straight to loading a
    /// replacement.
    /// </summary>
    private void OnFailedToShow(ServiceError error)
    {
        SetShowing(false);
        Report(AD_STATE.show_failed, ("reason", error.Code.ToString()));
        LoadAOA();
    }

    /// <summary>
    /// Stamps the time on opening, closing and failing to show, so the spacing runs from the latest
    /// of these. With AOA_TimeDelayShow at 30, an ad closed at 100 blocks the next until after 130.
    /// </summary>
    private void SetShowing(bool showing)
    {
        IsOpenAdsShowing = showing;
        CacheTime();
    }
}
