namespace Harnvale;

/// <summary>What the screens that hand out rewards have in common.</summary>
public static class Prizes
{
    public static Picture? IconOf(Currency currency) => ResourceAssetManager.instance?.GetSpCurrency(currency);

    public static Picture? IconOf(RewardData reward) => reward.currency == Currency.GEAR
        ? EquipmentDatabase.GetByTypeAndId(reward.equipmentType, reward.gearId)?.icon ?? IconOf(reward.currency)
        : IconOf(reward.currency);

    /// <summary>What a reward is, in words, for those who do not know its picture yet.</summary>
    public static string NameOf(Currency currency) => Terms.Get(TermOf(currency));

    /// <summary>The term of its name, for a label that follows the language.</summary>
    public static string TermOf(Currency currency) =>
        Terms.Has($"currency_{currency}") ? $"currency_{currency}" : $"item_{currency.ToString().ToLowerInvariant()}";

    /// <summary>Its name, and what it is for where that is not plain from the name.</summary>
    public static string HintOf(Currency currency) => Terms.TryGet($"currency_{currency}_about", out var about)
        ? Terms.Format("currency_hint", NameOf(currency), about)
        : NameOf(currency);

    public static void GiveChests(int count)
    {
        ShopData.GiveItem(ShopData.Item.BASIC_LOOT_BOX, count, hasAnimation: false);
        AwardedChestPopup.AwardedChest();
    }

    /// <summary>Gold is kept by the backend, so it cannot be claimed while logged out. The player is then told so.</summary>
    public static bool Admits(RewardData reward)
    {
        if (reward.currency != Currency.GOLD || BackendGM.LoggedIn)
            return true;
        GlobalPopup.ShowNotice(Terms.Get("prize_needs_login"));
        return false;
    }

    public static void ReportFailure() => GlobalPopup.ShowNotice(Terms.Get("prize_failed"));
}
