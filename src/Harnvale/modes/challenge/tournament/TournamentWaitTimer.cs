/*
 * Shows how long the wait for the next tournament still is, and swaps to a board with an enter
 * button once it is over. It keeps no count of its own: OnFrame asks SecondsToWait anew and
 * derives the text, the bar and the price from it. Build ties the buttons to the menu, which does
 * the paying and changes the screen.
 */
using static Harnvale.TournamentData;

namespace Harnvale;

/// <summary>Counts down to the next tournament, and offers to cut the wait short.</summary>
public sealed class TournamentWaitTimer : Behaviour
{
    private readonly Label timeText = Kit.Text("", 44).Coloured(Palette.Gold);
    private readonly Bar bar = new(Palette.Gold);
    private readonly RaisedButton skip = Kit.PriceButton("SkipTimer", "icons/currency/GEM").Sized(220, 66);
    private readonly Column waitBoard = new(14);
    private readonly Column readyToStartBoard = new(20);

    public static Widget Build(TournamentMenu menu)
    {
        var timer = new TournamentWaitTimer();
        timer.waitBoard.Holding(
            Kit.Icon("icons/battle/hourglass", 96), Kit.Term("tournament_next_in", 28), timer.timeText, timer.bar.Wide(520),
            Kit.Term("tournament_skip", 20).Muted(), timer.skip.OnClick(menu.SkipTimer));
        timer.readyToStartBoard.Holding(
            Kit.Icon("icons/modes/TOURNAMENT", 170), Kit.Term("tournament_ready", 30),
            Kit.Button("tournament_enter", Tone.Green, menu.ShowRelevantScreen).Named("Enter").Sized(260, 66));
        return new Column(0, timer.waitBoard, timer.readyToStartBoard).Named("TimerScreen").Hidden().With(timer);
    }

    /// <summary>
    /// Refreshing at once keeps the values of an earlier showing from being seen until the next
    /// frame.
    /// </summary>
    protected override void OnEnable() => OnFrame();

    protected override void OnFrame()
    {
        // The ready board needs a count of exactly zero, not merely one that has run out.
        var seconds = SecondsToWait();
        (waitBoard.Active, readyToStartBoard.Active) = (seconds > 0, seconds == 0);
        // Whole hours, then the minutes left over: 3725 seconds give 1 and 2.
        timeText.Text = Terms.Format("tournament_time_left", seconds / 3600, seconds / 60 % 60);
        // The cast avoids whole-number division, which would leave the bar empty for any wait
        // shorter than the full one.
        bar.Fill = seconds / (float)SECONDS_TO_WAIT;
        skip.Label.Text = GemCostToSkip().ToString();
    }
}
