namespace Harnvale.Engine;

/// <summary>Replaces one scene by another, always at the start of a frame. The old one dies before the new one is built.</summary>
public static class Scenes
{
    private static SceneLoad? pending;

    /// <summary>After a scene's creation steps and before its first frame.</summary>
    public static event Action<string>? Loaded;

    public static string Current { get; private set; } = "";

    public static IEnumerable<string> Names => Registry.Find<SceneAttribute, Action<Scene>>().Select(entry => entry.Mark.Name).Distinct();

    public static SceneLoad Load(string name, bool holdActivation = false)
    {
        var load = new SceneLoad(name) { AllowActivation = !holdActivation };
        if (!Names.Contains(name))
        {
            Missing.Report("scene", name);
            load.IsDone = true;
            return load;
        }
        pending?.IsDone = true;
        return pending = load;
    }

    internal static void ActivatePending()
    {
        if (pending is not { AllowActivation: true } load)
            return;
        pending = null;
        Stage.Clear(keepPersistent: true);
        Storage.Flush();
        Camera.Reset();
        Clock.StartScene();
        Current = load.Name;

        var scene = new Scene(load.Name);
        var builders = Registry.Find<SceneAttribute, Action<Scene>>().Where(entry => entry.Mark.Name == load.Name);
        foreach (var (_, build) in builders.OrderBy(entry => entry.Mark.Order))
            Log.Guard(() => build(scene));
        Node.EnterTogether(scene.Roots);
        load.IsDone = true;
        Log.Guard(() => Loaded?.Invoke(load.Name));
    }
}

/// <summary>A scene change that has been asked for.</summary>
public sealed class SceneLoad(string name)
{
    public string Name { get; } = name;
    public bool AllowActivation { get; set; }
    public bool IsDone { get; internal set; }
}
