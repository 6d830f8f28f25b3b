/*
 * A trigger touch by a living hero fixes the target and starts the flight, each frame then closes
 * the gap, and arrival pays the hero and switches the node off. The flight flag decides which of
 * these applies, so a second touch cannot change the target. Enabling the node clears the flag,
 * and a reused coin starts at rest.
 */
namespace Harnvale;

/// <summary>A coin on the ground. It flies to the hero that touches it.</summary>
public sealed class KingdomTDGoldDropItem : Behaviour
{
    private const string Effect = "TrainGoldDropItem";

    public int gold = 1;
    public float flySpeed = 15;
    public float pickupDistance = 0.5f;

    private KelvornHero? target;
    private bool isFlying;

    /// <summary>Lays a coin from the pool.</summary>
    public static Node? Drop(Vector2 place) => AssetCache.GetEffect(Effect)?.At(place.X, place.Y, place.Y);

    public void Collect()
    {
        target?.goldOnUnit.AddGold(gold);
        SoundManager2.instance?.Play(SoundKey.CoinGet);
        Hud.instance?.swipeAnimation.Active = false;
        Node.Active = isFlying = false;
    }

    protected override void OnEnable() => isFlying = false;

    protected override void OnTriggerEnter(Collider other)
    {
        if (isFlying || KingdomTdGoldOnUnit.HeroOf(other) is not { } hero)
            return;
        (target, isFlying) = (hero, true);

        // It may still be on its arc out of a house.
        Node.KillTweens();
    }

    protected override void OnFrame()
    {
        if (!isFlying)
        {
            Node.Z = Node.Y;
            return;
        }
        // A hero lost in mid-flight ends the coin without paying anyone.
        if (!target.Exists() || target.IsDead())
        {
            Node.Active = false;
            return;
        }
        var way = target.Node.XY + Vector2.UnitY - Node.XY;
        // Capped at the distance left, so a long frame cannot overshoot: at speed 15, 0.1 seconds
        // would give 1.5, but with 0.6 left the step is 0.6.
        var step = MathF.Min(flySpeed * Clock.Delta, way.Length());
        Node.XY += way.Normalised() * step;
        if (way.Length() - step < pickupDistance)
            Collect();
    }

    [Template("Effects/" + Effect)]
    private static Node Build() =>
        new Sprite("kingdom/houses/coin").With(new KingdomTDGoldDropItem()).With(new Collider { Size = new(0.4f), IsTrigger = true });
}
