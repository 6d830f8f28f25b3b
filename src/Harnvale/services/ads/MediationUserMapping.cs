/*
 * Stores a pseudo id in the local preferences and builds the house ad network's user id from it.
 * Init starts a routine on the host that waits for the cloud layer and requests an id if none is
 * stored. MapWithPseudoID is a separate step for the caller to start; the two routines meet only
 * in the stored preference, which the second polls until it is filled or time runs out.
 */
namespace Harnvale;

/// <summary>Gives the ad network a user id made from the analytics layer's pseudo id.</summary>
public sealed class MediationUserMapping(Behaviour host)
{
    public const string REF_PSEUDO_ID = "pseudoID";

    private const float TimeoutSeconds = 30;

    private static bool HasPseudoID => !string.IsNullOrWhiteSpace(GetPseudoIDFromLocal());

    public static MediationUserMapping Init(Behaviour host)
    {
        var mapping = new MediationUserMapping(host);
        mapping.MapInfoFromCloudPseudoID();
        return mapping;
    }

    public static void GetPseudoIDFromCloud(Action<string> store) => AnalyticsPlatform.RequestPseudoId(store);

    public static string GetPseudoIDFromLocal() => Prefs.GetString(REF_PSEUDO_ID);

    public static void SetPseudoIDToLocal(string id) => Prefs.SetString(REF_PSEUDO_ID, id);

    public void MapInfoFromCloudPseudoID() => host.Run(WaitCloudInit());

    public void MapWithPseudoID() => host.Run(CoWaitForPseudoID(TimeoutSeconds));

    private static IEnumerable<Wait> WaitCloudInit()
    {
        yield return Wait.Until(() => CloudSDK.IsReady || CloudSDK.IsFailed);
        // An id already stored is kept, so later runs map to the same user.
        if (CloudSDK.IsReady && !HasPseudoID)
            GetPseudoIDFromCloud(SetPseudoIDToLocal);
    }

    private static IEnumerable<Wait> CoWaitForPseudoID(float timeout)
    {
        var giveUp = Clock.RealTime + timeout;
        // A stored id skips the loop, so mapping then needs no wait.
        while (!HasPseudoID && Clock.RealTime < giveUp)
            yield return Wait.RealSeconds(1);
        if (!HasPseudoID)
        {
            Log.Error("[MediationUserMapping] No pseudo id came in time.");
            yield break;
        }
        HouseAds.UserId = ServiceSettings.Current.userIdPrefix + GetPseudoIDFromLocal();
        Log.Info($"[MediationUserMapping] The ad network's user id is {HouseAds.UserId}.");
    }
}
