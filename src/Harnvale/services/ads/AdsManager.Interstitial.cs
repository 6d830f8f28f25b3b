/*
 * Decides when an interstitial may appear, shows it and keeps the next one loading. There are two
 * pacing checks: _nextAdsTime holds back ShowInterstitialVideo, while the two _safeTime fields and
 * the defeat tallies serve IsEligibleToShowInterEndGame. Closing an ad updates both, clears the
 * tallies, requests another ad and then runs the caller's callback.
 */
namespace Harnvale;

// Interstitials: offered by the game itself, paced by the game clock and by how battles end.
public sealed partial class AdsManager
{
    public const string cfLoseShowAds = "cf_lose_show_ads";

    private const string InterstitialAdsType = "instertitial";
    private const float RecacheSeconds = 3;

    // The options of SetNextAdsTime.
    private const int AtStartUp = 0;
    private const int AfterInterstitial = 1;
    private const int AfterVideo = 2;

    /// <summary>
    /// True from a request for an interstitial until the ready or load-failed event.
    /// </summary>
    public bool isCachingFs;

    private readonly LoadRetry interRetry = new();
    private float _nextAdsTime;
    private Action? _onInterAdsLoadFailed;
    private Action? _onInterAdsClosed;
    private int _loseCount;
    /// <summary>
    /// The game-clock times at which a video and an interstitial last closed; the delays in
    /// IsNextAdsInterTime count from them.
    /// </summary>
    private float _safeTimeAdsReward;
    private float _safeTimeAdsInterstitial;
    private float _totalPlayTimeDefeatAd;

    public int CountCheckShowLoseAds { get => Prefs.GetInt(cfLoseShowAds); set => Prefs.SetInt(cfLoseShowAds, value); }

    /// <summary>
    /// The delay counts from now, so a later call replaces the earlier moment even if that lay
    /// further ahead. Any option other than 0 or 1 gets the delay that follows a video.
    /// </summary>
    public void SetNextAdsTime(int opt) => _nextAdsTime = Clock.Time + opt switch
    {
        AtStartUp => RemoteData.Ad_DelayBeforeFirstFS,
        AfterInterstitial => RemoteData.Ad_DelayBetweenFS,
        _ => RemoteData.Ad_DelayBetweenRVAndFS,
    };

    /// <summary>The pacing allows an interstitial; whether one is loaded is not asked.</summary>
    public bool IsReadyInter() => Clock.Time > _nextAdsTime;

    public bool IsNextAdsTime() => IsReadyInter();

    public bool IsNextAdsInterTime() => Clock.Time > _safeTimeAdsInterstitial + RemoteData.Ad_DelayBetweenFS
        && Clock.Time > _safeTimeAdsReward + RemoteData.Ad_DelayBetweenRVAndFS;

    /// <summary>
    /// A win needs only the spacing. A loss also needs enough play time, in this battle or summed
    /// over defeats, or enough defeats. With Ad_PlayTime at 120, recorded defeats of 50 and 80
    /// seconds sum to 130 and qualify, though neither does alone.
    /// </summary>
    public bool IsEligibleToShowInterEndGame(float playTime, bool isWin) => IsNextAdsInterTime()
        && (isWin || Math.Max(playTime, _totalPlayTimeDefeatAd) >= RemoteData.Ad_PlayTime || _loseCount >= RemoteData.Ad_Defeat);

    public void OnDefeat(float playTime)
    {
        _loseCount++;
        _totalPlayTimeDefeatAd += playTime;
    }

    /// <summary>Makes sure that an interstitial is loaded or loading.</summary>
    public void CheckAdsInter() => CacheFullAds();

    public void ShowInterstitial() => ShowInterstitialVideo(isShowNow: false);

    /// <returns>True when a show was started.</returns>
    public bool ShowInterstitialVideo(bool isShowNow, Action? onLoadFailed = null, Action? onClosed = null)
    {
        // isShowNow skips the pacing but not the check below that an ad is loaded.
        if (!isShowNow && !IsReadyInter())
            return false;
        AnalyticHelper.FullAds(AD_STATE.show_ready);
        // With nothing loaded, a load is requested for a later attempt. The callbacks passed in
        // are not kept, so the caller has only the false result to go by.
        if (!adn.isInterstitialVideoAvailable())
        {
            InternetChecker.CheckConnection();
            CacheFullAds();
            return false;
        }
        interRetry.Reset();
        // Starts the timing that SecondsShown reads when the ad closes or fails.
        BeginShowing();
        AdsConfig.SetShowInterAds();
        AnalyticHelper.FullAds(AD_STATE.show);
        adn.showInterstitialVideo();
        CallLater(RecacheSeconds, CacheFullAds);
        (_onInterAdsLoadFailed, _onInterAdsClosed) = (onLoadFailed, onClosed);
        return true;
    }

    // For a network that reports the start and the end of an interstitial itself.
    public void OnShowInterAds()
    {
        interRetry.Reset();
        _isShowAds = true;
        AdsConfig.SetShowInterAds();
    }

    public void OnEndInterAds() => _isShowAds = false;

    public void ClearInterAdsEvent() => (_onInterAdsLoadFailed, _onInterAdsClosed) = (null, null);

    public void InterstitialAdReadyEvent()
    {
        isCachingFs = false;
        AnalyticHelper.FullAds(AD_STATE.request_success);
        interRetry.Reset();
    }

    public void InterstitialAdLoadFailedEvent(string error)
    {
        Log.Info($"[AdsManager] No interstitial was loaded: {error}");
        _onInterAdsLoadFailed?.Invoke();
        ClearInterAdsEvent();
        isCachingFs = false;
        interRetry.Schedule(CacheFullAds);
    }

    /// <summary>
    /// Pacing and defeat tallies stay as they were, since no ad was seen; the next attempt need not
    /// wait out a new delay.
    /// </summary>
    public void InterstitialAdShowFailedEvent(string error)
    {
        Log.Warning($"[AdsManager] The interstitial could not be shown: {error}");
        AnalyticHelper.AdsTime(InterstitialAdsType, SecondsShown);
        AnalyticHelper.FullAds(AD_STATE.show_failed);
        CacheFullAds();
        _isShowAds = false;
    }

    public void InterstitialAdClickedEvent() => AnalyticHelper.FullAds(AD_STATE.click);

    public void InterstitialAdClosedEvent()
    {
        interRetry.Reset();
        AdsPassUltils.CountAdsInter++;
        AnalyticHelper.AdsTime(InterstitialAdsType, SecondsShown);
        ForgetDefeats();
        _safeTimeAdsInterstitial = Clock.Time;
        // Feeds the first pacing check, as the line above feeds the second; both must be set, or
        // one check would ignore this ad.
        SetNextAdsTime(AfterInterstitial);
        CacheFullAds();
        _onInterAdsClosed?.Invoke();
        ClearInterAdsEvent();
        _isShowAds = false;
    }

    private void CacheFullAds()
    {
        // The flag is derived afresh from availability, so a call with an ad already loaded clears
        // it and requests nothing.
        isCachingFs = !adn.isInterstitialVideoAvailable();
        if (isCachingFs)
            adn.cacheInterstitialVideo();
    }

    /// <summary>
    /// Also called when a rewarded video closes, so either kind of ad starts the count of defeats
    /// again.
    /// </summary>
    private void ForgetDefeats() => (_loseCount, _totalPlayTimeDefeatAd) = (0, 0);
}
