using System.Diagnostics;
using System.Runtime;

namespace Harnvale.Desktop;

/// <summary>
/// Keeps the collector from holding a frame up. A scene's load ends with a full collection, when a pause goes unseen; during
/// play the collector is kept from full blocking collections, and the game takes out its young garbage a little at a time.
/// A pause lasts as long as what survived takes to move, so the next collection comes sooner after one that moved much (a
/// battle filling up) and later after one that moved little (a battle in full swing, where little lives long).
/// </summary>
internal sealed class Collector : IDisposable
{
    /// <summary>
    /// What a collection in play should find still alive in the two young generations together: a millisecond or two of
    /// marking and moving. The longer a pause, the likelier that a busy machine takes the game's thread away in the middle of it.
    /// </summary>
    private const long Survivors = 256 << 10;

    /// <summary>Garbage that calls for a collection however soon it comes.</summary>
    private const long MostGarbage = 4 << 20;

    /// <summary>Less garbage than this waits for more, however long it has lain.</summary>
    private const long LeastGarbage = 64 << 10;

    private static readonly TimeSpan Soonest = TimeSpan.FromSeconds(0.25);
    private static readonly TimeSpan Latest = TimeSpan.FromSeconds(4);

    private long collectedAt;
    private long lastCollection = Stopwatch.GetTimestamp();
    private TimeSpan between = Soonest;
    // The loop starts on a scene just loaded.
    private bool isSceneNew = true;

    public Collector()
    {
        Scenes.Loaded += NoteLoad;
        GCSettings.LatencyMode = GCLatencyMode.SustainedLowLatency;
    }

    /// <summary>Between frames.</summary>
    /// <param name="settle">
    /// Lets the frame still being drawn reach the screen first: the drawing's threads would take the cores from the collection,
    /// which then stands the game still for longer.
    /// </param>
    public void Tend(Action settle)
    {
        var garbage = GC.GetTotalAllocatedBytes() - collectedAt;
        if (isSceneNew)
        {
            isSceneNew = false;
            settle();
            // Twice: the first leaves what the load made last one generation short of the oldest, where the first collection
            // of that generation in play would have to move it all, which took 15 to 20 ms.
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            // The first young collection after a full one costs a millisecond or two more, whatever it finds: here, not in play.
            CollectYoung();
            // What the first moments of a battle make mostly lives on, and would all be moved in one go a second in.
            between = Soonest;
        }
        else if (garbage < MostGarbage && (garbage < LeastGarbage || Stopwatch.GetElapsedTime(lastCollection) < between))
        {
            return;
        }
        else
        {
            settle();
            CollectYoung();
            var moved = Math.Max(GC.GetGCMemoryInfo(GCKind.Ephemeral).PromotedBytes, 1);
            between = TimeSpan.FromTicks(Math.Clamp(between.Ticks * Survivors / moved, Soonest.Ticks, Latest.Ticks));
        }
        lastCollection = Stopwatch.GetTimestamp();
        collectedAt = GC.GetTotalAllocatedBytes();
    }

    /// <summary>
    /// Both young generations; the runtime adds the oldest, in the background, when its budget is spent. Nearly all that
    /// outlives one collection in a battle lives on (units, the fallen), and collected alone the youngest handed it to the
    /// next generation, which the runtime then collected once its budget of some 800 KB was spent, moving all of it at once:
    /// one collection in three took 2.5 to 5 ms. Collected together, each survivor moves on at the next collection.
    /// </summary>
    private static void CollectYoung() => GC.Collect(1, GCCollectionMode.Forced, blocking: true, compacting: false);

    public void Dispose() => Scenes.Loaded -= NoteLoad;

    private void NoteLoad(string scene) => isSceneNew = true;
}
