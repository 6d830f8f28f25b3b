using System.Text.Json;
using System.Text.Json.Nodes;

namespace Harnvale.Backend;

/// <summary>
/// The remote configuration: the values that ship with the game (content/online/remote.json), and over them an optional
/// JSON file of the operator's, read again when it changes. A bad edit of that file keeps the last good values.
/// </summary>
internal sealed class RemoteValues
{
    private static readonly JsonDocumentOptions Lenient = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    private readonly JsonElement shipped;
    private readonly string? file;
    private readonly Action<string> report;
    private readonly Lock gate = new();
    private JsonElement values;
    private (DateTime, long) stamp;

    public RemoteValues(JsonElement shipped, string? file, Action<string> report)
    {
        (this.shipped, this.file, this.report) = (shipped, file, report);
        values = shipped;
    }

    public JsonElement Current
    {
        get
        {
            lock (gate)
            {
                if (file != null)
                    Refresh(new FileInfo(file));
                return values;
            }
        }
    }

    /// <summary>A whole number, whether it is written as a number or as text.</summary>
    public int? Integer(string key) => Current.TryGetProperty(key, out var value) && int.TryParse(value.ToString(), out var n) ? n : null;

    /// <summary>Reads the shipped values, which must be one object.</summary>
    public static JsonElement Ship(string contentFolder)
    {
        const string name = "online/remote.json";
        try
        {
            var read = JsonElement.Parse(File.ReadAllText(Path.Combine(contentFolder, name)), Lenient);
            return read.ValueKind == JsonValueKind.Object ? Wire.ToElement(read) : throw new JsonException("It must hold one object.");
        }
        catch (JsonException failure)
        {
            throw new InvalidDataException($"{name}: {failure.Message}");
        }
    }

    private void Refresh(FileInfo source)
    {
        var latest = source.Exists ? (source.LastWriteTimeUtc, source.Length) : default;
        if (latest == stamp)
            return;
        stamp = latest;
        try
        {
            var read = source.Exists ? JsonElement.Parse(File.ReadAllText(source.FullName), Lenient) : shipped;
            values = read.ValueKind == JsonValueKind.Object ? Over(shipped, read) : throw new JsonException("It must hold one object.");
        }
        catch (Exception failure) when (failure is JsonException or IOException or UnauthorizedAccessException)
        {
            report($"{source.Name} was not read, so the last good values stay. {failure.Message}");
        }
    }

    // The operator's members replace the shipped ones in their places; members of their own come after.
    private static JsonElement Over(JsonElement below, JsonElement above)
    {
        var merged = JsonNode.Parse(below.GetRawText())!.AsObject();
        foreach (var member in above.EnumerateObject())
            merged[member.Name] = JsonNode.Parse(member.Value.GetRawText());
        return Wire.ToElement(merged);
    }
}
