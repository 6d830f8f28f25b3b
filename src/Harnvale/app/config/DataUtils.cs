using System.Reflection;

namespace Harnvale;

/// <summary>Reaches the fields of a record by name.</summary>
public static class DataUtils
{
    /// <summary>The public fields in declaration order.</summary>
    public static List<FieldInfo> GetFields(Type type, params string[] ignored) =>
        [.. type.GetFields().Where(field => !ignored.Contains(field.Name)).OrderBy(field => field.MetadataToken)];

    public static void SetClassFieldValueFromRemoteJson(object container, string fieldName, string json)
    {
        if (!RemoteConfig.loaded)
        {
            Log.Warning("Remote Data is not loaded");
            return;
        }
        if (container.GetType().GetField(fieldName) is not { } field)
            return;
        if (!field.FieldType.IsClass || field.FieldType == typeof(string))
        {
            Log.Error("The specified field is not a class, use the normal way to get primitive types");
            return;
        }
        var record = Activator.CreateInstance(field.FieldType)!;
        Json.ReadInto(record, json);
        field.SetValue(container, record);
    }
}
