using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Harnvale.Dev;

/// <summary>
/// Starts an unpacked package as a player would, on a virtual screen of its own, with none of the workbench's runtime
/// settings: the window must open inside the screen, a real click must pass the privacy question, and the home
/// screen and then a battle must come. Windows runs under Wine; Linux with no dotnet on the PATH.
/// </summary>
internal sealed class PackageRun(string shots, Action<string> say)
{
    private static readonly TimeSpan FirstWindow = TimeSpan.FromMinutes(4);
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    /// <summary>Where a control's centre lies in a window of a size, found by running the same screens without one.</summary>
    private static readonly Dictionary<WindowSize, (Vector2 Consent, Vector2 Play)> Layouts = [];

    /// <param name="playing">Unset, the run ends once the window is seen to fit.</param>
    public void Windows(string top, WindowSize screenSize, bool playing = true)
    {
        using var scratch = new ScratchFolder();
        using var screen = new VirtualScreen(screenSize, frameFolder: scratch.Path);
        var prefix = Path.Combine(scratch.Path, "wine");
        var environment = Environment(screen.Display);
        environment["WINEPREFIX"] = prefix;
        environment["WINEDEBUG"] = "-all";
        var watch = Stopwatch.StartNew();
        try
        {
            Wait(Start("wineboot", ["-i"], environment), Patience, "wineboot");
            say($"Wine made its folder in {watch.Elapsed.TotalSeconds:0} s.");
            var program = Path.Combine(top, Packager.Name + ".exe");
            if (playing)
                CheckHelp(top, environment);
            var users = Path.Combine(prefix, "drive_c", "users");
            // As the desktop opens a program: no terminal stands behind it, so a console program would get a console window.
            Process StartAsFromTheDesktop() => Start("wine", ["start", "/wait", "/unix", program], environment);
            using var game = StartAsFromTheDesktop();
            var data = new Lazy<string>(() => Path.Combine(Directory.GetDirectories(users).First(user => !user.EndsWith("Public", StringComparison.Ordinal)),
                "AppData", "Local", Packager.Name));
            if (playing)
            {
                PlayThrough("windows", game, screen, screenSize, () => data.Value);
                AwaitRefusalBox("windows", game, screen, screenSize, StartAsFromTheDesktop);
            }
            else
            {
                AwaitFittingWindow("windows", game, screen, screenSize, TimeSpan.FromSeconds(5));
            }
        }
        finally
        {
            Wait(Start("wineserver", ["-k"], environment), Patience, "wineserver -k");
        }
    }

    public void Linux(string top, WindowSize screenSize)
    {
        using var scratch = new ScratchFolder();
        using var screen = new VirtualScreen(screenSize, frameFolder: scratch.Path);
        var environment = Environment(screen.Display);
        environment["XDG_DATA_HOME"] = Path.Combine(scratch.Path, "home");
        environment["PATH"] = PathWithout("dotnet", Path.Combine(scratch.Path, "bin"));
        environment["DOTNET_ROOT"] = null;
        using (var probe = Start("sh", ["-c", "command -v dotnet"], environment))
            if (Wait(probe, Patience, "sh") == 0)
                throw new Failure("dotnet is still on the PATH of the Linux package's check.");
        var data = Path.Combine(scratch.Path, "home", Packager.Name);
        var launcher = Path.Combine(top, "harnvale");
        ScreenArea moved;
        using (var game = Start(launcher, [], environment))
        {
            var window = PlayThrough("linux", game, screen, screenSize, () => data);
            AwaitRefusalBox("linux", game, screen, screenSize, () => Start(launcher, [], environment));
            // The player moves and sizes the window, quits, and finds it there again.
            moved = new ScreenArea(window.X + 40, window.Y + 30, 1100, 640);
            Xdo(screen.Display, "windowsize", $"{window.Id}", $"{moved.Width}", $"{moved.Height}");
            Xdo(screen.Display, "windowmove", $"{window.Id}", $"{moved.X}", $"{moved.Y}");
            Thread.Sleep(2000);
            Stop(game);
        }
        using (var again = Start(launcher, [], environment))
        {
            var window = AwaitWindow(again, screen.Display, Patience);
            if (window.Area != moved)
                throw new Failure($"The window was left at {moved} and came back at {window.Area}.");
            say($"linux: the window came back where it was left, {moved}.");
            Stop(again);
        }
    }

