namespace Harnvale;

/// <summary>The player's wallet and battle items. It is read once and written through at every change.</summary>
public sealed partial class ShopData
{
    public const string CONFIG_SOULT_STONE = nameof(ShopSaveData.soulstones);
    public const string CONFIG_SKILL_POINT = nameof(ShopSaveData.skillpoints);

    private const string WalletKey = "items";
    private const string FirstLoadKey = "1stOpen";
    private const int GemsWithoutConfig = 20;

    public static int gems;

    /// <summary>What the counters show; it trails the balance while gems fly in.</summary>
    public static float gemsToDisplay;
    public static int meats;
    public static int soulstones;
    public static int skillpoints;
    public static OrderedDictionary<string, int> inventory = [];
    public static bool isLoaded;

    /// <summary>True once the starter items were handed out.</summary>
    public static bool isFirstLoad
    {
        get => Prefs.GetBool(FirstLoadKey);
        set => Prefs.SetBool(FirstLoadKey, value);
    }

    public static void Load()
    {
        if (isLoaded)
            return;
        MeatUtils.UpdateMeats();
        // Without its catalogue the wallet stays unread, and so nothing overwrites the stored one; a later call tries again.
        if (!Content.Exists(catalogueName + ".json"))
        {
            Log.Error($"[ShopData] The catalogue {catalogueName} is missing.");
            return;
        }
        Scenes.Loaded += _ => gemsToDisplay = gems;
        isLoaded = true;

        var stored = Prefs.Parse(WalletKey, ProtectedPrefs.GetString(WalletKey), Json.Read<ShopSaveData>);
        var wallet = stored ?? new ShopSaveData();
        (gems, meats, soulstones, skillpoints) = (wallet.gems, wallet.meats, wallet.soulstones, wallet.skillpoints);
        inventory = wallet.inventory;
        gemsToDisplay = gems;
        if (stored == null)
            Save();
        else
            HomeUI.instance?.LoadUI();
    }

    public static void Save()
    {
        if (!isLoaded)
            return;
        var wallet =
            new ShopSaveData { gems = gems, meats = meats, soulstones = soulstones, skillpoints = skillpoints, inventory = inventory };
        ProtectedPrefs.SetString(WalletKey, Json.Write(wallet));
    }

    /// <param name="origin">The object that the gems fly from.</param>
    public static void GiveGems(int amount, bool hasAnimation, string analyticsEventName = "", Node? origin = null)
    {
        Log.Info("Give gems: " + amount);
        if (amount == 0)
            return;
        AddGems(amount);
        if (!hasAnimation)
        {
            gemsToDisplay += amount;
            return;
        }
        var effect = GemRewardEffect.Spawn();
        effect.isBalance = true;
        effect.Init(gems - amount, gems, origin);
    }

    public static void SpendGems(int amount)
    {
        Change(ref gems, -amount);
        gemsToDisplay = gems;
    }

    /// <summary>Leaves the shown count behind, for an effect or the next scene to catch up.</summary>
    public static void AddGems(int amount) => Change(ref gems, amount);

    public static void SpendMeats(int amount) => Change(ref meats, -amount);

    public static void AddMeats(int amount) => Change(ref meats, amount);

    public static void SpendSoulstones(int amount) => Change(ref soulstones, -amount);

    public static void AddSoulstones(int amount) => Change(ref soulstones, amount);

    public static void SpendSkillPoints(int amount) => Change(ref skillpoints, -amount);

    public static void AddSkillPoints(int amount) => Change(ref skillpoints, amount);

    public static void GiveItem(Item item, int count, bool hasAnimation)
    {
        AddItem(item, count);
        for (var i = 0; hasAnimation && i < count; i++)
            ItemRewardEffect.Spawn().Init(item, Dice.Cosmetic.Range(0.4f, 0.8f), isForItemBuy: false);
    }

    public static void ForceBuyItem(Item item, int amount)
    {
        Load();
        Log.Info("Count before: " + GetNumberOfItemInInventory(item));
        AddItem(item, amount);
        Log.Info("Count after: " + GetNumberOfItemInInventory(item));
    }

    public static void BuyItem(Item item, bool isFree)
    {
        Load();
        // A wallet that could not be read has no catalogue to price the item and would not keep it.
        if (!isLoaded)
        {
            Log.Warning($"[ShopData] {item} is not bought: the wallet is not loaded.");
            return;
        }
        if (GetItemData(item) is not { } entry)
            return;
        if (!isFree && gems < entry.cost)
        {
            Shop.instance?.OpenGems();
            return;
        }
        // The price and the item go into one save, so that a quit between the two can neither lose gems nor give an item away.
        if (!isFree)
        {
            gems -= entry.cost;
            gemsToDisplay = gems;
        }
        ForceBuyItem(item, 1);
        if (!isFree)
            ItemRewardEffect.Spawn().Init(item, 0, isForItemBuy: true);
    }

    public static bool ConsumeItem(Item item)
    {
        Load();
        if (GetNumberOfItemInInventory(item) <= 0)
            return false;
        AddItem(item, -1);
        return true;
    }

    public static int GetNumberOfItemInInventory(Item item) => inventory.GetValueOrDefault(item.ToString());

    /// <summary>Draws the gems of a won level. Nothing is granted here.</summary>
    /// <param name="showEffect">Off for a caller that scales the amount and then shows what is really paid.</param>
    public static int GenerateGems(int levelFinishTime, int difficulty, bool showEffect = true)
    {
        Load();
        var hasConfig = RemoteConfig.instance != null;
        var min = hasConfig ? RemoteData.minGemsPerLevel : GemsWithoutConfig;
        var max = hasConfig ? RemoteData.maxGemsPerFinishedLevel : GemsWithoutConfig;
        var amount = Math.Max(Math.Min((int)MathF.Floor(Dice.Value * (max - min) + min), max), min);
        if (CampaignData.IsInEndlessGrulksMode() && CampaignData.IsInEndlessBattle())
            amount /= 2;
        if (showEffect)
            ShowGemsWon(amount);
        return amount;
    }

    /// <summary>The gems of a win fall into their figure on the win screen from above, clear of its buttons and other rewards.</summary>
    public static void ShowGemsWon(int amount)
    {
        var effect = GemRewardEffect.Spawn();
        effect.fallsFromAbove = true;
        effect.Init(0, amount, null);
    }

    public void BuyItemButton(string itemName)
    {
        if (Enum.GetNames<Item>().Contains(itemName))
            BuyItem(Enum.Parse<Item>(itemName), isFree: false);
    }

    private static void Change(ref int balance, int amount)
    {
        Load();
        balance = (int)Math.Clamp((long)balance + amount, 0, int.MaxValue);
        Save();
    }

    private static void AddItem(Item item, int count)
    {
        Load();
        inventory[item.ToString()] = GetNumberOfItemInInventory(item) + count;
        Save();
    }
}
