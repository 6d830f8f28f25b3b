/*
 * Collects the service ids in one object, which Current loads on first use and then keeps for the
 * rest of the run.
 */
namespace Harnvale;

/// <summary>content/services.json: every id and key of the ad, analytics and revenue layers.</summary>
public sealed class ServiceSettings
{
    public string mediationName = "";
    public string appKey = "";
    public string interstitialUnitId = "";
    public string rewardedUnitId = "";
    public string bannerUnitId = "";
    public string userIdPrefix = "";
    public string appOpenNetworkName = "";
    public string appOpenUnitId = "";
    public string metricsApiKey = "";
    public string attributionMediationId = "";
    public string endlessLeaderboardId = "";
    /// <summary>
    /// Passed whole to Content.Populate to fill the attribution manager, so its keys must suit that
    /// class.
    /// </summary>
    public ContentRow attribution = ContentRow.Empty;

    public static ServiceSettings Current => field ??= Content.Load<ServiceSettings>("services");
}
