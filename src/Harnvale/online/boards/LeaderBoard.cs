/*
 * Loads the chosen main board and hands its rows, with the player's own row, to LeaderBoardUI.
 * LoadBoardById sets curBoard, shows the loading state and reads through the cache; LoadContent
 * then places the player and, if needed, asks the backend for the exact rank, which LoadMineRank
 * adds later.
 */
namespace Harnvale;

/// <summary>The main board's manager: which board is shown, and what has been read for each.</summary>
public sealed class LeaderBoard(LeaderBoardUI leaderBoardUI) : Singleton<LeaderBoard>
{
    private readonly BoardCache cache = new();
    private UserEntry mineEntry = new();

    public static BOARD_TYPE curBoard { get; private set; }

    private static int Unranked => CfData.maxRank + 1;

    public static Picture GetIcon(int avatar) => AvatarData.Shared.GetIcon(avatar);

    public static void ShowEnterName(Action? completed = null) => UISupport.CreatePopup<EnterNameV2>().ShowPopup(completed);

    public void ShowLeaderBoard(BOARD_TYPE board) => LoadBoardById(board);

    public void LoadBoardById(BOARD_TYPE board)
    {
        // Choosing the board already shown leaves the list as it is.
        if (board == curBoard)
            return;
        curBoard = board;
        var kind = BoardKind.Of(board);
        leaderBoardUI.scrollView.StartLoadData();
        mineEntry = BoardCache.NewOwnRow(Unranked, kind.OwnScore?.Invoke() ?? 0);
        // Has to come before the new read, because LoadContent goes by curBoard: rows of an
        // earlier board would be taken for the new one.
        BackendGM.Required.RemoveActionGetLeaderboard();
        cache.Load(kind.Statistic, BackendGM.Required.GetLeaderboard, LoadContent);
    }

    /// <summary>
    /// curBoard is static and outlives this object. Without the reset, a new window would skip the
    /// board shown last and stay unfilled.
    /// </summary>
    protected override void OnEnable() => curBoard = BOARD_TYPE.NONE;

    protected override void OnDisable() => BackendGM.instance?.RemoveActionGetLeaderboard();

    private void LoadContent(List<UserEntry> rows, bool fromCache)
    {
        var (board, statistic) = (curBoard, BoardKind.Of(curBoard).Statistic);
        BoardCache.FindOwnRow(rows, mineEntry);
        var exact = cache.TakeOwnRank(statistic, mineEntry);
        // Rows from memory do not ask for the rank again. A listed player has a rank of index + 1,
        // which is below Unranked while no more than maxRank rows are read.
        if (!fromCache && mineEntry.rank >= Unranked)
            BackendGM.Required.GetRankAroundPlayer(statistic, rank => LoadMineRank(board, rank));
        leaderBoardUI.Show(rows, mineEntry, exact);
    }

    private void LoadMineRank(BOARD_TYPE board, int rank)
    {
        if (rank == -1)
            return;
        // Filed before the check below, so that an answer arriving after a change of board still
        // serves the next visit.
        cache.OwnRanks[BoardKind.Of(board).Statistic] = rank;
        if (!IsRunning || board != curBoard)
            return;
        (mineEntry.rank, mineEntry.elo) = (rank, CoreUser.ins.mineUser.elo);
        leaderBoardUI.scrollView.ShowOwnRow(mineEntry, exact: true);
    }
}
