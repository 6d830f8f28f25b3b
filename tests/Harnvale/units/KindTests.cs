/*
 * Sets up small fights on the Arena field and checks the rules of single unit kinds: mining,
 * garrison, archery, area blows, summoning, the undead and heroes. Arena.Open comes first in each
 * test, Place and Dummy put units at a chosen X, and Clear empties the field between cases. Many
 * tests start a blow or skill directly and then let Driver run the clock until its effect shows.
 * Health below maxHealth is the usual sign of a hit.
 */
using static Harnvale.Unit.Type;

namespace Harnvale.Tests;

public class KindTests
{
    [GameFact]
    public void MinersShareOutTheSpotsAndCarryEveryCoinHome()
    {
        Arena.Open();
        var (team, mines) = (Arena.Left, Game.Required.mines);
        // Income that does not come from mining is turned off, so the gold can be accounted for to
        // the last coin.
        team.statue.isPassiveIncomeEnabled = false;
        team.gold = 0;
        mines.RemoveRange(2, mines.Count - 2);
        mines.ForEach(mine => mine.gold = 410);
        // Five miners for two mines: each mine takes two, and the fifth must not crowd in.
        var miners = Enumerable.Range(0, 5).Select(_ => (Miner)team.BuildUnit(MINER)!).ToList();
        Driver.Wait(5);
        Assert.Equal([2, 2], mines.Select(mine => mine.miners!.Count));
        // A mine that has been emptied switches its node off.
        Driver.Until(() => mines.TrueForAll(mine => !mine.Node.Active), 90);
        Driver.Wait(15);
        // The two mines held 410 each, so 820 must be found in the treasury and the bags together,
        // with nothing lost or doubled.
        Assert.Equal(820, team.gold + miners.Sum(miner => miner.goldInBag));
        Assert.True(team.gold >= 600);
    }

    [GameFact]
    public void OneWallArcherShootsForEveryThreeSheltered()
    {
        Arena.Open();
        var team = Arena.Left;
        var enemy = Arena.Dummy(Arena.Right, team.wall.X + 17);
        team.Garrison();
        Driver.Wait(5);
        // With nobody sheltered yet, the wall must not shoot.
        Assert.Equal(enemy.maxHealth, enemy.health);
        // One entry for each unit placed behind the wall: the count over three, rounded up, so the
        // fourth unit wakes a second archer. The thirteenth would ask for a fifth, but four is the
        // limit.
        foreach (var active in new[] { 1, 1, 1, 2, 2, 2, 3, 3, 3, 4, 4, 4, 4 })
        {
            Arena.Place(team, KELVORN, team.wall.X - 1);
            Driver.Frames(3);
            Assert.Equal(active, team.castleArchers.archers.Count(archer => archer.isCastleArcherActivated));
        }
        Driver.Until(() => enemy.health < enemy.maxHealth, 10);
    }

    [GameFact]
    public void ArchersHitMostShotsAtEveryRangeAndAWeakDrawShootsNothing()
    {
        Arena.Open();
        Arena.Left.Attack();
        foreach (var range in new[] { 2, 7, 14 })
        {
            var archer = Arena.Place<Archer>(Arena.Left, ARCHER, -range);
            var mark = Arena.Dummy(Arena.Right, 0);
            Driver.Wait(30);
            // Damage over attack damage gives the number of plain hits in 30 s, and the same
            // bounds apply at 2, 7 and 14.
            Assert.InRange((mark.maxHealth - mark.health) / archer.attackDamage, 13, 40);
            Arena.Clear();
        }

        Driver.Wait(5);
        var idler = (Archer)Arena.Dummy(Arena.Left, 0, type: ARCHER);
        // The launch time is the witness: a bow drawn for just two short steps and then released
        // must leave it unchanged.
        var lastShot = Arena.Left.lastProjectileLaunchTime;
        idler.DrawBow(1);
        idler.DrawBow(1);
        idler.ReleaseAttack();
        Driver.Wait(1);
        Assert.Equal(lastShot, Arena.Left.lastProjectileLaunchTime);
    }

    [GameFact]
    public void BlowsThatHitManyStopAtTheirLimit()
    {
        Arena.Open();
        (Unit.Type Kind, Action<Unit> Blow, int Hurt, int Felled)[] cases =
        [
            (GIANT, unit => unit.HitWithDamage(10), 3, 3),
            (WYZZOR, unit => ((Wyzzor)unit).StunOpponents(), 3, 3),
            (KELVORN_MINE, unit => ((KelvornHero)unit).SpawnSkill2(), 3, 3),
            (KELVORN_MINE, unit => ((KelvornHero)unit).SpawnSkill1(), 1, 0),
            (KELVORN_MINE, unit => ((KelvornHero)unit).SpawnSkill3(), 14, 0),
            (AKAGAMA, unit => ((Akagama)unit).ExecuteSkill1Hit(), 8, 8),
            (AKAGAMA, unit => ((Akagama)unit).TickSkill2Damage(), 14, 0),
            (DIVINE_LANCER, unit => unit.Attack(), 6, 0),
            (DIVINE_LANCER, unit => ((DivineLancer)unit).UseSpecialAttack(), 12, 12),
        ];
        // The crowd of 14 is larger than every limit in the table, so a 14 means that the blow
        // reached all of them. Felled counts the stunned.
        foreach (var (kind, blow, hurt, felled) in cases)
        {
            // Stands on the other side of the attacker, and no blow in the table may reach it.
            var behind = Arena.Dummy(Arena.Right, -1);
            var crowd = Enumerable.Range(0, 14).Select(_ => Arena.Dummy(Arena.Right, 1.5f)).ToList();
            blow(Arena.Dummy(Arena.Left, 0, type: kind));
            Driver.Until(() => crowd.Exists(IsHurt), 2, $"{kind} to hit");
            // Taken as soon as the first hit shows; the kind is part of the tuple so that a
            // failure names its case.
            Assert.Equal((kind, hurt, felled, false), (kind, crowd.Count(IsHurt), crowd.Count(unit => unit.IsStunned()), IsHurt(behind)));
            Driver.Wait(3);
            Arena.Clear();
        }

        static bool IsHurt(Unit unit) => unit.health < unit.maxHealth;
    }

