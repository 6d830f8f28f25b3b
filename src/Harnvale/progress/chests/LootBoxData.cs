/*
 * Keeps the star count and the uncollected star chests in one Prefs record. AwardStars turns 20
 * stars into a chest to collect, and CollectStarChests moves those chests into the ShopData
 * inventory, which Boxes reads. The record is loaded on first use, so code that touches
 * lootBoxSaveData must first call Load or a method that does.
 */
namespace Harnvale;

/// <summary>The stars that wins earn, and the chests that they fill.</summary>
public static partial class LootBoxData
{
    public const int CHEST_UNLOCK_WITH_STARS_AMOUNT = 20;
    public const int STARS_FOR_CAMPAIGN = 3;
    public const int STARS_FOR_COMPLETING_CAMPAIGN = 5;
    public const int STARS_FOR_ENDLESS_GRULKS = 1;
    public const int STARS_FOR_TOURNAMNET = 3;
    public const int STARS_FOR_WINNING_TOURNAMNET = 5;

    private const string Key = "lootBoxSaveData";

    public static LootBoxSaveData lootBoxSaveData = new();
    public static bool isLoaded;

    /// <summary>The chests in the inventory, ready to be opened.</summary>
    public static int Boxes => ShopData.GetNumberOfItemInInventory(ShopData.Item.BASIC_LOOT_BOX);

    public static void Load()
    {
        if (isLoaded)
            return;
        // Set before Save, which calls Load itself; otherwise a first run would recurse without
        // end.
        isLoaded = true;
        if (!Prefs.Has(Key))
        {
            Save();
            return;
        }
        Log.Info("Load: " + Prefs.GetString(Key));
        lootBoxSaveData = Prefs.GetJson<LootBoxSaveData>(Key) ?? new LootBoxSaveData();
    }

    public static void Save()
    {
        // Reads the stored record first, so that an early Save does not overwrite it with
        // defaults.
        Load();
        Prefs.SetJson(Key, lootBoxSaveData);
        Prefs.Save();
    }

    public static void AwardStars(int amount)
    {
        // Passes the count from before the award, and loads the record that the next lines change.
        AwardStarsPopup.Init(GetCurrentStars(), amount);
        lootBoxSaveData.lootBoxUnlockWithStars += amount;
        // Converts one chest per call: 18 + 5 = 23 leaves 3 stars and one chest. An amount of up
        // to 20 keeps the remainder below 20.
        if (lootBoxSaveData.lootBoxUnlockWithStars >= CHEST_UNLOCK_WITH_STARS_AMOUNT)
        {
            lootBoxSaveData.lootBoxUnlockWithStars -= CHEST_UNLOCK_WITH_STARS_AMOUNT;
            lootBoxSaveData.lootBoxesToCollect++;
        }
        Save();
    }

    public static int GetCurrentStars()
    {
        Load();
        return lootBoxSaveData.lootBoxUnlockWithStars;
    }

    public static int GetNumberOfStarChestsToCollect()
    {
        Load();
        return lootBoxSaveData.lootBoxesToCollect;
    }

    public static void CollectStarChests()
    {
        // The count has to be read before the next line clears it.
        ShopData.GiveItem(ShopData.Item.BASIC_LOOT_BOX, GetNumberOfStarChestsToCollect(), hasAnimation: true);
        lootBoxSaveData.lootBoxesToCollect = 0;
        SoundManager.PlayAtCamera("Get_a_Star");
        Save();
    }
}

/// <summary>What is stored of the stars.</summary>
public sealed class LootBoxSaveData
{
    /// <summary>Stars toward the next chest.</summary>
    public int lootBoxUnlockWithStars;

    /// <summary>Star chests that are earned and not yet collected.</summary>
    public int lootBoxesToCollect;
}
