/*
 * Ties the hero's panel, the item list, the currency counters and the merge badge to one shared
 * inventory. Init loads that inventory, and InventoryChanged then sorts it and refreshes whatever
 * depends on it. A change of worn gear takes a shorter path: the panel saves it to the
 * preferences, and LoadHeroData reads them back and recalculates the stats. Events from elsewhere
 * enter through the listeners attached in Build.
 */
using static Harnvale.HeroKit;

namespace Harnvale;

/// <summary>The hero's popup: its panel beside the inventory.</summary>
public sealed class HerosV2 : PopupUIV2<HerosV2>
{
    private const int TestExperience = 2500;

    public readonly HeroUI _ui = new();
    public EquipmentType filterType = EquipmentType.All;

    private readonly EquipmentScrollView _itemViews = new(isEquipItem: true);
    private readonly Counter gems = new(Gem, width: 170);
    private readonly Counter souls = new(SoulStone, width: 170);
    private readonly Image mergeHintBadge = Kit.Dot();
    /// <summary>
    /// Set by Show and read by Close, so that closing brings back a banner only if one was visible
    /// before.
    /// </summary>
    private bool _isShowBanner;

    public event Action? OnInventoryChanged;

    /// <summary>The shared list, not a copy.</summary>
    public List<EquipmentInstance> Inventory { get; private set; } = [];

    public override void Init()
    {
        HeroTutorial.CheckHelpEquipGear();
        LoadOrInitInventory();
        base.Init();
        LoadCurrency();
    }

    public override void Show()
    {
        // Must be read before HideBanner, which would change the answer. Without an ads manager it
        // is false.
        _isShowBanner = AdsManager.instance?.IsBannerShowing == true;
        AdsManager.instance?.HideBanner();
        base.Show();
    }

    public override void Close()
    {
        base.Close();
        if (_isShowBanner)
            AdsManager.instance?.ShowBanner();
    }

    public void LoadOrInitInventory()
    {
        Inventory = EquipmentDataHandler.GetAll();
        InventoryChanged(isFirstLoad: true);
    }

    /// <summary>
    /// The panel needs the inventory first, because it looks up the worn items in it. Gear must
    /// already be saved to the preferences, or this would put the old items back into the slots.
    /// </summary>
    public void LoadHeroData()
    {
        _ui.SetInventory(Inventory);
        _ui.LoadEquippedFromPrefs();
        _ui.SetHeroData(HeroUtils.HeroFinalStat(Inventory));
    }

    public void FilterTypeOnly(EquipmentType type)
    {
        // Remembered so that InventoryChanged can apply the same filter again to a refreshed list.
        filterType = type;
        _itemViews.FilterTypeOnly(type);
        this.RaiseEvent(EventList.HeroTabSort_Select, type);
    }

    public void OpenItemDetail(EquipmentInstance? item, Action<EquipmentInstance>? onUpgrade = null, bool isPreviewOnly = false)
    {
        if (item == null)
            return;
        // A preview passes no callbacks. Otherwise the first one wears the item and the second
        // empties its slot, while onUpgrade is handed on as it came.
        if (isPreviewOnly)
            ItemDetailV2.Show(item, HeroUtils.IsEquipped(item));
        else
            ItemDetailV2.Show(item, HeroUtils.IsEquipped(item), _ => Wear(item.data.type, item), _ =>
                Wear(item.data.type, null), onUpgrade);
    }

    public void AutoEquip_IdThenLevel_All()
    {
        Play(SoundKey.EQUIP);
        var changed = false;
        // The |= operator runs WearBest even when changed is already true, so one success does not
        // skip the remaining types. The stats are then recalculated once for all of them.
        foreach (var type in HeroUtils.EQUIP_TYPES)
            changed |= WearBest(type);
        if (changed)
            LoadHeroData();
    }

    public void AutoEquip_IdThenLevel_For(EquipmentType type)
    {
        if (WearBest(type))
            LoadHeroData();
    }

    /// <summary>
    /// The id decides and the level only breaks ties: id 1003 at level 1 beats id 1002 at level 9.
    /// If both are equal, the first in the list wins. Null when the inventory has no item of the
    /// type.
    /// </summary>
    public EquipmentInstance? PickBestByIdThenLevel(EquipmentType type) =>
        Inventory.Where(item => item.data.type == type).MaxBy(item => (item.data.id, item.level));

