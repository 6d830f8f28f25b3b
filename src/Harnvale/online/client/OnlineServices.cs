namespace Harnvale;

/// <summary>The online objects that live for the whole run.</summary>
public static class OnlineServices
{
    [Scene(SCENE_NAME.Loading, Order = -900)]
    private static void Add(Scene scene)
    {
        scene.Add(new Node(nameof(CoreUser)) { Persistent = true }).Attach(new CoreUser());
        scene.Attach(new CloudSDK { isDontDestroy = true });
        scene.Attach(new BackendGM { isDontDestroy = true });
    }
}
