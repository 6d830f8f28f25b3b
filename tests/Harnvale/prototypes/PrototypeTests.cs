/*
 * Plays three prototype scenes through Driver and checks the state their objects are left in. The
 * ball drop test follows one count from a dropped ball through the gates into the queue that
 * builds fighters, then to the cannon. The miner test spends ore on a level and reopens the scene
 * to see that the store survives. The event bus test follows an effect out of its pool and back.
 */
using Harnvale.Prototypes.BallDrop;
using Harnvale.Prototypes.EventBus;
using Battle.Core;
using Pellmark.Core;

namespace Harnvale.Tests;

public class PrototypeTests
{
    [GameFact]
    public void BallsBecomeFightersOfBothSides()
    {
        Driver.Open(BallDropScene.Name);
        var totals = DropResourcesGM.Required.uiTeams;
        // Both sides must reach eight built units, so one side running ahead does not end the
        // wait.
        Driver.Until(() => totals.Values.All(side => side.totalUnit >= 8), seconds: 60);
        Assert.True(Game.instance!.friendlyTeam.units.Count > 1 && Game.instance.enemyTeam.units.Count > 1);
        Driver.Wait(30);
        // No corner of the board keeps balls for good.
        Assert.InRange(Stage.FindAll<RdBullet>().Count, 0, 5);
    }

    [GameFact]
    public void ABallsCountIsBuiltOneUnitASecondAndTheCannonKeepsItUnlessItResets()
    {
        Driver.Open(BallDropScene.Name);
        var (drops, shooter, friends) = (DropResourcesGM.Required, ShootManager.Required, Game.instance!.friendlyTeam);
        // No further ball may drop by itself, and those already on the board go next, so the
        // counts below come from one ball alone.
        drops.timeSpawn = float.MaxValue;
        Stage.FindAll<RdBullet>().ForEach(ball => shooter.DeSpawm(ball.Node));
        var gates = Stage.FindAll<ItemTrigger>();
        var (bonus, kelvorns) = (gates.First(gate => gate.type == ItemType.BULLET), gates.Single(gate => gate.unit == Unit.Type.KELVORN));
        bonus.bonusBullet = 4;
        var (blue, red) = (drops.uiTeams[TeamColor.BLUE], drops.uiTeams[TeamColor.RED]);
        var (population, before) = (friends.population, friends.NumberOfUnitsOfType(Unit.Type.KELVORN));

        var dropped = shooter.SpawnBullet(Vector3.Zero);
        dropped.SetData(-Vector2.UnitY, new TeamBase { teamColor = TeamColor.BLUE }, isCannon: false, isReset: false);
        foreach (var gate in (ItemTrigger[])[bonus, kelvorns])
            gate.Node.Get<BoardBody>()!.Meet(dropped.Node.Get<BoardBody>()!);
        drops.AddUnit(new TeamBase { teamColor = TeamColor.RED, numBullet = 2, unit = Unit.Type.ARCHER });
        // The ball starts at 1 and the bonus gate adds 4, so the unit gate shows 5 for blue and
        // leaves red at 0.
        Assert.Equal(("5", "0"), (kelvorns.info[TeamColor.BLUE].Text, kelvorns.info[TeamColor.RED].Text));
        // Totals after 0.5, 4.5, 5.5 and 6.5 s. The first unit comes at once and the rest a second
        // apart; red's two wait until blue's five are built, so both sides share one queue.
        foreach (var (seconds, built) in new[] { (0.5f, (1, 0)), (4, (5, 0)), (1, (5, 1)), (1, (5, 2)) })
        {
            Driver.Wait(seconds);
            Assert.Equal(built, (blue.totalUnit, red.totalUnit));
        }
        Assert.Equal(before + 5, friends.NumberOfUnitsOfType(Unit.Type.KELVORN));

        // Units from balls take no places, and free none when they fall.
        friends.units.First(unit => !unit.takesPlaces).Kill(false, 1, false);
        Assert.Equal(population, friends.population);

        var cannon = Stage.Find<Cannon>()!;
        foreach (var (isReset, count) in new[] { (false, 7), (true, 1) })
        {
            var swallowed = new TeamBase { teamColor = TeamColor.RED, numBullet = 7 };
            cannon.isReset = isReset;
            cannon.SpawnBullet(swallowed);
            // Found by its team object, since other red balls may be on the board; a kept count
            // stays 7, a reset one falls to 1.
            Assert.Equal(count, Stage.FindAll<RdBullet>().Single(ball => ReferenceEquals(ball.team, swallowed)).team.numBullet);
        }
    }

    [GameFact]
    public void TheIdleMinerEarnsHisNextLevel()
    {
        Driver.Open("IdleMiner");
        Driver.Play("expect disabled Upgrade");
        Driver.Until(() => GameResources.I!.ore >= 30, seconds: 40);
        Driver.Tap("Upgrade");
        // The ore must read exactly 0, so the upgrade takes the 30 that the wait stopped at.
        Assert.Equal((2, 0), (Stage.Find<IdleMiner>()!.currentLevel, GameResources.I!.ore));

        // The store outlives its scene; the one that the scene brings again gives way to it.
        var store = GameResources.I!;
        store.AddOre(7);
        Driver.Open("IdleMiner");
        Assert.Same(store, GameResources.I);
        Assert.Equal(7, store.ore);
    }

    [GameFact]
    public void AnEventPlaysAnEffectThatReturnsToItsPool()
    {
        Driver.Open("EventBus");
        // Naming a stranger must not take the only listener off the bus.
        EventManager.RemoveEvent(VFXManager.ShowVfx, new MonoBase());
        Driver.Tap("prototype_coins");
        Driver.Tap("prototype_coins");
        Assert.Equal(2, Stage.FindAll<VFXController>().Count);
        Driver.Until("\"In the pool: 2\"", 3);
        Driver.Tap("prototype_coins");
        // The third effect must come out of the pool, which falls from 2 to 1, and not be newly
        // made.
        Driver.Until("\"In the pool: 1\"", 1);
    }
}
