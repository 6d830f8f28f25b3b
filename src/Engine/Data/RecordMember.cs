/*
 * Finds by reflection the fields and properties of a type that JSON may name, and pairs each with
 * its accessors. Stored and Editable differ only in whether public properties count by default.
 * Each type is collected once and its map cached, so callers share that map and must not change
 * it.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Members = System.Collections.Generic.OrderedDictionary<string, Harnvale.Engine.RecordMember>;

namespace Harnvale.Engine;

/// <summary>A field or property that JSON can name.</summary>
internal sealed record RecordMember(string Name, Type Type, Func<object, object?> Get, Action<object, object?> Set)
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, Members> StoredCache = [];
    private static readonly ConcurrentDictionary<Type, Members> EditableCache = [];

    /// <summary>What a saved record holds: its public fields, those of its base class first.</summary>
    public static Members Stored(Type type) => StoredCache.GetOrAdd(type, t => Collect(t, publicProperties: false));

    /// <summary>What a content file may set: also the public properties that have a setter.</summary>
    public static Members Editable(Type type) => EditableCache.GetOrAdd(type, t => Collect(t, publicProperties: true));

    private static Members Collect(Type type, bool publicProperties)
    {
        // The base class fills the map first. A derived member of the same name replaces its
        // accessors but keeps its place.
        var members = type.BaseType is { } parent ? Collect(parent, publicProperties) : [];
        // Reflection promises no order, so the metadata tokens give the order of declaration.
        foreach (var field in type.GetFields(Declared).OrderBy(field => field.MetadataToken))
        {
            if (Takes(field, field.IsPublic) && !field.FieldType.IsSubclassOf(typeof(Delegate)))
                members[field.Name] = new(field.Name, field.FieldType, field.GetValue, field.SetValue);
        }
        foreach (var property in type.GetProperties(Declared))
        {
            // Visibility is judged by the getter: for Editable, a public property with a private
            // setter is taken too.
            if (property is { GetMethod: { } getter, CanWrite: true } && Takes(property, publicProperties && getter.IsPublic))
                members[property.Name] = new(property.Name, property.PropertyType, property.GetValue, property.SetValue);
        }
        return members;
    }

    /// <summary>
    /// NotStored matters only where the default is yes, Stored only where it is no.
    /// </summary>
    private static bool Takes(MemberInfo member, bool byDefault) =>
        byDefault ? !member.IsDefined(typeof(NotStoredAttribute)) : member.IsDefined(typeof(StoredAttribute));
}
