/*
 * Loads a statistic into a PlayerList, from memory when rows are known and from
 * LeaderBoardServices otherwise. The callbacks carry the statistic they were started for, so a
 * late answer can be told from the board now shown.
 */
namespace Harnvale;

/// <summary>Fills a list from one statistic: what the boss ranking and the single board have in common.</summary>
public sealed class ScoreBoard<TRow>(PlayerList<TRow> list, int maxRows) where TRow : PlayerRow, new()
{
    private readonly BoardCache cache = new();
    private string curBoard = "";

    private static int Unranked => CfData.maxRankWorldBoss + 1;

    public void LoadLeaderBoard(string statistic)
    {
        if (statistic == curBoard)
            return;
        // Set before the load, because known rows are answered within cache.Load and IsShowing
        // would turn them away.
        curBoard = statistic;
        list.StartLoadData();
        cache.Load(statistic, (name, onRows) => LeaderBoardServices.GetLeaderboard(name, onRows, maxRows),
            (rows, fromCache) => LoadContent(statistic, rows, fromCache));
    }

    private bool IsShowing(string statistic) => list.Exists() && statistic == curBoard;

    private void LoadContent(string statistic, List<UserEntry> rows, bool fromCache)
    {
        // Late rows are not lost: BoardCache has filed them before this check.
        if (!IsShowing(statistic))
            return;
        var own = BoardCache.NewOwnRow(Unranked);
        BoardCache.FindOwnRow(rows, own);
        var exact = cache.TakeOwnRank(statistic, own);
        // Rows from memory show the own row at once, at the remembered place or at Unranked. For
        // new rows without a listed place, it waits for GetMyRank.
        if (fromCache || own.rank < Unranked)
            list.ShowOwnRow(own, exact);
        else
            LeaderBoardServices.GetMyRank(statistic, rank => LoadMineRank(statistic, own, rank));
        list.Show(rows);
    }

    private void LoadMineRank(string statistic, UserEntry own, int rank)
    {
        // Without a place the own row stays hidden, as StartLoadData left it.
        if (rank == -1)
            return;
        cache.OwnRanks[statistic] = own.rank = rank;
        own.elo = CoreUser.ins.mineUser.elo;
        if (IsShowing(statistic))
            list.ShowOwnRow(own, exact: true);
    }
}
