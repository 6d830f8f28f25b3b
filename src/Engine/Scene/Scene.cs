namespace Harnvale.Engine;

/// <summary>What a scene's builder fills. Its nodes go on the stage together when the builder returns.</summary>
public sealed class Scene(string name)
{
    internal List<Node> Roots { get; } = [];

    public string Name { get; } = name;

    public T Add<T>(T node) where T : Node
    {
        Roots.Add(node);
        return node;
    }

    /// <summary>Adds a behaviour on a node of its own, named after its class.</summary>
    public T Attach<T>(T behaviour) where T : Behaviour => Add(new Node(behaviour.GetType().Name)).Attach(behaviour);

    /// <summary>The first node or behaviour of a class that an earlier builder has added.</summary>
    public T Get<T>() where T : class => Roots.Select(root => root.GetBelow<T>()).FirstOrDefault(found => found != null)
        ?? throw new InvalidOperationException($"The scene {Name} has no {typeof(T).Name} yet");
}

/// <summary>
/// Marks <c>static void Build(Scene scene)</c> as a builder of that scene. Several features may each add their share
/// to one scene; the lower <see cref="Order"/> builds first.
/// </summary>
public sealed class SceneAttribute(string name) : RegisteredAttribute
{
    public string Name { get; } = name;
    public int Order { get; init; }
}
