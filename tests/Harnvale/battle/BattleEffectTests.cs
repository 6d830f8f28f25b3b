/*
 * Plays three battle effects in the Game scene and judges them by the health lost and by whether
 * the effect is still active after a set time. Stand puts a giant of either team at a given place,
 * and Strike drops a bolt of ours on a unit.
 */
namespace Harnvale.Tests;

public class BattleEffectTests
{
    /// <summary>
    /// Both teams are looked up at each use, so they belong to the battle that the test has just
    /// opened.
    /// </summary>
    private static Team Ours => Game.Required.friendlyTeam;
    private static Team Theirs => Game.Required.enemyTeam;

    [GameFact]
    public void TheStrikeHurtsOneEnemyAndAMissDoesNotStayArmed()
    {
        Driver.Open("Game");
        var ally = Stand(Ours, 0);
        // No enemy stands here yet, so the bolt must run out unspent and leave our own unit
        // unhurt.
        var miss = Strike(ally);
        Driver.Wait(0.6f);
        Assert.False(miss.Active);
        Assert.Equal(ally.maxHealth, ally.health);

        Unit[] enemies = [Stand(Theirs, 15), Stand(Theirs, 15)];
        Strike(enemies[0]);
        Driver.Wait(0.6f);
        // Both enemies share one spot, so a total of 10 means that a single one was hit, and once.
        Assert.Equal(10, enemies.Sum(enemy => enemy.maxHealth - enemy.health));
    }

    [GameTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheWraithLetsGoAfterItsTimeOrAtItsVictimsDeath(bool victimDies)
    {
        Driver.Open("Game");
        var victim = Stand(Ours, -10);
        var channel = AssetCache.GetEffect("ConversionChannel")!.Get<ConversionChannel>()!;
        channel.ChannelStart(Stand(Theirs, -6), victim);
        Driver.Until(() => victim.isBeingReaped, seconds: 2);
        // The blow kills at once; the other case gets health enough to outlast the channel, so
        // that time alone ends it.
        if (victimDies)
            victim.Damage(victim.maxHealth * 10, 1, null, isBlockable: false);
        else
            victim.health = victim.maxHealth = 100000;

        // A living victim is still held at 4.8 seconds and free by 5.1; a dead one is let go
        // within 0.1.
        Driver.Wait(victimDies ? 0.1f : 4.8f);
        Assert.Equal(!victimDies, channel.IsChanneling());
        Driver.Wait(0.3f);
        Assert.False(channel.IsChanneling() || victim.isBeingReaped);
    }

    [GameFact]
    public void TheBeamBurnsForTwiceItsDrawnLife()
    {
        Driver.Open("Game");
        var victim = Theirs.statue;
        var beam = AssetCache.GetEffect("LazerBeam")!;
        beam.Get<LazerBeam>()!.Init(victim, 100, Ours);
        Driver.Wait(3.2f);

        Assert.False(beam.Active);
        // The loss has to be 2.4 to 3 times the 100 passed in, so a beam that hurts just once, or
        // burns too long, fails.
        Assert.InRange(victim.maxHealth - victim.health, 240, 300);
    }

    private static Unit Stand(Team team, float x)
    {
        var unit = team.BuildUnit(Unit.Type.GIANT)!;
        unit.Node.Position = new Vector3(x, -3, -3);
        return unit;
    }

    private static Node Strike(Unit at)
    {
        var strike = AssetCache.GetEffect("LightningProjectile")!;
        strike.Get<LightningProjectile>()!.launchY = at.Y;
        strike.Get<LightningProjectile>()!.Init(null, Ours, 10);
        strike.XY = at.Node.XY;
        return strike;
    }
}
