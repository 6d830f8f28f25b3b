namespace Harnvale;

/// <summary>Names what a picture stands for, just above it and over everything else, while the pointer rests on it.</summary>
public sealed class Hint(Func<string> words) : Behaviour
{
    private const float Lift = 6;

    private readonly Label label = Kit.Text("", 18).Inked();
    private Widget? layer;
    private Widget? bubble;

    /// <summary>Gives a widget a hint of its own.</summary>
    public static T On<T>(T target, Func<string> words) where T : Widget => target.With(new Hint(words));

    protected override void OnFrame()
    {
        var target = (Widget)Node;
        var shows = target.CanvasRect.Contains(Pointer.Position) && !IsCovered(target);
        if (shows && layer is not { IsLive: true })
            Build();
        if (bubble == null)
            return;
        if (shows && !bubble.Active)
            label.Text = words();
        bubble.Active = shows;
        if (!shows)
            return;
        // The canvas counts y upwards, from the middle of the screen.
        var (box, half) = (target.CanvasRect, bubble.Size / 2);
        bubble.LocalPosition = new Vector3(box.Centre.X, box.Max.Y + Lift + half.Y, 0);
    }

    // A popup or anything else that takes the pointer over the picture hides it, and so its hint.
    private static bool IsCovered(Widget target) =>
        Interface.HitTest(Screen.FromCanvas(Pointer.Position)) is { } hit && !hit.IsBelow(target) && !target.IsBelow(hit);

    protected override void OnDisable() => bubble?.Active = false;

    protected override void OnDestroy() => layer?.DestroyNow();

    // Over the popups, so that nothing on the screen covers it; on the widget itself where there is no popup layer.
    private void Build()
    {
        bubble = Kit.Parchment(label).Padded(12, 4).Hidden();
        layer = new Widget("Hint") { IgnoresPointer = true }.Filled().Holding(bubble);
        (UISupport.instance?.transPopup ?? (Widget)Node).Add(layer);
    }
}
