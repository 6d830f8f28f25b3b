namespace Harnvale.Prototypes.BallDrop;

/// <summary>A ball with a count on it, steered by the tags of what it meets.</summary>
public sealed class RdBullet : Behaviour
{
    private const float Diameter = 0.36f;
    private const float LaunchForce = 0.02f;
    private const float SteeringForce = 0.015f;
    private const int TrailLength = 12;

    // The forces act for one step only, so it takes a tiny mass to make speeds of 3 and 4 out of them.
    private const float Mass = 0.0001f;

    // The two materials differ only in how they bounce.
    private const float materialBall = 0.75f;
    private const float materialNotBall = 0.25f;

    private readonly BoardBody rigidbody2D;
    private readonly TextSprite txtBullet = new("", 16);
    private readonly Sprite spBullet = new("ui/kit/round") { Size = new Vector2(Diameter) };
    private readonly Line trail = new() { Width = Diameter * 0.6f, EndWidth = 0.02f };

    private Vector2 trailedFrom;

    private RdBullet(BoardPhysics physics)
    {
        rigidbody2D = new BoardBody(physics, new Vector2(Diameter, 0)) { Mass = Mass };
        rigidbody2D.Met += Meet;
    }

    public TeamBase team { get; private set; } = new();

    public static Node Build(BoardPhysics physics)
    {
        var ball = new RdBullet(physics);
        return new Node().Tagged(RdTAG.BULLET).With(ball.rigidbody2D).With(ball).Holding(ball.trail, ball.spBullet, ball.txtBullet);
    }

    public void SetData(Vector2 direction, TeamBase team, bool isCannon, bool isReset)
    {
        this.team = team;
        rigidbody2D.Bounciness = isCannon ? materialBall : materialNotBall;
        // A pooled ball may have been put away while it floated upward.
        GoDrop();
        spBullet.Color = team.color;
        trail.Color = team.color.Faded(0.4f);
        trail.Points.Clear();
        if (!isCannon || isReset)
        {
            team.numBullet = 0;
            AddBullet(1);
        }
        EnableCollider2D(true);
        ShowBullet();
        AddForce(direction, LaunchForce);
    }

    public void AddBullet(int num)
    {
        team.numBullet += num;
        ShowBullet();
    }

    public void EnableCollider2D(bool isEnable) => rigidbody2D.Collides = isEnable;

    public void ShowBullet() => txtBullet.SetNumber(team.numBullet);

    public void AddForce(Vector2 direction, float speedF) => rigidbody2D.AddForce(direction * speedF);

    public void GoRight() => Steer(Vector2.UnitX, gravityScale: 1);

    public void GoLeft() => Steer(-Vector2.UnitX, gravityScale: 1);

    public void GoTop()
    {
        rigidbody2D.Bounciness = materialNotBall;
        Steer(Vector2.UnitY, gravityScale: 0);
    }

    public void GoBottom()
    {
        Freeze();
        GoRight();
    }

    public void GoDrop()
    {
        Freeze();
        rigidbody2D.GravityScale = 1;
    }

    public void Freeze() => rigidbody2D.ClearConstraints();

    protected override void OnPhysicsStep()
    {
        // The trail is kept relative to the ball, so its points move back by as much as the ball has moved on.
        var moved = Node.LocalPosition.XY() - trailedFrom;
        trailedFrom = Node.LocalPosition.XY();
        for (var i = 0; i < trail.Points.Count; i++)
            trail.Points[i] -= moved;
        trail.Points.Insert(0, Vector2.Zero);
        if (trail.Points.Count > TrailLength)
            trail.Points.RemoveAt(TrailLength);
    }

    private void Steer(Vector2 direction, float gravityScale)
    {
        rigidbody2D.Halt();
        rigidbody2D.GravityScale = gravityScale;
        AddForce(direction, SteeringForce);
    }

    private void Meet(BoardBody other)
    {
        switch (other.IsTrigger, other.Node.Tag)
        {
            case (false, RdTAG.RIGHT): GoRight(); break;
            case (false, RdTAG.LEFT_RIGHT) when Dice.Value >= 0.5f: GoRight(); break;
            case (false, RdTAG.LEFT or RdTAG.LEFT_RIGHT): GoLeft(); break;
            case (false, RdTAG.TOP): GoTop(); break;
            case (false, RdTAG.BOTTOM): GoBottom(); break;
            case (false, RdTAG.DROP): GoDrop(); break;
            case (true, RdTAG.FREEZE): Freeze(); break;
            case (true, RdTAG.NOT_BALL):
                Freeze();
                rigidbody2D.Bounciness = materialNotBall;
                break;
        }
    }
}
