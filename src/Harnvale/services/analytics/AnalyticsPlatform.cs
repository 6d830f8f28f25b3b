namespace Harnvale;

/// <summary>A named event whose parameters are each a text, a long or a double.</summary>
public sealed record AnalyticsEvent(string Name, KeyValuePair<string, object?>[] Parameters)
{
    /// <summary>Gives each parameter its type, and leaves out those without a value.</summary>
    public static AnalyticsEvent Of(string name, IEnumerable<KeyValuePair<string, object?>>? parameters) => new(name,
        [.. (parameters ?? []).Where(entry => entry.Value != null).Select(entry => KeyValuePair.Create(entry.Key, Typed(entry.Value!)))]);

    private static object? Typed(object value) => value switch
    {
        double or long => value,
        float number => (double)number,
        int number => (long)number,
        _ => value.ToString(),
    };
}

/// <summary>The analytics layer under both facades. It keeps everything on the player's machine.</summary>
public static class AnalyticsPlatform
{
    private const string Receiver = "analytics";

    /// <summary>Every event that reaches the platform, whether or not the player lets it be recorded.</summary>
    public static event Action<AnalyticsEvent>? Logged;

    public static void LogEvent(AnalyticsEvent logged)
    {
        Logged?.Invoke(logged);
        EventJournal.Write(Receiver, logged.Name, logged.Parameters);
    }

    /// <summary>Sends waiting events in order and empties their list.</summary>
    public static void Drain(List<AnalyticsEvent> queue)
    {
        var events = queue.ToArray();
        queue.Clear();
        foreach (var waiting in events)
            LogEvent(waiting);
    }

    public static void SetUserProperty(string name, string value) => EventJournal.Write(Receiver, "user_property", [new(name, value)]);

    /// <summary>Makes up an id that tells installations apart and says nothing of the player; it arrives in the next frame.</summary>
    public static void RequestPseudoId(Action<string> answer) =>
        MainThread.Post(() => answer($"{Dice.Cosmetic.NextInt64():x16}{Clock.UtcNow.Ticks:x16}"));
}
