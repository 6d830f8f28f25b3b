using Harnvale.Prototypes.BallDrop;
using Harnvale.Prototypes.EventBus;
using Pellmark.Core;

namespace Harnvale.Tests;

public class PrototypeTests
{
    [GameFact]
    public void BallsBecomeFightersOfBothSides()
    {
        Driver.Open(BallDropScene.Name);
        var totals = DropResourcesGM.Required.uiTeams;
        Driver.Until(() => totals.Values.All(side => side.totalUnit >= 8), seconds: 60);
        Assert.True(Game.instance!.friendlyTeam.units.Count > 1 && Game.instance.enemyTeam.units.Count > 1);
        Driver.Wait(30);
        // No corner of the board keeps balls for good.
        Assert.InRange(Stage.FindAll<RdBullet>().Count, 0, 5);
    }

    [GameFact]
    public void TheIdleMinerEarnsHisNextLevel()
    {
        Driver.Open("IdleMiner");
        Driver.Play("expect disabled Upgrade");
        Driver.Until(() => GameResources.I!.ore >= 30, seconds: 40);
        Driver.Tap("Upgrade");
        Assert.Equal((2, 0), (Stage.Find<IdleMiner>()!.currentLevel, GameResources.I!.ore));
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
        Driver.Until("\"In the pool: 1\"", 1);
    }
}
