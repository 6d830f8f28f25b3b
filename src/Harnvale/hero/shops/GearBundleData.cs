namespace Harnvale;

/// <summary>How a bundle is paid for. Only videos are offered.</summary>
public enum IAP_GEAR { ADS, G_1, G_2, G_3 }

/// <summary>One item of a bundle.</summary>
public sealed class GearItemData
{
    public EquipmentType type;
    public int id = 1001;
}

/// <summary>One offer of the gear shop.</summary>
public sealed class GearBundleData
{
    public const double RANDOM_REFRESH_INTERVAL = 600;

    private static readonly EquipmentType[] UsualTypes =
        [EquipmentType.Weapon, EquipmentType.Helm, EquipmentType.Shield, EquipmentType.Cloak];

    public IAP_GEAR type;
    public List<GearItemData> items = [.. UsualTypes.Select(slot => new GearItemData { type = slot, id = (int)Rarity.Epic })];

    private List<GearItemData> _cachedRandomItems = [];
    private double _lastRandomTime;

    /// <summary>A video's bundle shows one of its items, drawn by chance.</summary>
    public List<GearItemData> GetItemsForDisplay()
    {
        if (type != IAP_GEAR.ADS)
            return items;
        if (items is { Count: > 0 } && (_cachedRandomItems.Count == 0 || TimeData.Now - _lastRandomTime > RANDOM_REFRESH_INTERVAL))
            (_cachedRandomItems, _lastRandomTime) = ([items[Dice.Range(0, items.Count)]], TimeData.Now);
        return _cachedRandomItems;
    }

    public void ResetRandomCache() => _cachedRandomItems = [];
}

/// <summary>The gear shop's list and cooldown.</summary>
public static class GearBundleUtils
{
    public const string KEY_BUY_GEAR_BY_ADS = "key_buygear_byads";

    private static List<GearBundleData> _bundleDatas = [];

    public static void Init() => _bundleDatas = OfferRow.ReadList<GearBundleData>(RemoteData.GearBundleData);

    public static List<GearBundleData> GetBundleDatas() => _bundleDatas;

    public static void SetNextTimeAds() => TimeUtils.SetNextTime(KEY_BUY_GEAR_BY_ADS, RemoteData.GearBundleWaitAds);
}
