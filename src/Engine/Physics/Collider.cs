namespace Harnvale.Engine;

/// <summary>A box that follows its node. It gives bounds, and trigger contacts while it is enabled.</summary>
public sealed class Collider : Behaviour
{
    /// <summary>The number of layers, so that a set of them fits in <see cref="Meets"/>.</summary>
    public const int Layers = 32;

    public const uint EveryLayer = uint.MaxValue;

    private int layer;

    public Vector2 Size { get; set; } = Vector2.One;
    public Vector2 Offset { get; set; }
    public bool IsTrigger { get; set; }

    /// <summary>The group that it belongs to, 0 unless the game files it elsewhere.</summary>
    public int Layer
    {
        get => layer;
        set => layer = value is >= 0 and < Layers ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A layer is 0 to 31.");
    }

    /// <summary>One bit for each layer whose colliders this one is told about when it listens; every layer at first.</summary>
    public uint Meets { get; set; } = EveryLayer;

    /// <summary>The upright box around it in the world.</summary>
    public Rect Bounds => Rect.Around(Offset, Size).Transformed(Node.WorldMatrix);

    internal int Slot { get; set; }

    /// <summary>Changes at each enabling, so that a pooled object meets its old contacts as new ones.</summary>
    internal int Life { get; private set; }

    /// <summary>What it overlapped in the last step; null when no behaviour of its node listens. Settled before it joins the physics.</summary>
    internal List<(Collider Other, int Life)>? Touching { get; private set; }

    public static uint LayerBit(int layer) => 1u << layer;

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
