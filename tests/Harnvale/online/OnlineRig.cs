using Harnvale.Backend;

namespace Harnvale.Tests;

/// <summary>The built-in backend behind a line that a test can cut, and short ways into the online screens.</summary>
internal sealed class OnlineRig : IBackendTransport
{
    private readonly LocalTransport backend = new(new BackendOptions
    {
        Database = Storage.PathOf("backend.db"),
        RemoteConfigFile = Storage.PathOf("remote-config.json"),
        ContentFolder = Content.Root,
        Clock = Clock.Wall,
    });

    public OnlineRig() => BackendClient.Open(this, repeatable: true);

    public bool IsDown { get; set; }

    /// <summary>Answers in place of the built-in backend, as a shared server would.</summary>
    public Func<string, string>? Server { get; init; }

    public List<string> Requests { get; } = [];

    public static BattleEditorGM Editor => BattleEditorGM.Required;

    public static void LogIn()
    {
        Profiles.Apply(Profiles.Settled);
        BackendGM.Required.Login();
        Driver.Until(() => BtMissionConfig.IsCheckDone);
    }

    public static void OpenCamp()
    {
        UpgradeConfig.IsPvPMode = true;
        Scenes.Load(SCENE_NAME.Battle);
        Driver.Frames(2);
        Driver.Until(() => UpgradeUnitGM.instance is { isLoadDone: true } && !LoadingScreen.IsLoading);
    }

    /// <summary>A player with a saved army worth 7650, in the duel camp.</summary>
    public static void Veteran()
    {
        Profiles.Apply("online");
        OpenCamp();
    }

    /// <summary>Taps each in turn, and lets its window settle and its reply come.</summary>
    public static void Tap(params string[] controls)
    {
        foreach (var control in controls)
        {
            Driver.Tap(control);
            Driver.Wait(0.4f);
        }
    }

    public static void AwaitBattle()
    {
        Driver.Until(() => Scenes.Current == SCENE_NAME.PvP && Game.instance is { IsReady: true });
        Driver.Frames();
    }

    public int Sent(string text) => Requests.Count(request => request.Contains(text));

    public Task<string> SendAsync(string request, CancellationToken cancel)
    {
        Requests.Add(request);
        if (IsDown)
            throw new IOException("The line is cut.");
        return Server is { } server ? Task.Run(() => server(request), cancel) : backend.SendAsync(request, cancel);
    }

    public void Dispose() => backend.Dispose();
}
