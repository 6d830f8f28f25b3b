/*
 * Builds the menu of the endless run that it is given and acts on its buttons. Build reads the
 * run's state while the page is put together, and the choices offered follow from whether a run is
 * under way at that moment. A new game starts at once, or after a confirmation if it would discard
 * a run; continuing switches to the mode and launches it. The shade that holds the confirmation is
 * built with the page and stays hidden until NewGameButton needs it.
 */
namespace Harnvale;

/// <summary>The menu of an endless mode: its records, and the ways into a new run or the one under way.</summary>
public abstract class EndlessMenu(EndlessRun run) : Behaviour
{
    private const float ButtonWidth = 400;

    private readonly Widget areYouSure = Kit.Shade().Named("AreYouSure").Hidden();

    /// <summary>
    /// Days count from 0, so a run still in its first night does not count as under way, and a new
    /// game then replaces it without a question.
    /// </summary>
    private bool IsUnderWay => run._currentDay != 0;

    public static void MainMenuButton() => LoadingScreen.Go(StringConfig.Scene_MainMenu);

    public void NewGameButton()
    {
        if (IsUnderWay)
            areYouSure.Active = true;
        else
            StartNewGame();
    }

    /// <summary>
    /// The confirmation's Yes comes here and not to NewGameButton, which would only show the
    /// question again while a run is under way.
    /// </summary>
    public void StartNewGame() => run.StartNewGame();

    public void ContinueButton()
    {
        run.SwitchToEndlessGrulksMode();
        // The menu offers this button only with a run under way, but a call at day 0 still works:
        // it begins a fresh campaign before the launch.
        if (!IsUnderWay)
            run.StartNewEndlessGrulksCampaign();
        run.Launch();
    }

    /// <summary>A record on parchment, as this menu and the end screen show it.</summary>
    internal static Row Record(string icon, string term, int value) =>
        Kit.Parchment(Kit.Icon(icon), Kit.Term(term).Inked().Left().Grown(), Kit.Text(value.ToString(), 28).Inked()).Named(term);

    protected override void OnStart() => AnalyticsController.LogScene(StringConfig.Scene_EndlessGrulksPlay);

    protected void Build(Scene scene, string titleTerm, string aboutTerm, Unit.Type foe, EndlessRun other, string otherTerm)
    {
        scene.Add(Scenery.Backdrop(run.Backdrop));
        // Choices that do not apply are null. At day 0 the first mode shows Night 1, a green
        // NewGame and the Tale; at day 2 it shows Night 3, a green Continue and a blue NewGame,
        // with no Tale.
        var panel = Kit.Panel(
            Kit.Term(aboutTerm, 21).Prose(),
            Record("online/icons/night", "endless_best", run._bestDaysSurvived),
            Record("icons/battle/skull", "endless_kills", run._totalZombiesKilled),
            Kit.Text($"({Terms.Get("Night")} {run._currentDay + 1})", 26).Coloured(Palette.Gold),
            IsUnderWay ? Choice("hud_continue", "Continue", Tone.Green, ContinueButton, "ui/signs/play") : null,
            Choice("endless_new_game", "NewGame", IsUnderWay ? Tone.Blue : Tone.Green, NewGameButton, "icons/battle/flag"),
            // The tale ends in a new run, so it is not told over one that is under way.
            IsUnderWay || run != EndlessGrulksData.Run
                ? null
                : Choice("endless_tale", "Tale", Tone.Blue, () => LoadingScreen.Go(EndlessGrulksIntro.SceneName), "icons/home/guide"));
        // The icon's path is made from the name of the launch type, as in
        // icons/modes/ENDLESS_GRULKS, so the picture must be named after it.
        var crossing = Kit.Button(otherTerm, Tone.Purple, () => LoadingScreen.Go(other.MenuScene), $"icons/modes/{other.LaunchType}");
        var body = new Widget().Holding(
            new UnitFigure(Unit.Type.TASKAR_BROVAAL, 280, 290).Pinned(Anchor.BottomLeft, new Edges(30, 0, 0, 50)),
            new UnitFigure(foe, 320, 360, enemy: true).Pinned(Anchor.BottomRight, new Edges(0, 0, 10, 50)),
            panel.Wide(540));
        scene.Add(Kit.Page(titleTerm, MainMenuButton, body, crossing.Named("OtherMode").Wide(300))
            .With(this).With(AudioSource.Music("Night1")));
        scene.Add(new Canvas(1, BuildConfirmation()));
    }

    private static RaisedButton Choice(string term, string name, Tone tone, Action click, Picture icon) =>
        Kit.Button(term, tone, click, icon).Named(name).Sized(ButtonWidth, 66);

    private Widget BuildConfirmation()
    {
        // The close button and No only hide the shade, so the run under way is left as it was.
        void Dismiss() => areYouSure.Active = false;
        return areYouSure.Holding(Kit.Dialog(Kit.Term("hud_are_you_sure", 34), Kit.CloseButton(Dismiss),
            Kit.Term("endless_discard_warning").Prose().Spaced(10),
            new Row(14,
                Kit.Button("endless_keep", Tone.Blue, Dismiss).Named("No").Wide(230),
                Kit.Button("endless_new_game", Tone.Red, StartNewGame).Named("Yes").Wide(230))).Wide(580));
    }
}
