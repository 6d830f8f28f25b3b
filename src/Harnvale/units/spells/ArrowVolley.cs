/*
 * Drops arrows at random between the two walls while the spell lasts. After a short opening pause,
 * OnPhysicsStep rolls on each step for a new arrow, and SpawnArrow picks its lane, start and
 * flame.
 */
namespace Harnvale;

/// <summary>Arrows rain on the whole field, some of them burning.</summary>
public sealed class ArrowVolley : Spell
{
    private const float FirstArrowAt = 0.88f;
    private const float FlightDistance = 40;
    private const float LaunchHeight = 10;
    private const float TwangChance = 0.8f;

    public float arrowSpawnChancePerFixedUpdate = 0.1f;
    public float arrowEffectChance = 0.33f;
    public float damage = 10;

    public override bool AiShouldCast(Team team) => IsStormed(team, distance: 30);

    protected override void TakeEffect() => Announce("ArrowVolley", 2);

    protected override void OnPhysicsStep()
    {
        // The ratio falls from 1 to 0, so arrows start after 12% of the cooldown, or 1.2 seconds
        // of 10.
        if (GetCooldownRatioRemaining() < FirstArrowAt && Dice.Value < arrowSpawnChancePerFixedUpdate)
            SpawnArrow();
    }

    private void SpawnArrow()
    {
        var lane = Maths.Lerp(Game.BATTLEFIELD_BOTTOM, Game.BATTLEFIELD_TOP, Dice.Range(0.05f, 0.95f));
        var arrow = Projectile.Take<Arrow>("VolleyArrow", team, ForSide(damage), lane);
        // The start lies 40 units behind the chosen spot: with direction 1, a spot at 5 gives -35.
        arrow.Node.XY = new Vector2(Dice.Range(team.wall.X, team.enemyTeam.wall.X) - FlightDistance * team.direction, LaunchHeight);
        arrow.Init(new Vector2(team.direction, 1), drawPower: 1, inflictor: null);
        if (Dice.Value < arrowEffectChance)
            arrow.Ignite();
        if (Dice.Cosmetic.NextSingle() < TwangChance)
            SoundManager.PlayAtCamera("ShootBow", 1, 128, SoundManager.MIXER_GROUP.DEFAULT);
    }
}
