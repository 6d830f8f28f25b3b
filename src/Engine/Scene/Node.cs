namespace Harnvale.Engine;

/// <summary>
/// A thing in the scene tree. A new node is loose: it and its behaviours do nothing until it is put on the
/// <see cref="Stage"/> or under a node that is, so a builder can finish wiring before any step runs.
/// </summary>
public partial class Node(string name = "")
{
    private readonly List<Node> children = [];
    private readonly List<Behaviour> behaviours = [];
    private Node? parent;

    public string Name { get; set; } = name;
    public string? Tag { get; set; }

    /// <summary>Null at the top of the scene.</summary>
    public Node? Parent => parent == Stage.Root ? null : parent;

    public IReadOnlyList<Node> Children => children;
    public IReadOnlyList<Behaviour> Behaviours => behaviours;

    /// <summary>Later siblings are drawn over earlier ones in the interface.</summary>
    public int SiblingIndex
    {
        get => parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (parent == null)
                return;
            parent.children.Remove(this);
            parent.children.Insert(Math.Clamp(value, 0, parent.children.Count), this);
            OnPlacementChanged();
        }
    }

    /// <summary>Takes a child, keeping its local position, and hands it back.</summary>
    public T Add<T>(T child) where T : Node
    {
        child.SetParent(this, keepWorldPosition: false);
        return child;
    }

    /// <summary>Gives the node a behaviour and hands it back. On a live node its creation step runs at once.</summary>
    public T Attach<T>(T behaviour) where T : Behaviour
    {
        behaviour.Node = this;
        behaviours.Add(behaviour);
        behaviour.Refresh();
        return behaviour;
    }

    public T Attach<T>() where T : Behaviour, new() => Attach(new T());

    /// <summary>Moves the node under another, or to the top of the scene.</summary>
    public void SetParent(Node? newParent, bool keepWorldPosition = true)
    {
        newParent ??= Stage.Root;
        if (newParent == parent || IsDestroyed)
            return;
        var (position, rotation, scale) = keepWorldPosition ? (Position, Rotation, WorldScale) : default;
        Unlink();
        parent = newParent;
        newParent.children.Add(this);
        InvalidateTransform();
        if (keepWorldPosition)
            TakeWorldPose(position, rotation, scale);
        OnPlacementChanged();
        if (IsLive && newParent.IsLive)
            NotifyMoved();
        RefreshLive();
    }

    /// <summary>The child of that name; "a/b" looks further down.</summary>
    public Node? Find(string path)
    {
        var node = this;
        foreach (var step in path.Split('/'))
            node = node?.children.Find(child => child.Name == step);
        return node;
    }

    /// <summary>This node when it is a <typeparamref name="T"/>, else its first behaviour that is one.</summary>
    public T? Get<T>() where T : class
    {
        if (this is T self)
            return self;
        foreach (var behaviour in behaviours)
        {
            if (behaviour is T match)
                return match;
        }
        return null;
    }

    /// <summary>The first match on this node or below it, inactive nodes included.</summary>
    public T? GetBelow<T>() where T : class
    {
        var match = Get<T>();
        for (var i = 0; match == null && i < children.Count; i++)
            match = children[i].GetBelow<T>();
        return match;
    }

    /// <summary>The first match on this node or above it.</summary>
    public T? GetAbove<T>() where T : class => Get<T>() ?? Parent?.GetAbove<T>();

    /// <summary>Every match on this node and below it, in tree order, inactive nodes included.</summary>
    public List<T> GetAllBelow<T>() where T : class
    {
        var found = new List<T>();
        Collect(found);
        return found;
    }

    public bool IsBelow(Node ancestor) => this == ancestor || (parent?.IsBelow(ancestor) ?? false);

    public override string ToString() => Parent == null ? Name : $"{Parent}/{Name}";

    /// <summary>The node has joined or left a parent, changed its place among its siblings, or been switched on or off.</summary>
    private protected virtual void OnPlacementChanged() { }

    private void Collect<T>(List<T> found) where T : class
    {
        if (this is T self)
            found.Add(self);
        foreach (var behaviour in behaviours)
        {
            if (behaviour is T match)
                found.Add(match);
        }
        foreach (var child in children)
            child.Collect(found);
    }

    private void Unlink()
    {
        if (parent == null)
            return;
        OnPlacementChanged();
        parent.children.RemoveAt(parent.children.LastIndexOf(this));
        LeaveFreshChildren(parent);
        parent = null;
    }
}
