/*
 * Holds the level rules of owned items: the cap, the upgrade check, the refund, and a copy of each
 * level in Prefs under the item's unique id. DownGrade pays the refund and then goes through
 * EquipmentInstance.SetLevel, which calls back into SaveItemLevel and also updates the inventory
 * file.
 */
namespace Harnvale;

// The levels of owned items.
public static partial class EquipmentUtils
{
    public const string KEY_PREFIX_LV = "ITEM_LV_";

    /// <summary>
    /// SetLevel does not raise this; code that changes a level has to call
    /// CallEquipmentInstanceChanged for listeners to hear of it.
    /// </summary>
    public static event Action<EquipmentInstance>? OnEquipmentInstanceChanged;

    public static void CallEquipmentInstanceChanged(EquipmentInstance item) => OnEquipmentInstanceChanged?.Invoke(item);

    public static string KeyLv(int uniqueId) => KEY_PREFIX_LV + uniqueId;

    /// <summary>
    /// No item counts as maxed, which is what lets CanUpgrade read the level without a null check
    /// of its own.
    /// </summary>
    public static bool IsMaxLevel(EquipmentInstance? item) => item == null || item.level >= GetMaxLevelById(item.data.id);

    /// <summary>The item is below its cap, and the wallet holds the price of its next level.</summary>
    public static bool CanUpgrade(EquipmentInstance? item) => !IsMaxLevel(item) && EquipmentUpgradeCostCalculator.CanAfford(item!.level);

    /// <summary>Back to level 1, with every step refunded.</summary>
    public static void DownGrade(EquipmentInstance? item)
    {
        if (item is not { level: > 1 })
            return;
        // An item at level 4 has taken steps 1, 2 and 3, so it returns 5 + 20 + 45 = 70 soulstones
        // and 4 + 11 + 19 = 34 gems. The steps must be taken from the level before SetLevel resets
        // it.
        var steps = Enumerable.Range(1, item.level - 1).ToArray();
        ShopData.AddSoulstones(steps.Sum(EquipmentUpgradeCostCalculator.CalculateSoulstoneCost));
        ShopData.GiveGems(steps.Sum(EquipmentUpgradeCostCalculator.CalculateGemCost), hasAnimation: false, "Gems");
        item.SetLevel(1);
    }

    public static void SaveItemLevel(EquipmentInstance item)
    {
        if (item.uniqueId < 0)
        {
            Log.Error("Không thể lưu item chưa có UniqueId.");
            return;
        }
        Prefs.SetInt(KeyLv(item.uniqueId), item.level);
        Prefs.Save();
    }

    /// <summary>
    /// Sets the level directly, without the clamp or the saving of SetLevel. An item with no stored
    /// key gets level 1.
    /// </summary>
    public static void LoadItemLevel(EquipmentInstance item)
    {
        if (item.uniqueId < 0)
            Log.Error("Không thể load item chưa có UniqueId.");
        else
            item.level = Prefs.GetInt(KeyLv(item.uniqueId), 1);
    }
}
