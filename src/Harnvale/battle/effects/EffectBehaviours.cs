namespace Harnvale;

/// <summary>Marks the dust and cracks of a giant's blow.</summary>
public sealed class GroundSlam : Behaviour
{
    public static GroundSlam? instance;

    public Particles? particleSystem;

    protected override void OnStart()
    {
        particleSystem = Node.GetBelow<Particles>();
        instance = this;
    }

    protected override void OnDestroy() => instance = null;
}

/// <summary>Marks the burn that a blast leaves on the ground.</summary>
public sealed class ExplosionScorch : Behaviour
{
    public static ExplosionScorch? instance;

    protected override void OnStart() => instance = this;

    protected override void OnDestroy() => instance = null;
}

/// <summary>Shows one of an effect's pictures, picked once, so that its copies differ.</summary>
public sealed class GotoRandomAndStop : Behaviour
{
    protected override void OnStart() => Node.GetBelow<Flash>()?.ShowRandomFrame();
}

/// <summary>Keeps its node at the depth of another.</summary>
public sealed class CorrectDepth : Behaviour
{
    public Node? target;

    protected override void OnFrame() => Node.Z = target.Exists() ? target.Y : Node.Y;
}

/// <summary>Spins a flat picture about its upright axis, which shows as a change of its width.</summary>
public sealed class GutSpinner : Behaviour
{
    /// <summary>Degrees a second.</summary>
    public float turnSpeed = 1;

    private float angle;

    protected override void OnStart() => angle = Dice.Cosmetic.Range(0, 10);

    protected override void OnFrame()
    {
        angle = Maths.Repeat(angle + turnSpeed * Clock.Delta, 360);
        Node.LocalScale = Node.LocalScale with { X = Node.Scale * Maths.Direction(angle).X };
    }
}
