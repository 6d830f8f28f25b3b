/*
 * Frees the instances of a pool of 70 in several ways and follows through Get and Count which
 * instance is reused and when the pool grows.
 */
namespace Harnvale.Tests;

public class ObjectPoolTests
{
    [GameFact]
    public void APoolHandsOutTheFirstFreeInstanceHoweverItWasFreed()
    {
        var pool = new ObjectPool(new Template("Box", () => new Node()), 4);
        var taken = Enumerable.Range(0, 70).Select(_ => pool.Get()).ToList();
        Assert.Equal(70, pool.Count);

        // Stuck in a unit that has left, switched off, and destroyed: the last is never handed out again.
        var victim = Stage.Add(new Node());
        taken[66].SetParent(victim);
        victim.Active = false;
        taken[67].Active = false;
        taken[1].DestroyNow();
        taken[65].DestroyNow();
        Assert.Same(taken[66], pool.Get());
        Assert.True(taken[66].IsLive);
        Assert.Same(taken[67], pool.Get());

        // Number 2 is freed before number 0, yet 0 comes back first: the place in the pool
        // decides, not the order of freeing.
        taken[2].Active = false;
        taken[0].Active = false;
        Assert.Same(taken[0], pool.Get());
        Assert.Same(taken[2], pool.Get());
        Assert.Equal(70, pool.Count);
        Assert.DoesNotContain(pool.Get(), taken);
        Assert.Equal(71, pool.Count);
    }
}
