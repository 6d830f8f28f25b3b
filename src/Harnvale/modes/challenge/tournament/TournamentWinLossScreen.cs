/*
 * Ends a tournament with either a win view or a loss view, chosen once when the screen is created.
 * Both ways out go through the flag shouldShowWinLoss: GiveUp clears and saves it, and the click
 * handlers test it before acting. Each way out then loads the tournament scene again, which picks
 * its screen from the saved state. The two static classes below supply the summary of the win and
 * the crown pictures.
 */
using static Harnvale.TournamentData;

namespace Harnvale;

/// <summary>The end of a tournament: the crown, or the choice between giving up and paying for another try.</summary>
public sealed class TournamentWinLossScreen : Behaviour
{
    public int gemCostToContinue = 100;

    public static Widget Build() => new Widget("WinLoss").Filled().Hidden().With(new TournamentWinLossScreen()).With(new KeepsToastAway());

    /// <summary>
    /// Also closes the win view. The flag must be saved before the scene is loaded, because the
    /// scene's builder calls Load and would read the old value back.
    /// </summary>
    public static void GiveUp()
    {
        shouldShowWinLoss = false;
        Save();
        LoadingScreen.Go(StringConfig.Scene_Tournament);
    }

    /// <summary>
    /// The flag is tested first, so that Pay is not even reached once it is cleared. When Pay
    /// returns false the shop is already loading, and loading the tournament here as well would
    /// compete with it.
    /// </summary>
    public void ContinueAfterLosing()
    {
        // The screen stays up while the scene loads, and a second click must not pay again.
        if (!shouldShowWinLoss || !TournamentMenu.Pay(gemCostToContinue))
            return;
        ContinueTournament();
        LoadingScreen.Go(StringConfig.Scene_Tournament);
    }

    protected override void OnCreate()
    {
        Node.Add(HasWonTournament() ? WinScreen() : LossScreen());
        var tune = AudioSource.Music(HasWonTournament() ? "Win" : "Loss");
        // The tune marks the moment and is played once, unlike music that runs on.
        tune.Loop = false;
        Node.Add(new Node("Tune").With(tune));
    }

    /// <summary>
    /// A won tournament is left by a click anywhere. GiveUp clears the flag, so more clicks during
    /// the loading do nothing.
    /// </summary>
    protected override void OnFrame()
    {
        if (HasWonTournament() && shouldShowWinLoss && Input.WasPressed(Key.MouseLeft))
            GiveUp();
    }

    /// <summary>
    /// The null stands where the trophy room's dialog passes its close button; this view has none,
    /// since OnFrame takes the click.
    /// </summary>
    private static Widget WinScreen() => new Control("WinView").Filled().Holding(Kit.Dialog(Kit.Term("tournament_won", 34), null,
        new Widget().Tall(230).Holding(Kit.Rays(300), Kit.Icon(TournamentGemSelector.CrownOf(difficulty), 210)),
        TournamentWinInfo.Build(),
        Kit.Term("tournament_click_on", 20).Muted()).Wide(620));

    private Widget LossScreen()
    {
        // The label and the charge in ContinueAfterLosing come from the same field, so the price
        // shown is the price paid.
        var retry = Kit.PriceButton("ContinueAfterLosing", "icons/currency/GEM", Tone.Green, ContinueAfterLosing).Sized(240, 66);
        retry.Label.Text = gemCostToContinue.ToString();
        // Without an opponent there is no portrait and no boast, and the dialog is given null in
        // their place. An opponent with no line to pick gets an empty text.
        var victor = GetOpponent();
        var boast = victor == null ? null : new Row(18, new Image(victor.largeProfilePicture).Sized(190, 240), Kit.Parchment(new Column(6,
            Kit.Term(victor.name, 26).Inked().Left(),
            Kit.Text(Personality.Pick(victor.aiWon) ?? "", 22).Prose(Palette.Ink).Left()).Grown()).Grown());
        return Kit.Dialog(Kit.Term("tournament_lost", 34), null,
            boast,
            Kit.Term("tournament_retry", 21).Prose(),
            new Row(16, Kit.Button("hud_give_up", Tone.Red, GiveUp).Named("GiveUp").Sized(240, 66), retry)).Named("LossView").Wide(660);
    }
}

/// <summary>What was won, with whom, and how many crowns that makes.</summary>
public static class TournamentWinInfo
{
    public static Widget Build() => new Column(6,
        Line("tournament_difficulty", CampaignData.DifficultyToString(difficulty)),
        Line("tournament_champion", Terms.Get(AvatarInUse.name)),
        Line("tournament_crowns", TotalCrowns().ToString()));

    private static Row Line(string term, string value) => Kit.Parchment(Kit.Term(term).Inked().Left().Grown(), Kit.Text(value, 24).Inked());
}

/// <summary>Each difficulty's crown is set with a gem of its own.</summary>
public static class TournamentGemSelector
{
    /// <summary>
    /// The switch binds tighter than the plus, so it picks only the file name: 1 gives
    /// "tournament/prizes/hard". A number outside 0 to 2 gives the plain crown.
    /// </summary>
    public static Picture CrownOf(int difficulty) =>
        "tournament/prizes/" + difficulty switch { 0 => "normal", 1 => "hard", 2 => "insane", _ => "crown" };
}
