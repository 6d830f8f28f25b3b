/*
 * Checks the parabola and the object pool, each by a small worked case.
 */
using zarvik.objects.pool;
using Pool = zarvik.objects.pool.ObjectPool;

namespace Harnvale.Tests;

public class UtilityTests
{
    [Fact]
    public void AParabolaPassesThroughItsThreePoints()
    {
        // By y = x² - 4x + 7 the points give 4, 3 and 7, and E is the lowest point, at x = 4 / 2 =
        // 2.
        var curve = new Parabola2D(new Vector2(1, 4), new Vector2(2, 3), new Vector2(4, 7));
        Assert.Equal((1f, -4f, 7f, new Vector2(2, 3)), (curve.a, curve.b, curve.c, curve.E));
    }

    [GameFact]
    public void APoolGrowsOnlyWhenEmptyAndDestroysStrangers()
    {
        var template = new Template("Coin", () => new Node());
        template.CreatePool(5);
        // The second call adds nothing: five coins come from the pool and the sixth is made anew,
        // so six are pooled afterwards.
        template.CreatePool(50);
        var coins = Enumerable.Range(0, 6).Select(_ => template.Spawn()).ToList();
        coins.ForEach(Pool.Recycle);
        Assert.Equal(6, Pool.CountPooled(template));

        // This coin is already pooled, so recycling it again destroys it, and the next Spawn hands
        // out coins[1].
        coins[0].Recycle();
        Driver.Frames(1);
        Assert.Same(coins[1], template.Spawn());
    }
}
