using System.Runtime.InteropServices;

namespace Harnvale.Engine;

/// <summary>
/// The colliders of one physics step, filed in upright strips so that an arrow is not held against a whole army.
/// A strip is a set of bits, one for each collider, which keeps the answers in the colliders' own order.
/// Each layer has such a set too, so that a listener passes over the layers it does not meet without looking at their boxes.
/// </summary>
internal sealed class BoxIndex
{
    // Strips are one unit wide and wrap around, so that no field is too long.
    private const int Strips = 128;

    private readonly List<(Rect Bounds, Collider Collider)> boxes = [];
    private ulong[] bits = [];
    private ulong[] layerBits = [];
    private uint layersInUse;
    private int words;

    public void Fill(List<Collider> colliders)
    {
        boxes.Clear();
        words = (colliders.Count + 63) / 64;
        if (bits.Length < words * Strips)
            bits = new ulong[2 * words * Strips];
        Array.Clear(bits, 0, words * Strips);
        if (layerBits.Length < words * Collider.Layers)
            layerBits = new ulong[2 * words * Collider.Layers];
        Array.Clear(layerBits, 0, words * Collider.Layers);
        layersInUse = 0;
        foreach (var collider in colliders)
        {
            var bounds = collider.Bounds;
            var (first, count) = StripsOf(bounds);
            var (word, bit) = (boxes.Count / 64, 1UL << boxes.Count);
            for (var i = 0; i < count; i++)
                Word(first + i, word) |= bit;
            layerBits[collider.Layer * words + word] |= bit;
            layersInUse |= Collider.LayerBit(collider.Layer);
            boxes.Add((bounds, collider));
        }
    }

    /// <summary>Adds every collider of another node, on a layer that it meets, that makes a trigger contact with this one.</summary>
    public void FindContacts(Collider listener, List<(Collider Other, int Life)> found)
    {
        var bounds = listener.Bounds;
        var (first, count) = StripsOf(bounds);
        var all = CollectionsMarshal.AsSpan(boxes);
        var layers = listener.Meets & layersInUse;
        for (var word = 0; word < words; word++)
        {
            var near = 0UL;
            for (var i = 0; i < count; i++)
                near |= Word(first + i, word);
            if (layers != layersInUse && near != 0)
                near &= Among(layers, word);
            for (; near != 0; near &= near - 1)
            {
                ref readonly var box = ref all[word * 64 + BitOperations.TrailingZeroCount(near)];
                if (box.Bounds.Overlaps(bounds) && (listener.IsTrigger || box.Collider.IsTrigger) && box.Collider.Node != listener.Node)
                    found.Add((box.Collider, box.Collider.Life));
            }
        }
    }

    private ulong Among(uint layers, int word)
    {
        var among = 0UL;
        for (; layers != 0; layers &= layers - 1)
            among |= layerBits[BitOperations.TrailingZeroCount(layers) * words + word];
        return among;
    }

    private static (int First, int Count) StripsOf(in Rect bounds) =>
        (Maths.Floor(bounds.Min.X), (int)MathF.Min(MathF.Floor(bounds.Max.X) - MathF.Floor(bounds.Min.X) + 1, Strips));

    private ref ulong Word(int strip, int word) => ref bits[word * Strips + (strip & (Strips - 1))];
}
