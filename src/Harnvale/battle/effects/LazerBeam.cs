/*
 * Drives a turret's two rays and the damage they deal to one unit. Init has to run for each shot:
 * it fixes the eyes and the sweep, resets the timers and starts the sounds. From then on the frame
 * step moves the rays and the scorch by the age t, while the physics step deals damage on its own
 * timer without looking at t. So damage outlasts the rays and ends when the node goes inactive or
 * the target is lost.
 */
namespace Harnvale;

/// <summary>The glare of a statue's turret: two rays from its eyes sweep over a unit, which goes on smouldering as long again.</summary>
public sealed class LazerBeam : Behaviour
{
    /// <summary>The closing sound starts this long before the rays go out.</summary>
    private const float EndSoundLead = 0.26f;

    private static readonly Vector2 FirstEye = new(0, 0.01f);
    private static readonly Vector2 SecondEye = new(0.14f, 0.01f);

    /// <summary>Seconds for which the rays are drawn.</summary>
    public float lazerLifeTime = 1.5f;

    /// <summary>Seconds between two ticks of damage.</summary>
    public float damageFrequency = 0.1f;

    public Unit? target;
    public float damagePerSecond;
    public Team? team;
    public Vector2 lazerEndpointA;
    public Vector2 lazerEndpointB;

    private readonly Ray lazerRenderer = new();
    private readonly Ray lazerRenderer2 = new();
    private readonly Node groundSmoke = EffectLook.Part("LazerScorch");
    private readonly AudioSource hum = AudioSource.Effect("LaserLoop");
    private readonly AudioSource startSound = AudioSource.Effect("LaserStart");
    private readonly AudioSource endSound = AudioSource.Effect("LaserEnd");
    private Vector2 lazerOrigin;
    private Vector2 lazerOrigin2;
    private float lastDamageTime;
    private float t;
    private bool endSoundPlayed;

    public void Init(Unit unit, float damagePerSecond, Team team)
    {
        (target, this.damagePerSecond, this.team) = (unit, damagePerSecond, team);
        var eyes = team.statue.towerPowerAnimator.Node.XY;
        (lazerOrigin, lazerOrigin2) = (eyes + FirstEye, eyes + SecondEye);
        // The same offset is added for the start and taken away for the end, so the sweep crosses
        // the unit halfway. With an offset of (0.5, 0.2) it runs from 0.5 right and 0.2 above to
        // 0.5 left and 0.2 below.
        var sweep = Dice.InsideCircle;
        (lazerEndpointA, lazerEndpointB) = (unit.Node.XY + sweep, unit.Node.XY - sweep);
        (lastDamageTime, t, endSoundPlayed) = (Clock.Time, 0, false);
        ShowRays(true);
        Aim(lazerEndpointA);
        hum.Loop = true;
        hum.Play();
        startSound.Play();
    }

    protected override void OnPhysicsStep()
    {
        // The dead go back to their pool, and the beam must not follow one into its next life.
        if (target.Exists() && target.IsDead())
            target = null;
        if (Clock.Time - lastDamageTime <= damageFrequency || !target.Exists() || team == null)
            return;
        // The rate is scaled by the interval, so 50 a second at 0.1 lands as 5 a tick, and a new
        // damageFrequency changes the size of a tick but not the intended rate.
        target.Damage(damagePerSecond * damageFrequency, team.direction, null);
        lastDamageTime = Clock.Time;
    }

    protected override void OnFrame()
    {
        t += Clock.Delta;
        Aim(Vector2.Lerp(lazerEndpointA, lazerEndpointB, Maths.Clamp01(t / lazerLifeTime)));
        // Only the far end drifts with the unit. Once t passes lazerLifeTime the clamp holds the
        // aim at that end, so the scorch keeps moving with a walking target after the rays are
        // gone.
        if (target.Exists())
            lazerEndpointB += target.Velocity * Clock.Delta;
        if (t > lazerLifeTime - EndSoundLead && !endSoundPlayed)
        {
            endSoundPlayed = true;
            endSound.Play();
        }
        // The rays' own Active flag makes this run once per shot, at 1.5 seconds by default; the
        // node stays on until 3 so that the burn can go on.
        if (t > lazerLifeTime && lazerRenderer.Active)
        {
            ShowRays(false);
            hum.Stop();
        }
        if (t > 2 * lazerLifeTime)
            Node.Active = false;
    }

    [Template("Effects/LazerBeam")]
    private static Node Build()
    {
        var beam = new LazerBeam();
        return new Node().Holding(beam.lazerRenderer, beam.lazerRenderer2, beam.groundSmoke)
            .With(beam.hum).With(beam.startSound).With(beam.endSound).With(beam);
    }

    private void ShowRays(bool isShown) => lazerRenderer.Active = lazerRenderer2.Active = isShown;

    private void Aim(Vector2 end)
    {
        groundSmoke.XY = end;
        lazerRenderer.Span(lazerOrigin, end);
        lazerRenderer2.Span(lazerOrigin2, end);
    }

    /// <summary>A pale core in a red haze.</summary>
    private sealed class Ray : Visual
    {
        private static readonly Color Haze = Color.Parse("#ff3b24");
        private static readonly Color Core = Color.Parse("#fff0c8");

        private readonly Picture haze = "effects/shapes/beam";
        private Vector2 from;
        private Vector2 to;

        public Ray() => Layer = Layer.Effects;

        /// <summary>
        /// The ends arrive in world space and are stored in local space, because Draw applies the
        /// node's matrix to them.
        /// </summary>
        public void Span(Vector2 start, Vector2 end) => (from, to) = (ToLocal(start), ToLocal(end));

        public override void Draw(DrawList list, in Matrix3x2 matrix, Color tint)
        {
            // The sine makes the haze pulse between 0.20 and 0.28 wide.
            list.AddStroke(haze, from, to, 0.24f + 0.04f * MathF.Sin(Clock.Time * 40), matrix, Haze * tint);
            list.AddStroke(Picture.White, from, to, 0.04f, matrix, Core * tint);
        }
    }
}
