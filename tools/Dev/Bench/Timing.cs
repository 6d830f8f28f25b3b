using System.Diagnostics;

namespace Harnvale.Dev;

/// <summary>Stopwatch work for the benchmark.</summary>
internal static class Timing
{
    private const int WarmUpBlocks = 10;
    private const int Blocks = 21;
    private const int FramesABlock = 60;

    private static readonly TimeSpan WarmUpRest = TimeSpan.FromMilliseconds(300);

    public static double Milliseconds(Action action)
    {
        var start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    public static double Median(IReadOnlyCollection<double> values) => Math.Round(values.Order().ElementAt(values.Count / 2), 3);

    /// <summary>
    /// The mean frame of the median second, which counts the game's own spikes but not a moment's load on the machine,
    /// and the mean of the bytes that a frame allocates.
    /// </summary>
    /// <param name="prepare">Runs before each frame and is not measured.</param>
    public static (double Milliseconds, long Bytes) Frames(Action prepare, Action frame)
    {
        var means = new double[Blocks];
        var bytes = 0L;
        for (var i = -WarmUpBlocks * FramesABlock; i < Blocks * FramesABlock; i++)
        {
            // The runtime optimises hot code in the background, which frames run at full tilt would outpace.
            if (i < 0 && i % FramesABlock == 0)
                Thread.Sleep(WarmUpRest);
            prepare();
            var before = GC.GetAllocatedBytesForCurrentThread();
            var spent = Milliseconds(frame);
            if (i < 0)
                continue;
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            means[i / FramesABlock] += spent / FramesABlock;
        }
        return (Median(means), bytes / (Blocks * FramesABlock));
    }
}
