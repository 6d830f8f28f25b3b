/*
 * Builds the nodes for arrows, spears, guts, bolts and the hero's wave under their "Effects/"
 * template names. Each builder picks its pictures with Missile and hands them to Falling or
 * Flying. Falling is Flying with an Arrow component, gravity and the small Tip box, while Flying
 * fills the component from its roster row and adds the body and trigger collider.
 */
namespace Harnvale;

/// <summary>Builds everything that flies. The numbers are rows of content/roster/projectiles.json.</summary>
internal static class ProjectileTemplates
{
    private static readonly Vector2 Tip = new(0.2f, 0.1f);
    private static readonly Vector2 Ball = new(0.35f, 0.3f);

    [Template("Effects/Arrow")]
    private static Node ShotArrow() => Falling("Arrow", Missile("arrow"));

    [Template("Effects/VolleyArrow")]
    private static Node VolleyArrow() => Falling("VolleyArrow", Missile("arrow"));

    [Template("Effects/Spear")]
    private static Node Spear()
    {
        // The projectile and the picker share this one order: gold first and hidden, plain second.
        Node[] spears = [Missile("gold-spear").Hidden(), Missile("spear")];
        return Falling("Spear", spears).With(new SpearUpgradePicker { spears = spears });
    }

    [Template("Effects/Guts")]
    private static Node Guts() => Falling("Guts", Missile("guts").With(new GutSpinner { turnSpeed = 540 }));

    [Template("Effects/BulletYellow")]
    private static Node BulletYellow() => Flying(new FlyProjectile(), "BulletYellow", Ball).Holding(Missile("bolt-yellow").Scaled(0.7f));

    [Template("Effects/Hero_Skill_01")]
    private static Node HeroBolt() => Flying(new FlyProjectile(), "Hero_Skill_01", Ball).Holding(Missile("bolt-blue"));

    // It is launched from the hero's feet, so the wave stands on its node.
    [Template("Effects/Hero_Skill_03")]
    private static Node HeroWave() => Flying(new PenetratingProjectile(), "Hero_Skill_03", new Vector2(0.6f, 1.6f))
        .Holding(Missile("bolt-piercing").At(0, 0.65f).With(new StaysUpright()));

    private static Sprite Missile(string picture) => new($"field/missiles/{picture}");

    private static Node Falling(string row, params Node[] looks) => Flying(new Arrow(), row, Tip, gravity: 1).Holding(looks);

    private static Node Flying(Projectile projectile, string row, Vector2 size, float gravity = 0)
    {
        Content.Populate(projectile, Content.Rows("roster/projectiles")[row]);
        return new Node().With(projectile).With(new Body { GravityScale = gravity }).With(new Collider { Size = size, IsTrigger = true });
    }

    /// <summary>Keeps a picture above the ground when its projectile is turned over to fly left.</summary>
    private sealed class StaysUpright : Behaviour
    {
        /// <summary>
        /// CopySign keeps the size of the height and takes only the sign of the cosine, so
        /// repeating it on later frames does not flip the picture back. At 0 degrees the height
        /// stays 0.65; at 180 it becomes -0.65, which is upward in the turned frame.
        /// </summary>
        protected override void OnLateFrame() =>
            Node.At(0, MathF.CopySign(Node.LocalPosition.Y, MathF.Cos(Node.Rotation * Maths.DegreesToRadians)));
    }
}
