namespace Harnvale.Dev;

/// <summary>
/// Plays the running game: time and scenes here, the player's hands in Driver.Input.cs. Seconds are unscaled game seconds.
/// </summary>
public static partial class Driver
{
    /// <summary>A scene with nothing in it.</summary>
    public const string EmptyScene = "Empty";

    private const float UsualPatience = 30;

    private static bool isBooted;

    /// <summary>After each frame that the driver runs.</summary>
    public static event Action? FrameRan;

    public static void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            Loop.RunFrame();
            isBooted |= Scenes.Current == LaunchOptions.FirstScene;
            FrameRan?.Invoke();
        }
    }

    public static void Wait(float seconds) => Frames(Maths.Round(seconds * Clock.FramesPerSecond));

    /// <summary>Runs frames until something holds; false when the time runs out first.</summary>
    public static bool TryUntil(Func<bool> holds, float seconds = UsualPatience)
    {
        for (var left = Maths.Round(seconds * Clock.FramesPerSecond); !holds(); left--)
        {
            if (left <= 0)
                return false;
            Frames();
        }
        return true;
    }

    public static void Until(Func<bool> holds, float seconds = UsualPatience,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(holds))] string what = "")
    {
        if (!TryUntil(holds, seconds))
            throw new Failure($"After {seconds} s in the scene {Scenes.Current}, still waiting for: {what}");
    }

    /// <summary>Waits for a scene, a control's name or a "quoted visible text".</summary>
    public static void Until(string what, float seconds = UsualPatience) => Until(() => Sight.Shows(what), seconds, what);

    public static void Expect(string what)
    {
        if (!Sight.Shows(what))
            throw Sight.NotFound(what);
    }

    /// <summary>Sets up the services of the first scene, as a player's start does, and leaves an empty scene. Once is enough.</summary>
    public static void Boot()
    {
        if (isBooted)
            return;
        isBooted = true;

        // Nobody is there to answer the consent form.
        LoadingScene.IsCMP = true;
        Launcher.StartServices();
        Open(EmptyScene);
    }

    /// <summary>Goes straight to a scene and runs its first frame.</summary>
    public static void Open(string scene)
    {
        if (!Scenes.Names.Contains(scene))
            throw new Failure($"There is no scene {scene}. There are: {string.Join(", ", Scenes.Names)}");
        if (scene != LaunchOptions.FirstScene)
            Boot();
        Clock.TimeScale = 1;
        Scenes.Load(scene);
        Frames();
    }

    /// <summary>Moves the calendar; no frame runs.</summary>
    public static void AdvanceClock(TimeSpan span) => ((ScriptedClock)Clock.Wall).Advance(span);

    /// <summary>Quits, and runs the rest in a fresh game on the same data folder. Nothing may follow it.</summary>
    public static void Restart(Action rest) => Session.Restart(rest);

    /// <summary>Runs steps of a play script.</summary>
    public static void Play(string steps) => new Script("steps", steps).RunHere();

    /// <summary>Fails unless a fault with that text has been logged, and forgives it.</summary>
    public static void ExpectFault(string text)
    {
        var faults = Session.TakeFaults();
        if (faults.RemoveAll(fault => fault.Contains(text)) == 0)
            throw new Failure($"No fault with \"{text}\" was logged. {string.Join("\n", faults)}");
        faults.ForEach(Log.Fault);
    }

    [Scene(EmptyScene)]
    internal static void BuildNothing(Scene scene) { }
}
