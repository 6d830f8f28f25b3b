namespace Harnvale;

/// <summary>One step of the ad pass.</summary>
public sealed class AdsPassData
{
    /// <summary>The number of closed interstitials that unlocks the step; also its identity.</summary>
    public int AdsTimeToClaimable;
    public RewardData rewardData = new();
}

/// <summary>A track of steps, as it is written for the remote value "AdsPass_1".</summary>
public sealed class AdsPassList
{
    public List<AdsPassData> Datas = [];
    public string JsonClassicModeLevels = "";

    /// <summary>The track in force. A remote value that cannot be read gives way to the track that the game ships with.</summary>
    public static List<AdsPassData> FromRemote()
    {
        try
        {
            return JsonListHelper.FromJson<AdsPassData>(RemoteData.AdsPass_1);
        }
        catch (System.Text.Json.JsonException problem)
        {
            Log.Error($"[AdsPass] AdsPass_1 cannot be read, so the usual track stands: {problem.Message}");
            return JsonListHelper.FromJson<AdsPassData>(RemoteData.DefaultOf(nameof(RemoteData.AdsPass_1)));
        }
    }

    public void CopyToClipboard()
    {
        JsonClassicModeLevels = JsonListHelper.ToJson(Datas);
        App.CopyToClipboard?.Invoke(JsonClassicModeLevels);
    }
}
