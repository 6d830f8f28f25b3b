namespace Harnvale;

// Rewarded videos: the player asks for one, and the caller pays only if it was watched to the end.
public sealed partial class AdsManager
{
    public const string cfSaveTimeShowAds = "cfSaveTimeShowAds";

    private const string VideoAdsType = "reward_video";
    private const int ItemCooldownSeconds = 180;
    private const float VideoPollSeconds = 0.25f;

    public bool isCachingRw;

    private Action<bool>? _onRewardCompleted;
    private LogRewarded _rewardType;
    private bool _isRewardEarned;
    private float? _scaleBeforeVideo;

    /// <summary>There is an ad policy, and it has a video ready.</summary>
    public static bool IsVideoOnOffer => instance?.IsLoadedVideo() ?? false;

    public static void SaveTimeGetItem() => TimeData.WriteStamp(cfSaveTimeShowAds, TimeData.Now);

    public bool IsLoadedVideo() => adn.isAdVideoAvailable();

    /// <summary>A video is ready and the battle's free item has cooled down.</summary>
    public bool IsCheckShowTimeAds() =>
        IsLoadedVideo() && (long)(TimeData.Now - TimeData.ReadStamp(cfSaveTimeShowAds, 0)) > ItemCooldownSeconds;

    /// <param name="onRewardCompleted">Called once: true when the reward was earned, false when the video was left or never came.</param>
    public void ShowRewardedAd(Action<bool>? onRewardCompleted, LogRewarded rewardType, bool isFirstRequest = true)
    {
        _onRewardCompleted = onRewardCompleted;
        _rewardType = rewardType;
        _isRewardEarned = false;
        if (IsLoadedVideo())
        {
            AnalyticHelper.VideoAds(AD_STATE.show, rewardType);
            BeginShowing();
            AdsConfig.SetShowRewardAds();
            adn.showAdVideo(rewardType.ToString());
            return;
        }
        CacheVideoAds();
        AnalyticHelper.VideoAds(AD_STATE.show_notready, rewardType);
        if (isFirstRequest && RemoteData.Ad_IsWaitRV)
            Run(WaitForVideo());
        else
            AnswerCaller(false);
    }

    public void RewardedVideoAdReadyEvent()
    {
        isCachingRw = false;
        AnalyticHelper.LogEvent($"videoads_{AD_STATE.request_success}");
    }

    public void RewardedVideoAdLoadFailedEvent() => CacheVideoAds();

    /// <summary>A network that reports "not ready" in place of a failed load is answered as for a failed load.</summary>
    public void RewardedVideoNotReadyCallback(string error)
    {
        Log.Info($"[AdsManager] No video is ready: {error}");
        RewardedVideoAdLoadFailedEvent();
    }

    // For a network that reports the start and the end of a video itself: the flag and the counter follow its word.
    public void OnShowReward()
    {
        _isShowAds = true;
        AdsConfig.SetShowRewardAds();
    }

    public void OnEndReward(bool isCompleted) => _isShowAds = false;

    public void RewardedVideoAdEndedEvent() => _isShowAds = false;

    public void RewardedVideoClickedEvent() => AnalyticHelper.VideoAds(AD_STATE.click, _rewardType);

    public void RewardedVideoAdOpenedEvent()
    {
        if (!Game.instance.Exists())
            return;
        _scaleBeforeVideo ??= Clock.TimeScale;
        Clock.TimeScale = 0;
    }

    public void RewardedVideoAdRewardedEvent()
    {
        RestoreTimeScale();
        _isRewardEarned = true;
    }

    public void RewardedVideoAdClosedEvent()
    {
        var (earned, placement) = (_isRewardEarned, _rewardType);
        EndVideo();
        SetNextAdsTime(AfterVideo);
        _safeTimeAdsReward = Clock.Time;
        ForgetDefeats();
        AnswerCaller(earned);
        if (earned)
            AnalyticHelper.VideoAds(AD_STATE.finish, placement);
    }

    public void RewardedVideoAdShowFailedEvent(string error)
    {
        Log.Warning($"[AdsManager] The video could not be shown: {error}");
        EndVideo();
        AnalyticHelper.VideoAds(AD_STATE.show_failed, _rewardType);
        AnswerCaller(false);
    }

    private void CacheVideoAds()
    {
        isCachingRw = !IsLoadedVideo();
        if (isCachingRw)
            adn.cacheAdVideo();
    }

    // On real time: the overlay covers the pause menu too, and a paused clock would never lift it.
    private IEnumerable<Wait> WaitForVideo()
    {
        UISupport.instance?.ShowOverlay();
        var giveUp = Clock.RealTime + (HouseAds.IsReachable ? RemoteData.Ad_WaitMaxTime : 0);
        while (isCachingRw && Clock.RealTime < giveUp && !IsLoadedVideo())
            yield return Wait.RealSeconds(VideoPollSeconds);
        UISupport.instance?.HideOverlay();
        if (IsLoadedVideo())
            ShowRewardedAd(_onRewardCompleted, _rewardType, isFirstRequest: false);
        else
            AnswerCaller(false);
    }

    private void EndVideo()
    {
        RestoreTimeScale();
        AnalyticHelper.AdsTime(VideoAdsType, SecondsShown);
        CacheVideoAds();
        _isRewardEarned = false;
        _isShowAds = false;
    }

    // A paused battle stays paused, and a doubled one doubled.
    private void RestoreTimeScale()
    {
        Clock.TimeScale = _scaleBeforeVideo ?? Clock.TimeScale;
        _scaleBeforeVideo = null;
    }

    // The callback is forgotten before it runs, since it may ask for the next video.
    private void AnswerCaller(bool earned)
    {
        var answer = _onRewardCompleted;
        _onRewardCompleted = null;
        answer?.Invoke(earned);
    }
}
