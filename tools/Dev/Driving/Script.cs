using System.Diagnostics;

namespace Harnvale.Dev;

public enum Viewing
{
    /// <summary>No window at all; shots are skipped.</summary>
    Blind,

    /// <summary>A window on a virtual screen, drawn only for shots.</summary>
    ShotsOnly,

    /// <summary>Every frame is drawn.</summary>
    Watched,
}

/// <summary>A play script: one step a line, and # starts a comment line.</summary>
public sealed class Script(string name, string text)
{
    private const string RestartStep = "restart";

    /// <summary>Starts a shared server of the script's own and plays the rest against it, from a restart.</summary>
    private const string ServerStep = "server";

    private readonly (int Number, string Text)[] lines =
        [.. text.Split('\n').Select((line, index) => (Number: index + 1, Text: line.Trim()))
            .Where(line => line.Text is not ([] or ['#', ..]))];

    private MixRecording? recording;

    public static Viewing Viewing { get; private set; }

    /// <summary>Starts the game as a player does, in this copy of the game's code, and plays to the end.</summary>
    /// <param name="recording">Where the sound goes, if anywhere.</param>
    public void Play(LaunchOptions options, Viewing viewing, MixRecording? recording = null)
    {
        this.recording = recording;
        Session.Run(options, () => PlayFrom(0, viewing));
    }

    /// <summary>Runs the steps in the game that is running.</summary>
    public void RunHere() => RunFrom(0);

    private static void Watch()
    {
        var onDesktop = !OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 };
        var window = Session.OpenWindow(onDesktop);
        var pace = Stopwatch.StartNew();
        Driver.FrameRan += () =>
        {
            window.TakeEvents();
            window.Show();
            // Watched at a player's pace, each frame goes to the screen before the wait.
            window.FinishShowing();
            if (onDesktop)
                Thread.Sleep(Math.Max(0, (int)(1000 * Clock.RealDelta - pace.ElapsedMilliseconds)));
            pace.Restart();
        };
    }

    private void PlayFrom(int first, Viewing viewing)
    {
        Viewing = viewing;
        if (viewing == Viewing.Watched)
            Watch();
        recording?.Attach();
        Scenes.Load(LaunchOptions.FirstScene);
        RunFrom(first);
    }

    private void RunFrom(int first)
    {
        for (var i = first; i < lines.Length; i++)
        {
            var words = lines[i].Text.Split(' ', 2, StringSplitOptions.TrimEntries);
            if (words[0] == ServerStep)
            {
                PlayAgainstServer(i + 1);
                return;
            }
            if (words[0] != RestartStep)
                RunStep(lines[i].Number, words[0], words.ElementAtOrDefault(1) ?? "");
            // A profile is followed by a restart, so that the game meets it as saved progress.
            if (words[0] is not (RestartStep or ScriptSteps.ProfileStep))
                continue;
            var (next, viewing) = (i + 1, Viewing);
            Driver.Restart(() => PlayFrom(next, viewing));
            return;
        }
    }

    /// <summary>The server ends with the script, and its database with it.</summary>
    private void PlayAgainstServer(int next)
    {
        using var database = new ScratchFolder();
        using var server = new ServerProcess(Path.Combine(database.Path, "server.db"), ServerProcess.ForMachineSpeed);
        var viewing = Viewing;
        Session.Restart(() => PlayFrom(next, viewing), options => options with { Server = server.Address });
    }

    private void RunStep(int line, string verb, string rest)
    {
        try
        {
            var steps = Registry.Find<PlayStepAttribute, Action<string>>().ToDictionary(step => step.Mark.Verb, step => step.Method);
            if (!steps.TryGetValue(verb, out var step))
                throw new Failure($"There is no such step. There are: {string.Join(", ", steps.Keys.Append(RestartStep).Append(ServerStep).Order())}");
            step(rest);
            Session.FailOnFault();
        }
        catch (Exception problem)
        {
            throw new Failure($"{name}:{line}: {verb} {rest}: {Failure.Describe(problem)}");
        }
    }
}

/// <summary>Marks <c>static void Step(string rest)</c> as a step of play scripts; it is given the line after its first word.</summary>
public sealed class PlayStepAttribute(string verb) : RegisteredAttribute
{
    public string Verb { get; } = verb;
}
