/*
 * Plays a few captioned shots over the camp and then loads the game scene. Build gives the
 * animator one state for each shot; a state sets the caption and waits, then starts the next state
 * or, after the last, calls SkipIntroAtEnd. That and the skip button both end in Intro.Skip.
 * IntroCameraSwitcher meanwhile moves the camp each frame, depending on the animator's state.
 */
namespace Harnvale;

/// <summary>A short tale before the first battle. No button leads here.</summary>
public sealed class Intro : Behaviour
{
    private const int Shots = 3;
    private const float SecondsAShot = 4;

    private readonly Button skip = Kit.Button("intro_skip", Tone.Blue).Hidden();

    public void Skip()
    {
        // Hidden before the load begins, so that the button can't ask for the scene again.
        skip.Active = false;
        LoadingScreen.Go(StringConfig.Scene_Game);
    }

    protected override void OnStart()
    {
        skip.Active = true;
        AnalyticsController.LogScene(StringConfig.Scene_Intro);
    }

    [Scene(StringConfig.Scene_Intro)]
    private static void Build(Scene scene)
    {
        var intro = new Intro();
        var end = new SkipIntroAtEnd(intro);
        var caption = Kit.Text("", 26).Prose();
        var animator = new Animator { InitialState = "Scene1" };
        foreach (var shot in Enumerable.Range(1, Shots))
        {
            // Shots 1 and 2 each lead on to the next state after 4 s, and shot 3 to the end, so an
            // intro left alone lasts about 12 s. The state names must match the pattern that Play
            // builds.
            animator[$"Scene{shot}"] = () =>
            {
                caption.Term = $"intro_{shot}";
                return Tween.Delay(SecondsAShot, shot < Shots ? () => animator.Play($"Scene{shot + 1}") : end.Skip);
            };
        }
        var camp = MenuScenery.Camp();
        scene.Add(Scenery.Backdrop("meadow"));
        scene.Add(camp.With(new IntroCameraSwitcher(scene.Add(new Node("Camera")), animator)));
        scene.Add(
            new Canvas(0, Kit.Panel(caption).Wide(900).Pinned(Anchor.Top, 60),
                intro.skip.OnClick(intro.Skip).Pinned(Anchor.BottomRight, 20))
            .With(intro).With(end).With(animator).With(new AnimateAfterLoad()));
    }
}

/// <summary>Ends the intro when its animation does.</summary>
public sealed class SkipIntroAtEnd(Intro intro) : Behaviour
{
    public void Skip() => intro.Skip();
}

/// <summary>Keeps its node before the scene's camera, except in the shots that have a camera of their own.</summary>
public sealed class IntroCameraSwitcher(Node mainCamera, Animator animator) : Behaviour
{
    public List<string> exceptionScenes = ["Scene7", "Scene8"];

    /// <summary>
    /// A null state counts as no exception, so the node then follows the camera.
    /// </summary>
    protected override void OnFrame() => Node.XY = exceptionScenes.Contains(animator.State ?? "") ? mainCamera.XY : Camera.Position;
}
