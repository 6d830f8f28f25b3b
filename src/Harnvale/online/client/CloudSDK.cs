/*
 * Settles at launch whether the online services can be used, and offers helpers for time, labels
 * and remote values. OnCreate posts a check to the main thread, and cloudStatus stays INIT until
 * OnChecked makes it READY or FAILED. OnChecked loads the player's data only with a backend, but
 * passes either outcome on to the remote configuration.
 */
using System.Text.Json;

namespace Harnvale;

public enum CloudStatus { INIT, AVAILABLE, READY, FAILED }

/// <summary>Starts the online services at launch. They are available whenever the host has given the game a backend.</summary>
public sealed class CloudSDK : Singleton<CloudSDK>
{
    public static CloudStatus cloudStatus = CloudStatus.INIT;

    public static bool IsReady => cloudStatus == CloudStatus.READY;

    public static bool IsFailed => cloudStatus == CloudStatus.FAILED;

    public static int GetCurrentTimeEpoch() => (int)(Clock.UtcNow - DateTime.UnixEpoch).TotalSeconds;

    public static string GetLabel(params string[] parts) => string.Join('/', parts);

    /// <summary>
    /// Undoes GetLabel up to the first slash: "a/b" gives "a", and a label without a slash comes
    /// back whole.
    /// </summary>
    public static string GetRootLabel(string label) => label.Split('/')[0];

    /// <summary>Asks the backend for the remote configuration, every value as its text.</summary>
    public static void FetchRemoteValues(Action<RemoteFetch> onFetched) =>
        BackendClient.Send<Dictionary<string, JsonElement>>(BackendOperation.GetRemoteConfig, null,
            values => onFetched(new RemoteFetch(FetchStatus.Success, values.ToDictionary(pair => pair.Key, TextOf), Clock.LocalNow)),
            error => onFetched(new RemoteFetch(
                error.Code == BackendErrorCode.TooManyRequests ? FetchStatus.Throttled : FetchStatus.Failed, Time: Clock.LocalNow)));

    protected override void OnCreate()
    {
        base.OnCreate();
        // Only the instance that holds the singleton checks, and IsOpen is read when the posted
        // action runs.
        if (instance == this)
            MainThread.Post(() => OnChecked(BackendClient.IsOpen));
    }

    /// <summary>
    /// Strings lose their quotes, so the JSON string "12" and the number 12 both give 12.
    /// </summary>
    private static string TextOf(KeyValuePair<string, JsonElement> entry) =>
        entry.Value.ValueKind == JsonValueKind.String ? entry.Value.GetString()! : entry.Value.GetRawText();

    private static void OnChecked(bool available)
    {
        cloudStatus = available ? CloudStatus.READY : CloudStatus.FAILED;
        if (available)
            CoreUser.ins.LoadData();
        RemoteConfig.instance?.LoadRemoteConfig(available);
    }

    public sealed record RequestDatabase(string Type, string Label, float SendTime);
}
