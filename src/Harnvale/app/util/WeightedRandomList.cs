/*
 * Holds items with integer weights and picks one by comparing a random number with running totals.
 * GetRandomItem rebuilds those totals, draws, and returns the first entry whose total reaches the
 * draw.
 */
namespace Harnvale;

/// <summary>Draws items, with replacement, each with a chance in proportion to its weight.</summary>
public sealed class WeightedRandomList<T>
{
    private readonly List<Entry> _entries = [];
    private int[] _cumulativeWeights = [];

    public List<Entry> Entries => _entries;

    public int Count => _entries.Count;

    public void Add(T item, int weight) => _entries.Add(new Entry(item, weight));

    public void RemoveAt(int index) => _entries.RemoveAt(index);

    public void Remove(T item)
    {
        // Only the first equal item goes; later duplicates stay.
        if (IndexOf(item) is >= 0 and var index)
            RemoveAt(index);
    }

    public void Clear() => _entries.Clear();

    public bool Contains(T item) => IndexOf(item) >= 0;

    public int IndexOf(T item) => _entries.FindIndex(entry => Equals(entry.item, item));

    public T? Find(T item) => IndexOf(item) is >= 0 and var index ? _entries[index].item : default;

    /// <summary>The default value when there is nothing to draw.</summary>
    public T? GetRandomItem()
    {
        // Adding, removing or changing a weight does not touch the totals, so they are rebuilt
        // before each draw.
        CalculateCumulativeWeights();
        var draw = Dice.Range(1, _entries.Sum(entry => entry.weight) + 1);
        // Weights 2, 0 and 3 give totals 2, 2 and 5: draws 1 and 2 pick the first item, 3 to 5 the
        // third, and the weight of 0 is never picked.
        var index = Array.FindIndex(_cumulativeWeights, weight => weight >= draw);
        if (index >= 0)
            return _entries[index].item;
        Log.Warning("Could not get random object.");
        return default;
    }

    public void CalculateCumulativeWeights()
    {
        var sum = 0;
        _cumulativeWeights = [.. _entries.Select(entry => sum += entry.weight)];
    }

    public sealed class Entry(T item, int weight)
    {
        public T item = item;
        public int weight = weight;
    }
}
