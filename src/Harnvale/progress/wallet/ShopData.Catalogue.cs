namespace Harnvale;

// The item catalogue and the random offers, from content/shop/ShopData.json.
public sealed partial class ShopData
{
    public static readonly Item[] shopOrder =
    [
        Item.MINER_GOLD_RUSH, Item.SPAWN_AKAGAMA, Item.THE_ANCIENT_GIANT, Item.BASIC_LOOT_BOX, Item.MORVATH_GIANT,
        Item.SPAWN_DiVINE_LANCER, Item.ZOMBIE_TANK_SUMMON, Item.ZOMBIE_RIDER, Item.SPAWN_SKARN, Item.SPAWN_VESHKAR,
        Item.SPAWN_ARUKAI, Item.SPAWN_SOLVANE, Item.HEALTH_POTION, Item.KELVORN_RAGE, Item.QUELLAN_RAIN, Item.STATUE_TURRET,
        Item.GOLDEN_TASKAR, Item.THE_ELITE, Item.TASKAR_MADNESS,
    ];

    public ItemData[] items = [];
    public Offer[] gemOffers = [];
    public ItemOffer[] itemOffers = [];

    /// <summary>The consumable battle items. They are stored by name.</summary>
    public enum Item
    {
        MINER_GOLD_RUSH, KELVORN_RAGE, QUELLAN_RAIN, TASKAR_MADNESS, SPAWN_SOLVANE, STATUE_TURRET, GOLDEN_TASKAR, THE_ELITE,
        THE_ANCIENT_GIANT, BASIC_LOOT_BOX, MORVATH_GIANT, ZOMBIE_TANK_SUMMON, ZOMBIE_RIDER, SPAWN_SKARN, SPAWN_VESHKAR,
        SPAWN_ARUKAI, HEALTH_POTION, SPAWN_AKAGAMA, SPAWN_DiVINE_LANCER,
    }

    public enum OfferType { GEMS, ITEMS }

    /// <summary>The content file of the catalogue; another name stands in for a damaged installation.</summary>
    internal static string catalogueName = "shop/ShopData";

    public static ShopData data => field ??= Content.Load<ShopData>(catalogueName);

    public static ItemData? GetItemData(Item item)
    {
        Load();
        return Array.Find(data.items, entry => entry.item == item);
    }

    /// <summary>A weighted draw; none when every weight is 0.</summary>
    public static Offer? GetOffer(OfferType offerType)
    {
        Load();
        var offers = offerType == OfferType.GEMS ? data.gemOffers : data.itemOffers;
        var draw = Dice.Range(0, offers.Sum(offer => offer.chanceMultiplier));
        var sum = 0;
        return Array.Find(offers, offer => (sum += offer.chanceMultiplier) > draw);
    }

    public sealed class ItemData
    {
        public Item item;

        /// <summary>The price in gems.</summary>
        public int cost;

        /// <summary>The terms of the name and the description.</summary>
        public string title = "";
        public string description = "";
        public Picture? image;

        /// <summary>The battle's item bar shows it even when none is owned.</summary>
        public bool showEvenIfHaveNone;
        public bool isInGameSpell = true;
        public bool isBuyInShop = true;

        /// <summary>How many a watched ad grants in battle.</summary>
        public int amountFreeAds;
    }

    public class Offer
    {
        public OfferType type;
        public int num;
        public int chanceMultiplier;
    }

    public sealed class ItemOffer : Offer
    {
        public Item item;
    }
}
