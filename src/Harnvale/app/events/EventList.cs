/*
 * Names the string keys that senders and listeners on the event bus must share.
 */
namespace Harnvale;

/// <summary>The names on the event bus.</summary>
public static class EventList
{
    public const string HeroTabSort_Select = "HeroTabSort_Select";
    public const string EquipMentTabSort_Select = "EquipMentTabSort_Select";
    /// <summary>
    /// This value differs from the constant's name, so a listener must go by the constant.
    /// </summary>
    public const string EquipMentInventoryChanged = "InventoryChanged";
    public const string UpdateGemAndSoul = "UpdateGemAndSoul";
    public const string MergeHintBadge_Event = "MergeHintBadge_Event";
    public const string EndGame_Event = "EndGame_Event";

    /// <summary>
    /// Any tab other than Equipment gets the hero event.
    /// </summary>
    public static string GetTabSortSelectEvent(TabEquipmentType tab) =>
        tab == TabEquipmentType.Equipment ? EquipMentTabSort_Select : HeroTabSort_Select;
}
