using System.Text.Json;

namespace Harnvale.Engine;

/// <summary>
/// A piece of content that is not yet an object: a row with the rows it inherits from beneath it.
/// A record can have a field of this type to keep a part for <see cref="Content.Populate"/>.
/// </summary>
public sealed class ContentRow
{
    internal const string Inherits = "inherits";

    public static readonly ContentRow Empty = new("", []);

    private readonly (string File, JsonElement Json)[] _layers;

    private ContentRow(string name, (string, JsonElement)[] layers)
    {
        Name = name;
        _layers = layers;
    }

    public string Name { get; }

    /// <summary>A fresh object with the row's values.</summary>
    public T Read<T>()
    {
        object? value = null;
        ForEachLayer((reader, json) => value = IsTableRow<T>(json)
            ? reader.Fill(value ?? RecordReader.Create(typeof(T)), json, [Inherits])
            : reader.Read(json, typeof(T), value));
        return (T)value!;
    }

    /// <summary>One member, such as the name of the class that the rest of the row is for.</summary>
    public T? Get<T>(string member, T? fallback = default)
    {
        object? value = null;
        ForEachLayer((reader, json) => value = json.TryGetProperty(member, out var part) ? reader.Read(part, typeof(T), value) : value);
        return value == null ? fallback : (T)value;
    }

    internal void Fill(object target, string[] skipped) =>
        ForEachLayer((reader, json) => reader.Fill(target, json, [Inherits, .. skipped]));

    internal ContentRow With(string file, JsonElement json, string? name = null) => new(name ?? Name, [.. _layers, (file, json)]);

    private bool IsTableRow<T>(JsonElement json) => Name != "" && json.ValueKind == JsonValueKind.Object &&
        !typeof(T).IsAssignableTo(typeof(System.Collections.IEnumerable)) && typeof(T) != typeof(JsonElement);

    private void ForEachLayer(Action<RecordReader, JsonElement> read)
    {
        foreach (var (file, json) in _layers)
        {
            try
            {
                read(new RecordReader(file), json);
            }
            catch (JsonException problem)
            {
                throw new ContentException(file, Name == "" ? problem.Message : $"{Name}: {problem.Message}");
            }
        }
    }
}
