using Harnvale.Prototypes.EventBus;
using Pellmark.Core;

namespace Harnvale.Tests;

public class PrototypeTests
{
    [GameFact]
    public void TheIdleMinerEarnsHisNextLevel()
    {
        Driver.Open("IdleMiner");
        Driver.Expect("disabled Upgrade");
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
