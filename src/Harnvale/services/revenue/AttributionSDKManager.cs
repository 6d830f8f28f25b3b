/*
 * Writes attribution events to the EventJournal: one at start-up with the app's ids, then one for
 * each ad impression handed to it. A single instance lives on across scenes, and any later copy
 * destroys itself before it can write a second start-up event. The ids and tokens are public
 * fields, with one set for iPhone and one for the rest.
 */
namespace Harnvale;

/// <summary>The attribution receiver, which is told the revenue of every impression.</summary>
public sealed class AttributionSDKManager : Behaviour
{
    private const string Receiver = "attribution";

    public string iOS_accessToken = "";
    public string iOS_appId = "";
    public string iOS_attributionAppId = "";
    public string Android_accessToken = "";
    public string Android_appId = "";
    public string Android_attributionAppId = "";

    public static AttributionSDKManager? Instance { get; private set; }

    public void ImpressionDataReadyEvent(ImpressionData? impression)
    {
        if (impression == null)
        {
            Log.Warning("[Attribution] There is no impression to report.");
            return;
        }
        // The ad unit is given by name, or by id when the name is empty. The auction id is sent
        // twice, the second time as the event's own id, so both entries hold the same value.
        EventJournal.Write(Receiver, "ad_revenue", ImpressionData.Known(new()
        {
            ["device_ad_mediation_platform"] = ServiceSettings.Current.attributionMediationId,
            ["auction_id"] = impression.AuctionId,
            ["ad_unit"] = impression.MediationAdUnitName != "" ? impression.MediationAdUnitName : impression.MediationAdUnitId,
            ["ad_network"] = impression.AdNetwork,
            ["instance_name"] = impression.InstanceName,
            ["instance_id"] = impression.InstanceId,
            ["country"] = impression.Country,
            ["placement"] = impression.Placement,
            ["precision"] = impression.Precision,
            ["ab"] = impression.Ab,
            ["segment_name"] = impression.SegmentName,
            ["encrypted_cpm"] = impression.EncryptedCpm,
            ["creative_id"] = impression.CreativeId,
            ["revenue"] = impression.Revenue,
            ["conversion_value"] = impression.ConversionValue,
            ["event_id"] = impression.AuctionId,
        }));
    }

    protected override void OnCreate()
    {
        // The first instance wins. Returning here keeps a duplicate from replacing Instance or
        // initialising again.
        if (Instance.Exists())
        {
            Node.Destroy();
            return;
        }
        Instance = this;
        Node.Persistent = true;
        InitializeAttribution();
    }

    private void InitializeAttribution()
    {
        // Whatever is not an iPhone takes the Android set.
        var (token, appId, attributionId) = PlatformUtils.IsIPhone()
            ? (iOS_accessToken, iOS_appId, iOS_attributionAppId)
            : (Android_accessToken, Android_appId, Android_attributionAppId);
        // With an empty token only the error is logged, and no start-up event is written. The
        // token itself is not part of the event.
        if (token == "")
            Log.Error($"[Attribution] Start failed with code {ServiceError.NotSetUp.Code}: {ServiceError.NotSetUp.Message}");
        else
            EventJournal.Write(Receiver, "initialise", [new("app", appId), new("attribution_app", attributionId), new("post_back", false)]);
    }
}
