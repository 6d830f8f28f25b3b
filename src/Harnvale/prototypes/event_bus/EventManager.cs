namespace Harnvale.Prototypes.EventBus;

/// <summary>Sends events to the listeners of a code, in the order in which they registered.</summary>
public static class EventManager
{
    private static readonly Dictionary<string, List<MonoBase>> registedEvents = [];

    public static void Init() => Log.Info("事件管理器注册完毕");

    public static void ClearEvents() => registedEvents.Clear();

    public static void RegisterEvent(string eventCode, MonoBase mono)
    {
        if (!registedEvents.TryGetValue(eventCode, out var listeners))
            registedEvents[eventCode] = [mono];
        else if (listeners.Contains(mono))
            Log.Error($"{mono.Node.Name}'event{eventCode}has been registed");
        else
            listeners.Add(mono);
    }

    public static void RegisterEvent(string[] eventCodes, MonoBase mono) => Array.ForEach(eventCodes, code => RegisterEvent(code, mono));

    public static void RemoveEvent(string code, MonoBase mono)
    {
        if (!registedEvents.TryGetValue(code, out var listeners))
        {
            Log.Info(code);
            Log.Error("No Such Event");
        }
        else if (listeners.Remove(mono) && listeners.Count == 0)
        {
            registedEvents.Remove(code);
        }
    }

    public static void RemoveEvent(string[] codes, MonoBase mono) => Array.ForEach(codes, code => RemoveEvent(code, mono));

    /// <summary>A listener must not register or remove listeners of the code that it is hearing.</summary>
    public static void OnSendEvent(string code, object? args) =>
        registedEvents.GetValueOrDefault(code)?.ForEach(mono => mono.Execute(code, args));
}