    /// <summary>The PATH, with each folder that holds the program replaced by one that has the folder's other programs.</summary>
    private static string PathWithout(string program, string shadows)
    {
        var folders = (System.Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries);
        return string.Join(':', folders.Select((folder, index) =>
        {
            if (!File.Exists(Path.Combine(folder, program)))
                return folder;
            var shadow = Directory.CreateDirectory(Path.Combine(shadows, $"{index}")).FullName;
            foreach (var other in Directory.EnumerateFileSystemEntries(folder).Where(other => Path.GetFileName(other) != program))
                File.CreateSymbolicLink(Path.Combine(shadow, Path.GetFileName(other)), other);
            return shadow;
        }));
    }

    private (string Id, int X, int Y, ScreenArea Area) PlayThrough(string name, Process game, VirtualScreen screen, WindowSize screenSize, Func<string> data)
    {
        var watch = Stopwatch.StartNew();
        var window = AwaitFittingWindow(name, game, screen, screenSize, TimeSpan.Zero);
        var area = window.Area;
        var size = new WindowSize(area.Width, area.Height);
        var (consent, play) = LayoutOf(size);
        ClickUntil(game, screen, window, consent, () => Read(Path.Combine(data(), "prefs.json")).Contains("\"attPolicyCMP\": 1"),
            $"{name}-consent", "the privacy question was not answered");
        AwaitJournal(game, data, "SCENE_MainMenu", "the home screen did not come");
        Thread.Sleep(3000);
        screen.SaveShot(Path.Combine(shots, $"{name}-home.png"));
        ClickUntil(game, screen, window, play, () => Read(Path.Combine(data(), "analytics.jsonl")).Contains("SCENE_Game"),
            $"{name}-play", "no battle started");
        Thread.Sleep(4000);
        screen.SaveShot(Path.Combine(shots, $"{name}-battle.png"));
        if (game.HasExited)
            throw new Failure($"{name}: the game ended with {game.ExitCode} during the battle.{LastSaid(game)}");
        say($"{name}: consent, home screen and a battle after {watch.Elapsed.TotalSeconds:0} s; shots in {shots}.");
        return window;
    }

    /// <summary>The first window, which must lie inside the screen; the picture is taken once it has had time to draw.</summary>
    private (string Id, int X, int Y, ScreenArea Area) AwaitFittingWindow(string name, Process game, VirtualScreen screen, WindowSize screenSize,
        TimeSpan drawing)
    {
        var watch = Stopwatch.StartNew();
        var window = AwaitWindow(game, screen.Display, FirstWindow);
        var area = window.Area;
        if (area.X < 0 || area.Y < 0 || area.Right > screenSize.Width || area.Bottom > screenSize.Height)
            throw new Failure($"{name}: the window, {area}, does not fit the screen of {screenSize}.");
        say($"{name}: the window opened after {watch.Elapsed.TotalSeconds:0} s at {area} on a screen of {screenSize}.");
        Thread.Sleep(drawing);
        screen.SaveShot(Path.Combine(shots, $"{name}-{screenSize}.png"));
        var others = Visible(screen.Display).Where(other => other.Id != window.Id).ToList();
        if (others.Count > 0)
            throw new Failure($"{name}: beside the game's window the screen shows "
                + string.Join(", ", others.Select(other => $"\"{other.Name}\" at {other.Area}")) + ".");
        return window;
    }

