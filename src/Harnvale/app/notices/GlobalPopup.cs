namespace Harnvale;

/// <summary>Opens the most used popups with one call from anywhere. Every call opens a new one.</summary>
public static class GlobalPopup
{
    public static void ShowNotice(string message) => UISupport.CreatePopup<NoticeV2>().ShowMess(message);

    public static void EffReceiveCurrency(Picture? icon, int amount) => UISupport.CreatePopup<ReceiveCurrencyV2>().SetData(icon, amount);

    public static void EffReceiveItem(Picture? icon, int amount) => UISupport.CreatePopup<ReceiveItemV2>().SetData(icon, amount);

    /// <summary>Whether something is unlocked. When it is not, the player is told which level opens it.</summary>
    public static bool Admits(bool isUnlocked, int unlockLevel)
    {
        if (!isUnlocked)
            UISupport.CreatePopup<NoticeV2>().ShowNearPointer(ConstFunc.GetNoticeUnLock(unlockLevel));
        return isUnlocked;
    }

    public static void ShowShopSkillPoint() => UISupport.CreatePopup<ShopSkillPointV2>();

    public static void ShowShopGear() => UISupport.CreatePopup<ShopGearV2>();

    public static void ShowShopSoul() => UISupport.CreatePopup<ShopSoulV2>();

    public static void ShowNewMode(Level.GAME_TYPE mode) => UISupport.CreatePopup<NewModeV2>().Setup(mode);
}
