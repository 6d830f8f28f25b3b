/*
 * Turns game events and ad impressions into named reports and writes them to the event journal for
 * one receiver. Creation loads the key from the settings and sends the activation report; each
 * public send method then builds its parameters and ends in Report, which drops the report while
 * the key is empty.
 */
namespace Harnvale;

/// <summary>The second analytics receiver, which is told the revenue of every impression.</summary>
public sealed class MetricsController : Singleton<MetricsController>
{
    private const string Receiver = "metrics";
    private const int NewVisitIdleSeconds = 15;

    /// <summary>
    /// The keys must stay lower case, because the lookup lowers the ad format before it searches.
    /// </summary>
    private static readonly Dictionary<string, AdType> AdTypeMapping = new()
    {
        ["rewarded"] = AdType.Rewarded,
        ["interstitial"] = AdType.Interstitial,
        ["banner"] = AdType.Banner,
        ["mrec"] = AdType.Mrec,
        ["native"] = AdType.Native,
        ["appopen"] = AdType.AppOpen,
        ["offerwall"] = AdType.Other,
    };

    public string MetricsApiKey = "";
    public bool EnableLogs = true;

    public enum AdType { Other, Rewarded, Interstitial, Banner, Mrec, Native, AppOpen }

    /// <summary>
    /// An unlisted format gives AdType.Other, since that is the enum's zero value and must stay
    /// first: "Banner" becomes Banner, "video" becomes Other.
    /// </summary>
    public static AdType ConvertAdFormatToAdType(string adFormat) => AdTypeMapping.GetValueOrDefault(adFormat.ToLowerInvariant());

    public void SendEvent(string eventName) => Report(eventName, []);

    public void SendEvent(string eventName, string key, string value) => Report(eventName, new() { [key] = value });

    public void SendAdRevenue(ImpressionData? impression, string adPlatform, string currency)
    {
        if (impression == null)
        {
            Log.Warning("[Metrics] There is no impression to report.");
            return;
        }
        // Known drops null and empty texts here, so the count tested below is zero only when the
        // platform and every detail are missing.
        var payload = ImpressionData.Known(new()
        {
            ["ad_platform"] = adPlatform,
            ["auction_id"] = impression.AuctionId,
            ["creative_id"] = impression.CreativeId,
            ["country"] = impression.Country,
            ["segment_name"] = impression.SegmentName,
            ["ab"] = impression.Ab,
            ["instance_name"] = impression.InstanceName,
            ["instance_id"] = impression.InstanceId,
            ["encrypted_cpm"] = impression.EncryptedCpm,
            ["conversion_value"] = impression.ConversionValue?.ToString(),
        });
        // A missing revenue is sent as 0, which Known keeps because it removes only null and empty
        // text; that same rule removes a null payload.
        Report("ad_revenue", ImpressionData.Known(new()
        {
            ["revenue"] = impression.Revenue ?? 0,
            ["currency"] = currency,
            ["ad_network"] = impression.AdNetwork != "" ? impression.AdNetwork : adPlatform,
            ["ad_unit_id"] = impression.MediationAdUnitId,
            ["ad_unit_name"] = impression.MediationAdUnitName != "" ? impression.MediationAdUnitName : impression.InstanceName,
            ["placement_id"] = impression.InstanceId,
            ["placement_name"] = impression.Placement,
            ["ad_type"] = ConvertAdFormatToAdType(impression.AdFormat).ToString(),
            ["precision"] = impression.Precision,
            ["payload"] = payload.Count > 0 ? payload : null,
        }));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        ActivateMetrics();
    }

    private void ActivateMetrics()
    {
        // The key has to be loaded before the activation report, or Report would drop it.
        MetricsApiKey = ServiceSettings.Current.metricsApiKey;
        Report("activate", new() { ["logs"] = EnableLogs, ["new_visit_idle_seconds"] = NewVisitIdleSeconds });
        Log.Info("[Metrics] Activated.");
    }

    private void Report(string name, Dictionary<string, object?> parameters)
    {
        if (MetricsApiKey == "")
            return;
        EventJournal.Write(Receiver, name, parameters);
        // EnableLogs and consent decide only this log line, and an unanswered consent counts as
        // no.
        if (EnableLogs && ConsentService.Answer == true)
            Log.Info($"[Metrics] {name}");
    }
}
