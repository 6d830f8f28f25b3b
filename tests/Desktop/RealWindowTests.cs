using System.Diagnostics;
using System.Globalization;
using Harnvale.Desktop;

namespace Harnvale.Tests;

/// <summary>The game as a player starts it: a process of its own, a real window, and clicks from the X server.</summary>
public sealed class RealWindowTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private readonly ScratchFolder folder = new();

    private string Data => Path.Combine(folder.Path, "data");

    public void Dispose() => folder.Dispose();

    [Fact]
    public void AClickInTheWindowIsSavedAndASecondGameIsRefused()
    {
        var button = new float[2];
        Session.RunFresh(Session.Options(Data), () =>
        {
            Profiles.Apply(Profiles.Settled);
            Driver.Open(StringConfig.Scene_MainMenu);
            Driver.Wait(2);
            Sight.Find("musicToggle")[0].ScreenRect.Centre.CopyTo(button);
        });
        using var screen = new VirtualScreen(WindowSize.Usual, frameFolder: folder.Path);
        using var game = StartGame(screen.Display, Data);
        try
        {
            // Clicks fall on the loading screen until the home screen is up; the first to land switches the music off.
            var watch = Stopwatch.StartNew();
            while (!Saved().Contains("\"isMusicEnabled\": 0"))
            {
                Assert.False(game.HasExited || watch.Elapsed > Patience, "The click had no effect.");
                Run("xdotool", screen.Display, "mousemove", $"{button[0]:0}", $"{WindowSize.Usual.Height - button[1]:0}", "click", "1");
                Thread.Sleep(1500);
            }
            Assert.True(screen.CountColours() > 500, "The window is blank.");
            AssertRefusesInABox(screen.Display, "already running", Data);
            // A long reason is broken into lines that fit the screen.
            AssertRefusesInABox(screen.Display, "There is no scene Nowhere. The scenes are: Achievements,", Path.Combine(folder.Path, "other"),
                "--developer", "--scene", "Nowhere");

            Run("sh", screen.Display, "-c", $"kill {game.Id}");
            Assert.True(game.WaitForExit(Patience));
            Assert.Equal(0, game.ExitCode);
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
        }
    }

    // SDL draws the box in a forked copy of the game, which the runtime's signal handlers would leave behind on the screen.
    [Fact]
    public void AStoppedRefusalTakesItsBoxWithIt()
    {
        using var screen = new VirtualScreen(WindowSize.Usual, frameFolder: folder.Path);
        var before = Windows(screen.Display);
        using var game = StartGame(screen.Display, Data, "--developer", "--scene", "Nowhere");
        int[] boxes = [];
        try
        {
            var watch = Stopwatch.StartNew();
            while (Windows(screen.Display).SequenceEqual(before))
            {
                Assert.False(game.HasExited, "The game refused to start and showed no box.");
                Assert.True(watch.Elapsed < Patience, "No box opened.");
                Thread.Sleep(200);
            }
            boxes = Children(game.Id);
            Assert.NotEmpty(boxes);
            Run("kill", screen.Display, "-TERM", game.Id.ToString(CultureInfo.InvariantCulture));
            Assert.True(game.WaitForExit(5000), "The game outlived the signal.");
            watch.Restart();
            while (boxes.Any(IsRunning) || !Windows(screen.Display).SequenceEqual(before))
            {
                Assert.True(watch.Elapsed < TimeSpan.FromSeconds(5), "The box outlived the game.");
                Thread.Sleep(200);
            }
        }
        finally
        {
            game.Kill();
            foreach (var box in boxes.Where(IsRunning))
                Run("kill", screen.Display, "-KILL", box.ToString(CultureInfo.InvariantCulture));
        }
    }

    // Every refused start says why in the same one line, a mistyped option too; the help still goes to standard output.
    [Theory]
    [InlineData("There is no display to open a window on.")]
    [InlineData("--size takes WIDTHxHEIGHT, from 640x360 to 7680x4320.", "--size", "12x12")]
    [InlineData("--scene needs --developer.", "--scene", "Shop")]
    public void WithoutADisplayARefusalIsOneLine(string reason, params string[] arguments) =>
        AssertRefuses(display: "", "Harnvale cannot start. " + reason, arguments);

    private static void Run(string program, string display, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments) { Environment = { ["DISPLAY"] = display } })!;
        process.WaitForExit();
    }

    private string Saved()
    {
        try
        {
            return File.ReadAllText(Path.Combine(Data, "prefs.json"));
        }
        catch (IOException)
        {
            return "";
        }
    }

    /// <summary>A player who opened the game from the desktop reads no error stream: the reason waits in a box until it is closed.</summary>
    private static void AssertRefusesInABox(string display, string reason, string data, params string[] arguments)
    {
        var before = Windows(display);
        using var game = StartGame(display, data, arguments);
        var said = game.StandardError.ReadToEndAsync();
        try
        {
            var watch = Stopwatch.StartNew();
            string[] opened;
            while ((opened = [.. Windows(display).Except(before)]).Length == 0)
            {
                Assert.False(game.HasExited, "The game refused to start and showed no box.");
                Assert.True(watch.Elapsed < Patience, "No box opened.");
                Thread.Sleep(200);
            }
            var box = Assert.Single(opened);
            Assert.False(game.HasExited);
            var shape = Xdo(display, "getwindowgeometry", "--shell", box).Split('\n').Select(line => line.Split('=')).Where(pair => pair.Length == 2)
                .ToDictionary(pair => pair[0], pair => int.Parse(pair[1], CultureInfo.InvariantCulture));
            Assert.InRange(shape["X"], 0, WindowSize.Usual.Width - shape["WIDTH"]);
            Assert.InRange(shape["Y"], 0, WindowSize.Usual.Height - shape["HEIGHT"]);
            // The box's button takes the key as it takes a click; a key sent before the box listens is lost.
            while (!game.WaitForExit(1000))
            {
                Assert.True(watch.Elapsed < Patience, "The box did not close.");
                Xdo(display, "windowfocus", box, "key", "Return");
            }
            // A developer's game logs on the same stream before it.
            Assert.Contains(reason, said.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries)[^1]);
            Assert.Equal(1, game.ExitCode);
            Assert.Equal(before, Windows(display));
        }
        finally
        {
            game.Kill();
        }
    }

    private static int[] Children(int process) =>
        [.. Directory.EnumerateDirectories($"/proc/{process}/task").SelectMany(task => File.ReadAllText(Path.Combine(task, "children"))
            .Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(id => int.Parse(id, CultureInfo.InvariantCulture)))];

    // An orphan that has ended is reaped at once, so a process that still has its folder still runs.
    private static bool IsRunning(int process) => Directory.Exists($"/proc/{process}");

    /// <summary>The windows on the screen; each of SDL's and the box's has a class.</summary>
    private static string[] Windows(string display) =>
        [.. Xdo(display, "search", "--onlyvisible", "--class", "").Split('\n', StringSplitOptions.RemoveEmptyEntries).Order()];

    private static string Xdo(string display, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo("xdotool", arguments) { Environment = { ["DISPLAY"] = display }, RedirectStandardOutput = true })!;
        var said = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return said;
    }

    private void AssertRefuses(string display, string reason, string[] arguments)
    {
        using var game = StartGame(display, Data, arguments);
        var said = game.StandardError.ReadToEnd();
        game.WaitForExit();
        Assert.Equal(reason, Assert.Single(said.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        Assert.Equal(1, game.ExitCode);
    }

    private static Process StartGame(string display, string data, params string[] arguments) =>
        Process.Start(new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "Harnvale.Desktop.dll"), "--data", data, .. arguments])
        {
            Environment = { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null, ["XDG_RUNTIME_DIR"] = null },
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        })!;
}
