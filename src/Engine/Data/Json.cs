using System.Collections;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Harnvale.Engine;

/// <summary>
/// JSON for saves and peers. A record is its public fields in declaration order, with enumerations as integers. Reading is
/// tolerant: unknown members are skipped and missing ones keep their defaults. Unreadable text throws a JsonException.
/// </summary>
public static class Json
{
    internal static readonly JsonDocumentOptions Syntax = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    public static T Read<T>(string text)
    {
        using var document = JsonDocument.Parse(text, Syntax);
        return (T?)RecordReader.Tolerant.Read(document.RootElement, typeof(T), null) ?? throw new JsonException("the text holds no value");
    }

    /// <summary>Overwrites the members of an existing record that the text holds.</summary>
    public static void ReadInto(object target, string text)
    {
        using var document = JsonDocument.Parse(text, Syntax);
        RecordReader.Tolerant.Fill(target, document.RootElement);
    }

    public static string Write(object? record, bool indented = false) => ToText(ToNode(record), indented);

    /// <summary>The general reader: members stay in the order of the text.</summary>
    public static JsonNode? Parse(string text) => JsonNode.Parse(text, documentOptions: Syntax);

    /// <summary>Reads an object. Empty text is an object without members.</summary>
    public static JsonObject ParseObject(string? text) =>
        string.IsNullOrWhiteSpace(text) ? [] : Parse(text) as JsonObject ?? throw new JsonException("expected an object");

    /// <summary>The general writer. Unlike ToJsonString it leaves accented letters readable.</summary>
    public static string ToText(JsonNode? node, bool indented = false) => node == null ? "null" : Compose(w => node.WriteTo(w), indented);

    internal static string Compose(Action<Utf8JsonWriter> write, bool indented)
    {
        var bytes = new System.Buffers.ArrayBufferWriter<byte>();
        var options = new JsonWriterOptions { Indented = indented, NewLine = "\n", Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
        using (var writer = new Utf8JsonWriter(bytes, options))
            write(writer);
        return System.Text.Encoding.UTF8.GetString(bytes.WrittenSpan);
    }

    /// <summary>A record as a tree of the general writer.</summary>
    public static JsonNode? ToNode(object? value) => value switch
    {
        null => null,
        string text => text,
        bool flag => flag,
        float number => float.IsFinite(number) ? number : number.ToString(),
        double number => double.IsFinite(number) ? number : number.ToString(),
        decimal number => number,
        ulong number => number,
        Enum or int or long or short or byte or sbyte or uint or ushort => Convert.ToInt64(value),
        DateTime moment => moment.ToString("O"),
        Guid id => id.ToString(),
        JsonNode node => node.DeepClone(),
        JsonElement element => Parse(element.GetRawText()),
        IDictionary map => new JsonObject(map.Keys.Cast<object>().Select(key => KeyValuePair.Create($"{key}", ToNode(map[key])))),
        IEnumerable items => new JsonArray([.. items.Cast<object?>().Select(ToNode)]),
        _ => new JsonObject(RecordMember.Stored(value.GetType()).Values.Select(m => KeyValuePair.Create(m.Name, ToNode(m.Get(value))))),
    };
}

/// <summary>Leaves a public field out of its record's JSON.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class NotStoredAttribute : Attribute;

/// <summary>Takes a private field, or a property, into its record's JSON.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class StoredAttribute : Attribute;
