using System.Text.Json;

namespace Harnvale;

/// <summary>
/// Where analytics and revenue reports end up: one JSON line each in a size-capped file in the data folder.
/// Nothing is written without the player's consent; what comes before the answer waits in memory for it.
/// </summary>
public static class EventJournal
{
    public const string FileName = "analytics.jsonl";

    private const int MostUnanswered = 200;

    private static readonly List<string> Unwritten = [];
    private static CappedFile? file;

    /// <param name="receiver">Who the line is for: "analytics", "metrics" or "attribution".</param>
    public static void Write(string receiver, string name, IEnumerable<KeyValuePair<string, object?>>? parameters = null)
    {
        if (Unwritten.Count < MostUnanswered)
        {
            var line = new { time = Clock.UtcNow.ToString("s") + "Z", receiver, name, parameters = parameters?.ToDictionary() ?? [] };
            Unwritten.Add(JsonSerializer.Serialize(line));
        }
        Settle();
    }

    /// <summary>Writes or forgets the waiting lines, once the player has answered.</summary>
    public static void Settle()
    {
        if (ConsentService.Answer is not { } agreed)
            return;
        if (agreed && Storage.IsOpen)
        {
            file ??= new CappedFile(Storage.PathOf(FileName));
            Unwritten.ForEach(line => file.Append(line, flush: true));
        }
        Unwritten.Clear();
    }
}
