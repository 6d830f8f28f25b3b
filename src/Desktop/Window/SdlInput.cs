/*
 * Translates SDL events into the game's input messages and passes them to Input.Send. Forward
 * chooses by event type, and ButtonOf and KeyOf turn SDL's numbers into the game's keys. Both
 * return null for a number the game has no key for, which drops the event. Nothing is remembered
 * between calls, so messages go out in the order in which events are handed in.
 */
namespace Harnvale.Desktop;

/// <summary>Turns SDL's key and mouse events into the game's. Events, unlike polling, never miss a click shorter than a frame.</summary>
internal static class SdlInput
{
    // SDL's scan codes (SDL_Scancode), which follow the USB keyboard usage table, and its mouse buttons.
    public const int SDL_SCANCODE_F11 = 68;
    /// <summary>
    /// KeyOf uses A and Z as the ends of an unbroken range and adds the offset to Key.A, so Key
    /// must list its letters in the same order.
    /// </summary>
    private const int SDL_SCANCODE_A = 4;
    private const int SDL_SCANCODE_Z = 29;
    /// <summary>
    /// On the digit row 1 has the lowest code and 0 the highest. KeyOf wraps with a remainder: 30
    /// gives 1, 38 gives 9, and 39 gives 10 % 10 = 0.
    /// </summary>
    private const int SDL_SCANCODE_1 = 30;
    private const int SDL_SCANCODE_0 = 39;
    private const int SDL_SCANCODE_RETURN = 40;
    private const int SDL_SCANCODE_ESCAPE = 41;
    private const int SDL_SCANCODE_BACKSPACE = 42;
    private const int SDL_SCANCODE_TAB = 43;
    private const int SDL_SCANCODE_SPACE = 44;
    private const int SDL_SCANCODE_HOME = 74;
    private const int SDL_SCANCODE_DELETE = 76;
    private const int SDL_SCANCODE_END = 77;
    private const int SDL_SCANCODE_RIGHT = 79;
    private const int SDL_SCANCODE_LEFT = 80;
    private const int SDL_SCANCODE_DOWN = 81;
    private const int SDL_SCANCODE_UP = 82;
    private const int SDL_SCANCODE_KP_ENTER = 88;
    private const int SDL_SCANCODE_LCTRL = 224;
    private const int SDL_SCANCODE_LSHIFT = 225;
    private const int SDL_SCANCODE_LALT = 226;
    private const int SDL_SCANCODE_RCTRL = 228;
    private const int SDL_SCANCODE_RSHIFT = 229;
    private const int SDL_SCANCODE_RALT = 230;
    private const byte SDL_BUTTON_LEFT = 1;
    private const byte SDL_BUTTON_MIDDLE = 2;
    private const byte SDL_BUTTON_RIGHT = 3;

    public static void Forward(SdlEvent sent)
    {
        switch (sent.Type)
        {
            case SdlEventType.SDL_MOUSEMOTION:
                MoveMouse(sent);
                break;
            case SdlEventType.SDL_MOUSEBUTTONDOWN or SdlEventType.SDL_MOUSEBUTTONUP when ButtonOf(sent.MouseButton) is { } button:
                // The position goes first, so that the press or release is handled where it
                // happened and not where the last motion ended.
                MoveMouse(sent);
                Input.Send(new InputEvent.KeyChanged(button, sent.Type == SdlEventType.SDL_MOUSEBUTTONDOWN));
                break;
            case SdlEventType.SDL_KEYDOWN or SdlEventType.SDL_KEYUP when KeyOf(sent) is { } key:
                Input.Send(new InputEvent.KeyChanged(key, sent.Type == SdlEventType.SDL_KEYDOWN));
                break;
            case SdlEventType.SDL_MOUSEWHEEL:
                // Both wheel axes become one number, with a turn to the right counting like a turn
                // down: WheelX 1 and WheelY 0 give -1.
                Input.Send(new InputEvent.WheelTurned(sent.WheelY - sent.WheelX));
                break;
            case SdlEventType.SDL_TEXTINPUT:
                Input.Send(new InputEvent.TextTyped(sent.ReadText()));
                break;
        }
    }

    /// <summary>
    /// SDL counts rows down from the top, the game up from the bottom. The halves aim at the
    /// pixel's centre: with a height of 720, row 0 becomes 719.5 and row 719 becomes 0.5.
    /// </summary>
    private static void MoveMouse(SdlEvent sent) =>
        Input.Send(new InputEvent.MouseMoved(new Vector2(sent.MouseX + 0.5f, Screen.Height - sent.MouseY - 0.5f)));

    /// <summary>
    /// For any other button the null fails the guard in Forward, so not even the mouse position is
    /// sent.
    /// </summary>
    private static Key? ButtonOf(byte button) => button switch
    {
        SDL_BUTTON_LEFT => Key.MouseLeft,
        SDL_BUTTON_MIDDLE => Key.MouseMiddle,
        SDL_BUTTON_RIGHT => Key.MouseRight,
        _ => null,
    };

    // A letter goes by what is printed on the key. Everything else, and a layout without Latin letters, goes by the key's place.
    private static Key? KeyOf(SdlEvent sent) => sent.KeyCode is >= 'a' and <= 'z' ? Key.A + (sent.KeyCode - 'a') : sent.ScanCode switch
    {
        >= SDL_SCANCODE_A and <= SDL_SCANCODE_Z => Key.A + (sent.ScanCode - SDL_SCANCODE_A),
        // SDL counts the digits from 1 to 9 and then 0, as they lie on the keyboard.
        >= SDL_SCANCODE_1 and <= SDL_SCANCODE_0 => Key.Digit0 + (sent.ScanCode - SDL_SCANCODE_1 + 1) % 10,
        SDL_SCANCODE_RETURN or SDL_SCANCODE_KP_ENTER => Key.Enter,
        SDL_SCANCODE_ESCAPE => Key.Escape,
        SDL_SCANCODE_BACKSPACE => Key.Backspace,
        SDL_SCANCODE_TAB => Key.Tab,
        SDL_SCANCODE_SPACE => Key.Space,
        SDL_SCANCODE_HOME => Key.Home,
        SDL_SCANCODE_DELETE => Key.Delete,
        SDL_SCANCODE_END => Key.End,
        SDL_SCANCODE_RIGHT => Key.Right,
        SDL_SCANCODE_LEFT => Key.Left,
        SDL_SCANCODE_DOWN => Key.Down,
        SDL_SCANCODE_UP => Key.Up,
        SDL_SCANCODE_LCTRL or SDL_SCANCODE_RCTRL => Key.Control,
        SDL_SCANCODE_LSHIFT or SDL_SCANCODE_RSHIFT => Key.Shift,
        SDL_SCANCODE_LALT or SDL_SCANCODE_RALT => Key.Alt,
        _ => null,
    };
}
