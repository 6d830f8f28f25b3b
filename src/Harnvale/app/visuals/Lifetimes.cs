namespace Harnvale;

/// <summary>Keeps its node across scene loads.</summary>
public sealed class DontDestroy : Behaviour
{
    protected override void OnCreate() => Node.Persistent = true;
}

/// <summary>Lets things exist for the first moment of a scene, so that their pictures are ready, and then hides them.</summary>
public sealed class Preloader : Behaviour
{
    private const float Lifetime = 2;

    public Node[] stuffToSetInactive = [];

    protected override void OnStart()
    {
        foreach (var node in stuffToSetInactive)
            node.Active = false;
        Node.Destroy(Lifetime);
    }
}
