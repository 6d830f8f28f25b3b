/*
 * Checks single units: damage and its factors, shields, arrows, skins, burning and poison, the
 * health bar, and what a unit forgets in the pool. Most of the tests open an Arena and place units
 * or dummies in it, whose 10,000 health makes losses easy to read, then strike them directly and
 * compare the figures. The hero test needs no battle, and the recruit test starts real campaign
 * levels through Bot.
 */
using static Harnvale.Unit.Type;

namespace Harnvale.Tests;

public class UnitTests
{
    [GameFact]
    public void DamageTakesEveryFactorInTurn()
    {
        Arena.Open();
        Game.Required.difficultyModifers = new() { damage = 1.5f, health = 1.25f };
        var (ours, theirs) = (Arena.Dummy(Arena.Left, 0), Arena.Dummy(Arena.Right, 1));
        theirs.SetMultipliers(2, 3);

        // 100 / 2 / 1.25 = 40 for an enemy with doubled health, and 80 when the blow's direction
        // is -1. The enemy's own blow takes the difficulty's damage and his multiplier: 100 * 1.5
        // * 3 = 450.
        Assert.Equal(100 / 2 / 1.25f, Loss(theirs, 1, ours));
        Assert.Equal(100 * 2 / 2 / 1.25f, Loss(theirs, -1, ours));
        Assert.Equal(100 * 1.5f * 3, Loss(ours, -1, theirs));
        // A statue is not hurt double by a blow in the direction it faces, so 80 is the
        // difficulty's health factor alone.
        Assert.Equal(100 / 1.25f, Loss(Arena.Right.statue, Arena.Right.statue.directionFacing, ours));
        // Being the selected unit doubles the attacker's damage, so the blow that took 40 now
        // takes 80. The selection stays on for the barricade below, which still loses the bare
        // 100.
        UserInterface.Required.UnitSelected = ours;
        Assert.Equal(100 * 2 / 2 / 1.25f, Loss(theirs, 1, ours));

        // A barricade has no side to be told of the blow, and is no easier to break by hand.
        Game.Required.InitBarricade(Arena.Right);
        Assert.Equal(100, Loss(Game.Required.barricades[0], -1, ours));

        static float Loss(Unit victim, float direction, Unit inflictor)
        {
            var before = victim.health;
            victim.Damage(100, direction, inflictor);
            return before - victim.health;
        }
    }

    [GameFact]
    public void AShieldRaisedStandingCrouchesOnceAndThenHolds()
    {
        Arena.Open();
        var spear = Arena.Dummy(Arena.Left, 0, type: TASKAR);
        Driver.Frames(3);
        spear.Block();
        var crouch = spear.skeletonAnimation.Current(0)!;
        Assert.Equal(("Taskar-Block-Crouch", false, 1f), (crouch.Name, crouch.Loop, crouch.Speed));
        // Block is called again on every frame. The repeated calls must neither drop the shield
        // nor bring in an animation of another kind.
        for (var held = 0; held < 20; held++)
        {
            spear.Block();
            Driver.Frames();
        }
        Assert.True(spear.IsBlocking());
        Assert.StartsWith("Taskar-Block", spear.skeletonAnimation.Current(0)!.Name);
    }

    [GameFact]
    public void AnArrowFliesPastItsOwnSideAndStrikesTheFirstEnemyOrBarricade()
    {
        Arena.Open();
        var middle = Game.Required.MiddleX;
        var (friend, foe) = (Arena.Dummy(Arena.Left, middle - 1), Arena.Dummy(Arena.Right, middle + 1.5f));
        // A second enemy behind the first, so that an arrow flying through the first one would be
        // noticed.
        Arena.Dummy(Arena.Right, middle + 2.5f);
        Assert.Equal(foe, Shoot(Arena.Left, middle - 2.5f));
        Assert.Equal(friend.maxHealth, friend.health);

        // A barricade belongs to neither side, so the arrows of both stop at it.
        Game.Required.InitBarricade(Arena.Right);
        Assert.Equal(Game.Required.barricades[0], Shoot(Arena.Left, middle - 2.5f));
        // This arrow starts at middle + 1, in front of the enemy at middle + 1.5, and flies left,
        // so the barricade is struck from its other side.
        Assert.Equal(Game.Required.barricades[0], Shoot(Arena.Right, middle + 1));

        static Unit? Shoot(Team side, float x)
        {
            var depth = Game.DepthAt(0.5f);
            var arrow = Projectile.Take<Arrow>("Arrow", side, 10, depth);
            arrow.Node.XY = new Vector2(x, depth + 0.8f);
            arrow.Init(new Vector2(side.direction, 0), 1, null);
            Driver.TryUntil(() => arrow.hasStopped, 3);
            // An arrow that hits is attached to its victim, so the parent tells who was struck.
            // One that hits no unit gives null.
            return arrow.Node.Parent?.Get<Unit>();
        }
    }

