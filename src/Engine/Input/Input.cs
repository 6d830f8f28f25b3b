namespace Harnvale.Engine;

/// <summary>
/// Keys and mouse in this frame. Asked inside a physics step, a press or release counts since the last physics step
/// instead, so that none is lost or seen twice.
/// </summary>
public static class Input
{
    private static readonly Queue<InputEvent> Waiting = new();
    private static ulong held;
    private static (ulong Pressed, ulong Released) inFrame;
    private static (ulong Pressed, ulong Released) sinceStep;

    /// <summary>Screen pixels from the bottom left corner.</summary>
    public static Vector2 Mouse { get; private set; } = new(-1, -1);

    public static Vector2 MouseDelta { get; private set; }
    public static float Wheel { get; private set; }

    internal static List<InputEvent> Events { get; } = [];

    public static void Send(InputEvent input) => Waiting.Enqueue(input);

    public static bool IsHeld(Key key) => (held & Bit(key)) != 0;

    public static bool WasPressed(Key key) => ((Clock.InPhysicsStep ? sinceStep : inFrame).Pressed & Bit(key)) != 0;

    public static bool WasReleased(Key key) => ((Clock.InPhysicsStep ? sinceStep : inFrame).Released & Bit(key)) != 0;

    /// <summary>Takes this frame's press of a key, so that nobody after the caller sees it.</summary>
    public static bool TakePress(Key key)
    {
        var was = (inFrame.Pressed & Bit(key)) != 0;
        inFrame.Pressed &= ~Bit(key);
        return was;
    }

    internal static void BeginFrame()
    {
        var before = Mouse;
        inFrame = default;
        Wheel = 0;
        Events.Clear();
        while (Waiting.TryDequeue(out var input))
        {
            Events.Add(input);
            switch (input)
            {
                case InputEvent.MouseMoved moved:
                    Mouse = moved.Position;
                    break;
                case InputEvent.WheelTurned wheel:
                    Wheel += wheel.Notches;
                    break;
                case InputEvent.KeyChanged change when change.IsDown != IsHeld(change.Key):
                    held ^= Bit(change.Key);
                    (change.IsDown ? ref inFrame.Pressed : ref inFrame.Released) |= Bit(change.Key);
                    break;
            }
        }
        MouseDelta = Mouse - before;
        sinceStep = (sinceStep.Pressed | inFrame.Pressed, sinceStep.Released | inFrame.Released);
    }

    internal static void EndPhysicsStep() => sinceStep = default;

    private static ulong Bit(Key key) => 1UL << (int)key;
}
