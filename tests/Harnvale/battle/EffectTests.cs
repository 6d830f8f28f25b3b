/*
 * Checks that battle effects end by themselves and can be used again from their pool. The tests
 * switch effects on through their nodes, let time pass, and read which nodes are still active.
 */
namespace Harnvale.Tests;

public class EffectTests
{
    [GameFact]
    public void EveryPooledEffectSwitchesItselfOffAfterEachUse()
    {
        var effects = Content.Rows("effects/pooled").Keys.Select(name => Templates.Get($"Effects/{name}").Instantiate()).ToList();
        for (var use = 0; use < 2; use++)
        {
            effects.ForEach(effect => effect.Active = true);
            Driver.Wait(0.2f);
            Assert.All(effects, effect => Assert.True(effect.Active));
            // An effect without this component gets no call here and must still be off three
            // seconds later.
            effects.ForEach(effect => effect.Get<SetInActiveAfterTimeOnDemand>()?.StartTimer());
            Driver.Wait(3);
            Assert.All(effects, effect => Assert.False(effect.Active));
        }
    }

    [GameFact]
    public void BloodClearsWhileTheGameIsPaused()
    {
        var blood = Templates.Get("Effects/Blood").Instantiate();
        // With game time stopped, the blood can only go if its timer does not depend on the time
        // scale.
        Clock.TimeScale = 0;
        Driver.Wait(2.6f);
        Assert.False(blood.Active);
    }

    [GameFact]
    public void ABoltJoinsItsEndsBranchesAndReturnsToItsPool()
    {
        var bolt = Stage.Add(new Node()).Attach(new Lightning { ProbabilityAdditionalLightning = 1 });
        var end = new Vector3(10, 0, 0);
        bolt.Create(Vector3.Zero, end);

        var main = bolt.molniya2[0];
        Assert.Equal((32, Vector3.Zero, end), (main.Count, main[0].startP, main[^1].endP));
        Assert.All(main.Zip(main.Skip(1)), pair => Assert.Equal(pair.First.endP, pair.Second.startP));
        Assert.InRange(main[15].endP.Y, -4, 4);
        // At probability 1 there are 31 branches, one fewer than the main bolt's 32 pieces; they
        // are told by their first piece's alpha, about 0.667.
        Assert.Equal(31, bolt.molniya2.Count(branch => Maths.Approximately(branch[0].a, 1 / 1.5f)));

        Driver.Wait(1.1f);
        Assert.True(bolt.Exists() && !bolt.Node.Active);
        // Waking the node again shows that no line of the last bolt comes back with it.
        bolt.Node.Active = true;
        Assert.DoesNotContain(bolt.Node.Children, line => line.Active);
    }
}