    [GameFact]
    public void SkinAbilitiesReflectStealAndResist()
    {
        Arena.Open();
        var (ours, theirs) = (Arena.Dummy(Arena.Left, 0), Arena.Dummy(Arena.Right, 1));
        ours.currentSkin =
            new Skin { hasDamageReflect = true, hasLifeSteal = true, hasSlowWhenDamageEnemy = true, isResistantToPoison = true };
        // Ours is struck first, so that the health stolen later has a loss to fill. The 100 taken
        // sends 20 back, and the 100 dealt returns 10: 9,910 against 9,880.
        ours.Damage(100, -1, theirs);
        ours.Poison(5);
        theirs.Damage(100, 1, ours);
        Driver.Frames();

        Assert.Equal((10_000 - 100 + 10, 10_000 - 20 - 100), (ours.health, theirs.health));
        Assert.True(theirs.IsSlowed() && !ours.IsPoisoned());
    }

    [GameFact]
    public void ABurnTicksThreeTimesAndPoisonLastsUntilItIsCured()
    {
        Arena.Open();
        var (burnt, poisoned) = (Arena.Dummy(Arena.Right, 0), Arena.Dummy(Arena.Right, 5));
        burnt.Burn();
        poisoned.Poison(10);
        Driver.Wait(13);
        // The burn's 96 is three ticks of 32, and the poison's 70 is seven times its strength of
        // 10.
        Assert.Equal((10_000 - 96, 10_000 - 70), (burnt.health, poisoned.health));
        Assert.Equal("tip_poison", Level.Required.currentMessage);

        // The heal is far more than the 70 lost and stops at full health. The 5 s after it would
        // show a loss if the poison were still at work.
        poisoned.Heal(1000, canCure: true);
        Driver.Wait(5);
        Assert.Equal(10_000, poisoned.health);
    }

    [GameFact]
    public void AUnitComesBackFromThePoolWithoutItsLastLife()
    {
        Arena.Open();
        var unit = Arena.Place(Arena.Right, KELVORN, 0);
        unit.SetMultipliers(5, 5);
        unit.IsBeingReaped = true;
        unit.Poison(3);
        // Enough to kill through fivefold health. The heal that follows must not bring the dead
        // unit back.
        unit.Damage(1e6f, 1, null);
        unit.Heal(50);
        Assert.True(unit.IsDead());
        Assert.Equal(1, Level.Required.dicDefeatEnemy[KELVORN]);
        // The body has to be back in the pool before the next build, or another instance would be
        // handed out.
        Driver.Wait(8.1f);

        Assert.Same(unit, Arena.Right.BuildUnit(KELVORN));
        Assert.Equal((1, 1, unit.maxHealth), (unit.healthMutliplier, unit.damageMultiplier, unit.health));
        Assert.False(unit.IsBeingReaped || unit.IsPoisoned());
    }

    [GameFact]
    public void TheHealthBarReachesTheTrueHealthAndHidesAgain()
    {
        Arena.Open();
        var unit = Arena.Dummy(Arena.Right, 0);
        unit.Damage(1000, 1, null);
        Driver.Frames();
        // The second blow falls one frame after the first, so the bar has to take up a new goal on
        // its way. It ends at 3,000 of 10,000, which is 0.3.
        unit.Damage(6000, 1, null);
        Driver.Wait(2);
        Assert.Equal(0.3f, unit.healthBar!.TransBar.LocalScale.X, 0.002f);
        Driver.Wait(3.1f);
        Assert.False(unit.healthBar.Node.Active);
    }

