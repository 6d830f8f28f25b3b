/*
 * Takes a chest from the inventory, draws its four prizes by weight and hands them to
 * OpenLootBoxScreen. OpenLootBox consumes the chest, then a new LootBox calls
 * LootBoxItem.GenerateItem until it has enough prizes. The pool is static and built by Init on the
 * first draw, and the prizes in a box are the pool's own objects, so changing one would change
 * later chests too. Drawing grants nothing; GiveToUser does that.
 */
namespace Harnvale;

// What a chest holds.
public static partial class LootBoxData
{
    /// <summary>False when there is no chest to open.</summary>
    public static bool OpenLootBox()
    {
        Load();
        if (!ShopData.ConsumeItem(ShopData.Item.BASIC_LOOT_BOX))
            return false;
        Save();
        GenerateAndDisplayOpeningLootBox();
        return true;
    }

    public static void GenerateAndDisplayOpeningLootBox() => OpenLootBoxScreen.OpenLootBox(new LootBox());

    /// <summary>Four different prizes.</summary>
    public sealed class LootBox
    {
        public const int NUM_ITEMS = 4;

        public readonly List<LootBoxItem> items = [];

        public LootBox()
        {
            while (items.Count < NUM_ITEMS)
            {
                var prize = LootBoxItem.GenerateItem();
                // LootBoxItem has no Equals of its own, so this compares references and keeps one
                // pool entry from appearing twice. The loop can end because the three gem and two
                // gear entries alone make five candidates with a positive weight.
                if (!items.Contains(prize))
                    items.Add(prize);
            }
            Log.Info("Loot Box\n" + string.Join('\n', items));
        }
    }

    /// <summary>A prize of the pool. The dearer it is, the rarer.</summary>
    public sealed class LootBoxItem
    {
        private const float WeightTimesCost = 3000;
        private const int GearWorth = 200;
        private const int GearPrizes = 2;

        public static readonly List<LootBoxItem> items = [];
        public static int totalRarity;
        public static bool isInit;

        private static readonly int[] GemPrizes = [10, 20, 100];

        public LootType lootType;
        public int amount = 1;

        /// <summary>Its weight in the draw.</summary>
        public int rarity = 1;
        public ShopData.Item itemType;
        public Skin skin = SkinData.none;
        public RewardData gear = new();

        public enum LootType { GEM, ITEM, SKIN, GEAR }

        public bool IsOwnedSkin => lootType == LootType.SKIN && SkinData.IsPurchased(skin);

        /// <summary>
        /// A cost of 10 gives weight 300, 100 gives 30 and 200 gives 15. A cost of 10000 rounds 0.3
        /// to 0, and a weight of 0 is never drawn.
        /// </summary>
        public static int GemCostToRarity(int gemCost) => Maths.Round(WeightTimesCost / gemCost);

        public static void Init()
        {
            items.Clear();
            foreach (var gems in GemPrizes)
                Add(gems, new() { lootType = LootType.GEM, amount = gems });
            // The chest item itself is left out, so that no chest contains another.
            foreach (var entry in ShopData.data.items.Where(entry => entry.item != ShopData.Item.BASIC_LOOT_BOX))
                Add(entry.cost, new() { lootType = LootType.ITEM, itemType = entry.item });
            // Rolled along with the pool, so the same gear stays on offer until Init runs again.
            for (var i = 0; i < GearPrizes; i++)
                Add(GearWorth, new() { lootType = LootType.GEAR, gear = RewardDropGenerator.GenGearReward() });
            var skins = Enum.GetValues<Skin.SkinableUnit>().SelectMany(kind => SkinData.GetSkins(kind) ?? []);
            // A cost of 0 would make GemCostToRarity divide by zero.
            foreach (var skin in skins.Where(skin => skin.cost != 0))
                Add(skin.cost, new() { lootType = LootType.SKIN, skin = skin });
            totalRarity = items.Sum(prize => prize.rarity);
        }

        public static LootBoxItem GenerateItem()
        {
            if (!isInit)
                Init();
            isInit = true;
            var draw = Dice.Range(0, totalRarity);
            Log.Info($"{draw} out of {totalRarity}");
            var sum = 0;
            // Adds up weights until the sum passes the draw. With weights 300 and 150 in front, a
            // draw of 320 is not passed by 300 but is by 450, so the second entry wins. The draw
            // must stay below totalRarity, or First finds nothing and throws.
            return items.First(prize => (sum += prize.rarity) > draw);
        }

        /// <summary>False when the prize is a skin that the player owns, which pays its price instead.</summary>
        /// <param name="origin">Where those gems fly from. Without one they do not fly.</param>
        public bool GiveToUser(Node? origin)
        {
            switch (lootType)
            {
                case LootType.GEM:
                    ShopData.GiveGems(amount, hasAnimation: false, origin: origin);
                    break;
                case LootType.ITEM:
                    ShopData.GiveItem(itemType, 1, hasAnimation: false);
                    break;
                // Ownership is checked at the time of the call, so a second call for a skin just
                // granted would pay gems as well; call GiveToUser once for a drawn prize.
                case LootType.SKIN when IsOwnedSkin:
                    ShopData.GiveGems(skin.cost, hasAnimation: origin != null, origin: origin);
                    return false;
                case LootType.SKIN:
                    SkinData.Purchase(skin, isFree: true);
                    break;
                case LootType.GEAR:
                    CurrencyConfig.AddReward(gear, LocalType.LOOT_BOX);
                    break;
            }
            return true;
        }

        public override string ToString() => rarity + lootType switch
        {
            LootType.GEM => $" - Gems: {amount}",
            LootType.SKIN => $" - Skin: {skin.name}",
            _ => $" - Item: {itemType}",
        };

        private static void Add(int worth, LootBoxItem prize)
        {
            prize.rarity = GemCostToRarity(worth);
            items.Add(prize);
        }
    }
}
