using System.CommandLine;
using System.Diagnostics;

namespace Harnvale.Dev;

/// <summary>Measures start-up, a battle's logic and its drawing.</summary>
internal static partial class BenchVerb
{
    [Verb]
    public static Command Describe()
    {
        var shot = new Option<string>("--shot") { Description = "Save a picture of the largest battle.", HelpName = "FILE" };
        var command = new Command("bench", "Measure speed and memory.") { SharedOptions.Size, shot, FightLength, CollectionsFile };
        command.SetAction(given =>
        {
            // The runtime's own start, by the processor time that it took: the process is older, since ./dev builds in it.
            var sinceLaunch = Environment.CpuUsage.TotalTime;
            var size = given.GetValue(SharedOptions.Size);
            VirtualScreen.Adopt(size);
            using var data = new ScratchFolder();
            var figures = new Figures();
            var watch = Stopwatch.StartNew();
            Rasteriser.WarmUp();
            // As in the game itself; the tests' games leave the heap's pages alone.
            using var pages = HeapPages.Watch();
            Session.Run(Session.Options(data.Path) with { Size = size, Scene = LaunchOptions.FirstScene }, () =>
            {
                ShowFirstFrame();
                figures.first_frame_s = Math.Round((sinceLaunch + watch.Elapsed).TotalSeconds, 2);
                Measure(figures, given.GetValue(shot));
                MeasureFight(figures, TimeSpan.FromSeconds(given.GetValue(FightLength)), given.GetValue(CollectionsFile));
            });
            Console.WriteLine(Json.Write(figures));
        });
        return command;
    }

    private static void ShowFirstFrame()
    {
        var window = Session.Window;
        Driver.Frames();
        window.Show();
        window.FinishShowing();
    }

    private static void Measure(Figures figures, string? shot)
    {
        Profiles.Apply(Profiles.Settled);
        Driver.Until(StringConfig.Scene_MainMenu);
        Session.Window.Show();
        figures.battle_load_s = Math.Round(Timing.Milliseconds(() =>
        {
            Melee.OpenField();
            Session.Window.Show();
            Session.Window.FinishShowing();
        }) / 1000, 2);

        // The large battle goes first: it gives the compiler time to optimise what the small one runs too.
        var large = new Melee(500);
        figures.step_ms_500 = Timing.Frames(large.Frame);
        MeasureDrawing(figures, large);
        if (shot != null)
            Session.Window.SaveShot(shot);
        figures.rss_mb = (int)(Environment.WorkingSet >> 20);
        figures.step_ms_1000 = Timing.Frames(new Melee(1000).Frame);
        figures.step_ms_100 = Timing.Frames(new Melee(100).Frame);
        figures.speedup = MeasureSpeedup();
    }

    // The graphics library draws a frame while the game works on the next, so a frame costs what a run of them does, over
    // their number: from one frame handed over to the last of the run handed over, with one already being drawn at each end,
    // as in steady play. Each run is followed by as many bare copies of its last frame and stand-ins, each timed alone once
    // the run's last frame is on the screen, so that all three meet the same load on the machine.
    private static void MeasureDrawing(Figures figures, Melee melee)
    {
        const int Runs = 15;
        const int RunLength = 8;
        // With the first frame of each run, 300 frames go before those measured, as many as the shot has always followed.
        const int WarmUpFrames = 300 - Runs;
        var window = Session.Window;
        using var floor = new SpriteFloor(window);
        var (whole, main, mainWhole, graphics) = (new double[Runs], new double[Runs], new double[Runs], new double[Runs]);
        var (bare, fixedStandIn) = (new double[Runs * RunLength], new double[Runs * RunLength]);
        var (bytes, baking) = (0L, 0L);
        var frame = () =>
        {
            melee.Frame();
            window.Show();
        };
        var run = () =>
        {
            for (var i = 0; i < RunLength; i++)
            {
                frame();
                figures.draw_calls_500 = Math.Max(figures.draw_calls_500, window.Painter.DrawCalls);
            }
        };
        // New pictures are baked as they first appear, and the lists of a frame grow to the largest, which the figures leave aside.
        for (var i = 0; i < WarmUpFrames; i++)
            frame();
        using var reference = new ReferenceFrame(window, window.Painter.TextureOf(0));
        for (var r = 0; r < Runs; r++)
        {
            frame();
            var (allBefore, bakingBefore) = (GC.GetTotalAllocatedBytes(precise: true), window.Painter.BytesBaking);
            var (mainBefore, graphicsBefore) = (ThreadClock.Milliseconds, window.GraphicsMilliseconds);
            whole[r] = Timing.Milliseconds(run) / RunLength;
            graphics[r] = (window.GraphicsMilliseconds - graphicsBefore) / RunLength;
            mainWhole[r] = (ThreadClock.Milliseconds - mainBefore) / RunLength;
            main[r] = mainWhole[r] - graphics[r];
            var baked = window.Painter.BytesBaking - bakingBefore;
            (bytes, baking) = (bytes + GC.GetTotalAllocatedBytes(precise: true) - allBefore - baked, baking + baked);
            window.FinishShowing();
            floor.Capture();
            for (var i = r * RunLength; i < (r + 1) * RunLength; i++)
            {
                bare[i] = Timing.Milliseconds(floor.Show);
                fixedStandIn[i] = Timing.Milliseconds(reference.Show);
            }
        }
        (figures.frame_ms_500, figures.floor_ms_500) = (Timing.Median(whole), Timing.Median(bare));
        (figures.main_ms_500, figures.main_whole_ms_500) = (Timing.Median(main), Timing.Median(mainWhole));
        (figures.graphics_ms_500, figures.reference_ms) = (Timing.Median(graphics), Timing.Median(fixedStandIn));
        (figures.quads_500, figures.pixels_500) = ((window.Painter.Painted.Length + window.Painter.EarlyZ.Length) / 4, Coverage.Screens(window.Painter));
        (figures.alloc_bytes_500, figures.bake_bytes_500) = (bytes / (Runs * RunLength), baking / (Runs * RunLength));
    }

    private static int MeasureSpeedup()
    {
        Melee.OpenField();
        var start = Clock.RealTime;
        var spent = Timing.Milliseconds(() => Driver.Play("bot"));
        return (int)((Clock.RealTime - start) * 1000 / spent);
    }

    private sealed partial class Figures
    {
        public double step_ms_100;
        public double step_ms_500;
        public long alloc_bytes_500;
        public long bake_bytes_500;
        public double frame_ms_500;
        public double floor_ms_500;
        public int draw_calls_500;
        public double main_ms_500;
        public double main_whole_ms_500;
        public double graphics_ms_500;
        public int quads_500;
        public double pixels_500;
        public double reference_ms;
        public int speedup;
        public double first_frame_s;
        public double battle_load_s;
        public int rss_mb;
    }
}
