using System.CommandLine;
using System.CommandLine.Invocation;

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

    private static int Main(string[] args)
    {
        var command = Command();
        var parsed = command.Parse(args);
        if (parsed.Action == command.Action)
            return parsed.Invoke();
        // The help, the version and a mistyped option are read in a terminal.
        ParentConsole.Borrow();
        if (parsed.Action is not ParseErrorAction)
            return parsed.Invoke();
        parsed.Invoke(new InvocationConfiguration { Error = TextWriter.Null });
        return Refuse(string.Join(" ", parsed.Errors.Select(error => error.Message)));
    }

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
        {
            ParentConsole.Borrow();
            Log.Written += (level, message) => Console.Error.WriteLine($"{level}: {message}");
        }
        CrashLog.Install();
        try
        {
            Rasteriser.WarmUp();
            using var pages = HeapPages.Watch();
            Launcher.Start(options, TimeProvider.System);
            try
            {
                if (Scenes.Names.Contains(options.Scene))
                {
                    using var window = GameWindow.Open(options);
                    using var sound = new SoundOutput();
                    DesktopServices.Install();
                    new RealTimeLoop(window).Run();
                    window.RememberPlace();
                    return 0;
                }
            }
            finally
            {
                Launcher.Stop();
            }
            // Told once the data folder is free again, for the box waits on the player.
            return Refuse($"There is no scene {options.Scene}. The scenes are: {string.Join(", ", Scenes.Names)}.");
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

    /// <summary>
    /// Every start that the game refuses ends here. A terminal, a script or a test reads standard error; a player who opened
    /// the game from the desktop sees none of it, so wherever a window could be seen the reason also waits in a box until
    /// the player closes it. Where none could be, as in a run with no display, nothing waits.
    /// </summary>
    private static int Refuse(string reason)
    {
        var said = $"Harnvale cannot start. {reason}";
        ParentConsole.Borrow();
        Console.Error.WriteLine(said);
        if (!GameWindow.HasNoScreen)
        {
            using var box = BoxProcess.Watch();
            Sdl.ShowSimpleMessageBox(Sdl.SDL_MESSAGEBOX_ERROR, "Harnvale", OperatingSystem.IsLinux() ? InLines(said) : said, window: 0);
        }
        return 1;
    }

    /// <summary>
    /// Breaks a text into lines of a box's width. The box that SDL draws itself on Linux gives each line its whole length;
    /// the system's own boxes on Windows and macOS break their lines themselves.
    /// </summary>
    private static string InLines(string text, int width = 80)
    {
        var lines = new List<string>();
        var line = "";
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (line.Length > 0 && line.Length + 1 + word.Length > width)
            {
                lines.Add(line);
                line = "";
            }
            line = line.Length == 0 ? word : $"{line} {word}";
        }
        lines.Add(line);
        return string.Join('\n', lines);
    }
}
