using Harnvale.Backend;
using Harnvale.Protocol;

namespace Harnvale.Desktop;

/// <summary>Starts and ends the game itself, which needs no window. Players, the workbench and the tests all come through here.</summary>
public static class Launcher
{
    private const float LongestStart = 30;

    /// <exception cref="StorageInUseException">Another game runs on the data folder.</exception>
    public static void Start(LaunchOptions options, TimeProvider wall)
    {
        App.IsDeveloper = options.Developer;
        Clock.Wall = wall;
        Dice.Seed(options.Seed ?? Random.Shared.Next());
        Screen.Resize(options.Size.Width, options.Size.Height);
        Storage.Open(options.DataFolder);
        Registry.Include(typeof(Level).Assembly);
        BackendClient.Open(TransportFor(options), repeatable: options.Seed != null);
        if (options.Scene != null)
            Enter(options.Scene);
    }

    /// <summary>Runs the first scene, which sets up the game's services, as far as the point where it asks for the next.</summary>
    public static void StartServices()
    {
        Scenes.Load(LaunchOptions.FirstScene);
        var deadline = Clock.RealTime + LongestStart;
        do
            Loop.RunFrame();
        while (Scenes.Current == LaunchOptions.FirstScene && !LoadingScreen.IsLoading && Clock.RealTime < deadline);
    }

    /// <summary>Lets every behaviour save, and releases the data folder.</summary>
    public static void Stop()
    {
        Loop.Shutdown();
        BackendClient.Close();
    }

    private static void Enter(string scene)
    {
        if (scene != LaunchOptions.FirstScene)
            StartServices();
        Scenes.Load(scene);
    }

    private static IBackendTransport TransportFor(LaunchOptions options) => options.Server != null
        ? new HttpTransport(options.Server)
        : new LocalTransport(new BackendOptions
        {
            Database = Storage.PathOf("backend.db"),
            RemoteConfigFile = Storage.PathOf("remote-config.json"),
            ContentFolder = Content.Root,
            Clock = Clock.Wall,
            IdDice = Dice.NewGenerator(),
        });
}
