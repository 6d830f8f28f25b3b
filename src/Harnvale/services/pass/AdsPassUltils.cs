/*
 * Keeps the ad pass progress in Prefs: one running count of interstitials, and one claimed flag
 * for each threshold. A step is claimable once the count reaches its threshold and its flag is
 * unset.
 */
namespace Harnvale;

/// <summary>The player's progress along the ad pass.</summary>
public static class AdsPassUltils
{
    private const string KEY_COUNT_SHOW_INTER_ADS = "KEY_COUNT_SHOW_INTER_ADS";
    private const string KEY_CLAIM_SHOW_INTER_ADS = "KEY_CLAIM_SHOW_INTER_ADS";

    /// <summary>Interstitials closed, ever.</summary>
    public static int CountAdsInter { get => Prefs.GetInt(KEY_COUNT_SHOW_INTER_ADS); set => Prefs.SetInt(KEY_COUNT_SHOW_INTER_ADS, value); }

    /// <summary>
    /// Threshold 5 gives "KEY_CLAIM_SHOW_INTER_ADS_5", so a step whose threshold changes counts as
    /// unclaimed.
    /// </summary>
    public static string GetKeyClaimInterAds(int threshold) => $"{KEY_CLAIM_SHOW_INTER_ADS}_{threshold}";

    public static bool IsReceived(int threshold) => Prefs.GetBool(GetKeyClaimInterAds(threshold));

    public static bool IsCanReceive(int threshold) => CountAdsInter >= threshold && !IsReceived(threshold);

    public static bool IsHasFreeReward(List<AdsPassData> steps) => steps.Exists(step => IsCanReceive(step.AdsTimeToClaimable));

    /// <summary>
    /// Only sets the flag; AdsPassItem grants the reward beforehand.
    /// </summary>
    public static void ClaimAdsInter(int threshold) => Prefs.SetBool(GetKeyClaimInterAds(threshold), true);
}
