namespace Harnvale;

/// <summary>Instances of one template. An instance is given back by switching it off.</summary>
public sealed class ObjectPool
{
    private readonly List<Node> pool = [];
    private readonly Template prefab;

    public ObjectPool(Template prefab, int initialSize)
    {
        this.prefab = prefab;
        for (var i = 0; i < initialSize; i++)
            Grow();
    }

    public int Count => pool.Count;

    public Node Get()
    {
        var node = FindFree() ?? Grow();

        // It may be an arrow that went off the field stuck in its victim.
        node.Active = false;
        node.SetParent(null);
        node.Active = true;
        return node;
    }

    public Node Grow()
    {
        var node = Stage.Add(prefab.Build().Hidden());
        pool.Add(node);
        return node;
    }

    public void DestroyAll()
    {
        foreach (var node in pool)
            node.DestroyNow();
        pool.Clear();
    }

    private Node? FindFree()
    {
        foreach (var node in pool)
        {
            if (!node.IsLive && !node.IsDestroyed)
                return node;
        }
        return null;
    }
}
