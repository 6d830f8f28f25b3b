namespace Harnvale;

/// <summary>What the ad policy needs of an ad network. This base has every ad ready and shows none.</summary>
public abstract class AdNetwork : Behaviour
{
    public BANNER_STATUS bannerStatus;
    public bool bannerLoaded;

    public enum BANNER_STATUS { NONE, SHOWED, HIDE, DESTROYED }

    public virtual void Init() { }

    public virtual bool isAdVideoAvailable() => true;

    public virtual void cacheAdVideo() { }

    public virtual void showAdVideo(string placement) { }

    public virtual bool isInterstitialVideoAvailable() => true;

    public virtual void cacheInterstitialVideo() { }

    public virtual void showInterstitialVideo() { }

    public virtual void loadBanner() { }

    public virtual void showBanner() { }

    public virtual void hideBanner() { }

    public virtual void destroyBanner() { }

    public virtual bool isBannerAvailable() => true;

    public virtual void appPause(bool paused) { }
}
