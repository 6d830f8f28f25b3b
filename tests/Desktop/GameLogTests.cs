/*
 * Checks game.log from two sides: one test starts the game as a separate process and kills it, the
 * other hands a fault to CrashLog inside the test process. In the first, the error stream is the
 * yardstick for what the file must hold. Level picks the log lines out of that stream, and Stamp
 * strips the date and time from the file's lines so that the two can be compared.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;
using Harnvale.Desktop;

namespace Harnvale.Tests;

/// <summary>game.log is what a player sends us after a crash, so it must hold every line up to the end, however the game ended.</summary>
public sealed partial class GameLogTests : IDisposable
{
    private readonly ScratchFolder folder = new();

    private string Data => Path.Combine(folder.Path, "data");

    public void Dispose() => folder.Dispose();

    [Fact]
    public void AGameKilledTwentySecondsInLeavesEveryLineItLogged()
    {
        using var screen = new VirtualScreen(WindowSize.Usual);
        // A developer's game also writes each line to its error stream, as it logs it: what came there had been logged.
        using var game = Process.Start(new ProcessStartInfo(
            "dotnet", [Path.Combine(AppContext.BaseDirectory, "Harnvale.Desktop.dll"), "--data", Data, "--developer"])
        {
            Environment = { ["DISPLAY"] = screen.Display, ["WAYLAND_DISPLAY"] = null, ["XDG_RUNTIME_DIR"] = null },
            RedirectStandardError = true,
        })!;
        List<string> said = [];
        game.ErrorDataReceived += (_, line) =>
        {
            // The handler runs on another thread than the test, so both take the lock. Data is
            // null once the stream ends, and the empty string kept for it is dropped by Level.
            lock (said)
                said.Add(line.Data ?? "");
        };
        game.BeginErrorReadLine();
        try
        {
            Thread.Sleep(TimeSpan.FromSeconds(20));
            string[] before;
            lock (said)
                before = [.. said];
            // Only lines seen before this pause are looked for, so each had at least half a second
            // to reach the file.
            Thread.Sleep(500);
            game.Kill();
            Assert.True(game.WaitForExit(10_000));
            var logged = before.Where(line => Level().IsMatch(line)).ToList();
            Assert.NotEmpty(logged);
            var written = File.ReadAllLines(Path.Combine(Data, "game.log")).Select(line => Stamp().Replace(line, "")).ToList();
            // In the same order, and none missing.
            var at = 0;
            foreach (var line in logged)
            {
                // Searching on from just past the last match keeps the order and counts repeats:
                // if A, A, B was logged and the file holds A, B, the second A gives -1.
                at = written.IndexOf(line, at);
                Assert.True(at >= 0, $"game.log lacks \"{line}\"");
                at++;
            }
        }
        finally
        {
            if (!game.HasExited)
                game.Kill();
        }
    }

    [GameFact]
    public void AFaultThatNothingCaughtIsOnDiskWholeBeforeTheGameEnds()
    {
        Exception fault;
        try
        {
            // An exception gets its stack trace by being thrown, and the last assertion looks for
            // this method's name in the log.
            throw new InvalidOperationException("The frame fell apart", new IOException("because the disk left"));
        }
        catch (Exception thrown)
        {
            fault = thrown;
        }

        Assert.False(CrashLog.Write(fault));
        // The same fault is written a second time, yet the log must hold it once.
        CrashLog.Write(fault);
        Session.TakeFaults();

        // Sharing for writing lets this open succeed while a writer still holds the file.
        using var reader = new StreamReader(new FileStream(Storage.PathOf("game.log"), FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        var log = reader.ReadToEnd();
        Assert.Single(Regex.Matches(log, "The game stops on a fault"));
        Assert.Contains("because the disk left", log);
        Assert.Contains(nameof(AFaultThatNothingCaughtIsOnDiskWholeBeforeTheGameEnds), log);
    }

    [GeneratedRegex(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d ")]
    private static partial Regex Stamp();

    [GeneratedRegex("^(Info|Warning|Error|Fault): ")]
    private static partial Regex Level();
}
