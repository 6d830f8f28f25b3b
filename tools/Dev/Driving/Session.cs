using System.Reflection;

namespace Harnvale.Dev;

/// <summary>
/// One scripted run of the game, from start to quit. A copy of the game's code has one run in it; see <see cref="FreshCopy"/>.
/// </summary>
public static class Session
{
    public const int UsualSeed = 1;

    private static readonly List<string> Faults = [];
    private static LaunchOptions? current;
    private static GameWindow? window;
    private static Assembly? extra;

    public static LaunchOptions Launched => current ?? throw new Failure("No game is running. A test that needs one is a [GameFact].");

    /// <summary>The real window, opened on a virtual screen when it is first asked for.</summary>
    public static GameWindow Window => window ?? OpenWindow(onDesktop: false);

    /// <summary>A repeatable run on an empty stage.</summary>
    public static LaunchOptions Options(string dataFolder) => new() { DataFolder = dataFolder, Seed = UsualSeed, Scene = null };

    /// <summary>Starts the game, runs the body and quits. A fault that the body has not taken is a failure.</summary>
    /// <param name="marker">A class whose assembly also registers scenes and templates.</param>
    public static void Run(LaunchOptions options, Action body, Type? marker = null)
    {
        Start(options, marker);
        try
        {
            body();
        }
        catch (Exception problem) when (Faults.Count > 0)
        {
            throw new Failure($"{Failure.Describe(problem)}\nBefore that: {string.Join("\n", TakeFaults())}");
        }
        finally
        {
            Stop();
        }
        FailOnFault();
    }

    /// <summary>The same in a fresh copy of the game, which may be done any number of times and from any thread.</summary>
    public static void RunFresh(LaunchOptions options, Action body, Type? marker = null) => FreshCopy.Run(() => Run(options, body, marker));

    /// <summary>The faults logged since they were last taken. They no longer fail the run.</summary>
    public static List<string> TakeFaults()
    {
        var taken = Faults.Distinct().ToList();
        Faults.Clear();
        return taken;
    }

    public static void FailOnFault()
    {
        if (Faults.Count > 0)
            throw new Failure(string.Join("\n", TakeFaults().Take(5)));
    }

    internal static GameWindow OpenWindow(bool onDesktop)
    {
        if (!onDesktop)
            VirtualScreen.Adopt(Launched.Size);
        return window = GameWindow.Open(Launched with { Size = new WindowSize(Screen.Width, Screen.Height) });
    }

    internal static void Restart(Action body, Func<LaunchOptions, LaunchOptions>? change = null)
    {
        var options = (change ?? (same => same))(Launched with { Seed = Launched.Seed + 1 });
        Stop();
        FailOnFault();
        RunFresh(options, body, extra?.GetTypes()[0]);
    }

    private static void Start(LaunchOptions options, Type? marker)
    {
        current = options;
        Log.Written += (level, message) =>
        {
            if (level == LogLevel.Fault)
                Faults.Add(message);
        };
        Registry.Include(typeof(Session).Assembly);
        if ((extra = marker?.Assembly) != null)
            Registry.Include(extra);
        Launcher.Start(options, new ScriptedClock(options.DataFolder));
    }

    private static void Stop()
    {
        if (current == null)
            return;
        Launcher.Stop();
        if (Directory.Exists(current.DataFolder))
            (Clock.Wall as ScriptedClock)?.Save();
        window?.Dispose();
        (current, window) = (null, null);
    }
}
