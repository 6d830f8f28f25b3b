using System.CommandLine;
using System.Diagnostics;
using System.Globalization;

namespace Harnvale.Dev;

// A long fight in the window, paced as a player's game is, for the collector's pauses and the frames that reach the screen.
internal static partial class BenchVerb
{
    private static readonly Option<int> FightLength = new("--fight")
    {
        Description = "Seconds of the long fight in the window.", HelpName = "SECONDS", DefaultValueFactory = _ => 300,
    };

    private static readonly Option<string> CollectionsFile = new("--collections")
    {
        Description = "Write every collection and every late frame of the long fight to a file.", HelpName = "FILE",
    };

    private static void MeasureFight(Figures figures, TimeSpan length, string? journal)
    {
        // The runtime's events give each pause whole; they cost a little garbage, and the allocation samples of a journal more.
        using var log = new Collections(keepsJournal: journal != null);
        var lastShown = Stopwatch.GetTimestamp();
        var shown = 0;
        var melee = new Melee(500);
        var window = Session.Window;
        var shownEachSecond = new int[(int)length.TotalSeconds + 1];
        var (collections, paused) = (0, TimeSpan.Zero);
        var longest = TimeSpan.Zero;
        var watch = Stopwatch.StartNew();
        var isLoaded = false;

        // The runtime's total of pauses, looked at around each frame, as a second reading. Two pauses between one look and the
        // next count as one, so it may read high; it leaves out the stopping of the threads, so it may read low too.
        void LookAtPauses()
        {
            var now = GC.GetTotalPauseDuration();
            longest = TimeSpan.FromTicks(Math.Max(longest.Ticks, (now - paused).Ticks));
            paused = now;
        }

        new RealTimeLoop(window)
        {
            BeforeFrame = () =>
            {
                if (isLoaded)
                    LookAtPauses();
                melee.Reinforce();
            },
            AfterShow = () =>
            {
                // The first frame ends the scene's load, with the full collection that the game makes then.
                if (!isLoaded)
                {
                    (isLoaded, collections, paused) = (true, GC.CollectionCount(0), GC.GetTotalPauseDuration());
                    // Seconds count from here, so that the first is as whole as the others.
                    watch.Restart();
                    lastShown = Stopwatch.GetTimestamp();
                    log.CountFromNow();
                    log.Note("the fight starts");
                    return;
                }
                LookAtPauses();
                var gap = Stopwatch.GetElapsedTime(lastShown);
                lastShown = Stopwatch.GetTimestamp();
                shown++;
                if (gap.TotalMilliseconds > 100)
                    log.NoteGap(gap, shown);
                shownEachSecond[Math.Min((int)watch.Elapsed.TotalSeconds, shownEachSecond.Length - 1)]++;
            },
        }.Run(isOver: () => watch.Elapsed >= length);

        figures.gc_count = GC.CollectionCount(0) - collections;
        var whole = log.LongestPause;
        figures.gc_pause_max_ms = Math.Round(Math.Max(whole.TotalMilliseconds, longest.TotalMilliseconds), 2);
        if (journal != null)
        {
            log.Note("frames shown each second: " + string.Join(' ', shownEachSecond));
            log.Save(journal);
        }
        // The last second was cut short.
        var seconds = shownEachSecond[..^1].Order().ToArray();
        figures.shown_fps_500 = new ShownFrames
        {
            median = seconds[seconds.Length / 2],
            worst = seconds[0],
            load = LoadAverage(),
            cores = Environment.ProcessorCount,
        };
    }

    /// <summary>How many processes wanted a core, on average over the last minute.</summary>
    private static double LoadAverage()
    {
        const string File = "/proc/loadavg";
        return System.IO.File.Exists(File)
            ? double.Parse(System.IO.File.ReadAllText(File).Split(' ')[0], CultureInfo.InvariantCulture)
            : double.NaN;
    }

    private sealed partial class Figures
    {
        public double step_ms_1000;
        public double gc_pause_max_ms;
        public int gc_count;
        public ShownFrames shown_fps_500 = new();
    }

    private sealed class ShownFrames
    {
        public int median;
        public int worst;
        public double load;
        public int cores;
    }
}
