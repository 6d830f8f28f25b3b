using nkast.Aether.Physics2D.Dynamics;
using BoardVector = nkast.Aether.Physics2D.Common.Vector2;
using RigidBody = nkast.Aether.Physics2D.Dynamics.Body;

namespace Harnvale.Prototypes.BallDrop;

/// <summary>A ball, peg, wall or trigger of the board. Its node is a direct child of the board's.</summary>
/// <param name="size">A box; or a circle, when the height is 0.</param>
public sealed class BoardBody(BoardPhysics physics, Vector2 size) : Behaviour
{
    private RigidBody body = null!;
    private Fixture fixture = null!;

    /// <summary>Another body has struck this one, or one of the two is a trigger that the other has entered.</summary>
    public event Action<BoardBody>? Met;

    /// <summary>0 for what is moved only by its node.</summary>
    public float Mass { get; init; }

    public bool IsTrigger { get; init; }
    public bool Collides { get; set; } = true;
    public float GravityScale { get; set; } = 1;
    public float Bounciness { get; set; }

    public void AddForce(Vector2 force) => body.ApplyForce(new BoardVector(force.X, force.Y));

    public void Halt() => body.LinearVelocity = BoardVector.Zero;

    public void ClearConstraints() => body.FixedRotation = false;

    protected override void OnEnable()
    {
        body = physics.World.CreateBody(default, 0, Mass > 0 ? BodyType.Dynamic : BodyType.Kinematic);
        fixture = size.Y == 0 ? body.CreateCircle(size.X / 2, 1) : body.CreateRectangle(size.X, size.Y, 1, default);
        (fixture.IsSensor, fixture.Friction, body.Tag, body.SleepingAllowed) = (IsTrigger, 0, this, false);
        body.Mass = Mass;
        physics.Bodies.Add(this);
    }

    protected override void OnDisable()
    {
        physics.World.Remove(body);
        physics.Bodies.Remove(this);
    }

    internal void BeforeStep()
    {
        var place = new BoardVector(Node.LocalPosition.X, Node.LocalPosition.Y);
        if (body.Position != place)
            body.SetTransform(place, Node.LocalRotation * Maths.DegreesToRadians);
        (body.Enabled, fixture.Restitution) = (Collides, Bounciness);
        AddForce(Vector2.UnitY * (BoardPhysics.Gravity * GravityScale * Mass));
    }

    internal void AfterStep() => Node.At(body.Position.X, body.Position.Y);

    internal void Meet(BoardBody other)
    {
        if (IsRunning && other.IsRunning)
            Met?.Invoke(other);
    }
}
