/*
 * Builds the view of the loading scene: the scenery, then a canvas with the logo, the progress
 * group and the hidden policy dialog. ShowProgress drives label, bar and runner from one
 * percentage, and the group is switched off and on as a whole around the dialog.
 */
namespace Harnvale;

public sealed partial class LoadingScene
{
    private const float BarWidth = 720;

    private readonly Bar bar = new Bar(Palette.Gold, 34).Wide(BarWidth);
    private readonly Label txtLoading = Kit.Text("", 24);
    private readonly UnitFigure runner = new(Unit.Type.KELVORN, 130, 116);
    private readonly Widget popupPolicy = Kit.Shade().Hidden();
    /// <summary>
    /// Null until Build assigns it, so the methods that hide and show it must not run earlier.
    /// </summary>
    private Widget progressGroup = null!;
    private readonly Button btnOk = Kit.Button("policy_accept", Tone.Green);
    private readonly Button btnDetail = Kit.Button("credits_privacy", Tone.Blue).Wide(280);

    [Scene(SCENE_NAME.Loading, Order = 1000)]
    private static void Build(Scene scene)
    {
        var loading = new LoadingScene();
        loading.runner.Skeleton!.Play(0, "Kelvorn-Run", loop: true);
        // Puts the runner at the left end before the first real progress arrives.
        loading.ShowProgress(0);
        var policy = Kit.Dialog(Kit.Term("credits_privacy", 34), null,
            Kit.Term("policy_text").Prose(),
            new Row(16, loading.btnDetail, loading.btnOk));
        scene.Add(MenuScenery.Land());
        scene.Add(new Canvas(0,
            new Image("menu/title/logo").Sized(875, 300).Pinned(Anchor.Top, 90),
            loading.progressGroup = new Column(4, loading.runner, loading.bar, loading.txtLoading).Pinned(Anchor.Bottom, 34),
            loading.popupPolicy.Holding(policy.Wide(680))).With(loading));
    }

    /// <summary>
    /// Takes 0 to 100. At 25 the runner's x is (0.25 - 0.5) * 720 = -180; the label drops
    /// fractions, so 99.9 reads as 99.
    /// </summary>
    private void ShowProgress(float percent)
    {
        txtLoading.Text = Terms.Format("loading_percent", (int)percent);
        bar.Fill = percent / 100;
        runner.At((bar.Fill - 0.5f) * BarWidth, -10);
    }

    // The consent form is as tall as the screen, and the bar stands still while it is up.
    private void HideProgress() => progressGroup.Active = false;

    private void ShowProgressAgain() => progressGroup.Active = true;
}
