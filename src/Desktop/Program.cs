using System.CommandLine;

namespace Harnvale.Desktop;

/// <summary>The game as a player starts it.</summary>
public static class Program
{
    private static readonly Option<bool> Fullscreen = new("--fullscreen") { Description = "Fill the screen; F11 switches." };
    private static readonly Option<string> Scene = new("--scene") { Description = "With --developer: the scene to open first." };

    private static string UsualDataFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Harnvale");

    // The name a player types or clicks: the Linux package starts through its lower-case launcher.
    private static string StartedAs =>
        OperatingSystem.IsWindows() ? "Harnvale.exe" : OperatingSystem.IsLinux() ? "harnvale" : "Harnvale";

    private static int Main(string[] args) => Command().Parse(args).Invoke();

    /// <summary>The command line of the game; its help speaks to a player, who has the game and no source tree.</summary>
    public static RootCommand Command()
    {
        var command = new RootCommand("Harnvale, a side-view real-time strategy game.")
        {
            SharedOptions.Data, SharedOptions.Size, Fullscreen, SharedOptions.Server, SharedOptions.Developer, Scene,
        };
        command.HelpName = StartedAs;
        command.SetAction(given => given.GetValue(Scene) != null && !given.GetValue(SharedOptions.Developer)
            ? Refuse("--scene needs --developer.")
            : Play(new LaunchOptions
            {
                DataFolder = given.GetValue(SharedOptions.Data) is { Length: > 0 } folder ? folder : UsualDataFolder,
                Size = given.GetValue(SharedOptions.Size),
                FitsScreen = given.GetResult(SharedOptions.Size) is not { Implicit: false },
                Fullscreen = given.GetValue(Fullscreen),
                Server = given.GetValue(SharedOptions.Server),
                Developer = given.GetValue(SharedOptions.Developer),
                Scene = given.GetValue(Scene) ?? LaunchOptions.FirstScene,
            }));
        return command;
    }

    private static int Play(LaunchOptions options)
    {
        if (options.Developer)
            Log.Written += (level, message) => Console.Error.WriteLine($"{level}: {message}");
        CrashLog.Install();
        try
        {
            Rasteriser.WarmUp();
            using var pages = HeapPages.Watch();
            Launcher.Start(options, TimeProvider.System);
            try
            {
                if (!Scenes.Names.Contains(options.Scene))
                    return Refuse($"There is no scene {options.Scene}. The scenes are: {string.Join(", ", Scenes.Names)}.");
                using var window = GameWindow.Open(options);
                using var sound = new SoundOutput();
                DesktopServices.Install();
                new RealTimeLoop(window).Run();
                window.RememberPlace();
                return 0;
            }
            finally
            {
                Launcher.Stop();
            }
        }
        catch (Exception problem) when (problem is StorageInUseException or NoWindowException or ContentException)
        {
            return Refuse(problem.Message);
        }
        // The filter runs before the stack unwinds, so the log still stands open to take the fault.
        catch (Exception problem) when (CrashLog.Write(problem))
        {
            throw;
        }
    }

    private static int Refuse(string reason)
    {
        Console.Error.WriteLine($"Harnvale cannot start. {reason}");
        return 1;
    }
}
