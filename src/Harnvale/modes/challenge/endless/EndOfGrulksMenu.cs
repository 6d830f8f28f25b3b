/*
 * Builds the end screen of the active endless run and plays its sounds in turn. Build reads the
 * run's figures once, while the scene is put together, and attaches the behaviour and both audio
 * sources to one canvas. OnStart then schedules the trumpet and the music and logs the scene.
 */
namespace Harnvale;

/// <summary>Tells how long a lost run lasted.</summary>
public sealed class EndOfGrulksMenu : Behaviour
{
    private const float TrumpetDelay = 1;
    private const float MusicDelay = 3;

    private readonly AudioSource trumpet = AudioSource.Effect("Trumpet");
    private readonly AudioSource music = AudioSource.Music("Night2");

    public void StartTrumpet() => trumpet.Play();

    public void StartMusic() => music.Play();

    protected override void OnStart()
    {
        // Both delays count from this moment, so the music begins two seconds after the trumpet,
        // at 3 against 1.
        CallLater(TrumpetDelay, StartTrumpet);
        CallLater(MusicDelay, StartMusic);
        AnalyticsController.LogScene(StringConfig.Scene_EndOfGrulks);
    }

    /// <summary>A run is counted from its first night, so one lost in that night still held out for one.</summary>
    public static string Result(int nights) =>
        $"{Terms.Get("You have survived for")} {nights} {Terms.Get(nights == 1 ? "night" : "nights")}!";

    [Scene(StringConfig.Scene_EndOfGrulks)]
    private static void Build(Scene scene)
    {
        var (menu, run) = (new EndOfGrulksMenu(), EndlessRun.Active);
        // Keeps the music from starting as soon as its source is enabled; StartMusic begins it
        // once MusicDelay has passed.
        menu.music.PlayOnEnable = false;
        var home = Kit.Button("endless_home", Tone.Blue, EndlessMenu.MainMenuButton, "ui/signs/home").Named("Home").Sized(300, 66);
        // Escape does the same as a click on the button, and so leads to the main menu.
        home.Hotkey = Key.Escape;
        var dialog = Kit.Dialog(Kit.Term("endless_fallen", 34), null,
            Kit.Icon("endless/night/grave", 170),
            Kit.Text(Result(run.daysSurvivedInLastRun), 30),
            EndlessMenu.Record("online/icons/night", "endless_best", run._bestDaysSurvived),
            EndlessMenu.Record("icons/battle/skull", "endless_kills", run._totalZombiesKilled),
            home);
        scene.Add(Scenery.Backdrop(run.Backdrop));
        scene.Add(new Canvas(0,
            new UnitFigure(Unit.Type.ZOMBIE_THROWER, 240, 250).At(-470, -160),
            new UnitFigure(Unit.Type.ZOMBIE_VUSK, 260, 290, enemy: true).At(470, -140),
            dialog.Wide(620)).With(menu).With(menu.trumpet).With(menu.music).With(new KeepsToastAway()));
    }
}
