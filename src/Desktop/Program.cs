using System.CommandLine;

namespace Harnvale.Desktop;

/// <summary>The game as a player starts it.</summary>
internal static class Program
{
    private static readonly Option<bool> Fullscreen = new("--fullscreen") { Description = "Fill the screen; F11 switches." };
    private static readonly Option<string> Scene = new("--scene") { Description = "With --developer: the scene to open first." };

    private static string UsualDataFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Harnvale");

    private static int Main(string[] args)
    {
        var command = new RootCommand("Harnvale. \"./run server --help\" describes the shared server.")
        {
            SharedOptions.Data, SharedOptions.Size, Fullscreen, SharedOptions.Server, SharedOptions.Developer, Scene,
        };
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
        return command.Parse(args).Invoke();
    }

    private static int Play(LaunchOptions options)
    {
        if (options.Developer)
            Log.Written += (level, message) => Console.Error.WriteLine($"{level}: {message}");
        try
        {
            Rasteriser.WarmUp();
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
    }

    private static int Refuse(string reason)
    {
        Console.Error.WriteLine($"Harnvale cannot start. {reason}");
        return 1;
    }
}
