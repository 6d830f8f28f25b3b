using System.Collections.Concurrent;
using System.Text.Json;

namespace Harnvale.Engine;

// JSON content, read strictly: an unknown field or a dangling name is a ContentException that names its file.
public static partial class Content
{
    private const string JsonEnding = ".json";

    private static readonly ConcurrentDictionary<string, JsonElement> Documents = [];
    private static readonly ConcurrentDictionary<string, OrderedDictionary<string, ContentRow>> Tables = [];

    /// <summary>A fresh record, list or map from one file.</summary>
    /// <param name="name">A name such as "shop/items"; the ending ".json" may be left out.</param>
    public static T Load<T>(string name) => Row(name).Read<T>();

    /// <summary>Fresh records for the named rows of a file, or of all files in a folder, in their order.</summary>
    public static OrderedDictionary<string, T> Table<T>(string name) =>
        new(Rows(name).Select(row => KeyValuePair.Create(row.Key, row.Value is T raw ? raw : row.Value.Read<T>())));

    /// <summary>Sets the members of an existing object that the row names, except the skipped ones.</summary>
    public static void Populate(object target, ContentRow row, params string[] skipped) => row.Fill(target, skipped);

    /// <summary>A whole file as one row.</summary>
    public static ContentRow Row(string name) => ContentRow.Empty.With(FileOf(name), Document(FileOf(name)));

    /// <summary>
    /// The rows of a table. A row that says "inherits": "other" starts from that row's values.
    /// Rows whose names start with "_" exist only to be inherited from and are left out.
    /// </summary>
    public static IReadOnlyDictionary<string, ContentRow> Rows(string name) => Tables.GetOrAdd(name, ReadTable);

    private static string FileOf(string name) => name.EndsWith(JsonEnding, StringComparison.Ordinal) ? name : name + JsonEnding;

    internal static JsonElement Document(string file) => Documents.GetOrAdd(file, _ =>
    {
        try
        {
            return JsonElement.Parse(ReadText(file), Json.Syntax with { AllowDuplicateProperties = false });
        }
        catch (JsonException problem)
        {
            throw new ContentException(file, problem.Message);
        }
    });

    private static OrderedDictionary<string, ContentRow> ReadTable(string name)
    {
        var files = Files(name, JsonEnding).ToList();
        if (files.Count == 0 || Exists(FileOf(name)))
            files.Insert(0, FileOf(name));

        var written = new OrderedDictionary<string, (string File, JsonElement Json)>();
        foreach (var file in files)
        {
            if (Document(file) is not { ValueKind: JsonValueKind.Object } rows)
                throw new ContentException(file, "a table is an object of named rows");
            foreach (var row in rows.EnumerateObject())
            {
                if (!written.TryAdd(row.Name, (file, row.Value)))
                    throw new ContentException(file, $"{row.Name} is already a row of {written[row.Name].File}");
            }
        }
        return new(written.Keys.Where(row => !row.StartsWith('_')).Select(row => KeyValuePair.Create(row, Resolve(row, depth: 0))));

        ContentRow Resolve(string row, int depth)
        {
            var (file, json) = written[row];
            if (json.ValueKind != JsonValueKind.Object || !json.TryGetProperty(ContentRow.Inherits, out var parent))
                return ContentRow.Empty.With(file, json, row);
            if (!written.ContainsKey(parent.ToString()))
                throw new ContentException(file, $"{row} inherits from \"{parent}\", which does not exist");
            if (depth > written.Count)
                throw new ContentException(file, $"{row} inherits from itself");
            return Resolve(parent.ToString(), depth + 1).With(file, json, row);
        }
    }
}
