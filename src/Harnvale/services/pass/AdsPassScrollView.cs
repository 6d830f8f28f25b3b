namespace Harnvale;

/// <summary>The rows of the ad pass, which glide to where the player has got to.</summary>
public sealed class AdsPassScrollView : Behaviour
{
    private const float RowHeight = 84;
    private const float GlideDelay = 0.3f;
    private const float GlideSeconds = 1;

    private List<AdsPassData> steps = [];

    public AdsPassScrollView()
    {
        List = Kit.List(RowHeight, () => new AdsPassItem(), (row, index) => row.Named($"item-{index}").Init(steps[index]), "pass_empty");
        List.Scrolled += () => List.KillTweens();
    }

    public RecyclingList<AdsPassItem> List { get; }

    public void Show(List<AdsPassData> list, bool keepPosition, int curIndex)
    {
        steps = [.. list];
        Redraw();
        if (!keepPosition)
            List.Offset = 0;
        List.Change(() => List.Offset, offset => List.Offset = offset, OffsetOf(curIndex), GlideSeconds)
            .Eased(Ease.Linear).Delayed(GlideDelay).Unscaled();
    }

    public void Redraw() => List.Reload(steps.Count);

    /// <summary>Where the list stands when its first row is at the top.</summary>
    public float GetHeight() => OffsetOf(0);

    // A row before the first, where the player has not yet reached the second step, is the first.
    private float OffsetOf(int row) => Math.Max(row, 0) * (List.CellHeight + List.Gap);
}
