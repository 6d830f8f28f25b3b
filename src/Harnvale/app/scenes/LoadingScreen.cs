namespace Harnvale;

/// <summary>The one way from scene to scene, and the overlay that covers the change.</summary>
public sealed partial class LoadingScreen : Singleton<LoadingScreen>
{
    /// <summary>The least seconds for which the overlay shows between menus.</summary>
    public const float UsualTime = 0.25f;

    public static float timeStartedLoading;

    /// <summary>The scene that the last load left; several back buttons return there.</summary>
    public static string previousLevel = "";
    public static SceneLoad? loadingAsyncOperation;

    /// <summary>The overlay is held open until <see cref="HideLoadingScreen"/>.</summary>
    public static bool isManualMode;

    private static float minimumTime;

    public Node? overlay;

    public static bool IsLoading => loadingAsyncOperation is { IsDone: false };

    /// <summary>Runs <see cref="LoadLevel"/> on the loader's own node, which no scene change or closing popup can end.</summary>
    public static void Go(string levelName, float minimumLoadingTime = UsualTime) =>
        Required.Run(LoadLevel(levelName, true, minimumLoadingTime));

    /// <summary>A request made while another load is in flight is dropped. The overlay shows whatever the flag says.</summary>
    public static IEnumerable<Wait> LoadLevel(string levelName, bool shouldShowLoadingImage, float minimumLoadingTime)
    {
        yield return Wait.Frame;
        isManualMode = false;
        if (IsLoading)
            yield break;

        previousLevel = Scenes.Current;
        Init();
        loadingAsyncOperation = Scenes.Load(levelName, holdActivation: instance != null);
        timeStartedLoading = Clock.RealTime;
        minimumTime = minimumLoadingTime;
        yield return Wait.Until(() => !IsLoading);
    }

    public static void Init() => instance?.overlay?.Active = true;

    public static void ShowLoadingScreen()
    {
        isManualMode = true;
        Init();
    }

    public static void HideLoadingScreen()
    {
        if (!isManualMode)
            return;
        isManualMode = false;
        instance?.overlay?.Active = false;
    }

    // The load is driven from here, so that it ends even when the routine's host does not live to see it.
    protected override void OnLateFrame()
    {
        if (loadingAsyncOperation is { IsDone: false } load)
        {
            // Only up to the change: a pause that the new scene begins with must stand.
            Clock.TimeScale = 1;
            load.AllowActivation = Clock.RealTime - timeStartedLoading >= minimumTime;
        }
        else if (!isManualMode)
        {
            overlay?.Active = false;
        }
    }
}
