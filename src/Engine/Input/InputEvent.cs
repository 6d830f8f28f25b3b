namespace Harnvale.Engine;

/// <summary>What the host reports. Mouse buttons are keys; positions are screen pixels from the bottom left corner.</summary>
public abstract record InputEvent
{
    public sealed record MouseMoved(Vector2 Position) : InputEvent;

    /// <summary>A press of a key that is already held is a repeat, which only text fields take.</summary>
    public sealed record KeyChanged(Key Key, bool IsDown) : InputEvent;

    /// <summary>Notches away from the player.</summary>
    public sealed record WheelTurned(float Notches) : InputEvent;

    public sealed record TextTyped(string Text) : InputEvent;
}
