/*
 * Builds a grid of item cards beside a detail panel for the selected item. OnCreate fills the grid
 * in shopOrder and selects the starting item; from then on a click on a card goes through
 * SelectItem, which updates the detail and the highlights. The buy button is wired once and reads
 * selectedItem at the moment of the click. The loot box has a card too, but it opens a screen
 * instead of being selected.
 */
using static Harnvale.ShopData;

namespace Harnvale;

/// <summary>The shop's panel of battle items: a card for each, and the chosen one in detail.</summary>
public sealed class ItemShop : Singleton<ItemShop>
{
    private const int RarePrice = 500;
    private const int LegendaryPrice = 1000;

    /// <summary>
    /// Filled by AddCard and read by SelectItem to move the highlight.
    /// </summary>
    public readonly Dictionary<Item, ShopItemCard> itemToButtons = [];
    public Item selectedItem = Item.MINER_GOLD_RUSH;

    private readonly Label selectedTitleText = Kit.Text("", 27).Wrapped();
    private readonly Label selectedDescriptionText = Kit.Text("", 20).Inked().Wrapped();
    private readonly Label selectedGemCostText = Kit.Text("", 32);
    private readonly Image selectedPicture = Kit.Icon(null, 150);
    private readonly RaisedButton selectedBuyButton = Kit.Button("shop_buy", Tone.Green).Named("BuyItem").Sized(null, 68);
    private readonly Grid itemCardsPanel = new Grid(4, 12).Padded(8);
    private readonly ShopItemCard chestItemButton = new(Tone.Gold, Kit.Term("chest_open", 21));

    public static Widget Build()
    {
        var shop = new ItemShop();
        var detail = Kit.Panel(
            shop.selectedTitleText.Tall(68),
            new Widget().Tall(170).Holding(Kit.Rays(230), shop.selectedPicture),
            Kit.Parchment(shop.selectedDescriptionText.Grown()).Grown(),
            Kit.Amount("icons/currency/GEM", shop.selectedGemCostText, 40).Aligned(Align.Centre),
            shop.selectedBuyButton.OnClick(shop.BuyItem));
        var cards = Kit.Panel(Arrowed(Kit.Scroll(shop.itemCardsPanel)).Grown()).Padded(new Edges(16, 14, 16, 20));
        return new Row(10, cards.Grown().Filled(), detail.Sized(330, Shop.PanelHeight)).Named(nameof(ItemShop)).With(shop);
    }

    public static void OpenLootBox() => OpenLootBoxScreen.Show();

    /// <summary>
    /// Takes the name of an enum value. The loot box leaves the selection as it was, and a name
    /// with no entry in the data changes nothing.
    /// </summary>
    public void SelectItem(string name)
    {
        if (name == nameof(Item.BASIC_LOOT_BOX))
        {
            OpenLootBox();
            return;
        }
        if (Array.Find(data.items, entry => entry.item.ToString() == name) is not { } chosen)
            return;
        selectedItem = chosen.item;
        selectedTitleText.Term = chosen.title;
        selectedDescriptionText.Term = chosen.description;
        selectedGemCostText.Text = chosen.cost.ToString();
        selectedPicture.Picture = chosen.image;
        // Goes through the whole grid, so the old highlight goes out as the new one lights.
        foreach (var (item, card) in itemToButtons)
            card.SetSelected(item == selectedItem);
    }

    /// <summary>
    /// No card is told of the purchase: each compares its count in OnFrame and refreshes itself.
    /// </summary>
    public void BuyItem() => ShopData.BuyItem(selectedItem, isFree: false);

    protected override void OnCreate()
    {
        SetupItems();
        base.OnCreate();
    }

    /// <summary>The cards above the view, or below it, are pointed out by arrows that move one row.</summary>
    private static Widget Arrowed(ScrollView list)
    {
        const float RowOfRange = 0.5f;
        var up = Kit.IconButton("ScrollUp", "ui/signs/up", Tone.Blue, size: 46).Floating(Anchor.Top, -30);
        var down = Kit.IconButton("ScrollDown", "ui/signs/down", Tone.Blue, size: 46).Floating(Anchor.Bottom, -34);
        list.Attach(new ScrollViewItemsUI { scrollRect = list, top = up, bottom = down, scrollStep = RowOfRange });
        return new Widget().Holding(list.Filled(), up, down);
    }

    /// <summary>
    /// The higher limit is tested first: a cost of 1000 gives orange, 999 and 500 purple, 499 blue.
    /// </summary>
    private static Tone ToneOf(ItemData entry) =>
        entry.cost >= LegendaryPrice ? Tone.Orange : entry.cost >= RarePrice ? Tone.Purple : Tone.Blue;

    private void SetupItems()
    {
        // The loot box gets its ready-made card without a look at its data. Other items need an
        // entry marked isBuyInShop, and are left out of the grid otherwise.
        foreach (var item in shopOrder)
        {
            if (item == Item.BASIC_LOOT_BOX)
                AddCard(item, chestItemButton);
            else if (GetItemData(item) is { isBuyInShop: true } entry)
                AddCard(item, new ShopItemCard(ToneOf(entry)));
        }
        // Comes after the loop, because the highlight can only reach cards already in
        // itemToButtons.
        SelectItem(selectedItem.ToString());
    }

    private void AddCard(Item item, ShopItemCard card)
    {
        card.SetItem(item);
        itemToButtons[item] = card;
        itemCardsPanel.Add(card.button.OnClick(() =>
        {
            SoundManager2.instance?.Play(SoundKey.CLICK);
            SelectItem(item.ToString());
        }));
    }
}
