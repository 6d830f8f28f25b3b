/*
 * Shows a batch of items in a scrolling grid where the cells pop in one by one, then brings in the
 * claim button. Setup removes the old cells, spawns the new ones, sizes the shelf and schedules
 * the button. The delay of the button is worked out from the same stagger and duration that Spawn
 * uses, so the two must change together. SetupInstances passes on only the templates, so levels
 * play no part.
 */
namespace Harnvale;

/// <summary>Presents new items one after another. They are in the inventory already: claiming only closes it.</summary>
public sealed class NewItemV2 : PopupUIV2<NewItemV2>
{
    private const int Columns = 6;
    private const float RowHeight = 164;
    private const int RowsInSight = 2;

    public float scaleInDuration = 0.25f;
    public float itemStagger = 0.06f;
    public float claimExtraDelay = 0.05f;
    public float claimScaleDuration = 0.35f;
    public float claimFadeDuration = 0.22f;
    public float claimStartScale = 0.7f;

    private readonly RaisedButton _btnClaim = Kit.Button("gear_claim", Tone.Green).Named("ClaimGear").Wide(240);
    private readonly Column listRoot = new(0);
    private readonly Widget shelf = new Widget().Backed("ui/kit/well").Padded(new Edges(20, 8, 6, 8));

    public void Setup(List<EquipmentData> templates)
    {
        // Loops over a copy, because destroying a row changes the list of children.
        foreach (var row in listRoot.Children.ToArray())
            row.Destroy();
        // Highest id first. Spawn builds a cell and plays a sound, so the array makes it run just
        // once per item; the index follows the sorted order and sets the stagger.
        var cells = templates.OrderByDescending(template => template.id).Select(Spawn).ToArray();
        listRoot.Holding(cells.Chunk(Columns).Select(row => new Row(30, row).Tall(RowHeight).Padded(new Edges(0, 0, 0, 40))));
        // Rounds up: 6 items need 1 row, 7 need 2, none need 0.
        var rows = (cells.Length + Columns - 1) / Columns;
        // One row gives 180. From three rows on it stays at 16 + 164 * 2.5 = 426, and the half row
        // hints at more below.
        shelf.Height = 16 + RowHeight * MathF.Min(rows, RowsInSight + 0.5f);
        // The last cell starts after all the staggers before it: five items give 0.24 + 0.25 +
        // 0.05 = 0.54 seconds.
        RevealClaimAfter(itemStagger * (cells.Length - 1) + scaleInDuration + claimExtraDelay);
        Show();
    }

    public void SetupInstances(List<EquipmentInstance> items) => Setup(items.ConvertAll(item => item.data));

    public void BtnClaim_Click()
    {
        HeroKit.Play(SoundKey.Success);
        Close();
    }

    [Template(Folder + nameof(NewItemV2))]
    private static Node Build()
    {
        var reveal = new NewItemV2();
        reveal._btnClaim.OnClick(reveal.BtnClaim_Click).Hotkey = Key.Escape;
        var dialog =
            Kit.Dialog(Kit.Term("gear_new", 34), null, reveal.shelf.Holding(Kit.Scroll(reveal.listRoot).Filled()), reveal._btnClaim);
        return Kit.Popup(reveal, new Widget().Holding(Kit.Rays(900, Palette.Gold.WithAlpha(0.5f)), dialog.Wide(880)));
    }

    private EquipmentSlot Spawn(EquipmentData template, int index)
    {
        var cell = new EquipmentSlot(isEquipItem: true, showsName: true);
        cell.Clear();
        cell.Init(template);
        HeroKit.Play(SoundKey.STAR_COLLECT);
        cell.Scaled(0).ScaleTo(1, scaleInDuration).Eased(Ease.OutBack).Delayed(itemStagger * index).Unscaled();
        return cell;
    }

    private void RevealClaimAfter(float delay)
    {
        // Stops a reveal left from an earlier Setup. The button then ignores the pointer until its
        // own reveal completes, so it cannot be pressed while unseen.
        _btnClaim.KillTweens();
        (_btnClaim.Alpha, _btnClaim.Scale, _btnClaim.IgnoresPointer) = (0, claimStartScale, true);
        new Sequence().ThenWait(MathF.Max(delay, 0))
            .Then(_btnClaim.ScaleTo(1, claimScaleDuration).Eased(Ease.OutBack)).With(_btnClaim.FadeTo(1, claimFadeDuration))
            .OnComplete(() => _btnClaim.IgnoresPointer = false).Unscaled().OwnedBy(_btnClaim);
    }
}
