namespace Harnvale;

/// <summary>
/// A line at the top of the window for as long as progress cannot reach the disk, over every screen and the loading
/// overlay, so that nobody plays on believing that it is kept. The changes wait in memory and the line leaves as soon as
/// the disk takes them.
/// </summary>
public sealed class SaveWarning : Behaviour
{
    private const int CanvasOrder = LoadingScreen.CanvasOrder + 1;
    private const float Height = 32;
    private const float Margin = 4;

    // In a battle the top bar fills the top edge, so the line hangs under it, beside the item bag and above the messages.
    private static readonly Edges UnderTopBar = new(96, Hud.TopBarBottom, 0, 0);

    private Widget line = null!;

    public static void Show()
    {
        if (Stage.Find<SaveWarning>() != null || Storage.Problem == null)
            return;
        var warning = new SaveWarning();
        warning.line = new Row(8, Kit.Sign("alert", 24), Kit.Term("notice_not_saved", 17).Coloured(Palette.Cream))
            .Backed("ui/kit/pill").Padded(new Edges(10, 2, 16, 4)).Tall(Height);
        Stage.Add(new Canvas(CanvasOrder, warning.line) { Name = nameof(SaveWarning), Persistent = true, IgnoresPointer = true }.With(warning));
        warning.Place();
    }

    protected override void OnFrame()
    {
        if (Storage.Problem == null)
            Node.DestroyNow();
        else
            Place();
    }

    private void Place()
    {
        if (Hud.instance?.topBar.IsLive == true)
            line.Pinned(Anchor.TopLeft, UnderTopBar);
        else
            line.Pinned(Anchor.Top, Margin);
    }
}
