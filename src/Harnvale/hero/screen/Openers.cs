namespace Harnvale;

// Opening the hero's popup.
public static partial class HeroUtils
{
    public static void ShowHeroV2() => ShowOnly<HerosV2>();

    /// <summary>Opens the popup unless it is up already.</summary>
    internal static void ShowOnly<T>() where T : PopupUIV2<T>
    {
        // One that is on its way out would keep its old place among the popups.
        if (PopupUIV2<T>.instance is { IsClosing: true } leaving)
            leaving.Node.DestroyNow();
        if (PopupUIV2<T>.instance is not { } popup)
            UISupport.CreatePopup<T>();
        else if (!popup.IsShowing)
            popup.Show();
    }
}

// Opening the popups of gear.
public static partial class EquipmentUtils
{
    public static void ShowEquipmentV2() => HeroUtils.ShowOnly<EquipmentV2>();

    public static void ShowNewItemV2(List<EquipmentData> templates)
    {
        NewItemV2.instance?.Close();
        UISupport.CreatePopup<NewItemV2>().Setup(templates);
    }

    public static void ShowItemDetail(EquipmentInstance? item, Action<EquipmentInstance>? onUpgrade = null, bool isPreviewOnly = false)
    {
        if (HerosV2.instance is { } hero)
            hero.OpenItemDetail(item, onUpgrade, isPreviewOnly);
        else if (item != null)
            ItemDetailV2.Show(item, HeroUtils.IsEquipped(item), onUpgrade: isPreviewOnly ? null : onUpgrade);
    }
}
