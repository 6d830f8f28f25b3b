using System.Runtime.InteropServices;

namespace Harnvale.Engine;

/// <summary>Turns the stage into quads: the world, then the interface. A run without a window never calls it.</summary>
public static class Renderer
{
    private static readonly List<(Visual Visual, int Rank, float Z)> World = [];
    private static int sweepAt = 256;

    public static void Draw(DrawList list)
    {
        list.Clear();
        Physics.PlaceBetweenSteps();
        SortWorld();
        var camera = Camera.Projection;
        foreach (var (visual, _, _) in World)
        {
            // Most effects wait unseen beside their units, and need not be told where they are.
            if (!visual.Visible || visual.Color.A <= 0 || visual.IsBlank)
                continue;
            var matrix = visual.WorldMatrix;
            matrix.Translation += visual.TotalDrawShift;
            Draw(visual, list, matrix * camera, visual.Color);
        }
        Interface.Draw(list);
    }

    internal static void Draw(Visual visual, DrawList list, in Matrix3x2 matrix, Color tint)
    {
        try
        {
            visual.Draw(list, matrix, tint);
        }
        catch (Exception exception)
        {
            visual.Visible = false;
            Log.Fault(exception);
        }
    }

    internal static void Enlist(Visual visual)
    {
        if (visual.IsListed)
            return;
        // Without a window nothing is drawn, and the list would hold on to every scene there ever was.
        if (World.Count >= sweepAt)
            Sweep();
        visual.IsListed = true;
        World.Add((visual, 0, 0));
    }

    private static void Sweep()
    {
        World.RemoveAll(static entry => !(entry.Visual.IsListed = entry.Visual.IsInWorld));
        sweepAt = World.Count * 2 + 256;
    }

    // An insertion sort: it is stable, and the list is nearly in order from the frame before. What has left the world
    // since then leaves the list in the same pass, as a sweep would.
    private static void SortWorld()
    {
        var entries = CollectionsMarshal.AsSpan(World);
        var kept = 0;
        for (var i = 0; i < entries.Length; i++)
        {
            var visual = entries[i].Visual;
            if (!(visual.IsListed = visual.IsInWorld))
                continue;
            var entry = (Visual: visual, Rank: ((int)visual.Layer << 20) + visual.Order, visual.Z);
            var j = kept++;
            for (; j > 0 && (entries[j - 1].Rank > entry.Rank || (entries[j - 1].Rank == entry.Rank && entries[j - 1].Z < entry.Z)); j--)
                entries[j] = entries[j - 1];
            entries[j] = entry;
        }
        CollectionsMarshal.SetCount(World, kept);
        sweepAt = kept * 2 + 256;
    }
}
