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

    /// <summary>The mean frame of the median second, which counts the game's own spikes but not a moment's load on the machine.</summary>
    public static double Frames(Action frame)
    {
        var means = new double[Blocks];
        for (var i = -WarmUpBlocks * FramesABlock; i < Blocks * FramesABlock; i++)
        {
            // The runtime optimises hot code in the background, which frames run at full tilt would outpace.
            if (i < 0 && i % FramesABlock == 0)
                Thread.Sleep(WarmUpRest);
            var spent = Milliseconds(frame);
            if (i >= 0)
                means[i / FramesABlock] += spent / FramesABlock;
        }
        return Median(means);
    }
}
