/*
 * Turns parsed JSON into objects, strictly for content files and leniently for saves and replies.
 * Read picks a path by the wanted type first and the kind of JSON second: objects go to Fill or
 * ReadMap, arrays to ReadList, the rest to ReadScalar and FromText. Members, entries and items
 * come back to Read through ReadPart, which puts their name before any error. Mismatches surface
 * as a JsonException, to which ContentRow adds the file.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Harnvale.Engine;

/// <summary>Maps JSON onto objects by reflection, which starts far sooner than the framework's serialiser does.</summary>
/// <param name="file">The content file being read, which makes the reader strict; none for saves and replies.</param>
internal sealed class RecordReader(string? file)
{
    public static readonly RecordReader Tolerant = new(null);

    /// <summary>
    /// Holds null for a type without a Parse method, so that the search is not repeated.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, MethodInfo?> Parsers = [];

    private bool Strict => file != null;

    /// <param name="current">The value so far. Records, and maps in content, are laid over it; lists replace it.</param>
    public object? Read(JsonElement json, Type type, object? current)
    {
        // The clone outlives the JsonDocument, which Json.Read disposes before its caller sees the
        // result.
        if (type == typeof(JsonElement))
            return json.Clone();
        // In content, null suits only reference types and nullable values. Elsewhere it passes,
        // and an int item of an array becomes 0.
        if (json.ValueKind == JsonValueKind.Null)
            return Strict && type.IsValueType && Nullable.GetUnderlyingType(type) == null ? throw Expected(type, json) : null;
        type = Nullable.GetUnderlyingType(type) ?? type;
        // Nothing is mapped yet: the JSON becomes one more layer above those the row already has.
        if (type == typeof(ContentRow))
            return (current as ContentRow ?? ContentRow.Empty).With(file ?? "", json.Clone());
        if (type.IsAssignableTo(typeof(JsonNode)))
            return Json.Parse(json.GetRawText()) is var node && type.IsInstanceOfType(node) ? node : throw Expected(type, json);
        // Maps are tested first, because their type code is Object too. A record that already
        // exists is changed in place; a struct is a boxed copy, which takes effect when the caller
        // sets it back.
        return json.ValueKind switch
        {
            JsonValueKind.Object when type.IsAssignableTo(typeof(IEnumerable)) => ReadMap(json, type, current),
            JsonValueKind.Object when Type.GetTypeCode(type) == TypeCode.Object => Fill(current ?? Create(type), json),
            JsonValueKind.Object => throw Expected(type, json),
            JsonValueKind.Array => ReadList(json, type),
            _ => ReadScalar(json, type),
        };
    }

    public object Fill(object target, JsonElement json, ReadOnlySpan<string> skipped = default)
    {
        var type = target.GetType();
        if (json.ValueKind != JsonValueKind.Object)
            throw Expected(type, json);
        // Content may also set public properties; a save touches only what Json would write.
        var members = Strict ? RecordMember.Editable(type) : RecordMember.Stored(type);
        foreach (var entry in json.EnumerateObject())
        {
            var name = entry.Name;
            // A null in a save leaves the default alone, while in content it goes on to Read and
            // can clear a member.
            if (skipped.Contains(name) || (!Strict && entry.Value.ValueKind == JsonValueKind.Null))
                continue;
            // Files are written in camelCase whatever the case of the member.
            if (members.TryGetValue(name, out var member) || (name != "" && members.TryGetValue(Capitalised(name), out member)))
                member.Set(target, ReadPart(name, entry.Value, member.Type, member.Get(target)));
            else if (Strict)
                throw new JsonException($"{type.Name} has no field \"{name}\"");
        }
        return target;
    }

    /// <summary>A record at its defaults. A positional record starts from the defaults of its parameters.</summary>
    public static object Create(Type type)
    {
        if (type.IsValueType)
            return Activator.CreateInstance(type)!;
        // The public constructor with the fewest parameters is used. A parameter without a default
        // gets null, which Invoke turns into zero for a value type: (int a, string b = "x") starts
        // as 0 and "x".
        var constructor = type.GetConstructors().MinBy(candidate => candidate.GetParameters().Length);
        if (constructor == null || type.IsAbstract)
            throw new JsonException($"{type.Name} cannot be made from JSON");
        return constructor.Invoke([.. constructor.GetParameters().Select(p => p.HasDefaultValue ? p.DefaultValue : null)]);
    }

    private static string Capitalised(string name) => char.ToUpperInvariant(name[0]) + name[1..];

    /// <summary>
    /// Each level puts its name in front, so a nested error reads like "items: 2: price: expected
    /// Int32, found string".
    /// </summary>
    private object? ReadPart(object name, JsonElement json, Type type, object? current)
    {
        try
        {
            return Read(json, type, current);
        }
        catch (JsonException problem)
        {
            throw new JsonException($"{name}: {problem.Message}");
        }
    }

    private IDictionary ReadMap(JsonElement json, Type type, object? current)
    {
        // A class derived directly from a generic map has no type arguments of its own, so those
        // of its base are used.
        if (type.GenericTypeArguments is not [var keyType, var valueType])
            (keyType, valueType) = type.BaseType?.GenericTypeArguments is [var key, var value] ? (key, value) : throw Expected(type, json);
        var concrete = type.IsInterface ? typeof(OrderedDictionary<,>).MakeGenericType(keyType, valueType) : type;
        // In content the inherited map itself is extended: {"a": 1, "b": 2} under {"b": 3} gives a
        // = 1 and b = 3. A save starts an empty map, so entries it lacks do not survive from the
        // defaults.
        var map = (Strict ? current as IDictionary : null) ?? (IDictionary)Activator.CreateInstance(concrete)!;
        foreach (var entry in json.EnumerateObject())
        {
            var key = FromText(entry.Name, keyType);
            map[key] = ReadPart(entry.Name, entry.Value, valueType, map.Contains(key) ? map[key] : null);
        }
        return map;
    }

    private object ReadList(JsonElement json, Type type)
    {
        // Exactly two numbers are required; a shorter or longer array is an error.
        if (type == typeof(Vector2))
            return ReadList(json, typeof(float[])) is float[] and [var x, var y] ? new Vector2(x, y) : throw Expected(type, json);
        if (type == typeof(Vector3))
            return ReadList(json, typeof(float[])) is float[] and [var x, var y, var z] ? new Vector3(x, y, z) : throw Expected(type, json);
        var itemType = type.GetElementType() ?? (type.GenericTypeArguments is [var only] ? only : throw Expected(type, json));
        var items = Array.CreateInstance(itemType, json.GetArrayLength());
        var index = 0;
        foreach (var item in json.EnumerateArray())
            items.SetValue(ReadPart(index, item, itemType, null), index++);
        // An array also serves for interfaces such as IReadOnlyList. Other collections, such as
        // List, are built from it by their constructor.
        if (type.IsInstanceOfType(items))
            return items;
        return Activator.CreateInstance(type, [items])!;
    }

    private object ReadScalar(JsonElement json, Type type)
    {
        // The text "5" fills an int in a save but is refused in content. Enumerations and decimals
        // are not primitive, so they may be text in both.
        if (json.ValueKind == JsonValueKind.String)
            return Strict && type.IsPrimitive && type != typeof(char) ? throw Expected(type, json) : FromText(json.GetString()!, type);
        var text = json.GetRawText();
        if (type == typeof(string))
            return Strict ? throw Expected(type, json) : text;
        if (!Strict && json.ValueKind == JsonValueKind.Number)
        {
            if (type == typeof(bool))
                return json.GetDouble() != 0;
            // A save's 3.7 becomes 3 and 1e3 becomes 1000. Plain digits skip the detour through
            // double, which would round large longs.
            if (type == typeof(int) || type == typeof(long))
                text = text.AsSpan().ContainsAny(".eE") ? Math.Truncate(json.GetDouble()).ToString("F0") : text;
        }
        return FromText(text, type);
    }

    private object FromText(string text, Type type)
    {
        if (type == typeof(string))
            return text;
        if (type.IsEnum)
        {
            // The exact case goes first, so that names differing only in case stay distinct.
            var known = Enum.TryParse(type, text, ignoreCase: false, out var value) || Enum.TryParse(type, text, true, out value);
            // TryParse accepts any number in range, so content also needs the value to be defined.
            // Flags are exempt, since a combination may have no name of its own.
            if (known && (!Strict || Enum.IsDefined(type, value!) || type.IsDefined(typeof(FlagsAttribute))))
                return value!;
            throw new JsonException($"{type.Name} has no value \"{text}\"");
        }
        try
        {
            // Handled before ChangeType, which would turn a UTC time into local time; this keeps
            // the kind that Json wrote with "O".
            if (type == typeof(DateTime))
                return DateTime.Parse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind);
            if (Type.GetTypeCode(type) != TypeCode.Object)
                return Convert.ChangeType(text, type, CultureInfo.InvariantCulture);
            // Any other type, such as Guid, needs a public static Parse that takes a string.
            var parse = Parsers.GetOrAdd(type, t => t.GetMethod("Parse", BindingFlags.Public | BindingFlags.Static, [typeof(string)]));
            return parse?.Invoke(null, [text]) ?? throw new FormatException();
        }
        catch (Exception problem) when (problem is FormatException or OverflowException or TargetInvocationException)
        {
            // An exception from Parse arrives wrapped by Invoke, so its own message is the inner
            // one. Without one, TrimEnd drops the space left over.
            throw new JsonException($"\"{text}\" is no {type.Name}. {problem.InnerException?.Message}".TrimEnd());
        }
    }

    private static JsonException Expected(Type type, JsonElement json) =>
        new($"expected {type.Name}, found {json.ValueKind.ToString().ToLowerInvariant()}");
}
