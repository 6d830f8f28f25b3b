namespace Harnvale;

/// <summary>A lean singleton base whose instance is a plain field.</summary>
public abstract class FastSingleton<T> : Behaviour where T : FastSingleton<T>, new()
{
    public static T? instance;

    private static bool _instantiated;

    /// <summary>The instance, found in the scene or made when there is none yet.</summary>
    public static T instanceSafe
    {
        get
        {
            if (!_instantiated)
                instance = Stage.Nodes.SelectMany(node => node.GetAllBelow<T>()).FirstOrDefault()
                    ?? Stage.Add(new Node(typeof(T).Name)).Attach<T>();
            _instantiated = true;
            return instance!;
        }
    }

    protected override void OnCreate()
    {
        if (instance.Exists() && instance != this)
        {
            Log.Warning($"Singleton {typeof(T).Name} is already exists.");
            Node.Destroy();
            return;
        }
        instance = (T)this;
        _instantiated = true;
    }

    protected override void OnDestroy()
    {
        if (instance != this)
            return;
        instance = null;
        _instantiated = false;
    }
}
