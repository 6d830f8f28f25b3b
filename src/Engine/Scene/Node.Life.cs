namespace Harnvale.Engine;

public partial class Node
{
    // Steps may switch other nodes on and off, so each switch works on its own stretch of this stack.
    private static readonly List<Behaviour> Affected = [];

    /// <summary>The node's own switch.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            OnPlacementChanged();
            RefreshLive();
        }
    } = true;

    /// <summary>On the stage, and active along with everything above it.</summary>
    public bool IsLive { get; internal set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Told whenever <see cref="IsLive"/> changes, by the node's own switch or by anything above it.</summary>
    public Action<Node>? LiveSwitched { get; set; }

    /// <summary>A top-level node with this flag outlives scene loads.</summary>
    public bool Persistent { get; set; }

    /// <summary>Destroys the node and all below it at the end of the frame.</summary>
    public void Destroy() => Stage.DestroyAtEndOfFrame(this);

    /// <summary>Destroys the node after that much scaled time.</summary>
    public void Destroy(float seconds) => Tween.Delay(seconds, Destroy).OwnedBy(this);

    public void DestroyNow()
    {
        if (IsDestroyed)
            return;
        Active = false;
        RunDestruction();
        Unlink();
    }

    /// <summary>Hides every child at once and destroys it at the end of the frame.</summary>
    public void DestroyChildren()
    {
        foreach (var child in children.ToArray())
        {
            child.Active = false;
            child.Destroy();
        }
    }

    internal void Detach(Behaviour behaviour) => behaviours.Remove(behaviour);

    /// <summary>The node has become live or ceased to be, or has moved within the tree while live.</summary>
    protected virtual void OnLiveChanged() { }

    internal void RefreshLive()
    {
        var start = Affected.Count;
        SpreadLive();
        RunAffected(start);
    }

    /// <summary>Brings several nodes onto the stage together, so that each creation step finds all of them there.</summary>
    internal static void EnterTogether(IReadOnlyList<Node> nodes)
    {
        var start = Affected.Count;
        foreach (var node in nodes)
        {
            node.parent = Stage.Root;
            Stage.Root.children.Add(node);
            node.SpreadLive();
        }
        RunAffected(start);
    }

    private static void RunAffected(int start)
    {
        var end = Affected.Count;
        for (var i = start + 1; i < end; i++)
        {
            for (var j = i; j > start && Affected[j - 1].ExecutionOrder > Affected[j].ExecutionOrder; j--)
                (Affected[j - 1], Affected[j]) = (Affected[j], Affected[j - 1]);
        }
        for (var i = start; i < end; i++)
            Affected[i].Refresh();
        Affected.RemoveRange(start, end - start);
    }

    private void SpreadLive()
    {
        var live = Active && !IsDestroyed && parent is { IsLive: true };
        if (live == IsLive)
            return;
        IsLive = live;
        OnLiveChanged();
        LiveSwitched?.Invoke(this);
        foreach (var behaviour in behaviours)
        {
            if (!live)
                behaviour.StopRoutines();
            Affected.Add(behaviour);
        }
        for (var i = 0; i < children.Count; i++)
            children[i].SpreadLive();
    }

    private void NotifyMoved()
    {
        OnLiveChanged();
        foreach (var child in children)
            child.NotifyMoved();
    }

    private void RunDestruction()
    {
        IsDestroyed = true;
        foreach (var behaviour in behaviours.ToArray())
            behaviour.RunDestruction();
        foreach (var child in children.ToArray())
            child.RunDestruction();
    }
}
