using System.Diagnostics;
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
        using var game = StartGame(screen.Display);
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
            AssertRefuses(screen.Display, "already running");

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

    [Fact]
    public void WithoutADisplayItSaysSoInOneLine() => AssertRefuses(display: "", "no display");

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

    private void AssertRefuses(string display, string reason)
    {
        using var game = StartGame(display);
        var said = game.StandardError.ReadToEnd();
        game.WaitForExit();
        Assert.Contains(reason, Assert.Single(said.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        Assert.Equal(1, game.ExitCode);
    }

    private Process StartGame(string display) =>
        Process.Start(new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "Harnvale.Desktop.dll"), "--data", Data])
        {
            Environment = { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null, ["XDG_RUNTIME_DIR"] = null },
            RedirectStandardError = true,
        })!;
}
