namespace Harnvale;

/// <summary>The strike of a lightning caster. It is put down on its victim and hurts the first enemy that it touches.</summary>
public sealed class LightningProjectile : Behaviour
{
    private const float Life = 0.45f;

    /// <summary>Above the top of the view from any lane, at any lane's scale.</summary>
    private static readonly Vector3 Cloud = new(0, 10, 0);

    /// <summary>The caster's depth, set before <see cref="Init"/>.</summary>
    public float launchY;

    public float damage;
    public Team? team;
    public bool hasStopped;

    private readonly Body rigidbody2d = new();
    private readonly Collider collider2D = new() { IsTrigger = true, Size = new(0.1f, 0.1f), Offset = new(0, 0.4f) };
    private readonly Lightning bolt = Lightning.Pale(Layer.Effects, Life);

    public void Init(Unit? inflictor, Team team, float damage)
    {
        (this.team, this.damage, hasStopped) = (team, damage, false);
        rigidbody2d.IsKinematic = false;
        collider2D.Enabled = true;
        Enabled = true;
        Node.SetParent(null);
        Node.Scale = Game.BattlefieldScale(launchY);
        Node.Z = inflictor?.Y ?? launchY;
        bolt.Node.Active = true;
        bolt.Create(Cloud, Vector3.Zero);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (hasStopped || team == null || other.Node.Parent?.Get<Unit>() is not { } unit || unit.IsDead())
            return;
        if (unit.type != Unit.Type.BARRICADE && !IsExposedEnemy(unit))
            return;
        hasStopped = true;
        unit.Damage(damage, Maths.Sign(rigidbody2d.Velocity.X), null);
    }

    protected override void OnDisable() => hasStopped = true;

    [Template("Effects/LightningProjectile")]
    private static Node Build()
    {
        var strike = new LightningProjectile();
        return EffectLook.Part("LightningStrike").Holding(new Node("Bolt").With(strike.bolt))
            .With(strike).With(strike.rigidbody2d).With(strike.collider2D).With(new EffectLife(Life));
    }

    private bool IsExposedEnemy(Unit unit) => unit.team is { } side && side != team && (unit.X - side.wall.X) * side.direction > 0;
}
