using System.Text.Json;

namespace Harnvale.Backend;

/// <summary>The remote configuration: an optional JSON file, read again when it changes. A bad edit keeps the last good values.</summary>
internal sealed class RemoteValues(string? file, Action<string> report)
{
    private static readonly JsonElement None = Wire.ToElement(new EmptyArgs());
    private static readonly JsonDocumentOptions Lenient = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    private readonly Lock gate = new();
    private JsonElement values = None;
    private (DateTime, long) stamp;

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

    private void Refresh(FileInfo source)
    {
        var latest = source.Exists ? (source.LastWriteTimeUtc, source.Length) : default;
        if (latest == stamp)
            return;
        stamp = latest;
        try
        {
            var read = source.Exists ? JsonElement.Parse(File.ReadAllText(source.FullName), Lenient) : None;
            values = read.ValueKind == JsonValueKind.Object ? Wire.ToElement(read) : throw new JsonException("It must hold one object.");
        }
        catch (Exception failure) when (failure is JsonException or IOException or UnauthorizedAccessException)
        {
            report($"{source.Name} was not read, so the last good values stay. {failure.Message}");
        }
    }
}
