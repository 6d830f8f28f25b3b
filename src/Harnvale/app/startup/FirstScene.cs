namespace Harnvale;

/// <summary>
/// The services that live for the whole run. A feature adds its own with a builder marked
/// <c>[Scene(SCENE_NAME.Loading)]</c>, which runs after these.
/// </summary>
public static class FirstScene
{
    [Scene(SCENE_NAME.Loading, Order = -1000)]
    private static void AddServices(Scene scene)
    {
        scene.Attach(new RemoteConfig());
        scene.Attach(new LoadingScreen { isDontDestroy = true });
        SoundManager2.Install(scene);
        scene.Attach(new InitController());
    }
}
