/*
 * Lists the gear bundles that are paid for with a video, and hands out their items once the video
 * is complete. PopulateShop reads the offers, resolves each to catalogue templates and builds a
 * row for it. A row's Get leads through WatchVideo to ProcessPurchase, which grants the gear,
 * tells the other screens and rebuilds the list if the shop is still open.
 */
namespace Harnvale;

/// <summary>The gear shop: an item for a video.</summary>
public sealed class ShopGearV2 : PopupUIV2<ShopGearV2>
{
    private readonly Column gearItems = new(10);
    private readonly Label nothing = Kit.Term("gear_no_offers").Muted();

    public override void Init()
    {
        base.Init();
        PopulateShop();
    }

    /// <summary>
    /// Static, because the shop may have closed while the video ran. The gear is added before the
    /// event is raised, so listeners find it in the inventory.
    /// </summary>
    public static void ProcessPurchase(GearBundleData bundleData, List<EquipmentData> dataList)
    {
        foreach (var template in dataList)
            CurrencyConfig.AddGear(template.type, template.id);
        bundleData.ResetRandomCache();
        HeroKit.Play(SoundKey.EQUIP);
        GlobalPopup.ShowNotice(Terms.Format("gear_received", dataList.Count));
        EventDispatcher.RaiseEvent(EventList.EquipMentInventoryChanged, false);
        instance?.PopulateShop();
    }

    public void PopulateShop()
    {
        // Walks a copy, since destroying a row can change Children. The rows must be gone at once,
        // because the count below decides whether the "no offers" text shows.
        foreach (var row in gearItems.Children.ToArray())
            row.DestroyNow();
        GearBundleUtils.Init();
        if (GearBundleUtils.GetBundleDatas().Count == 0)
            Log.Warning("No gear bundle data configured!");
        foreach (var bundle in GearBundleUtils.GetBundleDatas().Where(bundle => bundle.type == IAP_GEAR.ADS))
        {
            // Skips both null and an empty list; ShopGearItem reads the first template and would
            // throw without one.
            if (TemplatesOf(bundle) is { Count: > 0 } templates)
                gearItems.Add(new ShopGearItem(bundle, templates)).LoadUI();
        }
        nothing.Active = gearItems.Children.Count == 0;
    }

    [Template(Folder + nameof(ShopGearV2))]
    private static Node Build()
    {
        var shop = new ShopGearV2 { showOnLoad = true };
        return Kit.Popup(shop, "gear_shop_title", 720, null, Kit.Term("gear_shop_help", 20).Muted().Wrapped(), shop.gearItems,
            shop.nothing);
    }

    /// <summary>None when any of the bundle's items is not in the catalogue.</summary>
    private static List<EquipmentData>? TemplatesOf(GearBundleData bundle)
    {
        var templates = new List<EquipmentData>();
        foreach (var item in bundle.GetItemsForDisplay())
        {
            if (item == null || EquipmentDatabase.GetByTypeAndId(item.type, item.id) is not { } template)
            {
                Log.Warning($"Equipment not found: Type={item?.type}, ID={item?.id}");
                // One unknown item drops the whole bundle, so a row never promises more than it
                // can pay out.
                return null;
            }
            templates.Add(template);
        }
        return templates;
    }
}

/// <summary>One bundle of the gear shop. A click on its item shows a preview.</summary>
public sealed class ShopGearItem : OfferRow
{
    private readonly GearBundleData _bundleData;
    /// <summary>
    /// Fixed when the row is built, so the video pays exactly the items that were resolved for this
    /// row.
    /// </summary>
    private readonly List<EquipmentData> _dataList;

    public ShopGearItem(GearBundleData bundleData, List<EquipmentData> dataList)
    {
        (_bundleData, _dataList) = (bundleData, dataList);
        var slot = new EquipmentSlot(isEquipItem: true).Named("Offer");
        // This instance only fills the slot; the owned item comes from ProcessPurchase.
        slot.Init(-1, new EquipmentInstance(dataList[0], 1, EquipmentInstance.Preview));
        var name = Kit.Text(Terms.Get(dataList[0].displayName), 26).Inked().Left();
        Present(slot, new Column(4, name, Kit.Text(EquipmentUtils.GetRarityAndColor(dataList[0])).Left()).Grown());
    }

    public override bool IsBuyUseAds => true;

    protected override string CooldownKey => GearBundleUtils.KEY_BUY_GEAR_BY_ADS;

    protected override void Get() => WatchVideo(() =>
    {
        HeroKit.Play(SoundKey.MAGICAL_STAR);
        // The cooldown has to start before ProcessPurchase, which rebuilds the rows: their LoadUI
        // reads it to choose between button and countdown.
        GearBundleUtils.SetNextTimeAds();
        ShopGearV2.ProcessPurchase(_bundleData, _dataList);
    });
}
