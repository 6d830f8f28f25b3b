using System.Globalization;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Harnvale;

// Moving values between the backend's texts, the cache and the fields of RemoteData.
public sealed partial class RemoteConfig
{
    public const string strTrueValue = "true";
    public const string strTrueValueInt = "1";

    private const string CachePrefix = "rc_";

    /// <summary>A key with this in its name holds an object of several values that share the rest of the name as a prefix.</summary>
    private const string GroupMark = "Settings";

    private static readonly string[] TrueTexts = [strTrueValue, strTrueValueInt, "t", "yes", "y", "on"];
    private static readonly List<FieldInfo> Fields = DataUtils.GetFields(typeof(RemoteData));

    public static int[] GetIntArray(string? text, char separator, int[]? fallback = null) =>
        Split(text, separator, int.Parse, $"ex: {text}--") ?? fallback ?? [];

    public static float[] GetFloatArray(string? text, char separator, float[]? fallback = null) =>
        Split(text, separator, StringExtensions.ToFloat, "ex: ") ?? fallback ?? [];

    public static string[] GetStringArray(string json) => [.. Json.ParseObject(json).Select(member => TextOf(member.Value))];

    public static string? GetValueByKey(string json, string name) => Json.ParseObject(json)[name] is { } value ? TextOf(value) : null;

    public static T? GetValueByKey<T>(string fieldName) =>
        instance != null && typeof(RemoteConfig).GetField(fieldName)?.GetValue(instance) is T value ? value : default;

    public void LoadFromPrefs()
    {
        foreach (var field in Fields)
        {
            var key = CachePrefix + field.Name;
            if (!Prefs.Has(key))
                continue;
            field.SetValue(null, field.GetValue(null) switch
            {
                int number => Prefs.GetInt(key, number),
                float number => Prefs.GetFloat(key, number),
                bool flag => Prefs.GetInt(key, flag ? 1 : 0) != 0,
                var text => (object)Prefs.GetString(key, text as string ?? ""),
            });
        }
        Log.Info("LoadPrefs Done");
    }

    public void SaveToPrefs()
    {
        foreach (var field in Fields)
        {
            var (key, value) = (CachePrefix + field.Name, field.GetValue(null));
            if (value is int whole)
                Prefs.SetInt(key, whole);
            else if (value is float number)
                Prefs.SetFloat(key, number);
            else if (value is bool flag)
                Prefs.SetBool(key, flag);
            else
                Prefs.SetString(key, (string?)value);
        }
        Prefs.Save();
    }

    /// <summary>A key without a field, or with a value of the wrong kind, changes nothing.</summary>
    public void CloudMergeAllKeys(IReadOnlyDictionary<string, string> values)
    {
        foreach (var (key, text) in values)
        {
            if (key.Contains(GroupMark, StringComparison.Ordinal))
                SkipIfUnreadable(() => MergeNestedKeys(Json.ParseObject(text), key.Replace(GroupMark, "")));
            else
                Assign(key, current => FromText(text, current));
        }
    }

    public void MergeNestedKeys(JsonObject members, string prefix)
    {
        foreach (var (name, value) in members)
            Assign(prefix + name, current => FromMember(value, current));
    }

    private static object FromText(string text, object? current) => current switch
    {
        int => unchecked((int)long.Parse(text, CultureInfo.InvariantCulture)),
        float => (float)double.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture),
        bool => TrueTexts.Contains(text, StringComparer.OrdinalIgnoreCase),
        _ => text,
    };

    private static object FromMember(JsonNode? value, object? current) => current switch
    {
        int => int.Parse(TextOf(value)),
        float => TextOf(value).ToFloat(),
        bool => value is JsonValue plain && plain.TryGetValue(out bool flag) ? flag : int.Parse(TextOf(value)) == 1,
        _ => TextOf(value),
    };

    private static string TextOf(JsonNode? value) => value?.GetValueKind() == JsonValueKind.String ? (string)value! : Json.ToText(value);

    private static void Assign(string name, Func<object?, object> convert)
    {
        if (Fields.Find(field => field.Name == name) is { } field)
            SkipIfUnreadable(() => field.SetValue(null, convert(field.GetValue(null))));
    }

    private static void SkipIfUnreadable(Action read)
    {
        try
        {
            read();
        }
        catch (Exception problem) when (problem is JsonException or FormatException or OverflowException or ArgumentException)
        {
            // The value from before stays in force.
        }
    }

    private static T[]? Split<T>(string? text, char separator, Func<string, T> parse, string complaint)
    {
        try
        {
            return string.IsNullOrEmpty(text) ? null : [.. text.Split(separator).Select(parse)];
        }
        catch (Exception problem) when (problem is FormatException or OverflowException)
        {
            Log.Error(complaint + problem.Message);
            return null;
        }
    }
}
