namespace Harnvale;

/// <summary>Instances of one template. An instance is given back by switching it off.</summary>
public sealed class ObjectPool
{
    private readonly List<Node> pool = [];
    private readonly Template prefab;

    // One bit for each instance that has left the stage since it was last handed out, so that a spawn does not look at
    // every instance in use. A marked instance may have been destroyed since, and is checked before it is handed out.
    private ulong[] mayBeFree = new ulong[1];

    // No word before this one has a mark.
    private int firstMarked;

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
        var slot = pool.Count;
        var node = prefab.Build().Hidden();
        node.LiveSwitched = instance => Mark(slot, !instance.IsLive);
        pool.Add(Stage.Add(node));
        Mark(slot, !node.IsLive);
        return node;
    }

    public void DestroyAll()
    {
        foreach (var node in pool)
        {
            node.LiveSwitched = null;
            node.DestroyNow();
        }
        pool.Clear();
        Array.Clear(mayBeFree);
        firstMarked = 0;
    }

    /// <summary>The free instance made first, as a walk over the whole pool would find it.</summary>
    private Node? FindFree()
    {
        for (var word = firstMarked; word < mayBeFree.Length; word++)
        {
            for (var marks = mayBeFree[word]; marks != 0; marks &= marks - 1)
            {
                var slot = word * 64 + BitOperations.TrailingZeroCount(marks);
                var node = pool[slot];
                if (!node.IsLive && !node.IsDestroyed)
                    return node;
                Mark(slot, false);
            }
            firstMarked = word + 1;
        }
        return null;
    }

    private void Mark(int slot, bool free)
    {
        var word = slot / 64;
        if (word >= mayBeFree.Length)
            Array.Resize(ref mayBeFree, 2 * (word + 1));
        if (free)
        {
            mayBeFree[word] |= 1UL << slot;
            firstMarked = Math.Min(firstMarked, word);
        }
        else
        {
            mayBeFree[word] &= ~(1UL << slot);
        }
    }
}
