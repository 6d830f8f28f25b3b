namespace Harnvale;

/// <summary>The base of managers and of screens that exist once. It never creates an object: a scene must hold it.</summary>
public abstract class Singleton<T> : Behaviour where T : Singleton<T>
{
    private static T? s_instance;

    /// <summary>Keeps the object across scene loads.</summary>
    public bool isDontDestroy;

    public static event Action? InstanceSet;

    public static T? instance => s_InstanceExists ? s_instance : null;

    /// <summary>The instance, for callers whose scene cannot be without one.</summary>
    public static T Required => instance ?? throw new InvalidOperationException($"The scene has no {typeof(T).Name}");

    public static bool s_InstanceExists => s_instance.Exists();

    public bool isRootObject => Node.Parent == null;

    protected override void OnCreate()
    {
        if (s_InstanceExists)
        {
            Node.Destroy();
            return;
        }
        s_instance = (T)this;
        InstanceSet?.Invoke();
        if (isDontDestroy && isRootObject)
            Node.Persistent = true;
        else if (isDontDestroy)
            Log.Warning($"[Singleton] {Node.Name} ({typeof(T).Name}) cannot be kept across scenes, since it is not a root object.");
    }

    protected override void OnDestroy()
    {
        if (s_instance == this)
            s_instance = null;
    }
}