    /// <summary>
    /// A second start while the game runs is refused, and a player who opened it from the desktop reads the reason in a
    /// box, which waits over the game until it is closed. The game itself plays on.
    /// </summary>
    private void AwaitRefusalBox(string name, Process game, VirtualScreen screen, WindowSize screenSize, Func<Process> startAgain)
    {
        var watch = Stopwatch.StartNew();
        var before = Visible(screen.Display).Select(shown => shown.Id).ToHashSet();
        using var second = startAgain();
        try
        {
            (string Id, string Name, ScreenArea Area)? box = null;
            while (box == null)
            {
                if (second.HasExited)
                    throw new Failure($"{name}: a second start ended with {second.ExitCode} and showed no box.{LastSaid(second)}");
                if (watch.Elapsed > Patience)
                    throw new Failure($"{name}: a second start showed no box.{LastSaid(second)}");
                Thread.Sleep(1000);
                box = Visible(screen.Display).Where(shown => !before.Contains(shown.Id) && shown.Name == Packager.Name)
                    .Select(shown => ((string, string, ScreenArea)?)shown).FirstOrDefault();
            }
            var area = box.Value.Area;
            if (area.X < 0 || area.Y < 0 || area.Right > screenSize.Width || area.Bottom > screenSize.Height)
                throw new Failure($"{name}: the box of a refused start, {area}, does not fit the screen of {screenSize}.");
            Thread.Sleep(1000);
            screen.SaveShot(Path.Combine(shots, $"{name}-refused.png"));
            // The box's button takes the key as it takes a click; a key sent before the box listens is lost.
            while (!second.WaitForExit(TimeSpan.FromSeconds(1)))
            {
                if (watch.Elapsed > Patience)
                    throw new Failure($"{name}: the box of a refused start did not close.");
                Xdo(screen.Display, "windowfocus", box.Value.Id, "key", "Return");
            }
            if (second.ExitCode != 1)
                throw new Failure($"{name}: a refused start ended with {second.ExitCode}.");
            if (game.HasExited)
                throw new Failure($"{name}: the game ended with {game.ExitCode} when a second start was refused.{LastSaid(game)}");
            say($"{name}: a second start was refused in a box of {area.Width}x{area.Height}, and the game played on.");
        }
        finally
        {
            if (!second.HasExited)
                second.Kill(entireProcessTree: true);
        }
    }

    /// <summary>
    /// The Windows game has no console of its own, yet its help prints in a terminal: through the streams that Wine hands
    /// down from this one, and, where a program opened with start gets none, through the console of the cmd behind it,
    /// which only a terminal shows.
    /// </summary>
    private void CheckHelp(string top, Dictionary<string, string?> environment)
    {
        var usage = $"{Packager.Name}.exe [options]";
        foreach (var (how, program, arguments) in new[]
        {
            ("wine Harnvale.exe --help", "wine", new[] { $"{Packager.Name}.exe", "--help" }),
            ("Harnvale.exe --help, opened with start from cmd", "script", ["-qec", $"wine cmd /c start /wait {Packager.Name}.exe --help", "/dev/null"]),
        })
        {
            using var run = Start(program, arguments, environment, top, keepAll: true);
            if (!run.WaitForExit(Patience))
            {
                run.Kill(entireProcessTree: true);
                throw new Failure($"windows: {how} took longer than {Patience.TotalSeconds:0} s.");
            }
            // Waits for the last lines too.
            run.WaitForExit();
            // A terminal's console draws with escape sequences between the words.
            var said = Regex.Replace(string.Join("\n", Said[run.Id]), @"\x1b\[[0-9;?]*[A-Za-z]", "");
            if (!said.Contains(usage, StringComparison.Ordinal))
                throw new Failure($"windows: {how} printed no help.{LastSaid(run)}");
        }
        say("windows: the help prints in a terminal, also from cmd.");
    }

