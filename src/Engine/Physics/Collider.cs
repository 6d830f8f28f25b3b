namespace Harnvale.Engine;

/// <summary>A box that follows its node. It gives bounds, and trigger contacts while it is enabled.</summary>
public sealed class Collider : Behaviour
{
    public Vector2 Size { get; set; } = Vector2.One;
    public Vector2 Offset { get; set; }
    public bool IsTrigger { get; set; }

    /// <summary>The upright box around it in the world.</summary>
    public Rect Bounds => Rect.Around(Offset, Size).Transformed(Node.WorldMatrix);

    internal int Slot { get; set; }

    /// <summary>Changes at each enabling, so that a pooled object meets its old contacts as new ones.</summary>
    internal int Life { get; private set; }

    /// <summary>What it overlapped in the last step; null when no behaviour of its node listens.</summary>
    internal List<(Collider Other, int Life)>? Touching { get; private set; }

    protected override void OnEnable()
    {
        Life++;
        Touching?.Clear();
        for (var i = 0; i < Node.Behaviours.Count; i++)
        {
            if ((Node.Behaviours[i].Steps & Step.Trigger) != 0)
                Touching ??= [];
        }
        Physics.Add(this);
    }

    protected override void OnDisable() => Physics.Remove(this);
}
