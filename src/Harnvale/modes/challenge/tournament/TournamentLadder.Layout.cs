using static Harnvale.TournamentData;

namespace Harnvale;

// The two halves of the bracket close in on the champion from either side. Where the box cannot hold a half beside the
// champion's column, as in a window of 4:3, the two finalists stand in that column as a pair under the champion, each fed
// by its own half from its own side, and one stem rises from the pair to the champion's seat.
public sealed partial class TournamentLadder
{
    private const float ColumnStep = TournamentCard.CardWidth + 36;
    private const float SeatPitch = TournamentCard.CardHeight + 5;
    private const float TreeHeight = 8 * SeatPitch;
    private const float LineWidth = 3;
    private const int MostStars = 5;
    private const float CrownRise = 90;

    // In the folded bracket: the champion's seat, and how far the final's pair stands below it.
    private const float ChampionY = 50;
    private const float StemLength = 30;

    private readonly List<List<TournamentCard>> cards = [];
    private readonly Widget tree = new Widget("Tree").Sized((2 * FirstTier + 1) * ColumnStep, TreeHeight);
    private bool folded;
    private readonly ScrollView box;

    // The room for the box, which is as wide as the whole columns that fit in it.
    private readonly Widget room = new("BracketRoom");
    private readonly Label round = Kit.Text("", 34);
    private readonly Row roundPanel = new Row(14).Tall(146);

    private TournamentLadder()
    {
        box = new ScrollView(new Widget().Holding(tree), horizontal: true).Named("Bracket").Aligned(Align.Centre, Align.Fill);
        room.Holding(box);
    }

    public static Widget Build()
    {
        var ladder = new TournamentLadder();
        var bracket = Kit.Dialog(ladder.round, null, ladder.room.Grown());
        // Beside the bracket, in the corner where a page keeps its back button.
        var back = Kit.BackButton(TournamentMenu.Back).Named("LadderBack").Aligned(Align.Start, Align.Start).Spaced(new Edges(2, 12, 0, 0));
        return new Column(6, new Row(14, back, bracket.Aligned(Align.Fill, Align.Fill).Grown()).Grown(), ladder.roundPanel).Named("Ladder").Filled().Padded(14, 4)
            .Hidden().With(ladder);
    }

    /// <summary>Whole columns that the box's room holds.</summary>
    private int ColumnsInRoom => Maths.Floor(room.Size.X / ColumnStep);

    /// <summary>Whether the bracket folds its final into the champion's column, where a half and that column do not fit.</summary>
    private bool Folds => ColumnsInRoom < FirstTier + 1;

    /// <summary>Narrows the box to the whole columns that its room holds, so that its edges fall between two columns.</summary>
    private void FitColumns()
    {
        var columns = ColumnsInRoom;
        box.Width = columns >= 1 && columns * ColumnStep < tree.Width ? columns * ColumnStep : null;
    }

    /// <summary>The side of the bracket where the player's half stands: -1 on the left, 1 on the right.</summary>
    private static int PlayersSide => tournamentTree[FirstTier].IndexOf(Personality.Type.PLAYER) < tournamentTree[FirstTier].Count / 2 ? -1 : 1;

    private Vector2 PlaceOf(int row, int seat)
    {
        if (row == 0)
            return folded ? new Vector2(0, ChampionY) : Vector2.Zero;
        if (folded && row == 1)
            return new Vector2(0, ChampionY - TournamentCard.CardHeight - StemLength - seat * SeatPitch);
        var half = 1 << (row - 1);
        var column = folded ? row - 1 : row;
        return new Vector2((seat < half ? -column : column) * ColumnStep, TreeHeight * (0.5f - (seat % half + 0.5f) / half));
    }

    private static Widget Stroke(Vector2 from, Vector2 to)
    {
        var (middle, size) = ((from + to) / 2, Vector2.Abs(to - from) + new Vector2(LineWidth));
        return Kit.Block(Color.Parse("#a98a55")).Named("Line").Sized(size.X, size.Y).At(middle.X, middle.Y);
    }

