/*
 * Keeps hidden nodes ready for each pooled template, so that showing an effect need not build it.
 * CreatePool fills a queue, Spawn takes from it or builds a node when it runs dry, and Recycle
 * hides the node and puts it back. One dictionary holds the idle nodes, the other remembers the
 * template of a pooled node in use.
 */
namespace zarvik.objects.pool;

/// <summary>Recycles the instances of interface effects. Each scene has one, made on first use.</summary>
public sealed class ObjectPool : Behaviour
{
    private static ObjectPool? current;

    private readonly Dictionary<Template, Queue<Node>> pooledObjects = [];
    private readonly Dictionary<Node, Template> spawnedObjects = [];

    public static ObjectPool instance =>
        current.Exists() ? current : current = Stage.Add(new Node(nameof(ObjectPool))).Attach<ObjectPool>();

    /// <summary>A template that already has a pool keeps it as it is.</summary>
    public static void CreatePool(Template? template, int initialSize)
    {
        var idle = new Queue<Node>();
        // An initialSize of 0 still registers the template, so its nodes are kept on recycling.
        if (template == null || !instance.pooledObjects.TryAdd(template, idle))
            return;
        while (idle.Count < initialSize)
            idle.Enqueue(instance.Node.Add(template.Build().Hidden()));
    }

    /// <summary>A template without a pool gives a fresh instance, which recycling destroys.</summary>
    public static Node Spawn(Template template, Node? parent = null, Vector3 position = default, float rotation = 0)
    {
        Node? node = null;
        var idle = instance.pooledObjects.GetValueOrDefault(template);
        // An idle node may have been destroyed while it waited, so dead ones are dropped until a
        // live one turns up or the queue is empty.
        while (!node.Exists() && idle is { Count: > 0 })
            node = idle.Dequeue();
        if (!node.Exists())
            node = template.Build().Hidden();
        node.SetParent(parent, keepWorldPosition: false);
        (node.LocalPosition, node.LocalRotation, node.Scale, node.Active) = (position, rotation, 1, true);
        // This record leads the node back to its queue, so a pool can grow: 2 made and 3 in use at
        // once leave 3 idle after recycling.
        if (idle != null)
            instance.spawnedObjects[node] = template;
        return node;
    }

    public static void Recycle(Node node)
    {
        node.Active = false;
        node.SetParent(instance.Node, keepWorldPosition: false);
        // The lookup finds its queue because Spawn records a node only when its template has one,
        // and queues are not removed.
        if (instance.spawnedObjects.Remove(node, out var template))
            instance.pooledObjects[template].Enqueue(node);
        else
            node.Destroy();
    }

    public static int CountPooled(Template template) => instance.pooledObjects.GetValueOrDefault(template)?.Count ?? 0;
}

/// <summary>The pool's operations, written from the template or the instance.</summary>
public static class ObjectPoolExtensions
{
    public static void CreatePool(this Template template, int initialSize) => ObjectPool.CreatePool(template, initialSize);

    public static Node Spawn(this Template template, Node? parent = null) => ObjectPool.Spawn(template, parent);

    public static T Spawn<T>(this Template template, Node? parent = null) where T : class => ObjectPool.Spawn(template, parent).Get<T>()!;

    public static void Recycle(this Node node) => ObjectPool.Recycle(node);

    public static void Recycle(this Behaviour behaviour) => ObjectPool.Recycle(behaviour.Node);
}
