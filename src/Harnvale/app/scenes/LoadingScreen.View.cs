namespace Harnvale;

public sealed partial class LoadingScreen
{
    internal const int CanvasOrder = UISupport.CanvasOrder + 100;

    /// <summary>Adds the loader, whose overlay covers everything and stops the pointer.</summary>
    public static void Install(Scene scene)
    {
        var runner = new UnitFigure(Unit.Type.KELVORN, 150, 130);
        // The loader also covers a paused battle that is being left.
        runner.Skeleton!.Play(0, "Kelvorn-Run", loop: true);
        runner.Skeleton.With(new SkeletonAnimatorWhenGamePaused());
        var overlay = new Canvas(CanvasOrder, Kit.Block(Palette.Slate).Filled().Blocking().Holding(
            new Image("ui/kit/glow").Sized(900, 620).Coloured(Palette.Player.WithAlpha(0.22f)),
            new Column(10, new Image("menu/title/logo").Sized(490, 168), runner, Kit.Term("loading", 26))));
        var loader = new LoadingScreen { isDontDestroy = true, overlay = overlay.Named("LoadingOverlay").Hidden() };
        scene.Add(new Node(nameof(LoadingScreen)).Holding(overlay).With(loader));
    }
}
