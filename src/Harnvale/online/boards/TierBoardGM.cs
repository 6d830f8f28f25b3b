/*
 * Runs the tier windows of the duel and shadow-tower menus. The open button starts at the player's
 * own tier and the tabs call ShowRankInBattle, which opens the tier in its loading state and reads
 * it through the cache. LoadContent shows the rows and may ask for the player's place, which
 * LoadMineRank adds. Both check IsShowing first, since the tier may have changed meanwhile.
 */
namespace Harnvale;

/// <summary>The tier window of the duel menu.</summary>
public sealed class BT_LeaderDoardGM(Button btnLeaderBoard) : TierBoardGM<BT_LeaderDoardGM>(btnLeaderBoard, forDuel: true);

/// <summary>The tier window of the shadow-tower menu.</summary>
public sealed class ST_LeaderDoardGM(Button btnLeaderBoard) : TierBoardGM<ST_LeaderDoardGM>(btnLeaderBoard, forDuel: false);

/// <summary>The best players of each rank tier. The army screen holds two, of which the open button serves one.</summary>
public abstract class TierBoardGM<T> : Singleton<T> where T : TierBoardGM<T>
{
    private readonly BoardCache cache = new();
    private readonly TierBoardUI boardUI;
    private readonly Button btnLeaderBoard;
    private readonly bool forDuel;
    private RANK_TYPE _rankType;

    protected TierBoardGM(Button btnLeaderBoard, bool forDuel)
    {
        (this.btnLeaderBoard, this.forDuel) = (btnLeaderBoard, forDuel);
        boardUI = new TierBoardUI(ShowRankInBattle);
    }

    /// <summary>
    /// The user object held by CoreUser, not a row made for this window as on the other boards.
    /// Rank, Elo and score written here stay in it from one tier to the next.
    /// </summary>
    private static UserEntry mineEntry => CoreUser.ins.mineUser;

    private static int Unranked => CfData.maxRank + 1;

    public void Install(Scene scene) => scene.Add(new Canvas(OnlineKit.WindowOrder, boardUI.popup).Named(typeof(T).Name).With(this));

    public void ShowRankInBattle(RANK_TYPE tier)
    {
        // Set before the load, because known rows come back within cache.Load and LoadContent
        // compares their tier with this field.
        _rankType = tier;
        boardUI.Open(tier);
        cache.Load(tier.ToString(), BackendGM.Required.GetBattleLeaderboard, (rows, fromCache) => LoadContent(tier, rows, fromCache));
    }

    protected override void OnStart()
    {
        // With IsPvPMode true the duel window answers its button and the shadow-tower window does
        // not; with false it is the other way round.
        if (UpgradeConfig.IsPvPMode == forDuel)
            btnLeaderBoard.Clicked += BtnShowLeaderBoard_Click;
    }

    private void BtnShowLeaderBoard_Click()
    {
        AudioController.Click();
        (mineEntry.idIcon, mineEntry.name) = (CoreUser.ins.IdIcon, CoreUser.ins.GetName());
        ShowRankInBattle(mineEntry.rannkType);
    }

    private bool IsShowing(RANK_TYPE tier) => IsRunning && tier == _rankType;

    private void LoadContent(RANK_TYPE tier, List<UserEntry> rows, bool fromCache)
    {
        if (!IsShowing(tier))
            return;
        // Clears the place left from the tier shown before. FindOwnRow changes the rank only on a
        // match, so an old 5 would otherwise pass for a place in this tier.
        mineEntry.rank = Unranked;
        var listed = BoardCache.FindOwnRow(rows, mineEntry);
        var placed = cache.TakeOwnRank(tier.ToString(), mineEntry);
        // The place is asked for in the player's own tier alone, and only when new rows do not
        // list the player.
        if (!fromCache && mineEntry.rank >= Unranked && tier == mineEntry.rannkType)
            BackendGM.Required.GetMyRankBattle(tier.ToString(), rank => LoadMineRank(tier, rank));
        boardUI.scrollView.Show(rows);
        // The own row appears here only with a known place, which is why it counts as exact.
        // Otherwise it stays hidden until LoadMineRank has an answer.
        if (rows.Count > 0 && (listed || placed))
            boardUI.scrollView.ShowOwnRow(mineEntry, exact: true);
    }

    private void LoadMineRank(RANK_TYPE tier, int rank)
    {
        if (rank < 0)
            return;
        // Kept even if another tier is shown by now, so that TakeOwnRank finds it when the player
        // returns to this one.
        cache.OwnRanks[tier.ToString()] = rank;
        if (!IsShowing(tier))
            return;
        mineEntry.rank = rank;
        boardUI.scrollView.ShowOwnRow(mineEntry, exact: true);
    }
}
