using System.Runtime;

namespace Harnvale.Desktop;

/// <summary>
/// Keeps the collector from holding a frame up. A scene's load ends with a full collection, when a pause goes unseen; during
/// play the collector is kept from full blocking collections, and the game takes out its garbage a little at a time, so that
/// each pause has only the little that survived since the last one to move.
/// </summary>
internal sealed class Collector : IDisposable
{
    /// <summary>Garbage between two collections in play: a second or two of a large battle while its fallen are baked.</summary>
    private const long Budget = 1 << 21;

    private long collectedAt;
    // The loop starts on a scene just loaded.
    private bool isSceneNew = true;

    public Collector()
    {
        Scenes.Loaded += NoteLoad;
        GCSettings.LatencyMode = GCLatencyMode.SustainedLowLatency;
    }

    /// <summary>Between frames.</summary>
    public void Tend()
    {
        if (isSceneNew)
        {
            isSceneNew = false;
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        else if (GC.GetTotalAllocatedBytes() - collectedAt < Budget)
        {
            return;
        }
        else
        {
            // Only the youngest garbage: collecting the next generation too moves the survivors twice and takes many times as long.
            GC.Collect(0, GCCollectionMode.Forced, blocking: true, compacting: false);
        }
        collectedAt = GC.GetTotalAllocatedBytes();
    }

    public void Dispose() => Scenes.Loaded -= NoteLoad;

    private void NoteLoad(string scene) => isSceneNew = true;
}
