/*
 * Runs the merge screen over the inventory list that it shares with EquipmentDataHandler. OnStart
 * fetches that list, and each change to it ends in InventoryChanged, which sorts, notifies and
 * redraws. By hand, AddMergeItem collects picks in _mergeItems and narrows the grid, and
 * ExecuteMerge consumes them; the batch button leaves the whole job to EquipmentMerging.MergeAll.
 * Both paths save the inventory, which also gives new items their ids.
 */
using static Harnvale.HeroKit;

namespace Harnvale;

/// <summary>The merge popup: pick three alike by hand, or merge all that can be.</summary>
public sealed class EquipmentV2 : PopupUIV2<EquipmentV2>
{
    private readonly EquipmentScrollView _itemViews = new(isEquipItem: false);
    private readonly EquipmentMergeUI _ui = new();
    private readonly RaisedButton btnBatchMerge =
        Kit.Button("gear_merge_all", Tone.Green, icon: "hero/ui/merge").Named("MergeAll").Wide(277);
    private readonly Image _dotHasBatchMerge = Kit.Dot();
    private readonly List<EquipmentInstance> _mergeItems = [];
    /// <summary>
    /// The template that the current picks will become, looked up at the first pick; null while
    /// nothing is picked.
    /// </summary>
    private EquipmentData? _upgradeItem;

    public event Action? OnInventoryChanged;

    /// <summary>The shared list, not a copy.</summary>
    public List<EquipmentInstance> Inventory { get; private set; } = [];

    public void LoadOrInitInventory()
    {
        Inventory = EquipmentDataHandler.GetAll();
        InventoryChanged();
        CheckBatchMerge();
    }

    public void InventoryChanged()
    {
        // Sorts the shared list in place before anyone is told, so listeners and the grid see the
        // same order, and the next save stores it. Showing the full inventory also undoes the
        // narrowing by ShowOnlyAlike.
        EquipmentMerging.SortByTier(Inventory);
        OnInventoryChanged?.Invoke();
        _itemViews.Show(Inventory);
        this.RaiseEvent(EventList.UpdateGemAndSoul, true);
    }

    public void FilterTypeOnly(EquipmentType type)
    {
        _itemViews.FilterTypeOnly(type);
        this.RaiseEvent(EventList.EquipMentTabSort_Select, type);
    }

    public bool IsMaxMergeItem() => _mergeItems.Count >= EquipmentMerging.Materials;

    public void AddMergeItem(EquipmentInstance item)
    {
        // The grid narrows only a frame later, so a quick second click can still bring an unlike item.
        if (!IsShowing || IsMaxMergeItem() || _mergeItems.Contains(item) || _mergeItems.Exists(picked => picked.data != item.data))
            return;
        // Null means that the item is at the top of its chain, so the pick is refused before any
        // state has changed.
        _upgradeItem ??= EquipmentDatabase.GetNextMergeResult(item.data);
        if (_upgradeItem == null)
            return;
        // Batch merging is off while picks exist, since it could consume the picked items;
        // ClearMerge turns it on again if a triple remains.
        SetBatchMerge(false);
        item.isSelectedForMerge = true;
        _mergeItems.Add(item);
        _ui.Merge(_mergeItems, _upgradeItem);
        NextFrame(ShowOnlyAlike);
    }

    public void ClearMerge()
    {
        // The marks must be gone before InventoryChanged redraws the grid from the same items.
        ForgetSelection();
        CheckBatchMerge();
        _ui.ClearAll();
        InventoryChanged();
    }

    public void ExecuteMerge()
    {
        if (!IsMaxMergeItem())
            return;
        Play(SoundKey.UI_Craft_Proc);
        // The order matters: Merge needs the picks that ClearMerge empties, and Save replaces the
        // result's Unsaved id before the detail view opens on it.
        var result = EquipmentMerging.Merge(Inventory, _mergeItems);
        EquipmentDataHandler.Save(Inventory);
        ClearMerge();
        OpenItemDetail(result);
    }

    public List<EquipmentData> BatchMergeAllPossible()
    {
        var results = EquipmentMerging.MergeAll(Inventory);
        // Zero means that nothing was merged, because the items of the last round always survive.
        // Nine items of one tier, with two tiers above, become three and then one, so the list
        // holds one template.
        if (results.Count > 0)
        {
            Play(SoundKey.UI_Craft_Proc);
            EquipmentDataHandler.Save(Inventory);
            InventoryChanged();
        }
        return results;
    }

