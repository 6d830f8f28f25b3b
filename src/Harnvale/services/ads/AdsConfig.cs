/*
 * Keeps ad counters in Prefs and combines them with RemoteData to decide whether a level allows
 * interstitials and whether a rewarded video is to be forced. SetAdsInterFail raises the failure
 * count, IsForceShowAds compares it with a minimum, and ForceShowAdsDone takes that minimum off
 * again.
 */
namespace Harnvale;

/// <summary>The stored ad counters, and the campaign levels that are spared interstitials.</summary>
public static class AdsConfig
{
    private static readonly string[] FirstLevels = ["Level1", "Level2", "Level3", "Level4"];

    public static int CountShowInterAds { get => Prefs.GetInt("cfShowInterAds"); set => Prefs.SetInt("cfShowInterAds", value); }

    public static int CountShowRewardAds { get => Prefs.GetInt("cfShowRewardAds"); set => Prefs.SetInt("cfShowRewardAds", value); }

    public static int CountAdsInterFail { get => Prefs.GetInt("cfFailAdsInter"); set => Prefs.SetInt("cfFailAdsInter", value); }

    public static int CountForceShowRewardAds
    {
        get => Prefs.GetInt("cfForceShowRewardAds");
        set => Prefs.SetInt("cfForceShowRewardAds", value);
    }

    public static bool IsShowAds(bool isCampain, string level)
    {
        // An unlisted level gives -1 + 1 = 0, which always allows ads. With Inter_NotShowAdsLevel
        // at 3, campaign levels Level1 and Level2 are spared and Level3 is not.
        var number = Array.IndexOf(FirstLevels, level) + 1;
        return !isCampain || number == 0 || number >= RemoteData.Inter_NotShowAdsLevel;
    }

    public static bool IsForceShowAds() =>
        AdsManager.IsVideoOnOffer && RemoteData.forceShowAdsReward && CountAdsInterFail >= RemoteData.forceShowAdsReward_Min;

    public static void ForceShowAdsDone()
    {
        SetForceShowRewardAds();
        // Only the minimum is spent: 5 failures with a minimum of 3 leave 2 towards the next
        // forced video.
        CountAdsInterFail = Math.Max(0, CountAdsInterFail - RemoteData.forceShowAdsReward_Min);
    }

    public static void SetShowInterAds() => CountShowInterAds++;

    public static void SetShowRewardAds() => CountShowRewardAds++;

    public static void SetAdsInterFail() => CountAdsInterFail++;

    public static void SetForceShowRewardAds() => CountForceShowRewardAds++;
}