    /// <summary>The windows that a player could see, each of more than a pixel either way; the screen itself is none of them.</summary>
    private static List<(string Id, string Name, ScreenArea Area)> Visible(string display)
    {
        var screen = Xdo(display, "search", "--maxdepth", "0", "--class", "").Trim();
        return [.. Xdo(display, "search", "--onlyvisible", "--maxdepth", "1", "--class", "").Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Where(id => id != screen)
            .Select(id => (id, Xdo(display, "getwindowname", id).Trim(), AreaOf(display, id)))
            .Where(shown => shown.Item3.Width > 1 && shown.Item3.Height > 1)];
    }

    private static ScreenArea AreaOf(string display, string id)
    {
        var shape = Xdo(display, "getwindowgeometry", "--shell", id).Split('\n')
            .Select(line => line.Split('='))
            .Where(pair => pair.Length == 2)
            .ToDictionary(pair => pair[0], pair => int.TryParse(pair[1], CultureInfo.InvariantCulture, out var value) ? value : 0);
        return new ScreenArea(shape.GetValueOrDefault("X"), shape.GetValueOrDefault("Y"), shape.GetValueOrDefault("WIDTH"), shape.GetValueOrDefault("HEIGHT"));
    }

    /// <summary>Clicks until something comes of it: clicks before the control is up fall on the loading screen.</summary>
    private void ClickUntil(Process game, VirtualScreen screen, (string Id, int X, int Y, ScreenArea Area) window, Vector2 centre,
        Func<bool> happened, string shot, string failure)
    {
        var watch = Stopwatch.StartNew();
        var x = window.Area.X + (int)centre.X;
        var y = window.Area.Y + window.Area.Height - (int)centre.Y;
        var first = true;
        while (!happened())
        {
            if (game.HasExited || watch.Elapsed > Patience)
                throw new Failure($"{shot}: {failure}{(game.HasExited ? $"; the game ended with {game.ExitCode}" : "")}.{LastSaid(game)}");
            if (first)
                Thread.Sleep(1500);
            screen.SaveShot(Path.Combine(shots, shot + ".png"));
            first = false;
            Xdo(screen.Display, "mousemove", $"{x}", $"{y}", "click", "1");
            Thread.Sleep(1500);
        }
    }

    private static void AwaitJournal(Process game, Func<string> data, string line, string failure)
    {
        var watch = Stopwatch.StartNew();
        while (!Read(Path.Combine(data(), "analytics.jsonl")).Contains(line, StringComparison.Ordinal))
        {
            if (game.HasExited || watch.Elapsed > Patience)
                throw new Failure($"{failure}.{LastSaid(game)}");
            Thread.Sleep(500);
        }
    }

    /// <summary>The game's window once it holds still: it may be moved and sized as it opens.</summary>
    private static (string Id, int X, int Y, ScreenArea Area) AwaitWindow(Process game, string display, TimeSpan patience)
    {
        var watch = Stopwatch.StartNew();
        ScreenArea? last = null;
        while (true)
        {
            if (game.HasExited)
                throw new Failure($"The game ended with {game.ExitCode} before its window was up.{LastSaid(game)}");
            if (watch.Elapsed > patience)
                throw new Failure($"No window opened.{LastSaid(game)}");
            Thread.Sleep(1000);
            var id = Xdo(display, "search", "--onlyvisible", "--name", $"^{Packager.Name}$").Split('\n', StringSplitOptions.RemoveEmptyEntries).LastOrDefault();
            if (id == null)
                continue;
            var area = AreaOf(display, id);
            if (area.Width > WindowSize.Smallest.Width / 2 && area == last)
                return (id, area.X, area.Y, area);
            last = area;
        }
    }

