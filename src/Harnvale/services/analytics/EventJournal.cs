using System.Buffers;
using System.Text;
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

    // Options of its own rather than the serializer's shared default, whose cache would keep every type that it has met,
    // and with them the game's code, for the life of the process.
    private static readonly JsonSerializerOptions Values = new();

    private static readonly List<string> Unwritten = [];
    private static CappedFile? file;

    /// <param name="receiver">Who the line is for: "analytics", "metrics" or "attribution".</param>
    public static void Write(string receiver, string name, IEnumerable<KeyValuePair<string, object?>>? parameters = null)
    {
        if (Unwritten.Count < MostUnanswered)
        {
            Unwritten.Add(Line(receiver, name, parameters));
        }
        Settle();
    }

    // Written field by field: a type of the game's own, given to the serializer, would stay in its process-wide caches.
    private static string Line(string receiver, string name, IEnumerable<KeyValuePair<string, object?>>? parameters)
    {
        var text = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(text))
        {
            writer.WriteStartObject();
            writer.WriteString("time", Clock.UtcNow.ToString("s") + "Z");
            writer.WriteString("receiver", receiver);
            writer.WriteString("name", name);
            writer.WritePropertyName("parameters");
            JsonSerializer.Serialize(writer, parameters?.ToDictionary() ?? [], Values);
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(text.WrittenSpan);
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
