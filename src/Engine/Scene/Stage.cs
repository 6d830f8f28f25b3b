namespace Harnvale.Engine;

/// <summary>Everything that is in play: the loaded scene's nodes and the persistent ones.</summary>
public static class Stage
{
    internal static readonly Node Root = new("Stage") { IsLive = true };

    private static readonly List<Node> Doomed = [];

    public static IReadOnlyList<Node> Nodes => Root.Children;

    /// <summary>Puts a node at the top of the scene; its creation steps run before this returns.</summary>
    public static T Add<T>(T node) where T : Node => Root.Add(node);

    /// <summary>The first live node of that name.</summary>
    public static Node? Find(string name) => First(Root, name, static (node, name) => node.Name == name);

    /// <summary>The first live node with that tag.</summary>
    public static Node? FindTagged(string tag) => First(Root, tag, static (node, tag) => node.Tag == tag);

    public static List<Node> FindAllTagged(string tag) => FindAll<Node>().FindAll(node => node.Tag == tag);

    /// <summary>The first live node or behaviour of a class. It walks the whole tree, so keep what it finds.</summary>
    public static T? Find<T>() where T : class => First(Root, "", static (node, _) => node.Get<T>() != null)?.Get<T>();

    public static List<T> FindAll<T>() where T : class =>
        Root.GetAllBelow<T>().FindAll(found => (found as Node ?? (found as Behaviour)?.Node) is { IsLive: true } node && node != Root);

    internal static void DestroyAtEndOfFrame(Node node) => Doomed.Add(node);

    internal static void DestroyDoomed()
    {
        for (var i = 0; i < Doomed.Count; i++)
            Doomed[i].DestroyNow();
        Doomed.Clear();
    }

    internal static void Clear(bool keepPersistent)
    {
        // Scene nodes go before the services that they may call on their way out. Destruction steps may also add nodes.
        while (Nodes.Where(node => !node.Persistent).ToArray() is { Length: > 0 } leaving)
        {
            foreach (var node in leaving)
                node.DestroyNow();
        }
        if (keepPersistent)
            return;
        foreach (var node in Nodes.Reverse().ToArray())
            node.DestroyNow();
    }

    private static Node? First(Node parent, string text, Func<Node, string, bool> matches)
    {
        for (var i = 0; i < parent.Children.Count; i++)
        {
            var child = parent.Children[i];
            if (child.IsLive && (matches(child, text) ? child : First(child, text, matches)) is { } found)
                return found;
        }
        return null;
    }
}
