/*
 * Adds the score, its icon and a look by place to the common player row. Init lets PlayerRow fill
 * the shared parts and choose a background first, then replaces that background for the first
 * three places.
 */
namespace Harnvale;

/// <summary>A row of the main board. The first three stand out by colour and size.</summary>
public sealed class LeaderBoardItem : PlayerRow
{
    private static readonly string[] PlaceBackgrounds = ["online/rows/first", "online/rows/second", "online/rows/third"];

    private readonly Image scoreIcon = Kit.Icon(null, 40);
    private readonly Label txtScore = Kit.Text("", 26).Inked().Left().Wide(76);

    public LeaderBoardItem() => this.Holding(Place(), icon, new Column(0, txtName, txtElo).Grown(), scoreIcon, txtScore);

    public static Picture? GetRankSprite(int rank) => rank is >= 1 and <= 3 ? Art.Get(PlaceBackgrounds[rank - 1]) : null;

    public override void Init(UserEntry entry, bool exact = false)
    {
        base.Init(entry, exact);
        txtScore.Text = SupportFunc.FormatAmount(entry.scoreValue);
        // Taken from the static curBoard and not from the entry, so the board must be set before
        // rows are filled.
        scoreIcon.Picture = BoardKind.Of(LeaderBoard.curBoard).Icon;
        if (!isInList)
            return;
        Background = GetRankSprite(entry.rank) ?? Background;
        // Set for all ranks, since a recycled row may still have the size of its former place.
        Scale = entry.rank switch
        {
            1 => 1,
            2 or 3 => 0.98f,
            _ => 0.96f,
        };
    }
}
