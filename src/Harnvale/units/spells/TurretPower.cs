/*
 * Heals the caster's statue once at the start, then lights its glare and fires beams at the
 * enemy's foremost unit when it is in range. StandingStatue guards each step, so a missing or
 * fallen statue is left alone while the spell runs out its time.
 */
namespace Harnvale;

/// <summary>Mends the statue and lets it burn the nearest attacker with its gaze.</summary>
public sealed class TurretPower : Spell
{
    /// <summary>Seconds between shots.</summary>
    public float turretAttackSpeed = 2;

    /// <summary>Damage a second while a beam lasts.</summary>
    public float turretAttackDamage = 100;

    public float attackRange = 8;
    public float healthIncrease = 1000;

    private float lastShootTime;

    private Statue? StandingStatue => team?.statue is { } statue && statue.Exists() && !statue.IsDead() ? statue : null;

    public override bool AiShouldCast(Team team) => IsStormed(team, distance: 10);

    protected override void TakeEffect()
    {
        Announce("StatueTurret");
        // The cap matters near full health: 2500 of 3000 plus 1000 ends at 3000.
        if (StandingStatue is { } statue)
            statue.health = MathF.Min(statue.health + healthIncrease, statue.maxHealth);
    }

    protected override void OnFrame()
    {
        // The base step ends the spell when its cooldown is spent, so it must run even without a
        // statue.
        base.OnFrame();
        if (StandingStatue is not { } statue)
            return;
        statue.towerPowerAnimator.Node.Active = true;
        if (Clock.Time - lastShootTime <= turretAttackSpeed || team.enemyTeam.mostForwardUnit is not { } enemy
            || Vector2.Distance(enemy.Node.XY, statue.Node.XY) >= attackRange)
        {
            return;
        }
        statue.towerPowerAnimator.Play("Fire");
        AssetCache.GetEffect("LazerBeam")?.Get<LazerBeam>()?.Init(enemy, (int)ForSide(turretAttackDamage), team);
        lastShootTime = Clock.Time;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        StandingStatue?.towerPowerAnimator.Node.Active = false;
    }
}
