namespace Harnvale;

/// <summary>The catalogue of game-flow events. They wait until the cloud layer is ready and are dropped if it has failed.</summary>
public static class AnalyticsController
{
    public const string watch_video = "watch_video_";

    // Only reached if the cloud layer never answers.
    private const int MostWaiting = 1000;

    private static readonly List<AnalyticsEvent> queueData = [];

    public static void LogEvent(string name, Dictionary<string, object?>? param = null)
    {
        if (CloudSDK.IsFailed)
            return;
        try
        {
            if (queueData.Count < MostWaiting)
                queueData.Add(AnalyticsEvent.Of(name, param));
            if (CloudSDK.IsReady)
                AnalyticsPlatform.Drain(queueData);
        }
        catch (Exception problem)
        {
            Log.Info(problem.ToString());
        }
    }

    /// <param name="includeScreen">Asks for the screen among the parameters, which no event of this game needs.</param>
    public static Dictionary<string, object?> GetDefaultParam(bool includeScreen = false) => [];

    public static void SetUserProperty(string name, string val) => AnalyticsPlatform.SetUserProperty(name, val);

    public static int GetAnalystic(string key) => Prefs.GetInt(key);

    /// <summary>Adds one to a stored counter and gives the new count.</summary>
    public static int SetAnalystic(string key)
    {
        Prefs.SetInt(key, GetAnalystic(key) + 1);
        Prefs.Save();
        return GetAnalystic(key);
    }

    public static void LogWatchVideoCount() => SetAnalystic(watch_video);

    // Four moments that an attribution partner may ask to hear of, each in the two forms that partners use. This game tells
    // them to nobody, so they do nothing.
    public static void OnFirstOpen() { }

    public static void LogFirstOpen() { }

    public static void OnRewardedVideoClosed() { }

    public static void LogRewardedVideoClosed() { }

    public static void OnInterstitialClosed() { }

    public static void LogInterstitialClosed() { }

    public static void OnFirstLevelPassed() { }

    public static void LogFirstLevelPassed(int level) { }

    public static void Init() => LogEvent("fist_install", new() { ["version"] = App.Version });

    public static void LogButtonClick(string button) => LogEvent("BUTTON_" + button);

    public static void LogChooseLevel(int level) => LogEvent("choose_level", new() { ["level"] = level.ToString() });

    public static void ShowLoginV2() => LogEvent("SHOW_LOGIN_V2");

    public static void LoginError(string error) => LogEvent("LoginError", new() { ["error"] = error });

    public static void LogLoadLevel(string loadLevel) => LogEvent("PLAY_" + loadLevel);

    public static void LogGameType(string gameType) => LogEvent("GAME_" + gameType);

    public static void FN_START() => LogEvent("FN_START");

    public static void LogFinishLevel(string level) => LogEvent("Finish_" + level);

    /// <summary>Also decides the banner, which among the scenes only the play menu has.</summary>
    public static void LogScene(string scene)
    {
        if (scene == StringConfig.Scene_PlayMenu)
            AdsManager.instance?.ShowBanner();
        else
            AdsManager.instance?.HideBanner();
        LogEvent("SCENE_" + scene);
    }

    public static void LogTimePlayGame() => LogEvent("time_play_game", new() { ["time"] = Clock.Time });

    public static void LogTimePlayLevel(int level, float time) => LogEvent("time_play_level", new() { ["level"] = level, ["time"] = time });

    public static void LogWrongFrequency(int level, int numWrong) =>
        LogEvent("num_wrong_level", new() { ["level"] = level, ["num_wrong"] = numWrong });

    public static void LogWinLevel(string levelLoad) => LogEvent("WIN_" + levelLoad);

    public static void LogLoseLevel(string levelLoad) => LogEvent("LOSE_" + levelLoad);

    public static void LogClaimAds(string ads) => LogEvent("CLAIM_ADS_" + ads);

    public static void LogWatchVideo(bool isShowed, string action) => LogShowing("video_reward", isShowed, action);

    public static void LogShowInterAds(bool isShowed, string action) => LogShowing("Interstitial", isShowed, action);

    public static void LogShowMrecAds(bool isShowed, string action) => LogShowing("Mrec", isShowed, action);

    public static void LogUseBattleItem(string item, string lv) => LogEvent(item, new() { ["level"] = lv });

    public static void LogBuyPack(string namePack) => LogEvent("Buy_Pack", new() { ["namePack"] = namePack });

    private static void LogShowing(string kind, bool isShowed, string action) =>
        LogEvent((isShowed ? "show_" : "fail_") + kind, new() { ["reason"] = action });
}
