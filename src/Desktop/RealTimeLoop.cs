using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Harnvale.Desktop;

/// <summary>Runs sixty frames a second on any monitor, until the player or the system asks to quit.</summary>
internal sealed class RealTimeLoop(GameWindow window)
{
    /// <summary>After a stall the game catches up by this much, and lets the rest of the lost time go.</summary>
    private const int MostFramesAtOnce = 5;

    /// <summary>A frame may run this early, so that a 60 Hz monitor's jitter does not give it none and then two.</summary>
    private const double Slack = 0.15;

    public void Run()
    {
        using var interrupt = QuitOn(PosixSignal.SIGINT);
        using var terminate = QuitOn(PosixSignal.SIGTERM);
        using var hangUp = QuitOn(PosixSignal.SIGHUP);
        var last = Stopwatch.GetTimestamp();
        var owed = 1.0;
        while (!App.WantsToQuit)
        {
            window.TakeEvents();
            var now = Stopwatch.GetTimestamp();
            owed = Math.Min(owed + Stopwatch.GetElapsedTime(last, now).TotalSeconds * Clock.FramesPerSecond, MostFramesAtOnce);
            last = now;
            if (owed < 1 - Slack)
            {
                Thread.Sleep(1);
                continue;
            }
            for (; owed >= 1 - Slack; owed--)
                Loop.RunFrame();
            if (!window.IsMinimised)
                window.Show();
        }
    }

    private static PosixSignalRegistration QuitOn(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        // A second signal is left to end the process, in case the game hangs.
        context.Cancel = !App.WantsToQuit;
        App.Quit();
    });
}
