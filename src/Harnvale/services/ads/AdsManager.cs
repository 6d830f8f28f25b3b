namespace Harnvale;

/// <summary>The ad policy: the one place that decides whether, when and how an ad is shown.</summary>
public sealed partial class AdsManager : Singleton<AdsManager>
{
    // The ad network's id in the additional-consent string.
    public const string ProviderId = "2878";

    public required AdNetwork adn;
    public string mediation = ServiceSettings.Current.mediationName.ToLowerInvariant();
    public AD_STATE adBannerState = AD_STATE.hide;

    private bool _isShowAds;
    private float _startShowAds;

    public bool IsShowAds => _isShowAds;

    public bool IsBannerShowing => adBannerState == AD_STATE.show;

    public bool IsShowingBanner => adn.bannerStatus == AdNetwork.BANNER_STATUS.SHOWED;

    // Real time, because the game clock stands still behind an ad.
    private float SecondsShown => Clock.RealTime - _startShowAds;

    /// <summary>Makes the first requests, once the network is ready.</summary>
    public void PrepareVideo(float delay) => CallLater(delay, () =>
    {
        CacheFullAds();
        CacheVideoAds();
    });

    /// <summary>The network's start-up answer, for a network that reports its start itself: the first requests follow.</summary>
    public void OnInitDone(float delay) => PrepareVideo(delay);

    /// <summary>The same answer where the network shows no banner.</summary>
    public void OnInitDoneNoBanner(float delay) => PrepareVideo(delay);

    public void ResumeGame() => Clock.TimeScale = 1;

    /// <summary>Readies the banner a while from now, so that it is there when a screen asks for it.</summary>
    public void IEPrepareShowBanner(float delay) => CallLater(delay, LoadBanner);

    /// <summary>What the policy knows of a shown banner without asking the network: nothing, so it counts as hidden.</summary>
    public AdNetwork.BANNER_STATUS GetBannerStatus() => AdNetwork.BANNER_STATUS.HIDE;

    /// <summary>A network's own notices to the player, and its word that a grant went through, need nothing of the policy.</summary>
    public void ShowNotice(string text) { }

    public void AddCurrencyDone(bool isDone) { }

    public void ShowBanner()
    {
        AnalyticHelper.BannerAds(AD_STATE.show);
        adBannerState = AD_STATE.show;
        adn.showBanner();
    }

    public void HideBanner()
    {
        adBannerState = AD_STATE.hide;
        adn.hideBanner();
    }

    public void LoadBanner() => adn.loadBanner();

    public void BannerAdRequest() => AnalyticHelper.BannerAds(AD_STATE.request);

    public void BannerRequestSucceededCallback() => AnalyticHelper.BannerAds(AD_STATE.request_success);

    public void BannerAdLoadFailedEvent() => AnalyticHelper.BannerAds(AD_STATE.request_failed);

    public void BannerAdClickedEvent() => AnalyticHelper.BannerAds(AD_STATE.click);

    /// <summary>Hands the player's consent to the ad network. Where consent is required, no answer is no consent.</summary>
    public void PrepareAds() => HouseAds.HasConsent =
        ConsentService.Status == ConsentStatus.NotRequired || IabTcfStringHelper.GetAdditionalConsent().Contains(ProviderId);

    protected override void OnEnable() => App.MinimisedChanged += adn.appPause;

    protected override void OnStart()
    {
        SetPrivacyMetaData();
        PrepareAds();
        CMPWrapper.Instance?.OnConsentCheckPassed += PrepareAds;
        adn.Init();
    }

    protected override void OnDisable() => App.MinimisedChanged -= adn.appPause;

    private static void SetPrivacyMetaData()
    {
        HouseAds.Privacy["privacy.mode"] = "mixed";
        HouseAds.Privacy["user.nonbehavioral"] = false;
    }

    private void BeginShowing()
    {
        _isShowAds = true;
        _startShowAds = Clock.RealTime;
    }
}
