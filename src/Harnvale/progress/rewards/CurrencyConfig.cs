namespace Harnvale;

/// <summary>Puts a reward into the store that owns its currency. No screen is refreshed here.</summary>
public static partial class CurrencyConfig
{
    /// <param name="report">The report of the battle that paid the reward, which tells the backend of its gold.</param>
    public static void AddReward(RewardData reward, LocalType local, Action<bool>? onCompleted = null, BattleReport? report = null)
    {
        if (reward.currency == Currency.GEAR)
            AddGear(reward.equipmentType, reward.gearId, onCompleted);
        else
            AddCurrency(reward.currency, reward.reward, local, onCompleted, report);
    }

    /// <summary>Items, chests and cards have no store here: for them nothing happens and nothing is called back.</summary>
    public static void AddCurrency(Currency currency, int amount, LocalType local, Action<bool>? onCompleted = null,
        BattleReport? report = null)
    {
        switch (currency)
        {
            case Currency.GOLD:
                PushToServer(amount, local, onCompleted, report);
                return;
            case Currency.GEM:
                ShopData.AddGems(amount);
                break;
            case Currency.SPIN:
                PickerWheelData.AddEnergy(amount);
                break;
            case Currency.KEY:
                HiddenBoxConfig.AddKey(amount);
                break;
            case Currency.MEAT:
                MeatUtils.UpdateMeats();
                ShopData.AddMeats(amount);
                break;
            case Currency.SOUL_STONE:
                ShopData.AddSoulstones(amount);
                break;
            case Currency.SKILL_POINT:
                ShopData.AddSkillPoints(amount);
                break;
            default:
                return;
        }
        onCompleted?.Invoke(true);
    }

    public static void AddGear(EquipmentType type, int gearId, Action<bool>? onCompleted = null)
    {
        var template = EquipmentDatabase.GetByTypeAndId(type, gearId);
        if (template != null)
            EquipmentDataHandler.AddItem(template);
        onCompleted?.Invoke(template != null);
    }

    /// <summary>Asks the backend for gold. Each request gets its own answer, which is false while logged out.</summary>
    public static void PushToServer(int amount, LocalType local, Action<bool>? onCompleted = null, BattleReport? report = null)
    {
        if (!BackendGM.LoggedIn)
        {
            onCompleted?.Invoke(false);
            return;
        }
        BackendCloudFunction.Call<AddGoldResult>(ServerFunction.AddGold, new AddGoldArgs(amount, local.ToString()), result =>
        {
            UpgradeConfig.Gold = result.Gold ?? UpgradeConfig.Gold;
            onCompleted?.Invoke(true);
        }, error =>
        {
            BackendClient.LogError(error);
            onCompleted?.Invoke(false);
        }, report);
    }
}
