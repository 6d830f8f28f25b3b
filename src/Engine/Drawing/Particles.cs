/*
 * Simulates and draws a cloud of short-lived pictures described by a ParticleStyle. Becoming live
 * can call Play, which only sets state; Advance, run every frame, then gives off particles, moves
 * them and removes the expired, and Draw shows what is left. Positions and velocities are held in
 * the node's space or the world's, as IsLocal says, so Emit and Draw must get the same answer from
 * it for a given particle.
 */
using System.Runtime.InteropServices;

namespace Harnvale.Engine;

/// <summary>A cloud of short-lived pictures. It plays whenever it becomes live, unless told not to.</summary>
public class Particles : Visual
{
    private readonly List<Particle> particles = [];
    private float age;
    /// <summary>
    /// The part of a particle carried over to the next step: at a rate of 30 and steps of 1/60 s it
    /// gains 0.5, so one is born every second step.
    /// </summary>
    private float owed;
    private bool burstIsDue;
    /// <summary>
    /// Lets a repeated change notice on a node that stays live pass without starting the effect
    /// again.
    /// </summary>
    private bool wasLive;

    public Particles(ParticleStyle style) : base("Particles")
    {
        Style = style;
        this.EveryFrame(Advance);
    }

    public ParticleStyle Style { get; set; }
    public bool PlaysOnEnable { get; set; } = true;
    public bool Unscaled { get; set; }
    public bool IsEmitting { get; private set; }

    /// <summary>Still giving off particles, or some are still in the air.</summary>
    public bool IsPlaying => IsEmitting || particles.Count > 0;

    // The interface has other units than the world, so there the particles always count from their node.
    private bool IsLocal => Style.FollowsNode || !IsInWorld;

    /// <summary>The burst comes with the next frame step, so a pooled effect can be placed first.</summary>
    public void Play() => (IsEmitting, burstIsDue, age) = (true, true, 0);

    /// <summary>
    /// Without clear, particles in the air live out their lives, and IsPlaying stays true until the
    /// last has gone.
    /// </summary>
    public void Stop(bool clear = false)
    {
        IsEmitting = burstIsDue = false;
        if (clear)
            particles.Clear();
    }

    /// <summary>
    /// Those beyond Style.Most are dropped, not owed to a later step.
    /// </summary>
    public void Emit(int count)
    {
        for (var i = 0; i < count && particles.Count < Style.Most; i++)
        {
            var place = Style.Area * new Vector2(Dice.Cosmetic.Range(-0.5f, 0.5f), Dice.Cosmetic.Range(-0.5f, 0.5f));
            var velocity = Maths.Direction(Roll(Style.Angle)) * Roll(Style.Speed);
            // World particles take the node's place, turn and scale once, at birth.
            // TransformNormal leaves out the translation, which would otherwise count as speed.
            particles.Add(new Particle
            {
                Picture = Style.Pictures[Dice.Cosmetic.Next(Style.Pictures.Length)],
                Position = IsLocal ? place : ToWorld(place),
                Velocity = IsLocal ? velocity : Vector2.TransformNormal(velocity, WorldMatrix),
                Life = Roll(Style.Life),
                Size = Roll(Style.Size) * (IsLocal ? 1 : MathF.Abs(WorldScale.Y)),
                Spin = Roll(Style.Spin),
                Rotation = Style.Spin == Vector2.Zero ? 0 : Dice.Cosmetic.Range(0, 360),
            });
        }
    }

    protected internal override bool IsBlank => particles.Count == 0;

    public override void Draw(DrawList list, in Matrix3x2 matrix, Color tint)
    {
        // World particles already hold world positions; the node's matrix would move them a second
        // time.
        var space = IsLocal ? matrix : Camera.Projection;
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            var t = particle.Age / particle.Life;
            // The lower ramp wins: with no fade in and a FadeOut of 0.4, t = 0.8 gives 0.2 / 0.4,
            // half opacity.
            var fade = MathF.Min(Style.FadeIn > 0 ? t / Style.FadeIn : 1, Style.FadeOut > 0 ? (1 - t) / Style.FadeOut : 1);
            var color = Color.Lerp(Style.Color, Style.EndColor ?? Style.Color, t).Faded(Maths.Clamp01(fade));
            var size = particle.Size * Maths.Lerp(1, Style.EndSize, t) / Picture.PixelsPerUnit;
            var right = (Style.FacesTravel ? particle.Velocity.Normalised() : Maths.Direction(particle.Rotation)) * size;
            var placed = new Matrix3x2(right.X, right.Y, -right.Y, right.X, particle.Position.X, particle.Position.Y);
            list.Add(particle.Picture, placed * space, color * tint, Style.Additive);
        }
    }

    protected override void OnLiveChanged()
    {
        base.OnLiveChanged();
        if (!IsLive)
            Stop(clear: true);
        else if (PlaysOnEnable && !wasLive)
            Play();
        wasLive = IsLive;
    }

    private static float Roll(Vector2 range) => Dice.Cosmetic.Range(range.X, range.Y);

    private void Advance()
    {
        // Most clouds of a battle wait for their unit's next blow, with nothing in the air.
        if (!IsEmitting && particles.Count == 0)
            return;
        var dt = Unscaled ? Clock.RealDelta : Clock.Delta;
        if (IsEmitting)
        {
            age += dt;
            owed += Style.Rate * dt;
            // Emits before the loop below, since a list must not grow while a span over it is in
            // use.
            Emit((int)owed + (burstIsDue ? Style.Burst : 0));
            owed %= 1;
            burstIsDue = false;
            // Without a rate, emission ends here, once the burst is out.
            IsEmitting = Style.Rate > 0 && (Style.Duration == 0 || age < Style.Duration);
        }
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            particle.Age += dt;
            // Dividing keeps strong drag from reversing the velocity: a Drag of 5 over 0.3 s
            // leaves 1 / 2.5 of it, where multiplying by 1 - 1.5 would turn it round.
            particle.Velocity = (particle.Velocity - Vector2.UnitY * (Style.Gravity * dt)) / (1 + Style.Drag * dt);
            particle.Position += particle.Velocity * dt;
            particle.Rotation += particle.Spin * dt;
        }
        particles.RemoveAll(static particle => particle.Age >= particle.Life);
    }

    private struct Particle
    {
        public Picture Picture;
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Life;
        public float Size;
        public float Rotation;
        public float Spin;
    }
}
