using System.Text.Json;

namespace Harnvale;

/// <summary>Fills <see cref="RemoteData"/> from the cache at once, and from the backend when that answers. Nothing waits for it.</summary>
public sealed partial class RemoteConfig : FastSingleton<RemoteConfig>
{
    public static bool loaded;
    public static int cfPassLevelShowAdsInBattle = 2;

    /// <summary>When off, the cached values are final.</summary>
    public bool enableRemoteSync = true;

    /// <summary>With --developer: opens the modes and shows a sample update notice.</summary>
    public bool enableTest;

    public List<Mission> listMissions = [];
    public GenLevelConfig genLevelConfig = Json.Read<GenLevelConfig>(RemoteData.DefaultOf(nameof(RemoteData.levelConfig)));

    public event Action? onLoaded;

    public void InitRemoteConfig()
    {
        loaded = false;
        LoadFromPrefs();
        ParseLevelConfig();
        if (!enableRemoteSync)
            EndLoad(false);
    }

    public void LoadRemoteConfig(bool ready)
    {
        if (ready)
            FetchDataAsync();
        else
            EndLoad(false);
    }

    public void FetchDataAsync() => CloudSDK.FetchRemoteValues(FetchComplete);

    public void FetchComplete(RemoteFetch fetch)
    {
        AnalyticHelper.FireString("fetch_remote_complete", new() { ["time"] = Clock.Time });
        if (loaded)
            return;
        Log.Info(fetch.Status switch
        {
            FetchStatus.Canceled => "Fetch canceled.",
            FetchStatus.Failed or FetchStatus.Throttled => "Fetch encountered an error.",
            _ => "Fetch completed successfully!",
        });
        if (fetch is { Status: FetchStatus.Success, Values: { } values })
        {
            CloudMergeAllKeys(values);
            SaveToPrefs();
            EndLoad(true);
            Log.Info($"Remote data loaded and ready (last fetch time {fetch.Time}).");
            return;
        }
        Log.Info(fetch.Status switch
        {
            FetchStatus.Throttled => "Fetch throttled until " + fetch.Time,
            FetchStatus.Pending => "Latest Fetch call still pending.",
            _ => "Fetch failed for unknown reason",
        });
        EndLoad(false);
    }

    public void EndLoad(bool isNew)
    {
        ParseLevelConfig();
        if (!loaded)
            onLoaded?.Invoke();
        loaded = true;
        Log.Info("enableTest: " + enableTest);
        if (enableTest && GlobalGameConfig.IsTestMode)
            OpenForTesting();
        cfPassLevelShowAdsInBattle = RemoteData.passLevelShowAdsInBattle;
    }

    /// <summary>A list that cannot be read gives way to the built-in one.</summary>
    public static List<Mission> ReadMissions()
    {
        try
        {
            return ParseMissions(RemoteData.missions);
        }
        catch (Exception problem) when (problem is JsonException or InvalidOperationException)
        {
            Log.Warning($"The remote missions are unreadable: {problem.Message}");
            return ParseMissions(RemoteData.DefaultOf(nameof(RemoteData.missions)));
        }
    }

    public void LoadMissions() => listMissions = ReadMissions();

    /// <summary>How many missions wait to be claimed.</summary>
    public int GetMissionsComplete()
    {
        if (listMissions.Count == 0)
            LoadMissions();
        return listMissions.Count(mission => mission.IsCanReceive());
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (instance != this)
            return;
        Node.Persistent = true;
        InitRemoteConfig();
    }

    private static List<Mission> ParseMissions(string text) =>
        [.. (Json.Parse(text)?.AsArray() ?? []).Where(entry => entry != null).Select(entry => new Mission(entry!))];

    private static void OpenForTesting()
    {
        RemoteData.mails = """{"ID":1,"Version":"2.0.0.1","Link":"","Messages":"New units,New lands,Fewer bugs"}""";
        RemoteData.passLevelUnlockPvP = 0;
        RemoteData.passLevelUnlockShadowTower = 0;
        RemoteData.enableSurvival = true;
        RemoteData.passLevelUnlockSurvival = 0;
        RemoteData.AdsPass_Enable = true;
    }

    private void ParseLevelConfig() => SkipIfUnreadable(() => genLevelConfig = Json.Read<GenLevelConfig>(RemoteData.levelConfig));
}
