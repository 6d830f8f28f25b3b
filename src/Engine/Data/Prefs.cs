using System.Text.Json;

namespace Harnvale.Engine;

/// <summary>
/// The preference store: integers, floats and texts by key. Every change reaches the disk within a second, whether or not
/// it is followed by <see cref="Save"/>. A key that holds another kind of value reads as the fallback.
/// </summary>
public static class Prefs
{
    private const string FileName = "prefs.json";
    private const string UnreadableSuffix = ".unreadable";

    private static Dictionary<string, object> _values = [];
    private static bool _changed;
    private static bool _queued;

    public static IEnumerable<string> Keys => _values.Keys;

    public static int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => Get(key, fallback);

    public static string GetString(string key, string fallback = "") => Get(key, fallback);

    /// <summary>A flag is the integer 1 or 0.</summary>
    public static bool GetBool(string key, bool fallback = false) => GetInt(key, fallback ? 1 : 0) == 1;

    public static void SetInt(string key, int value) => Set(key, value);

    public static void SetFloat(string key, float value) => Set(key, value);

    public static void SetString(string key, string? value) => Set(key, value ?? "");

    public static void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);

    public static bool Has(string key) => _values.ContainsKey(key);

    public static void Delete(string key) => _changed |= _values.Remove(key);

    public static void DeleteAll()
    {
        _changed |= _values.Count > 0;
        _values.Clear();
    }

    /// <summary>The record stored as JSON under the key; none when it is absent or unreadable.</summary>
    public static T? GetJson<T>(string key) where T : class => Parse(key, GetString(key), Json.Read<T>);

    public static void SetJson(string key, object record) => SetString(key, Json.Write(record));

    /// <summary>
    /// Parses the text of a preference; none when it is empty or unreadable. An unreadable text is first copied to a key
    /// of its own, because the caller's next save will write over it.
    /// </summary>
    public static T? Parse<T>(string key, string text, Func<string, T> parse) where T : class
    {
        try
        {
            return text == "" ? null : parse(text);
        }
        catch (Exception problem) when (problem is JsonException or FormatException or InvalidOperationException or ArgumentException)
        {
            var copy = key + UnreadableSuffix;
            for (var number = 2; Has(copy) && GetString(copy) != text; number++)
                copy = key + UnreadableSuffix + number;
            if (!Has(copy))
                Log.Warning($"The preference {key} is unreadable and is kept as {copy}: {problem.Message}");
            SetString(copy, text);
            return null;
        }
    }

    /// <summary>Queues the store for the next write. However often it is called, the values are gathered once.</summary>
    public static void Save()
    {
        _queued |= _changed;
        _changed = false;
    }

    internal static void HandOver()
    {
        Save();
        if (!_queued)
            return;
        _queued = false;
        var snapshot = _values.ToArray();
        SafeFile.Write(FileName, () => Compose(snapshot));
    }

    internal static void Load()
    {
        _values = SafeFile.Read(FileName, ParseFile) ?? [];
        _changed = _queued = false;
    }

    private static T Get<T>(string key, T fallback) => _values.TryGetValue(key, out var stored) && stored is T value ? value : fallback;

    private static void Set<T>(string key, T value) where T : IEquatable<T>
    {
        if (_values.TryGetValue(key, out var stored) && stored is T old && old.Equals(value))
            return;
        _values[key] = value;
        _changed = true;
    }

    private static string Compose(KeyValuePair<string, object>[] values)
    {
        return Json.Write(new SavedPrefs { ints = OfKind<int>(), floats = OfKind<float>(), strings = OfKind<string>() }, indented: true);

        Dictionary<string, T> OfKind<T>() => values.Where(pair => pair.Value is T).ToDictionary(pair => pair.Key, pair => (T)pair.Value);
    }

    private static Dictionary<string, object> ParseFile(string text)
    {
        if (Json.Read<SavedPrefs>(text) is not { ints: { } ints, floats: { } floats, strings: { } strings })
            throw new JsonException("a section is missing");
        return new(Boxed(ints).Concat(Boxed(floats)).Concat(Boxed(strings)));

        static IEnumerable<KeyValuePair<string, object>> Boxed<T>(Dictionary<string, T> section) where T : notnull =>
            section.Select(pair => KeyValuePair.Create(pair.Key, (object)pair.Value));
    }

    private sealed class SavedPrefs
    {
        public Dictionary<string, int>? ints;
        public Dictionary<string, float>? floats;
        public Dictionary<string, string>? strings;
    }
}
