/*
 * Prepares the chest state for a profile, checks the skins, and shows the shop's tabs and chests
 * as views. Most views are a list of taps handed to Visit, which opens the shop and taps them in
 * order. The welcome and opened-chest views also change state around that visit.
 */
using static Harnvale.LootBoxData.LootBoxItem;

namespace Harnvale.Dev;

/// <summary>The workbench's share of the shop, the chests and the skins.</summary>
internal static class ShopWorkbench
{
    /// <summary>
    /// The bound is exclusive: a skin at 5999 gems passes and one at 6000 is logged.
    /// </summary>
    private const int NeverDrawnPrice = 6000;

    [Profile(Profiles.Believable)]
    public static void ShopBefore()
    {
        Prefs.SetBool(WelcomeToTheShopMessage.SeenKey, true);
        LootBoxData.Load();
        // The whole save object is replaced, so anything not named here takes its default. Save
        // then writes it out.
        LootBoxData.lootBoxSaveData = new LootBoxSaveData { lootBoxUnlockWithStars = 18, lootBoxesToCollect = 1 };
        LootBoxData.Save();
    }

    [Check]
    public static void SkinsAreWhole()
    {
        foreach (var kind in SkinShop.units)
        {
            // A kind with no list counts as having no skins, so it is logged for lacking a free
            // one instead of stopping the check.
            var skins = SkinData.GetSkins(kind) ?? [];
            if (!skins.Exists(skin => skin.cost == 0))
                Log.Fault($"skins.json: {kind} needs a free skin");
            foreach (var skin in skins)
            {
                if (skin.cost is < 0 or >= NeverDrawnPrice)
                    Log.Fault($"skins.json: {skin.name} must cost less than {NeverDrawnPrice} gems, or no chest holds it");
                _ = Terms.Get(skin.title) + Terms.Get(skin.description);
                // Each attachment of each slot is fetched only to prove that its picture can be
                // found.
                foreach (var piece in skin.GetAllSlotMappings().SelectMany(mapping => mapping.attachments))
                    Art.Get(piece);
            }
        }
    }

    [View("Shop-welcome")]
    public static void Welcome()
    {
        // Clears the flag that ShopBefore sets, and does so before the shop opens, so the welcome
        // counts as unseen.
        Prefs.Delete(WelcomeToTheShopMessage.SeenKey);
        Visit();
    }

    [View("Shop-skins")]
    public static void Skins() => Visit("SkinsTab", "SkinsTASKAR", "taskarEmber");

    [View("Shop-skins-giant")]
    public static void GiantSkins() => Visit("SkinsTab", "SkinsGIANT", "giantRoyal");

    [View("Shop-wardrobe")]
    public static void Wardrobe() => Visit("SkinsTab", "Wardrobe");

    [View("Shop-wardrobe-archer")]
    public static void ArcherWardrobe() => Visit("SkinsTab", "Wardrobe", "WardrobeARCHER");

    [View("Shop-chests")]
    public static void Chests() => Visit("ChestsTab", "StartUnlocking");

    [View("Shop-gems")]
    public static void Gems() => Visit("GemsTab");

    [View("Shop-offers")]
    public static void Offers() => Visit("GemsTab", "DealOffers", "RevealOffer");

    [View("Shop-chest-closed")]
    public static void ClosedChest() => Visit("BASIC_LOOT_BOX");

    [View("Shop-chest-opened")]
    public static void OpenedChest()
    {
        Visit();
        var box = new LootBoxData.LootBox();
        // A new box may come with prizes of its own, so it is emptied first. It then gets one
        // prize for each loot type: the last of that type in the shared items list, which is not
        // the box's own. A type without a prize makes Last throw.
        box.items.Clear();
        box.items.AddRange(Enum.GetValues<LootType>().Select(type => items.Last(prize => prize.lootType == type)));
        OpenLootBoxScreen.OpenLootBox(box);
        Driver.Wait(4);
    }

    private static void Visit(params string[] taps)
    {
        Driver.Open(StringConfig.Scene_Shop);
        foreach (var control in taps)
            Driver.Tap(control);
    }
}
