using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace Harnvale.Engine;

/// <summary>
/// A walk over a big army meets each unit's objects scattered over the heap, and waits for each to come from memory in
/// turn. Asking for those of the next few while this one works lets the waits overlap. Nothing that is asked for changes.
/// </summary>
public static class Ahead
{
    // Enough members to cover a fetch from memory, few enough that what is fetched is still in the cache when it is reached.
    private const int Distance = 4;

    /// <summary>
    /// Called at each member of a walk in the direction given by <paramref name="way"/> (1 or -1): asks for the behaviour
    /// further on, and for the node of one that was asked for before, which has come by now.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void Walk<T>(List<T> members, int at, int way = 1)
        where T : Behaviour
    {
        var (far, near) = (at + 2 * Distance * way, at + Distance * way);
        if ((uint)far < (uint)members.Count)
            Fetch(members[far]);
        if ((uint)near < (uint)members.Count)
            Fetch(members[near].Node);
    }

    /// <summary>Starts bringing an object's first bytes into the cache, and cannot fail.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static unsafe void Fetch(object target)
    {
        // The address is only a hint: if the collector moves the object meanwhile, the processor fetches the old place.
        if (Sse.IsSupported)
            Sse.Prefetch0((void*)Unsafe.As<object, nint>(ref target));
    }
}