    public bool HasAnyUpgradableItem() => EquipmentMerging.HasAnyUpgradableItem(Inventory);

    public void CheckBatchMerge() => SetBatchMerge(HasAnyUpgradableItem());

    public void SetBatchMerge(bool enable) => btnBatchMerge.Interactable = _dotHasBatchMerge.Active = enable;

    public void OpenItemDetail(EquipmentInstance item, Action<EquipmentInstance>? onUpgrade = null) => ItemDetailV2.Show(
        item, HeroUtils.IsEquipped(item), _ => HeroUtils.Wear(item.data.type, item), _ => HeroUtils.Wear(item.data.type, null), onUpgrade);

    public void AddItem(EquipmentInstance item)
    {
        // The item may come in with the Unsaved id; the save gives it a real one. ClearMerge then
        // drops any picks and redraws.
        Inventory.Add(item);
        EquipmentDataHandler.Save(Inventory);
        ClearMerge();
    }

    public void BtnHero_Click()
    {
        Close();
        HeroUtils.ShowHeroV2();
    }

    public void BtnBatchMerge_Click()
    {
        if (BatchMergeAllPossible() is { Count: > 0 } results)
            EquipmentUtils.ShowNewItemV2(results);
        CheckBatchMerge();
    }

    public override void Close()
    {
        ClearMerge();
        this.RaiseEvent(EventList.EquipMentInventoryChanged, false);
        this.RaiseEvent(EventList.UpdateGemAndSoul, true);
        base.Close();
    }

    /// <summary>
    /// Runs the action one frame later as a coroutine, so the action must check again whatever may
    /// have changed meanwhile.
    /// </summary>
    internal void NextFrame(Action action)
    {
        Run(Later());

        IEnumerable<Wait> Later()
        {
            yield return Wait.Frame;
            action();
        }
    }

    protected override void OnStart() => LoadOrInitInventory();

    protected override void OnDestroy()
    {
        // The marks sit on items shared with other screens and would outlive this popup.
        ForgetSelection();
        base.OnDestroy();
    }

    [Template(Folder + nameof(EquipmentV2))]
    private static Node Build()
    {
        var merging = new EquipmentV2 { showOnLoad = true };
        merging.btnBatchMerge.OnClick(merging.BtnBatchMerge_Click).Face.Add(merging._dotHasBatchMerge);
        var btnHero = Kit.Button("hero_title", Tone.Blue, merging.BtnHero_Click, "icons/home/hero").Named("BackToHero").Wide(277);
        var inventory = new Column(8,
            EquipmentTabBtn.Row(TabEquipmentType.Equipment), merging._itemViews.Grown(), new Row(10, btnHero, merging.btnBatchMerge));
        // Needs at least two weapon templates in the catalogue; they serve the developer buttons
        // only.
        var (common, uncommon) =
            (EquipmentDatabase.GetByType(EquipmentType.Weapon)[0], EquipmentDatabase.GetByType(EquipmentType.Weapon)[1]);
        return Kit.Popup(merging, "gear_merge", 1180, 690,
            new Row(16, merging._ui.WideUpTo(546).Filled(), inventory.Wide(566).Filled()).Grown(),
            DeveloperButtons(
                DeveloperButton("AddItem", common.icon!, () =>
                    merging.AddItem(new EquipmentInstance(common, 1, EquipmentInstance.Unsaved))),
                DeveloperButton("TestMerge", "hero/ui/merge", () =>
                    UISupport.CreatePopup<MergeItemV2>().Play(common.icon, uncommon.icon))));
    }

    private void ShowOnlyAlike()
    {
        // The selection may have been cleared during the frame of delay, in which case the full
        // grid stays. Templates are compared by reference, and picked items come first.
        if (_mergeItems is [var first, ..])
            _itemViews.Show(Inventory.Where(item => item.data == first.data).OrderByDescending(item => item.isSelectedForMerge));
    }

    private void ForgetSelection()
    {
        _upgradeItem = null;
        _mergeItems.ForEach(item => item.isSelectedForMerge = false);
        _mergeItems.Clear();
    }
}
