namespace Harnvale;

// Writing statistics and reading them as boards.
public sealed partial class BackendGM
{
    /// <summary>Numbers the main board's reads, so that only the answer to the newest is delivered.</summary>
    private int _topRead;

    public void SendSingleLeaderboard(string board, int score) => SendStatistics([new(board, score)]);

    public void SendLeaderboardBatch(IReadOnlyDictionary<string, int>? data)
    {
        if (data is { Count: > 0 })
            SendStatistics([.. data.Where(entry => entry.Key != "").Select(entry => new StatisticValue(entry.Key, entry.Value))]);
    }

    /// <param name="onSent">Called once the backend has the numbers.</param>
    public void SendLeaderboard(int enemyDead, int gem, int dayEndless, int campNormal, int campHard, int campInsane, Action? onSent = null)
    {
        StatisticValue[] statistics =
        [
            new(USER_ATT.KILL_ENEMY, enemyDead),
            new(USER_ATT.GEM, gem),
            new(USER_ATT.ENDLESS, dayEndless),
            new(USER_ATT.CAMP_NORMAL, campNormal),
            new(USER_ATT.CAMP_HARD, campHard),
            new(USER_ATT.CAMP_INSANE, campInsane),
            new(USER_ATT.SHOW_INTER_ADS, AdsConfig.CountShowInterAds),
            new(USER_ATT.SHOW_REWARD_ADS, AdsConfig.CountShowRewardAds),
            new(USER_ATT.FORCE_SHOW_REWARD, AdsConfig.CountForceShowRewardAds),
        ];
        SendStatistics(statistics, onSent);
    }

    /// <summary>Our backend refuses this: there, Elo changes only through duels.</summary>
    public void SetElo(int elo) => SendSingleLeaderboard(CfBattleData.Elo, elo);

    public void GetLeaderboard(string board, Action<List<UserEntry>, bool> onCompleted) => ReadMainBoard(board, true, onCompleted);

    public void GetBattle(string board, Action<List<UserEntry>, bool> onCompleted) => ReadMainBoard(board, false, onCompleted);

    public void GetBattleLeaderboard(string battleBoard, Action<List<UserEntry>, bool> onCompleted) =>
        ReadTop(new TopRequest(battleBoard, 0, CfData.maxRank), rows => onCompleted(UserEntry.Ranked(rows), false));

    /// <summary>Answers -1 when the player is not on the board, and not at all when the read fails.</summary>
    public void GetRankAroundPlayer(string board, Action<int> LoadMineRank) =>
        ReadOwnRows(board, rows => LoadMineRank(rows.LastOrDefault()?.Position ?? -1), null);

    /// <summary>Answers -1 while logged out, and otherwise only when the player has a score there.</summary>
    public void GetMyRankBattle(string battleBoard, Action<int> loadMineRank)
    {
        if (!RequireLogin())
        {
            loadMineRank(-1);
            return;
        }
        ReadOwnRows(battleBoard, rows =>
        {
            if (rows.LastOrDefault(row => row.Value >= 1) is { } own)
                loadMineRank(own.Position);
        }, null);
    }

    /// <summary>Drops the answer to the main board's waiting read.</summary>
    public void RemoveActionGetLeaderboard() => _topRead++;

    /// <summary>Always answers: with no rows while logged out, and when the read fails.</summary>
    public void ReadTop(TopRequest request, Action<IReadOnlyList<BoardRow>> onRows)
    {
        if (!RequireLogin())
        {
            onRows([]);
            return;
        }
        BackendClient.Send<BoardResult>(BackendOperation.GetTop, request, board => onRows(board.Rows), error =>
        {
            BackendClient.LogError(error);
            onRows([]);
        });
    }

    public static void ReadOwnRows(string board, Action<IReadOnlyList<BoardRow>> onRows, Action<BackendError>? onError) =>
        BackendClient.Send<BoardResult>(BackendOperation.GetOwnPlace, new OwnPlaceRequest(board), own => onRows(own.Rows), onError);

    private void ReadMainBoard(string board, bool withStatistics, Action<List<UserEntry>, bool> onCompleted)
    {
        var read = ++_topRead;
        ReadTop(new TopRequest(board, 0, CfData.maxRank, withStatistics), rows =>
        {
            if (read == _topRead)
                onCompleted([.. rows.Select(UserEntry.FromRow)], false);
        });
    }

    private void SendStatistics(StatisticValue[] statistics, Action? onSent = null)
    {
        if (!RequireLogin())
            return;
        BackendClient.Send<EmptyArgs>(BackendOperation.UpdateStatistics, new UpdateStatisticsRequest(statistics), _ =>
        {
            Log.Info("OnLeaderBoardUpdate");
            onSent?.Invoke();
        }, BackendClient.LogError);
    }
}
