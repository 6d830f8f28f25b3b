using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Harnvale.Desktop;

/// <summary>Runs sixty frames a second on any monitor, until the player or the system asks to quit.</summary>
public sealed class RealTimeLoop(GameWindow window)
{
    /// <summary>After a stall the game catches up by this much, and lets the rest of the lost time go.</summary>
    private const int MostFramesAtOnce = 5;

    /// <summary>A frame may run this early, so that a 60 Hz monitor's jitter does not give it none and then two.</summary>
    private const double Slack = 0.15;

    /// <summary>Runs before each frame of the game.</summary>
    public Action? BeforeFrame { get; init; }

    /// <summary>Runs after each frame put on the screen.</summary>
    public Action? AfterShow { get; init; }

    /// <param name="isOver">Ends the loop early, as a quit does.</param>
    public void Run(Func<bool>? isOver = null)
    {
        using var interrupt = QuitOn(PosixSignal.SIGINT);
        using var terminate = QuitOn(PosixSignal.SIGTERM);
        using var hangUp = QuitOn(PosixSignal.SIGHUP);
        using var collector = new Collector();
        var last = Stopwatch.GetTimestamp();
        var owed = 1.0;
        var shown = window.FramesShown;
        // A frame reaches the screen while the next is worked on, or while the loop waits.
        void TellShown()
        {
            if (window.FramesShown == shown)
                return;
            shown = window.FramesShown;
            AfterShow?.Invoke();
        }

        // The frame handed over last goes to the screen as soon as it is drawn, not when the next is ready.
        void ShowIfDrawn()
        {
            window.ShowIfDrawn();
            TellShown();
        }

        while (!App.WantsToQuit && isOver?.Invoke() != true)
        {
            window.TakeEvents();
            var now = Stopwatch.GetTimestamp();
            owed = Math.Min(owed + Stopwatch.GetElapsedTime(last, now).TotalSeconds * Clock.FramesPerSecond, MostFramesAtOnce);
            last = now;
            if (owed < 1 - Slack)
            {
                ShowIfDrawn();
                Thread.Sleep(1);
                continue;
            }
            for (; owed >= 1 - Slack; owed--)
            {
                ShowIfDrawn();
                BeforeFrame?.Invoke();
                Loop.RunFrame();
            }
            collector.Tend(window.FinishShowing);
            if (window.IsMinimised)
                continue;
            window.Show();
            TellShown();
        }
    }

    private static PosixSignalRegistration QuitOn(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        // A second signal is left to end the process, in case the game hangs.
        context.Cancel = !App.WantsToQuit;
        App.Quit();
    });
}