    [GameFact]
    public void AHerosPercentsBecomeFractionsHoweverOftenHeIsDressed()
    {
        var hero = new Unit();
        // Dressed twice with the same figures: were the bonuses added up, the second pass would
        // show it, for instance as a critDamage of 2 instead of 1.5.
        for (var i = 0; i < 2; i++)
            hero.ApplyHeroStats(attack: 30, hp: 400, range: 0, hpRegen: 2, steal: 10, crit: 25, critBonus: 50);
        Assert.Equal((0.25f, 1.5f, 0.1f, 8), (hero.critChance, hero.critDamage, hero.lifeSteal, hero.HealthRegen));
    }

    [GameFact]
    public void ADefenderChasesOnlyWhatIsNearAndNeverFarFromHome()
    {
        Arena.Open();
        var castle = Arena.Left.castle.X;
        // The enemy is 5.1 from the guard and out of reach; 0.2 nearer makes it 4.9, which is
        // within it.
        var (guard, enemy) = (Arena.Place(Arena.Left, KELVORN, castle + 15), Arena.Dummy(Arena.Right, castle + 20.1f));
        Assert.False(guard.ai.InAgroRange(enemy, guard));
        enemy.X -= 0.2f;
        Assert.True(guard.ai.InAgroRange(enemy, guard));

        // The order matters, as NeedsToRunAway depends on its earlier answers. The retreat begins
        // between 20.5 and 21.5 from the castle and goes on at 17.5; at 16.5 it is over, and 20.5
        // is allowed again.
        foreach (var (distance, retreats) in new[] { (20.5f, false), (21.5f, true), (17.5f, true), (16.5f, false), (20.5f, false) })
        {
            guard.X = castle + distance;
            Assert.Equal(retreats, guard.ai.NeedsToRunAway());
        }
    }

    // Until the campaign announces the Kelvorns, the player trains recruits, who look as their button shows: the headband
    // and the club, even once the armory has given the Kelvorns a steel helmet. The hero is no recruit and keeps his sword.
    [GameFact]
    public void ARecruitLooksAsItsButtonShows()
    {
        CampaignData.Load();
        CampaignData.upgrades[CampaignData.U_KELVORN_SPEED] = 1;
        CampaignData.upgrades[CampaignData.U_KELVORN_SWORD] = 1;
        // Saved before a battle starts, so that the upgrades are on record for both levels.
        CampaignData.Save();
        foreach (var (level, recruits) in new[] { (3, true), (4, false) })
        {
            Bot.Start(Level.GAME_TYPE.CAMPAIGN, level);
            Driver.Until(() => Game.Required.hasStarted);
            var game = Game.Required;
            game.friendlyTeam.BuildUnits(KELVORN);
            game.friendlyTeam.BuildUnit(KELVORN_MINE);
            game.enemyTeam.BuildUnits(KELVORN);
            Driver.Frames(2);
            string Worn(Team side, Unit.Type kind, string slot) => side.units.First(unit => unit.type == kind).skeletonAnimation.GetAttachment(slot)!;
            var (weapon, helmet) = (Worn(game.friendlyTeam, KELVORN, Unit.SLOT_WEAPON), Worn(game.friendlyTeam, KELVORN, Unit.SLOT_HELMET));
            // The level is part of the comparison so that a failure tells which of the two it was.
            Assert.Equal((level, recruits, recruits ? Kelvorn.RecruitHelmet : "figures/caps/level1"), (level, weapon == Kelvorn.RecruitWeapon, helmet));
            Assert.NotEqual(Kelvorn.RecruitWeapon, Worn(game.enemyTeam, KELVORN, Unit.SLOT_WEAPON));
            Assert.NotEqual(Kelvorn.RecruitWeapon, Worn(game.friendlyTeam, KELVORN_MINE, Unit.SLOT_WEAPON));
        }
    }
}
