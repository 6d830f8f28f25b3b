using System.Globalization;
using System.Text.Json;

namespace Harnvale;

/// <summary>A backend call that has been saved with the progress it belongs to, until the backend has answered it.</summary>
public sealed record NotedCall(string Operation, JsonElement Arguments, string RequestId)
{
    /// <summary>When it was noted. Notes kept before the game recorded this count from when they are first read.</summary>
    public DateTime? Noted { get; init; }
}

/// <summary>
/// The noted calls, kept in the preferences so that they reach the disk together with the progress beside them. A call is sent
/// again for <see cref="Wire.NotedCallLife"/> at most, while the backend still keeps its answer, so it is never applied twice.
/// </summary>
public static class NotedCalls
{
    private const string Key = "backend_noted_calls";

    public static IReadOnlyList<NotedCall> All
    {
        get
        {
            var stored = Prefs.Parse(Key, Prefs.GetString(Key), Wire.Read<List<NotedCall>>) ?? [];
            var now = Clock.UtcNow;
            var kept = new List<NotedCall>(stored.Count);
            foreach (var call in stored)
            {
                var noted = call.Noted ?? now;
                if (now - noted < Wire.NotedCallLife)
                    kept.Add(call with { Noted = noted });
                else
                    Log.Warning($"[NotedCalls] A {call.Operation} call noted on {noted.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture)} UTC " +
                        $"got no answer in {Wire.NotedCallLife.Days} days and is dropped: the backend keeps no answer that long, so sending it again could apply it twice.");
            }
            if (!kept.SequenceEqual(stored))
                Keep(kept);
            return kept;
        }
    }

    public static void Add(IEnumerable<NotedCall> calls) =>
        Keep([.. All, .. calls.Select(call => call with { Noted = call.Noted ?? Clock.UtcNow })]);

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
