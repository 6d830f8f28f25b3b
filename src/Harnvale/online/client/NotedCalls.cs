using System.Text.Json;

namespace Harnvale;

/// <summary>A backend call that has been saved with the progress it belongs to, until the backend has answered it.</summary>
public sealed record NotedCall(string Operation, JsonElement Arguments, string RequestId);

/// <summary>The noted calls, kept in the preferences so that they reach the disk together with the progress beside them.</summary>
public static class NotedCalls
{
    private const string Key = "backend_noted_calls";

    public static IReadOnlyList<NotedCall> All => Prefs.Parse(Key, Prefs.GetString(Key), Wire.Read<List<NotedCall>>) ?? [];

    public static void Add(IEnumerable<NotedCall> calls) => Keep([.. All, .. calls]);

    public static void Remove(string requestId) => Keep([.. All.Where(call => call.RequestId != requestId)]);

    private static void Keep(List<NotedCall> calls)
    {
        if (calls.Count == 0)
            Prefs.Delete(Key);
        else
            Prefs.SetString(Key, Wire.Write(calls));
        Prefs.Save();
    }
}