    public bool HasAnyUpgradableItem() => EquipmentMerging.HasAnyUpgradableItem(Inventory);

    [Template(Folder + nameof(HerosV2))]
    private static Node Build()
    {
        var hero = new HerosV2 { showOnLoad = true };
        var btnShop = Kit.Button("gear_shop", Tone.Gold, Clicking(GlobalPopup.ShowShopGear), "icons/home/shop").Named("GearShop").Wide(206);
        var btnAutoEquip = Kit.Button("gear_auto_equip", Tone.Green, hero.AutoEquip_IdThenLevel_All, "icons/home/hero").Named("AutoEquip");
        var btnMerge = Kit.Button("gear_merge", Tone.Blue, Clicking(EquipmentUtils.ShowEquipmentV2), "hero/ui/merge").Named("OpenMerge");
        btnMerge.Face.Add(hero.mergeHintBadge);
        var inventory = new Column(8,
            new Row(8, hero.gems.Named("HeroGems"), hero.souls.Named("HeroSouls"), btnShop),
            EquipmentTabBtn.Row(TabEquipmentType.Hero),
            hero._itemViews.Grown(),
            new Row(10, btnAutoEquip.Wide(277), btnMerge.Wide(277)));
        return Kit.Popup(hero, "hero_title", 1180, 690, new Row(16, hero._ui.WideUpTo(546).Filled(), inventory.Wide(566).Filled()).Grown(),
            hero.TestButtons())
            .With(Listening.To(EventList.EquipMentInventoryChanged, _ => hero.InventoryChanged(isFirstLoad: false)))
            .With(Listening.To(EventList.MergeHintBadge_Event, _ => hero.UpdateMergeHint()))
            .With(Listening.To(EventList.UpdateGemAndSoul, _ => hero.LoadCurrency()));
    }

    private Row? TestButtons() => DeveloperButtons(
    [
        .. HeroUtils.EQUIP_TYPES.Select(type => DeveloperButton($"Add{type}", IconOf(type), () =>
        {
            CurrencyConfig.AddGear(type, (int)Rarity.Relic);
            InventoryChanged(isFirstLoad: false);
        })),
        DeveloperButton("AddLevel", "hero/ui/upgrade", () =>
        {
            // Only the level and stats can differ now, so the list is not sorted or shown again.
            HeroUtils.AddExp(TestExperience);
            LoadHeroData();
        }),
    ]);

    /// <summary>False when the best is worn already, or there is none.</summary>
    private bool WearBest(EquipmentType type)
    {
        // Compares unique ids, so another copy with the same id and level still counts as a
        // different item. An empty slot never matches.
        if (PickBestByIdThenLevel(type) is not { } best || _ui.GetEquipped(type)?.uniqueId == best.uniqueId)
            return false;
        _ui.Equip(type, best);
        return true;
    }

    /// <summary>
    /// Equip saves before LoadHeroData reads the preferences. A null item empties the slot.
    /// </summary>
    private void Wear(EquipmentType type, EquipmentInstance? item)
    {
        _ui.Equip(type, item);
        LoadHeroData();
    }

    /// <summary>
    /// Does not fetch the inventory again: it relies on others adding to or removing from the same
    /// shared list. Sorting comes first so that subscribers and the item list see the new order.
    /// </summary>
    private void InventoryChanged(bool isFirstLoad)
    {
        EquipmentMerging.SortByTier(Inventory);
        OnInventoryChanged?.Invoke();
        LoadHeroData();
        _itemViews.Show(Inventory);
        // The first load shows the list as it is and raises no tab event. Later refreshes restore
        // the tab the player had chosen.
        if (!isFirstLoad)
            FilterTypeOnly(filterType);
        UpdateMergeHint();
    }

    private void UpdateMergeHint() => mergeHintBadge.Active = HasAnyUpgradableItem();

    private void LoadCurrency()
    {
        gems.Label.Text = SupportFunc.FormatAmount(ShopData.gems);
        souls.Label.Text = SupportFunc.FormatAmount(ShopData.soulstones);
    }
}
