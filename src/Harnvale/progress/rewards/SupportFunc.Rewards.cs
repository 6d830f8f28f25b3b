namespace Harnvale;

// The road that every claim button takes.
public static partial class SupportFunc
{
    /// <summary>
    /// Grants a reward and shows the notice for it when there is an icon. Gold can fail: then the callback gets false
    /// and no notice shows, so the caller must leave its claim open. Items, chests and gear never call back.
    /// </summary>
    public static void ReceiveAdward(Picture? icon, RewardData reward, LocalType local, Action<bool>? onCompleted = null)
    {
        switch (reward.currency)
        {
            case Currency.GOLD:
                CurrencyConfig.AddReward(reward, local, granted =>
                {
                    onCompleted?.Invoke(granted);
                    if (granted)
                        ShowReceived(icon, reward);
                });
                return;
            case >= Currency.MINER_GOLD_RUSH and <= Currency.ZOMBIE_RIDER:
                ShopData.ForceBuyItem(ItemOf(reward.currency), reward.reward);
                break;
            case Currency.CHEST:
                Prizes.GiveChests(reward.reward);
                break;
            case Currency.GEAR:
                icon ??= EquipmentDatabase.GetByTypeAndId(reward.equipmentType, reward.gearId)?.icon;
                if (reward.reward == 0)
                    reward.reward = 1;
                CurrencyConfig.AddReward(reward, local);
                break;
            default:
                CurrencyConfig.AddReward(reward, local, onCompleted);
                break;
        }
        ShowReceived(icon, reward);
    }

    /// <summary>The battle item that one of the item currencies stands for.</summary>
    public static ShopData.Item ItemOf(Currency currency) => (ShopData.Item)(currency - Currency.MINER_GOLD_RUSH);

    private static void ShowReceived(Picture? icon, RewardData reward)
    {
        if (icon != null)
            GlobalPopup.EffReceiveCurrency(icon, reward.reward);
    }
}
