/*
 * Shows items in a recycled list whose rows hold five cells each. Show takes a new set of items,
 * and FilterTypeOnly derives the visible ones from the full set and redraws through Show. The rows
 * read whatever list the data field holds when they are drawn, so each change of that field must
 * be followed by a reload.
 */
namespace Harnvale;

/// <summary>The grid of items, which can be narrowed to one type.</summary>
public sealed class EquipmentScrollView : Widget
{
    private const int NumberItemInView = 5;
    private const float Gap = 8;

    private readonly RecyclingList<EquipmentItem> scroller;
    private List<EquipmentInstance> data = [];
    /// <summary>
    /// The full set, from which each filter starts; data is what the rows show.
    /// </summary>
    private List<EquipmentInstance> _allData = [];

    /// <param name="isEquipItem">See <see cref="EquipmentSlot.isEquipItem"/>.</param>
    public EquipmentScrollView(bool isEquipItem) : base("Inventory")
    {
        // The row callback reads the field at the time of the call, so replacing the list needs no
        // new scroller. Row 2 starts at item 10.
        scroller = Kit.List(EquipmentSlot.Side, () => new EquipmentItem(NumberItemInView, Gap, isEquipItem),
            (row, index) => row.Init(data, index * NumberItemInView), "gear_none", gap: Gap);
        this.Backed("ui/kit/well").Padded(new Edges(12, 12, 6, 12)).Holding(scroller.Filled());
    }

    /// <param name="items">None draws the same items again.</param>
    public void Show(IEnumerable<EquipmentInstance>? items, bool keepPosition = false)
    {
        // Copies the caller's sequence and drops any filter, as both fields now hold the same
        // list.
        if (items != null)
            data = _allData = [.. items];
        // Rounds up, so a part-filled row still counts: 11 items give 15 / 5 = 3 rows, and none
        // give 0.
        scroller.Reload((data.Count + NumberItemInView - 1) / NumberItemInView);
        if (!keepPosition)
            scroller.Offset = 0;
    }

    public void FilterTypeOnly(EquipmentType type, bool keepPosition = true)
    {
        // One type is sorted by template id, then level, highest first. "All" goes back to the
        // order the items came in.
        data = type == EquipmentType.All
            ? _allData
            : [.. _allData.Where(item => item.data.type == type).OrderByDescending(item => (item.data.id, item.level))];
        Show(null, keepPosition);
    }

    public void ClearFilter(bool keepPosition = true) => FilterTypeOnly(EquipmentType.All, keepPosition);
}

/// <summary>One row of the grid.</summary>
public sealed class EquipmentItem : Row
{
    private readonly EquipmentSlot[] slots;

    public EquipmentItem(int cells, float gap, bool isEquipItem) : base(gap)
    {
        slots = [.. Enumerable.Range(0, cells).Select(_ => new EquipmentSlot(isEquipItem))];
        this.Packed(Align.Start).Named("[Row]").Holding(slots);
    }

    public void Init(List<EquipmentInstance> items, int firstIndex)
    {
        foreach (var (index, slot) in slots.Index())
        {
            // Past the end there is no item and the cell is hidden: with 11 items the third row
            // shows one cell and hides four. Slot.Init makes a cell visible again when the row is
            // reused.
            if (items.ElementAtOrDefault(firstIndex + index) is { } item)
                slot.Init(firstIndex + index, item);
            else
                slot.Active = false;
        }
    }
}
