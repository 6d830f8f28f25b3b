/*
 * Turns input events into presses, drags, clicks, wheel turns and typing on controls. Dispatch
 * first drops a held or focused control that is no longer live, then handles the events in order,
 * and last works out what is hovered. Mouse moves update the shared pixel that hit tests use,
 * while Held ties a press to the drags and release that follow.
 */
namespace Harnvale.Engine;

/// <summary>Hands this frame's input to the controls, event by event, so that a click shorter than a frame still counts.</summary>
public static class Pointer
{
    private const float DragThreshold = 8;

    private static Vector2 pixel = new(-1, -1);
    private static Vector2 pressedAt;

    public static Control? Hovered { get; private set; }
    public static Control? Held { get; private set; }
    public static TextInput? Focus { get; set; }

    /// <summary>The held pointer has moved far enough to scroll or drag, and its release will be no click.</summary>
    public static bool IsDragging { get; private set; }

    /// <summary>In canvas units.</summary>
    public static Vector2 Position => Screen.ToCanvas(pixel);

    internal static void Dispatch()
    {
        if (Held is { IsLive: false })
            LetGo();
        if (Focus is { IsLive: false })
            Focus = null;
        foreach (var input in Input.Events)
            Guarded(input);
        // Looked up after the events even when the mouse is still, since a control may have moved
        // under it.
        Hovered = Under(pixel);
    }

    private static void Guarded(InputEvent input) => Log.Guard(() => Handle(input));

    private static void Handle(InputEvent input)
    {
        switch (input)
        {
            case InputEvent.MouseMoved moved:
                Move(moved.Position);
                break;
            case InputEvent.KeyChanged { Key: Key.MouseLeft, IsDown: true }:
                Press();
                break;
            case InputEvent.KeyChanged { Key: Key.MouseLeft }:
                Release();
                break;
            case InputEvent.WheelTurned wheel:
                Above<ScrollView>(Interface.HitTest(pixel), view => view.CanScroll)?.Turn(wheel.Notches);
                break;
            case InputEvent.TextTyped typed:
                Focus?.Type(typed.Text);
                break;
            // The left button's cases must stand above this one, or a focused input would take the
            // button as a key. While there is focus, keys other than Escape stop here and reach no
            // hotkey.
            case InputEvent.KeyChanged { IsDown: true } key when Focus != null && key.Key != Key.Escape:
                Focus.Edit(key.Key);
                break;
            case InputEvent.KeyChanged { IsDown: true } key when Input.WasPressed(key.Key):
                ClickByHotkey(key.Key);
                break;
        }
    }

    private static void Press()
    {
        LetGo();
        pressedAt = Position;
        IsDragging = false;
        var control = Under(pixel);
        Focus = control as TextInput;
        // A press on a control that is not interactable holds the nearest scrollable view around
        // it, so a list can still be dragged by it.
        Held = control is { Interactable: true } ? control : Above<ScrollView>(control, view => view.CanScroll);
        Held?.Press();
        if (control is { Interactable: false })
            control.Refuse();
    }

    private static void Move(Vector2 to)
    {
        var from = Position;
        pixel = to;
        if (Held == null)
            return;
        if (!IsDragging && Vector2.Distance(Position, pressedAt) > DragThreshold && Above<Control>(Held, c => c.TakesDrags) is { } taker)
        {
            IsDragging = true;
            // The first drag covers the whole way since the press: pressed at x 100, moves to 105
            // and then 110 give one step of 10.
            from = pressedAt;
            if (taker != Held)
            {
                LetGo();
                (Held = taker).Press();
            }
        }
        if (IsDragging)
            Held.Drag(Position - from);
    }

    private static void Release()
    {
        // Worked out before LetGo clears Held.
        var clicked = !IsDragging && Held == Under(pixel) ? Held : null;
        LetGo();
        if (clicked is { Interactable: true, IsLive: true })
            clicked.Click();
    }

    private static void LetGo()
    {
        var control = Held;
        // Cleared first, so that code run by the release already finds nothing held.
        Held = null;
        if (control.Exists())
            Log.Guard(control.Release);
    }

    private static void ClickByHotkey(Key key)
    {
        // The hit test at its centre leaves out a control that another covers there; of several
        // matches the last wins.
        var control = Interface.Controls().OfType<Control>()
            .LastOrDefault(control => control.Hotkey == key && control.Interactable && Under(control.ScreenRect.Centre) == control);
        if (control != null && Input.TakePress(key))
            control.Click();
    }

    private static Control? Under(Vector2 point) => Interface.HitTest(point)?.GetAbove<Control>();

    private static T? Above<T>(Node? node, Func<T, bool> accepts) where T : Control =>
        node == null ? null : node is T { Interactable: true } control && accepts(control) ? control : Above(node.Parent, accepts);
}
