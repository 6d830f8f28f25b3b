namespace Harnvale.Engine;

/// <summary>
/// Poses the world's skeletons on spare cores while the renderer walks the world, so that it mostly finds them posed. Each
/// skeleton is posed by whoever claims it first, the renderer included, so the result is the same whoever does it; the
/// workers are done before the renderer leaves the world, and the frame's logic never meets them.
/// </summary>
internal static class PosingAhead
{
    /// <summary>Posing is about a third of the renderer's walk, so a few workers stay ahead of it.</summary>
    private static readonly SpareCores Cores = new(Pose, run: 16);

    /// <summary>The number of the frame being drawn: a skeleton claimed for it is posed, or being posed, already.</summary>
    public static int Frame { get; private set; }

    /// <summary>Sends the workers over the world as it will be drawn; nothing joins or leaves it until <see cref="End"/>.</summary>
    public static void Begin(int visuals)
    {
        Frame++;
        Cores.Open(visuals);
    }

    /// <summary>Returns once no worker is posing, and lets none begin afterwards.</summary>
    public static void End() => Cores.Close();

    private static void Pose(int from, int to)
    {
        var world = Renderer.Sorted;
        var frame = Frame;
        for (var i = from; i < Math.Min(to, world.Length) && !Cores.IsClosed; i++)
        {
            if (world[i].Visual is Skeleton { Visible: true } skeleton && skeleton.Color.A > 0 && !skeleton.IsBlank)
                skeleton.PoseAhead(frame);
        }
    }
}
