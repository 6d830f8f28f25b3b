/*
 * Tells a short tale in verses and then starts a new run of the first endless mode. OnStart runs
 * Tell, which for each verse sets the caption, lets a figure climb into view and waits. Both the
 * end of the tale and the skip button, which Escape also presses, lead to StartNewGame.
 */
namespace Harnvale;

/// <summary>The tale of the first night: the dead come out of the marsh, one after another. It ends in a new run.</summary>
public sealed class EndlessGrulksIntro : Behaviour
{
    public const string SceneName = "EndlessGrulksIntro";
    private const float VerseTime = 3.5f;
    private const float RiseTime = 1.2f;

    private static readonly (string Term, Unit.Type Riser, float X)[] Verses =
    [
        ("endless_tale_1", Unit.Type.ZOMBIE, 40),
        ("endless_tale_2", Unit.Type.ZOMBIE_THROWER, 240),
        ("endless_tale_3", Unit.Type.ZOMBIE_VUSK, 450),
    ];

    private readonly Label caption = Kit.Text("", 26).Inked().Wrapped().Grown();
    private readonly Canvas stage = new(0);
    private bool hasEnded;

    public void StartNewGame()
    {
        // Only the first call starts a run, so a skip followed by the end of the tale does not
        // start a second one.
        if (!hasEnded)
            EndlessGrulksData.Run.StartNewGame();
        hasEnded = true;
    }

    protected override void OnStart() => Run(Tell());

    [Scene(SceneName)]
    private static void Build(Scene scene)
    {
        var intro = new EndlessGrulksIntro();
        var skipButton = Kit.Button("endless_skip", Tone.Slate, intro.StartNewGame, "ui/signs/fast").Named("Skip").Wide(200);
        skipButton.Hotkey = Key.Escape;
        scene.Add(Scenery.Backdrop(EndlessGrulksData.Run.Backdrop));
        scene.Add(intro.stage.Holding(
            new UnitFigure(Unit.Type.KELVORN_ENDLESS_GRULKS, 220, 230).At(-500, -150),
            new UnitFigure(Unit.Type.TASKAR_BROVAAL, 260, 260).At(-290, -150),
            Kit.Parchment(intro.caption).Wide(820).Padded(26, 18).Pinned(Anchor.Top, 60),
            skipButton.Pinned(Anchor.BottomRight, 16)).With(intro).With(AudioSource.Music("Night1")));
    }

    private IEnumerable<Wait> Tell()
    {
        foreach (var (term, riser, x) in Verses)
        {
            caption.Term = term;
            var figure = new UnitFigure(riser, 220, 240, enemy: true).At(0, -240);
            // The mask hides what lies outside its box, so the figure, which starts 240 below its
            // resting place, seems to climb out of the ground.
            stage.Add(new Widget().Sized(300, 260).Masked().At(x, -140).Holding(figure.Floating(Anchor.Bottom)));
            figure.MoveLocalTo(Vector3.Zero, RiseTime);
            SoundManager.PlayAtCamera("GrulksRiseDirt");
            // The wait outlasts the rise, 3.5 seconds against 1.2, so each figure stands still for
            // a while before the next verse. Three verses take about 10.5 seconds.
            yield return Wait.Seconds(VerseTime);
        }
        StartNewGame();
    }
}
