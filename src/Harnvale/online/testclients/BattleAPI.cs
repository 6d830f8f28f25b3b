/*
 * Sends requests to the backend and logs what comes back. GetUserData starts a chain: TakeData
 * keeps the teams and defeats of the reply and asks GetCombinePlayer about each id in the defeats,
 * and LogInfo writes out each answer. The test functions use the ids and game data in the public
 * fields, which have to be filled in first.
 */
namespace Harnvale;

/// <summary>A developer's probe of player data and the test functions. It logs at error level so that its lines stand out.</summary>
public sealed class BattleAPI : Behaviour
{
    /// <summary>The two test players.</summary>
    public string playerId = "", secondPlayerId = "";
    public string gameData = "";

    public string Teams { get; private set; } = "";

    public string _defeats { get; private set; } = "";

    public void GetUserData(string id) => BackendClient.Send<PlayerDataResult>(
        BackendOperation.GetPlayerData, new PlayerDataRequest(id), TakeData, error => Log.Error("error:" + error.Message));

    /// <summary>
    /// Has no failure handler, so a request that fails writes nothing from here.
    /// </summary>
    public void GetCombinePlayer(string id) =>
        BackendClient.Send<CombinedInfoResult>(BackendOperation.GetCombinedInfo, new CombinedInfoRequest(id), LogInfo, null);

    /// <summary>
    /// Passes no handlers, so neither the reply nor a failure is logged here, unlike the calls that
    /// go through CallAndLog.
    /// </summary>
    public void UpdatePlayerStatistics() => BackendCloudFunction.Call(
        ServerFunction.UpdatePlayerStatistics, new { VantrelId = playerId, GameData = gameData, Win = 12, Lose = 10 }, null, null);

    public void UpdateLoseDatas() => CallAndLog(ServerFunction.UpdatePlayerDatas, new UpdatePlayerDatasArgs(playerId, secondPlayerId));

    public void UpdatePlayerScore(string board, string score) =>
        CallAndLog(ServerFunction.UpdateLeaderboard, new UpdateLeaderboardArgs(board, score));

    private void TakeData(PlayerDataResult read)
    {
        // A reply without teams keeps the text of the earlier read.
        Teams = read.Data.GetValueOrDefault(PlayerDataKeys.Teams, Teams);
        // Without a defeats entry the chain ends here, and _defeats keeps its earlier text.
        if (!read.Data.TryGetValue(PlayerDataKeys.Defeat, out var defeats))
            return;
        _defeats = defeats;
        // The entry is a list of player ids parted by commas, so "a,b" sends two requests.
        foreach (var winner in defeats.Split(','))
            GetCombinePlayer(winner);
    }

    /// <summary>
    /// Logs the message of the reply, or on failure a fixed line followed by the error's report.
    /// </summary>
    private static void CallAndLog(string function, object arguments) => BackendCloudFunction.Call<MessageResult>(
        function, arguments, result => Log.Error("Done: " + result.messageValue), error =>
        {
            Log.Error("A test function failed.");
            Log.Error(error.Report);
        });

    private static void LogInfo(CombinedInfoResult info)
    {
        // A profile may come without statistics; the loop is then skipped and the data is still
        // logged.
        foreach (var statistic in info.Profile.Statistics ?? [])
            Log.Error($"{statistic.Name} --> {statistic.Value}");
        foreach (var (key, value) in info.Data)
            Log.Error($"{key} => {value}");
    }
}
