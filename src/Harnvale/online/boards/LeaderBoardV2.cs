/*
 * Shows the ranking for one world-boss slot in a popup. SetData sets the title, has a ScoreBoard
 * load the slot's statistic into the list and shows the popup; LeaderBoardItemV2 then writes each
 * score as a time.
 */
namespace Harnvale;

public sealed class LeaderBoardV2ScrollView() : PlayerList<LeaderBoardItemV2>(heightItem: 82, "online_boss_board_empty");

/// <summary>Who has held one world-boss slot the longest.</summary>
public sealed class LeaderBoardV2 : PopupUIV2<LeaderBoardV2>
{
    private readonly Label title = Kit.Text("", 34);
    private readonly LeaderBoardV2ScrollView scrollView = new();
    private readonly ScoreBoard<LeaderBoardItemV2> board;

    /// <summary>
    /// With -1, LeaderBoardServices asks for CfData.maxRank rows.
    /// </summary>
    public LeaderBoardV2() => board = new(scrollView, maxRows: -1);

    /// <summary>
    /// Slots count from 0 and places from 1. Slot 0 uses the term online_boss_top_1, while slot 3
    /// uses the general online_boss_top with the number 4.
    /// </summary>
    public static string GetTitle(int slot) => Terms.Format(slot < 3 ? $"online_boss_top_{slot + 1}" : "online_boss_top", slot + 1);

    public void SetData(int slot)
    {
        title.Text = GetTitle(slot);
        // Setting the same slot again on this popup does not read again, because ScoreBoard skips
        // the statistic it already shows.
        board.LoadLeaderBoard(BackendStatistics.BossTime(slot));
        Show();
    }

    [Template(Folder + nameof(LeaderBoardV2))]
    private static Node Build()
    {
        var popup = new LeaderBoardV2 { btnClose = Kit.CloseButton() };
        var hint = Kit.Term("online_boss_board_hint", 19).Muted();
        return Kit.Popup(popup, Kit.Fitted(Kit.Dialog(popup.title, popup.btnClose, hint, popup.scrollView.Grown()), 740, 690));
    }
}

/// <summary>A holder and the time held.</summary>
public sealed class LeaderBoardItemV2 : PlayerRow
{
    private readonly Label txtScore = Kit.Text("", 23).Inked();

    public LeaderBoardItemV2() => this.Holding(Place(), icon, new Column(0, txtName, txtElo).Grown(), Kit.Sign("clock"), txtScore);

    public override void Init(UserEntry entry, bool exact = false)
    {
        base.Init(entry, exact);
        // Uses score, the field that FindOwnRow copies into the player's own row, and not
        // scoreValue.
        txtScore.Text = TimeData.GetTimeStr(entry.score, isShowTic: false);
    }
}
