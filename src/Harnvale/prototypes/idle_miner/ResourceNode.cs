/*
 * Keeps what is left in a deposit, which Extract lowers and OnFrame raises by whole pieces at the
 * refill rate.
 */
namespace Pellmark.Core;

public enum ResourceType { Ore, Crystal }

/// <summary>A deposit that is mined and may grow back.</summary>
public sealed class ResourceNode : Behaviour
{
    public ResourceType type;
    public int capacity = 1000;
    public int yieldPerHit = 1;
    public float refillRatePerSec;

    private Trickle refill;

    public int Extract(int requested)
    {
        // With 3 left, a request for 5 takes 3; an empty deposit gives 0.
        var taken = Math.Min(requested, capacity);
        capacity -= taken;
        return taken;
    }

    protected override void OnFrame()
    {
        if (refillRatePerSec > 0)
            capacity = Math.Max(capacity + refill.Flow(refillRatePerSec), 0);
    }
}
