namespace Harnvale;

/// <summary>The reads of the boards that list only players with a score.</summary>
public static class LeaderBoardServices
{
    /// <param name="maxRows">-1 asks for the usual number.</param>
    public static void GetLeaderboard(string statistic, Action<List<UserEntry>, bool> onCompleted, int maxRows = -1)
    {
        var request = new TopRequest(statistic, 0, maxRows == -1 ? CfData.maxRank : maxRows);
        BackendGM.Required.ReadTop(request, rows => onCompleted(UserEntry.Ranked(rows), false));
    }

    /// <summary>Answers the player's place, or -1.</summary>
    public static void GetMyRank(string statistic, Action<int> answer)
    {
        if (BackendGM.Required.RequireLogin())
            BackendGM.ReadOwnRows(statistic, rows => answer(rows.LastOrDefault(row => row.Value >= 1)?.Position ?? -1), _ => answer(-1));
        else
            answer(-1);
    }
}