    private static (Vector2 Consent, Vector2 Play) LayoutOf(WindowSize size)
    {
        if (Layouts.TryGetValue(size, out var known))
            return known;
        var found = new float[4];
        using var scratch = new ScratchFolder();
        Session.RunFresh(Session.Options(scratch.Path) with { Size = size }, () =>
        {
            Driver.Open(LaunchOptions.FirstScene);
            Driver.Until("ConsentAccept");
            Driver.Wait(2);
            Sight.Find("ConsentAccept")[0].ScreenRect.Centre.CopyTo(found, 0);
            Driver.Play("tap ConsentAccept\nuntil MainMenu\nwait 3");
            Sight.Find("btnPlay")[0].ScreenRect.Centre.CopyTo(found, 2);
        });
        return Layouts[size] = (new Vector2(found[0], found[1]), new Vector2(found[2], found[3]));
    }

    /// <summary>This process's environment less every runtime setting, for the game runs with the runtime's defaults.</summary>
    private static Dictionary<string, string?> Environment(string display)
    {
        var environment = System.Environment.GetEnvironmentVariables().Keys.Cast<string>()
            .ToDictionary(name => name, name => (string?)System.Environment.GetEnvironmentVariable(name));
        foreach (var name in environment.Keys.Where(name => name.StartsWith("DOTNET_", StringComparison.Ordinal) || name.StartsWith("COMPlus_", StringComparison.Ordinal)).ToList())
            environment[name] = null;
        environment["DISPLAY"] = display;
        environment["WAYLAND_DISPLAY"] = null;
        environment["SDL_VIDEODRIVER"] = null;
        return environment;
    }

    /// <summary>The last lines that each process started here printed.</summary>
    private static readonly ConcurrentDictionary<int, ConcurrentQueue<string>> Said = new();

    private static string LastSaid(Process process) =>
        Said.TryGetValue(process.Id, out var lines) && !lines.IsEmpty ? $" It said:\n{string.Join("\n", lines)}" : "";

    /// <param name="keepAll">Set, every line is kept, not only the last.</param>
    private static Process Start(string program, IEnumerable<string> arguments, Dictionary<string, string?> environment, string? folder = null,
        bool keepAll = false)
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true, RedirectStandardError = true, RedirectStandardInput = true, WorkingDirectory = folder ?? "",
        };
        foreach (var (name, value) in environment)
            start.Environment[name] = value;
        var process = Process.Start(start) ?? throw new Failure($"{program} did not start.");
        // What the game and Wine print is only read when something goes wrong; it must not fill a pipe meanwhile.
        var said = Said[process.Id] = new ConcurrentQueue<string>();
        void Keep(string? line)
        {
            if (string.IsNullOrWhiteSpace(line) || line.StartsWith("ALSA lib", StringComparison.Ordinal))
                return;
            said.Enqueue(line);
            while (!keepAll && said.Count > 12)
                said.TryDequeue(out _);
        }
        process.OutputDataReceived += (_, line) => Keep(line.Data);
        process.ErrorDataReceived += (_, line) => Keep(line.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    private static int Wait(Process process, TimeSpan patience, string what)
    {
        using (process)
        {
            if (!process.WaitForExit(patience))
            {
                process.Kill(entireProcessTree: true);
                throw new Failure($"{what} took longer than {patience.TotalSeconds:0} s.");
            }
            return process.ExitCode;
        }
    }

    /// <summary>Asks the game to quit as the system would, and waits until it has saved.</summary>
    private static void Stop(Process game)
    {
        using (var signal = Process.Start("kill", ["-TERM", $"{game.Id}"]))
            signal.WaitForExit();
        if (!game.WaitForExit(Patience))
        {
            game.Kill(entireProcessTree: true);
            throw new Failure("The game did not quit when asked.");
        }
        if (game.ExitCode != 0)
            throw new Failure($"The game quit with {game.ExitCode}.");
    }

    private static string Xdo(string display, params string[] arguments)
    {
        var start = new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true, RedirectStandardError = true, Environment = { ["DISPLAY"] = display } };
        using var process = Process.Start(start)!;
        var said = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return said;
    }

    private static string Read(string file)
    {
        try
        {
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            using var reader = new StreamReader(stream, Encoding.UTF8);
            return reader.ReadToEnd();
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            return "";
        }
    }
}
