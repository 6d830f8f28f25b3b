/*
 * Lays the owned cards out in rows of five and hands each row its part of the list. Show stores
 * the list and reloads the grid, and Fill passes a row its starting index and card count.
 */
namespace Harnvale;

/// <summary>The fusion screen's list of owned cards.</summary>
public sealed class MergeCardScrollView(MergeCardV2 screen)
    : CardGrid<MergeCardRowItem>(MergeCardItem.CardHeight, MergeCardItem.CardWidth, MergeCardRowItem.Count, () => new(screen))
{
    private List<OwnedCardInstance> data = [];

    public void Show(List<OwnedCardInstance> list, bool isKeepPosition)
    {
        // A copy, so later additions and removals in the screen's own list show only after the
        // next Show.
        data = [.. list];
        Reload(data.Count, isKeepPosition);
    }

    protected override void Fill(MergeCardRowItem row, int startingIndex, int count) => row.Init(data, startingIndex, count);
}

/// <summary>One row of the fusion screen's list.</summary>
public sealed class MergeCardRowItem : Row
{
    public const int Count = 5;

    private readonly MergeCardItem[] slots;

    public MergeCardRowItem(MergeCardV2 screen) : base(MergeCardScrollView.Gap)
    {
        slots = [.. Enumerable.Range(0, Count).Select(_ => new MergeCardItem(screen))];
        this.Named("[Row]").Packed(Align.Start).Holding(slots);
    }

    public void Init(List<OwnedCardInstance> data, int startingIndex, int count)
    {
        // With startingIndex 5 and count 2, the first two places take cards 5 and 6, named
        // Fusable6 and Fusable7; the other three get null and hide.
        foreach (var (place, view) in slots.Index())
            view.Init(startingIndex + place, place < count ? data.ElementAtOrDefault(startingIndex + place) : null);
    }
}
