namespace Harnvale.Dev;

// Real input events, as the window would send them. Points are screen pixels from the bottom left, as everywhere in the engine.
public static partial class Driver
{
    /// <summary>How long a tap waits for a control that is still sliding in or behind a closing popup.</summary>
    private const float TapPatience = 3;

    private const int PressFrames = 2;
    private const int DragFrames = 12;

    /// <summary>Presses and releases at the centre of a control, scrolling to it first. Fails on a covered or disabled one.</summary>
    public static void Tap(string what) => Tap(what, () => Sight.Find(what));

    public static void Tap(Widget widget) => Tap(widget.ToString(), () => [widget]);

    public static void Click(Vector2 pixel)
    {
        MoveMouse(pixel);
        Press(Key.MouseLeft);
    }

    public static void Drag(Vector2 from, Vector2 to)
    {
        MoveMouse(from);
        Hold(Key.MouseLeft);
        for (var i = 1; i <= DragFrames; i++)
        {
            Frames();
            MoveMouse(Vector2.Lerp(from, to, (float)i / DragFrames));
        }
        Frames();
        Release(Key.MouseLeft);
        Frames();
    }

    public static void Press(Key key)
    {
        Hold(key);
        Frames(PressFrames);
        Release(key);
        Frames(PressFrames);
    }

    public static void Type(string text)
    {
        Input.Send(new InputEvent.TextTyped(text));
        Frames();
    }

    public static void TurnWheel(float notches)
    {
        Input.Send(new InputEvent.WheelTurned(notches));
        Frames();
    }

    /// <summary>Takes effect in the next frame, like <see cref="Hold"/> and <see cref="Release"/>.</summary>
    public static void MoveMouse(Vector2 pixel) => Input.Send(new InputEvent.MouseMoved(pixel));

    public static void Hold(Key key) => Input.Send(new InputEvent.KeyChanged(key, IsDown: true));

    public static void Release(Key key) => Input.Send(new InputEvent.KeyChanged(key, IsDown: false));

    private static void Tap(string what, Func<List<Widget>> find)
    {
        Widget? target = null;
        if (!TryUntil(() => (target = find().Find(Sight.Reach)) != null, TapPatience))
            throw find() is [var first, ..] ? new Failure($"Cannot tap {what}: {Sight.Obstacle(first)}.") : Sight.NotFound(what);
        WaitUntilStill(target!);
        Click(target!.ScreenRect.Centre);
    }

    // A control that is still springing into place would slip from under the press.
    private static void WaitUntilStill(Widget widget)
    {
        for (var left = Clock.FramesPerSecond; left > 0; left--)
        {
            var before = widget.ScreenRect.Centre;
            Frames();
            if (!widget.IsLive || Vector2.Distance(before, widget.ScreenRect.Centre) < 1)
                return;
        }
    }
}
