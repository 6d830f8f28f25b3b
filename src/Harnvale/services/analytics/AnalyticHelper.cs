/*
 * Turns ad states, clicks and promotions into named events and hands them to AnalyticsPlatform.
 * The public methods that log end in LogEvent, which queues the event and drains the queue if the
 * cloud layer is ready. User properties have a queue of their own, sent only by SetUserProperty.
 * Nothing here watches for readiness, so what is waiting leaves with the next call of its own
 * kind.
 */
namespace Harnvale;

/// <summary>
/// The member's name is sent as the event name, so renaming it renames the event.
/// </summary>
public enum FIRE_EVENT { ad_impression }

/// <summary>The ad layer's analytics: ad states, durations and revenue, in a short queue until the cloud layer is ready.</summary>
public static class AnalyticHelper
{
    private const int MostWaiting = 50;
    private const string CountPrefix = "accumulated_count_";
    private const string PromotedGame = "Tevandro";

    private static readonly List<AnalyticsEvent> queueAnaData = [];
    private static readonly List<(string Name, string Value)> queueUserData = [];

    private static string? Mediation => AdsManager.instance?.mediation;

    public static void LogEvent(string name, Dictionary<string, object?>? parameters = null)
    {
        // When 50 are waiting, the newcomer is dropped and the older ones stay. Empty keys and
        // empty texts are filtered here, nulls in AnalyticsEvent.Of, which also copies the
        // entries, so the caller may reuse its dictionary.
        if (queueAnaData.Count < MostWaiting)
            queueAnaData.Add(AnalyticsEvent.Of(name, parameters?.Where(entry => entry.Key != "" && entry.Value?.ToString() != "")));
        if (CloudSDK.IsReady)
            AnalyticsPlatform.Drain(queueAnaData);
    }

    public static void SetUserProperty(string name, string value)
    {
        if (queueUserData.Count < MostWaiting)
            queueUserData.Add((name, value));
        if (!CloudSDK.IsReady)
            return;
        queueUserData.ForEach(property => AnalyticsPlatform.SetUserProperty(property.Name, property.Value));
        queueUserData.Clear();
    }

    public static Dictionary<string, object?> GetDefaultParam() => [];

    public static void FireEvent(FIRE_EVENT name, Dictionary<string, object?>? parameters = null) => LogEvent(name.ToString(), parameters);

    public static void FireString(string name, Dictionary<string, object?>? parameters = null) => LogEvent(name, parameters);

    public static void VideoAds(AD_STATE state, LogRewarded placement) => LogCounted($"videoads_{state}", "reward", placement.ToString());

    public static void FullAds(AD_STATE state) => LogCounted($"fullads_{state}", "screen", Scenes.Current);

    public static void BannerAds(AD_STATE state) => LogEvent($"bannerads_{state}", new() { ["mediation"] = Mediation });

    public static void AdsTime(string type, double seconds) => LogEvent("ads_time", new() { ["ads_type"] = type, ["time"] = seconds });

    public static void Button_Click(string name) => LogEvent("button_click", new() { ["name"] = name });

    public static void CrossPromoteImpression(string name) => LogPromotion("cross_promote_impression", name);

    public static void CrossPromoteClick(string name) => LogPromotion("cross_promote_click", name);

    /// <summary>
    /// A key never stored reads as 1, not 0.
    /// </summary>
    public static int GetAccumulatedCount(string key) => Prefs.GetInt(CountPrefix + key, 1);

    public static void SetAccummulatedCount(string key, int value) => Prefs.SetInt(CountPrefix + key, value);

    private static void LogPromotion(string eventName, string name) =>
        LogEvent(eventName, new() { ["name"] = name, ["game"] = PromotedGame });

    /// <summary>
    /// Building the parameters adds one to a stored counter named after the event, so the third
    /// call for one name sends 3. The count rises even if the full queue then drops the event.
    /// </summary>
    private static void LogCounted(string name, string detail, string value) => LogEvent(name, new()
    {
        ["location"] = Scenes.Current,
        ["accumulated_count"] = AnalyticsController.SetAnalystic(name),
        ["connection"] = "online",
        [detail] = value,
        ["mediation"] = Mediation,
    });
}
