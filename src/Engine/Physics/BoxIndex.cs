namespace Harnvale.Engine;

/// <summary>
/// The colliders of one physics step, filed in upright strips so that an arrow is held only against what stands near it.
/// Each strip lists its boxes in the colliders' own order, and the answers keep that order.
/// </summary>
internal sealed class BoxIndex
{
    // Strips are one unit wide and wrap around, so that no field is too long.
    private const int Strips = 128;

    private readonly List<Collider> colliders = [];

    // The boxes of strip s are filed[starts[s]] to filed[starts[s + 1] - 1].
    private readonly int[] starts = new int[Strips + 1];
    private readonly int[] ends = new int[Strips];
    private readonly List<int> near = [];

    // In a crowd a strip holds hundreds of boxes and an arrow overlaps a handful, so each filing carries what rules most out.
    private Filing[] filed = [];
    private Filing[] own = [];

    // A box that spans several strips of a listener's is taken once: it is marked with the number of the look.
    private int[] lookedAt = [];
    private int look;

    public void Fill(List<Collider> all)
    {
        colliders.Clear();
        Array.Clear(starts);
        if (own.Length < all.Count)
            (own, lookedAt) = (new Filing[2 * all.Count], new int[2 * all.Count]);
        var total = 0;
        for (var at = 0; at < all.Count; at++)
        {
            Ahead.Walk(all, at);
            var collider = all[at];
            var bounds = collider.Bounds;
            var (first, count) = StripsOf(bounds);
            for (var i = 0; i < count; i++)
                starts[Strip(first + i) + 1]++;
            total += count;
            own[colliders.Count] = new Filing(bounds, Collider.LayerBit(collider.Layer), colliders.Count);
            colliders.Add(collider);
        }
        for (var strip = 0; strip < Strips; strip++)
            starts[strip + 1] += starts[strip];
        if (filed.Length < total)
            filed = new Filing[2 * total];
        Array.Copy(starts, ends, Strips);
        foreach (ref readonly var filing in own.AsSpan(0, colliders.Count))
        {
            var (first, count) = StripsOf(filing.Bounds);
            for (var i = 0; i < count; i++)
                filed[ends[Strip(first + i)]++] = filing;
        }
    }

    /// <summary>Adds every collider of another node, on a layer that it meets, that makes a trigger contact with this one.</summary>
    public void FindContacts(Collider listener, List<(Collider Other, int Life)> found)
    {
        var bounds = listener.Bounds;
        var meets = listener.Meets;
        var (first, count) = StripsOf(bounds);
        if (count == 1)
        {
            var strip = Strip(first);
            foreach (ref readonly var filing in Filings(strip))
            {
                if (filing.IsNear(meets, bounds))
                    Consider(listener, colliders[filing.Number], found);
            }
            return;
        }
        near.Clear();
        look++;
        for (var i = 0; i < count; i++)
        {
            foreach (ref readonly var filing in Filings(Strip(first + i)))
            {
                if (lookedAt[filing.Number] == look || !filing.IsNear(meets, bounds))
                    continue;
                lookedAt[filing.Number] = look;
                near.Add(filing.Number);
            }
        }
        near.Sort();
        foreach (var number in near)
            Consider(listener, colliders[number], found);
    }

    private ReadOnlySpan<Filing> Filings(int strip) => filed.AsSpan(starts[strip], starts[strip + 1] - starts[strip]);

    private static void Consider(Collider listener, Collider other, List<(Collider Other, int Life)> found)
    {
        if ((listener.IsTrigger || other.IsTrigger) && other.Node != listener.Node)
            found.Add((other, other.Life));
    }

    private static (int First, int Count) StripsOf(in Rect bounds) =>
        (Maths.Floor(bounds.Min.X), (int)MathF.Min(MathF.Floor(bounds.Max.X) - MathF.Floor(bounds.Min.X) + 1, Strips));

    private static int Strip(int x) => x & (Strips - 1);

    private readonly struct Filing(Rect bounds, uint layer, int number)
    {
        public readonly Rect Bounds = bounds;
        public readonly uint Layer = layer;
        public readonly int Number = number;

        public bool IsNear(uint meets, in Rect other) => (meets & Layer) != 0 && Bounds.Overlaps(other);
    }
}
