using System.Runtime.InteropServices;

namespace Harnvale.Engine;

/// <summary>
/// The colliders of one physics step, filed in upright strips so that an arrow is held only against what stands near it.
/// Each strip lists its boxes in the colliders' own order, and the answers keep that order.
/// </summary>
internal sealed class BoxIndex
{
    // Strips are one unit wide and wrap around, so that no field is too long.
    private const int Strips = 128;

    private readonly List<Box> boxes = [];

    // The boxes of strip s are filed[starts[s]] to filed[starts[s + 1] - 1].
    private readonly int[] starts = new int[Strips + 1];
    private readonly int[] ends = new int[Strips];
    private readonly List<int> near = [];
    private int[] filed = [];

    // A box that spans several strips of a listener's is taken once: it is marked with the number of the look.
    private int[] lookedAt = [];
    private int look;

    public void Fill(List<Collider> colliders)
    {
        boxes.Clear();
        Array.Clear(starts);
        var total = 0;
        foreach (var collider in colliders)
        {
            var box = new Box(collider.Bounds, collider);
            for (var i = 0; i < box.Count; i++)
                starts[Strip(box.First + i) + 1]++;
            total += box.Count;
            boxes.Add(box);
        }
        for (var strip = 0; strip < Strips; strip++)
            starts[strip + 1] += starts[strip];
        if (filed.Length < total)
            filed = new int[2 * total];
        if (lookedAt.Length < boxes.Count)
            lookedAt = new int[2 * boxes.Count];
        Array.Copy(starts, ends, Strips);
        for (var number = 0; number < boxes.Count; number++)
        {
            var box = boxes[number];
            for (var i = 0; i < box.Count; i++)
                filed[ends[Strip(box.First + i)]++] = number;
        }
    }

    /// <summary>Adds every collider of another node, on a layer that it meets, that makes a trigger contact with this one.</summary>
    public void FindContacts(Collider listener, List<(Collider Other, int Life)> found)
    {
        var bounds = listener.Bounds;
        var (first, count) = StripsOf(bounds);
        var all = CollectionsMarshal.AsSpan(boxes);
        if (count == 1)
        {
            var strip = Strip(first);
            foreach (var number in filed.AsSpan(starts[strip], starts[strip + 1] - starts[strip]))
                Consider(listener, bounds, all[number], found);
            return;
        }
        near.Clear();
        look++;
        for (var i = 0; i < count; i++)
        {
            var strip = Strip(first + i);
            foreach (var number in filed.AsSpan(starts[strip], starts[strip + 1] - starts[strip]))
            {
                if (lookedAt[number] == look)
                    continue;
                lookedAt[number] = look;
                near.Add(number);
            }
        }
        near.Sort();
        foreach (var number in near)
            Consider(listener, bounds, all[number], found);
    }

    private static void Consider(Collider listener, in Rect bounds, in Box box, List<(Collider Other, int Life)> found)
    {
        if ((listener.Meets & box.Layer) != 0 && box.Bounds.Overlaps(bounds) && (listener.IsTrigger || box.Collider.IsTrigger) &&
            box.Collider.Node != listener.Node)
            found.Add((box.Collider, box.Collider.Life));
    }

    private static (int First, int Count) StripsOf(in Rect bounds) =>
        (Maths.Floor(bounds.Min.X), (int)MathF.Min(MathF.Floor(bounds.Max.X) - MathF.Floor(bounds.Min.X) + 1, Strips));

    private static int Strip(int x) => x & (Strips - 1);

    private readonly struct Box
    {
        public readonly Rect Bounds;
        public readonly Collider Collider;
        public readonly uint Layer;
        public readonly int First;
        public readonly int Count;

        public Box(Rect bounds, Collider collider)
        {
            (Bounds, Collider, Layer) = (bounds, collider, Collider.LayerBit(collider.Layer));
            (First, Count) = StripsOf(bounds);
        }
    }
}
