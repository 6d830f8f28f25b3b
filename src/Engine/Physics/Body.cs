namespace Harnvale.Engine;

/// <summary>Moves its node by forces, gravity and damping. Bodies pass through one another.</summary>
public sealed class Body : Behaviour
{
    private Vector2 force;
    private Vector2 lastStep;
    private Vector2 lastEnd;

    public Vector2 Velocity { get; set; }
    public float Mass { get; set; } = 1f;
    public float Damping { get; set; }
    public float GravityScale { get; set; }

    /// <summary>Degrees a second.</summary>
    public float Spin { get; set; }

    /// <summary>A kinematic body keeps its velocity: forces, gravity and damping do not reach it.</summary>
    public bool IsKinematic { get; set; }

    internal int Slot { get; set; }

    /// <summary>Pushes during the next physics step only.</summary>
    public void AddForce(Vector2 amount) => force += amount;

    public void AddImpulse(Vector2 amount) => Velocity += IsKinematic ? Vector2.Zero : amount / Mass;

    protected override void OnEnable() => Physics.Add(this);

    protected override void OnDisable()
    {
        Physics.Remove(this);
        Velocity = force = lastStep = Node.DrawShift = Vector2.Zero;
    }

    internal void Integrate()
    {
        const float dt = Clock.PhysicsDelta;
        // Dividing cannot reverse the velocity, however large the damping is.
        if (!IsKinematic)
            Velocity = (Velocity + (force / Mass + Physics.Gravity * GravityScale) * dt) / (1 + Damping * dt);
        force = Vector2.Zero;
        lastStep = Velocity * dt;
        if (lastStep != Vector2.Zero)
            Node.Position += lastStep.WithZ();
        if (Spin != 0)
            Node.LocalRotation += Spin * dt;
        lastEnd = Node.XY;
    }

    internal void PlaceBetweenSteps(float fraction)
    {
        // Along an axis on which the game has put the node somewhere since the step, it is drawn just there.
        var now = Node.XY;
        var step = new Vector2(now.X == lastEnd.X ? lastStep.X : 0, now.Y == lastEnd.Y ? lastStep.Y : 0);
        Node.DrawShift = step * (fraction - 1);
    }
}
