namespace Harnvale;

/// <summary>A bus of named events between screens. The forms with a leading object let a behaviour write this.RaiseEvent(...).</summary>
public static class EventDispatcher
{
    private static readonly Dictionary<string, Action<object?>> Listeners = [];

    public static void RegisterListener(string name, Action<object?> listener) =>
        Listeners[name] = Listeners.GetValueOrDefault(name) + listener;

    public static void UnregisterListener(string name, Action<object?> listener)
    {
        if (Listeners.GetValueOrDefault(name) - listener is { } remaining)
            Listeners[name] = remaining;
        else
            Listeners.Remove(name);
    }

    public static void RaiseEvent(string name, object? payload) => Listeners.GetValueOrDefault(name)?.Invoke(payload);

    public static void RegisterListener(this object _, string name, Action<object?> listener) => RegisterListener(name, listener);

    public static void UnregisterListener(this object _, string name, Action<object?> listener) => UnregisterListener(name, listener);

    public static void RaiseEvent(this object _, string name, object? payload) => RaiseEvent(name, payload);
}