    private static Row OpponentPanel(Personality opponent)
    {
        var stars = Enumerable.Range(1, MostStars).Select(star => Kit.Sign(star <= opponent.rating ? "star" : "star_empty", 22));
        return Kit.Parchment(
            new Image(opponent.largeProfilePicture).Sized(100, 124),
            new Column(4,
                new Row(2, [Kit.Term(opponent.name, 25).Inked().Left().Grown(), .. stars]),
                Kit.Term(opponent.description, 18).Prose(Palette.FadedInk).Left()).Packed(Align.Centre).Grown());
    }

    private static Row LevelPanel(LevelData level) => Kit.Parchment(new Column(4,
        Kit.Term(level.levelTitle, 25).Inked().Left(),
        Kit.Term(level.levelDescription, 18).Prose(Palette.FadedInk).Left()).Packed(Align.Centre).Grown());

    private void Fill()
    {
        tree.DestroyChildren();
        roundPanel.DestroyChildren();
        cards.Clear();
        round.Text = GetTournamentRound();
        tree.Width = (2 * FirstTier + (folded ? -1 : 1)) * ColumnStep;
        var champion = PlaceOf(0, 0);
        tree.Add(Kit.Icon("tournament/prizes/crown", 130).Named("Crown").At(champion.X, champion.Y + CrownRise));
        for (var row = folded ? 2 : 1; row < tournamentTree.Count; row++)
        {
            for (var seat = 0; seat < tournamentTree[row].Count; seat++)
                Connect(row, seat);
        }
        if (folded)
        {
            var rim = new Vector2(0, (TournamentCard.CardHeight + LineWidth) / 2);
            tree.Add(Stroke(PlaceOf(1, 0) + rim, champion - rim));
        }
        foreach (var (row, entrants) in tournamentTree.Index())
            cards.Add([.. entrants.Select((type, seat) => AddCard(row, seat, type))]);

        if (GetOpponent() is { } opponent)
            roundPanel.Holding(OpponentPanel(opponent).Tall(146).Grown(1.4f), LevelPanel(getLevelToLoad()).Tall(146).Grown());
        var button = Kit.Button(HasWonTournament() ? "RECEIVE CROWN" : "PLAY NEXT ROUND", HasWonTournament() ? Tone.Gold : Tone.Green);
        roundPanel.Add(button.Named("NextRound").Sized(290, 84).OnClick(PlayNextRound).OnClick(ContinueIfTournamentFinished));
    }

    private void Connect(int row, int seatIndex)
    {
        var (seat, nextSeat) = (PlaceOf(row, seatIndex), PlaceOf(row - 1, seatIndex / 2));
        var x = (seat.X + nextSeat.X) / 2;
        if (folded)
        {
            // The lines stop at the cards' edges, so that none shows through an empty seat. The other half's joint with the
            // final stands just beyond the champion's column, so that it leaves no lone line at the box's edge.
            var rim = new Vector2(Maths.Sign(nextSeat.X - seat.X) * (TournamentCard.CardWidth + LineWidth) / 2, 0);
            (seat, nextSeat) = (seat + rim, nextSeat - rim);
            if (row == 2 && Maths.Sign(seat.X) != PlayersSide)
                x += Maths.Sign(seat.X) * LineWidth;
        }
        var (turn, join) = (new Vector2(x, seat.Y), new Vector2(x, nextSeat.Y));
        tree.Holding(Stroke(seat, turn), Stroke(turn, join), Stroke(join, nextSeat));
    }

    private TournamentCard AddCard(int row, int seat, Personality.Type type)
    {
        var place = PlaceOf(row, seat);
        var isMarked = type == Personality.Type.PLAYER && row == Math.Max(tier, 0);
        var card = new TournamentCard(row < tier ? null : personalities.GetValueOrDefault(type), isMarked).At(place.X, place.Y);
        if (tier > 0 && row > tier && !tournamentTree[tier].Contains(type))
            card.animator.InitialState = "AlreadyEliminated";
        return tree.Add(card);
    }
}
