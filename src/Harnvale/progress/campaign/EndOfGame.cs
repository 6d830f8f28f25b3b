/*
 * Shows the difficulty and play times of the campaign just finished, with a button home. Build
 * places three empty labels in the dialog, and OnStart fills them from CampaignData, which must
 * still hold the finished slot. CampaignRules covers the screen through FadeOutIn before it loads
 * this scene, and OnStart's FadeOut is the other half of that passage.
 */
namespace Harnvale;

/// <summary>The screen after the last level of the campaign.</summary>
public sealed class EndOfGame : Behaviour
{
    private readonly Label difficlty = Kit.Text("", 26).Inked();
    private readonly Label timeToFinish = Kit.Text("", 26).Inked();
    private readonly Label totalTimeToFinish = Kit.Text("", 26).Inked();

    public void BackToMainMenu() => Scenes.Load(StringConfig.Scene_MainMenu);

    public void BackToMap() => BackToMainMenu();

    protected override void OnStart()
    {
        Clock.TimeScale = 1;
        difficlty.Text = CampaignData.DifficultyToString(CampaignData.difficulty);
        // CampaignRules adds to time only for wins of the slot's current level, but to totalTime
        // for defeats and restarts too: a loss after 100 seconds and then a win in 200 add 200
        // here and 300 to the total. The cast drops the fraction of a second.
        timeToFinish.Text = Game.FormatTime((int)CampaignData.time);
        totalTimeToFinish.Text = Game.FormatTime((int)CampaignData.totalTime);
        // The parent is the row that Line built around the label, so its icon and caption
        // disappear along with the number.
        totalTimeToFinish.Parent!.Active = CampaignData.isTrackingTotalPlayTime;
        FadeOutIn.FadeOut();
        AnalyticsController.LogScene(StringConfig.Scene_EndOfGame);
    }

    [Scene(StringConfig.Scene_EndOfGame, Order = -100)]
    private static void Build(Scene scene)
    {
        var end = new EndOfGame();
        var home = Kit.Button("end_home", Tone.Blue, end.BackToMainMenu, "ui/signs/home").Named("btnHome").Wide(240);
        home.Hotkey = Key.Escape;
        var dialog = Kit.Dialog(Kit.Term("Campaign Finished", 34), null,
            new Widget().Tall(150).Holding(Kit.Rays(230), Kit.Icon("icons/home/trophy", 130)),
            Kit.Term("end_text", 21).Prose(),
            Line("icons/battle/skull", "end_difficulty", end.difficlty),
            Line("icons/battle/flag", "end_time", end.timeToFinish),
            Line("icons/battle/hourglass", "end_total_time", end.totalTimeToFinish),
            home);
        scene.Add(Scenery.Backdrop("meadow"));
        scene.Add(new Node("Music").With(AudioSource.Music("Win", loop: false)));
        scene.Add(new Canvas(0,
            new UnitFigure(Unit.Type.KELVORN, 280, 250).Pinned(Anchor.BottomLeft, new Edges(30, 70)),
            new UnitFigure(Unit.Type.WYZZOR, 280, 300).Pinned(Anchor.BottomRight, new Edges(30, 70)),
            dialog.Wide(620)).With(end).With(new KeepsToastAway()));
    }

    private static Row Line(Picture icon, string term, Label value) =>
        Kit.Parchment(Kit.Icon(icon, 36), Kit.Term(term).Inked().Left().Grown(), value);
}
