using System.Collections.Concurrent;

namespace Harnvale.Engine;

/// <summary>The way back from other threads: what is posted runs at the start of the next frame, paused or not.</summary>
public static class MainThread
{
    private static readonly ConcurrentQueue<Action> Posted = new();

    public static void Post(Action action) => Posted.Enqueue(action);

    internal static void RunPosted()
    {
        for (var left = Posted.Count; left > 0 && Posted.TryDequeue(out var action); left--)
            Log.Guard(action);
    }
}