    [GameFact]
    public void SummonersKeepToTheirLimitsAndReplaceTheFallen()
    {
        Arena.Open();
        // The same summoner keeps two minions on the left and three on the right, so the limit
        // depends on the side.
        foreach (var (team, kind, limit) in new[] { (Arena.Left, WYZZOR, 2), (Arena.Right, WYZZOR, 3), (Arena.Left, BOSS_SKARN, 3) })
        {
            var summoner = Arena.Place<Summoner>(team, kind, team.GetDefendPositionX());
            Driver.Wait(30);
            // One more than the limit, because the summoner is a troop too.
            Assert.Equal(limit + 1, Arena.Troops(team).Count);
            summoner.minions[0].Damage(10_000, 1, null);
            Driver.Until(() => Arena.Troops(team).Count == limit + 1, 8);
            Arena.Clear();
        }
    }

    [GameFact]
    public void AnUndeadCrawlsOnAfterAMortalBlowButNotAfterAHeadShot()
    {
        Arena.Open();
        var crawler = Arena.Place<Zombie>(Arena.Right, ZOMBIE, 0);
        crawler.Damage(1000, 1, null);
        // The second blow comes in the same moment and must do nothing: the first has set the
        // crawl mode and filled the health, which stays full.
        crawler.Damage(1000, 1, null);
        Assert.True(crawler.isInCrawlMode && crawler.health == crawler.maxHealth);
        // The protection has passed after 1.6 s, and the same blow now kills.
        Driver.Wait(1.6f);
        crawler.Damage(1000, 1, null);
        Assert.True(crawler.IsDead());

        var shot = Arena.Place(Arena.Right, ZOMBIE, 0);
        // A head shot skips the crawl, so one blow is enough.
        shot.Damage(1000, 1, null, isHeadShot: true);
        Assert.True(shot.IsDead());
    }

    [GameFact]
    public void APounceFellsItsPreyAndACrawlingThrowerStillBites()
    {
        Arena.Open();
        var prey = Arena.Dummy(Arena.Left, 0);
        foreach (var kind in new[] { ZOMBIE, ZOMBIE_RUNNER, ZOMBIE_LEADER })
        {
            // Put back each time, so that every kind pounces from the same distance of 7.
            prey.X = 0;
            var pouncer = Arena.Place(Arena.Right, kind, 7);
            Driver.Until(prey.IsFalling, 6, $"{kind} to pounce");
            pouncer.RemoveWithoutKilling();
            // Time for the prey to get up, or its old fall would pass for the next kind's pounce.
            Driver.Wait(3);
        }
        prey.health = prey.maxHealth;
        Arena.Place<Zombie>(Arena.Right, ZOMBIE_THROWER, prey.X + 1).SwitchToCrawl();
        Driver.Until(() => prey.health < prey.maxHealth, 5);
        // Harm without poison shows that the thrower bit and did not throw.
        Assert.False(prey.IsPoisoned());
    }

    [GameFact]
    public void AReaperWhoseTargetBecomesABarricadeInMidCastOpensNoChannel()
    {
        Arena.Open();
        Game.Required.InitBarricade(Arena.Right);
        var reaper = (Zombie)Arena.Dummy(Arena.Right, 5, type: ZOMBIE_VUSK);
        reaper.Attack();
        // The target changes after the attack has begun and before the cast is done. Three seconds
        // later the reaper must be free to attack again, not held by a channel.
        reaper.ai.target = Game.Required.barricades[0];
        Driver.Wait(3);
        Assert.True(reaper.CanAttack());
    }

    [GameFact]
    public void ArukaiGrowsWhileHeWaitsAndSpendsItInFighting()
    {
        Arena.Open();
        var arukai = Arena.Place<Arukai>(Arena.Left, ARUKAI, Arena.Left.GetDefendPositionX());
        var plain = arukai.attackDamage;
        Driver.Until(() => arukai.transformLevel == 3, 22);
        Driver.Frames(2);
        // Three levels gained by waiting bring the damage to 2.8 times the plain value.
        Assert.Equal(plain * 2.8f, arukai.attackDamage, 0.01f);
        Assert.False(arukai.isCharging);
        Arena.Dummy(Arena.Right, arukai.X + 2);
        Driver.Until(() => arukai.transformLevel == 0, 20);
        // Exactly the plain value again, so the bonus is taken off without leaving a rounding
        // error behind.
        Assert.Equal(plain, arukai.attackDamage);
    }

    [GameFact]
    public void TheHeroDashesOnceInAWhileAndNeverOffTheField()
    {
        Arena.Open();
        var hero = (KelvornHero)Arena.Dummy(Arena.Left, 0, type: KELVORN_MINE);
        hero.Dash();
        Driver.Wait(1);
        hero.Dash();
        Driver.Wait(2.1f);
        // One dash covers 5. The second, a second later, came too soon and is ignored, or he would
        // stand further on.
        Assert.Equal(5, hero.X, 0.01f);
        // Only 4 remain to the edge, less than a full dash, so the dash has to be cut short of the
        // enemy wall.
        hero.X = Game.Required.FieldRight - 4;
        hero.Dash();
        Driver.Wait(1);
        Assert.True(hero.X < Arena.Right.wall.X);
    }
}
