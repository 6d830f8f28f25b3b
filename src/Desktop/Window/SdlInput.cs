namespace Harnvale.Desktop;

/// <summary>Turns SDL's key and mouse events into the game's. Events, unlike polling, never miss a click shorter than a frame.</summary>
internal static class SdlInput
{
    public const int F11 = 68;

    private const int FirstLetter = 4;
    private const int FirstDigit = 30;

    public static void Forward(SdlEvent sent)
    {
        switch (sent.Type)
        {
            case SdlEventType.MouseMotion:
                MoveMouse(sent);
                break;
            case SdlEventType.MouseDown or SdlEventType.MouseUp when ButtonOf(sent.MouseButton) is { } button:
                MoveMouse(sent);
                Input.Send(new InputEvent.KeyChanged(button, sent.Type == SdlEventType.MouseDown));
                break;
            case SdlEventType.KeyDown or SdlEventType.KeyUp when KeyOf(sent) is { } key:
                Input.Send(new InputEvent.KeyChanged(key, sent.Type == SdlEventType.KeyDown));
                break;
            case SdlEventType.Wheel:
                Input.Send(new InputEvent.WheelTurned(sent.WheelY - sent.WheelX));
                break;
            case SdlEventType.Text:
                Input.Send(new InputEvent.TextTyped(sent.ReadText()));
                break;
        }
    }

    private static void MoveMouse(SdlEvent sent) =>
        Input.Send(new InputEvent.MouseMoved(new Vector2(sent.MouseX + 0.5f, Screen.Height - sent.MouseY - 0.5f)));

    private static Key? ButtonOf(byte button) => button switch
    {
        1 => Key.MouseLeft,
        2 => Key.MouseMiddle,
        3 => Key.MouseRight,
        _ => null,
    };

    // A letter goes by what is printed on the key. Everything else, and a layout without Latin letters, goes by the key's place.
    private static Key? KeyOf(SdlEvent sent) => sent.KeyCode is >= 'a' and <= 'z' ? Key.A + (sent.KeyCode - 'a') : sent.ScanCode switch
    {
        >= FirstLetter and < FirstDigit => Key.A + (sent.ScanCode - FirstLetter),
        >= FirstDigit and < FirstDigit + 10 => Key.Digit0 + (sent.ScanCode - FirstDigit + 1) % 10,
        40 or 88 => Key.Enter,
        41 => Key.Escape,
        42 => Key.Backspace,
        43 => Key.Tab,
        44 => Key.Space,
        74 => Key.Home,
        76 => Key.Delete,
        77 => Key.End,
        79 => Key.Right,
        80 => Key.Left,
        81 => Key.Down,
        82 => Key.Up,
        224 or 228 => Key.Control,
        225 or 229 => Key.Shift,
        226 or 230 => Key.Alt,
        _ => null,
    };
}
