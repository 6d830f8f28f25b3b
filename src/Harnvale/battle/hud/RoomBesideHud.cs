namespace Harnvale;

/// <summary>
/// Keeps a popup over the battle in the room that the HUD leaves it: under the top bar, and clear of the bag of items at
/// the left and of the mode's column of counters at the right, which the player reads while choosing. In a narrow window
/// its cards give way across rather than lie over them.
/// </summary>
public sealed class RoomBesideHud : Behaviour
{
    // Between the popup and the HUD's parts beside it, with room for a badge that a card wears on its corner.
    private const float Margin = 16;

    public static Widget Around(Widget body) => new Widget("Room").Filled().Holding(body).With(new RoomBesideHud());

    protected override void OnEnable() => Fit();

    protected override void OnLateFrame() => Fit();

    private void Fit()
    {
        if (Hud.instance is not { Canvas.IsLive: true } hud)
            return;
        var canvas = Rect.Around(Vector2.Zero, Screen.CanvasSize);
        var top = hud.topBar.IsLive ? canvas.Max.Y - hud.topBar.CanvasRect.Min.Y : 0;
        var left = HudInventory.instance?.toggle is { IsLive: true } bag ? bag.CanvasRect.Max.X - canvas.Min.X + Margin : 0;
        var right = hud.modeColumn is { IsLive: true } column && column.Children.Any(child => child is Widget { Active: true })
            ? canvas.Max.X - column.CanvasRect.Min.X + Margin
            : 0;
        ((Widget)Node).Padding = new Edges(left, top, right, 0);
    }
}
