using nkast.Aether.Physics2D.Dynamics;
using BoardVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Harnvale.Prototypes.BallDrop;

/// <summary>The board's own world of bouncing bodies, in the local units of its node.</summary>
public sealed class BoardPhysics : Behaviour
{
    public const float Gravity = -4f;

    private readonly List<(BoardBody Self, BoardBody Other)> contacts = [];

    public World World { get; } = new(BoardVector.Zero);

    internal List<BoardBody> Bodies { get; } = [];

    protected override void OnCreate() => World.ContactManager.BeginContact += contact =>
    {
        var (a, b) = ((BoardBody)contact.FixtureA.Body.Tag, (BoardBody)contact.FixtureB.Body.Tag);
        contacts.AddRange((a, b), (b, a));
        return true;
    };

    protected override void OnPhysicsStep()
    {
        Bodies.ForEach(body => body.BeforeStep());
        World.Step(Clock.PhysicsDelta);
        Bodies.ForEach(body => body.AfterStep());
        // The world cannot be changed while it steps, so contacts are told afterwards.
        foreach (var (self, other) in contacts)
            self.Meet(other);
        contacts.Clear();
    }
}
