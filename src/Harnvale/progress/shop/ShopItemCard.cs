/*
 * Shows one shop item and keeps itself current by polling. The constructor lays out the card, and
 * SetItem must follow to give it its item, name and picture. Each frame OnFrame rewrites price and
 * title and compares the owned count with the one last shown; a difference updates the number and
 * plays the animation.
 */
namespace Harnvale;

/// <summary>An item's picture, name, price and count in the shop.</summary>
public sealed class ShopItemCard : Behaviour
{
    public readonly Label title = Kit.Text("", 17).Wrapped();
    public readonly Label gems = Kit.Text("", 21);
    public readonly Label numberInInventory = Kit.Text("", 18);
    public readonly Image itemImage = new();
    public readonly Widget selectedImage = Kit.Highlight().Hidden();
    public readonly Animator boughtItemAnimator = new() { Unscaled = true };
    public readonly Card button;
    public ShopData.Item item = ShopData.Item.QUELLAN_RAIN;
    /// <summary>
    /// The count last shown, against which OnFrame detects a change.
    /// </summary>
    public int numItems;

    /// <param name="footer">Takes the place of the price.</param>
    public ShopItemCard(Tone tone, Widget? footer = null)
    {
        var picture = new Widget().Tall(76)
            .Holding(Kit.Icon("ui/kit/glow", 120).Coloured(Palette.Cream.WithAlpha(0.35f)).Floating(Anchor.Centre));
        picture.Add(itemImage.Floating(Anchor.Centre));
        // With a footer the gems label is not placed on the card, though OnFrame still fills it.
        var price = (footer ?? Kit.Amount("icons/currency/GEM", gems, 26)).Aligned(Align.Centre);
        var count = Kit.Badge(numberInInventory, Tone.Slate).Floating(Anchor.TopRight, -4);
        button = new Card("", tone, new Column(0, picture, title.Grown(), price).Filled().Padded(2, 3), count, selectedImage).Tall(166);
        boughtItemAnimator["BoughtItem"] = () => new Sequence().Then(itemImage.PunchScale(0.3f, 0.4f)).With(count.PunchScale(0.6f, 0.4f));
        button.With(boughtItemAnimator).Attach(this);
    }

    public void SetItem(ShopData.Item item)
    {
        this.item = item;
        button.Name = item.ToString();
        var side = item == ShopData.Item.SPAWN_AKAGAMA ? 90 : 70;
        itemImage.Sized(side, side).Picture = ShopData.GetItemData(item)?.image;
        // Takes over the current count at once, so the first frame does not animate an old stock
        // as a purchase.
        SetItemDetails();
    }

    public void SetItemDetails()
    {
        numItems = ShopData.GetNumberOfItemInInventory(item);
        // Zero shows as "0", and 1234 as "1234" without a separator.
        numberInInventory.Text = numItems.ToString("######0");
    }

    public void SetSelected(bool isSelected) => selectedImage.Active = isSelected;

    protected override void OnFrame()
    {
        if (ShopData.GetItemData(item) is { } entry)
            (gems.Text, title.Text) = (entry.cost.ToString(), Terms.Get(entry.title));
        if (ShopData.GetNumberOfItemInInventory(item) == numItems)
            return;
        // Brings numItems up to date; without it the animation would start again on every frame.
        SetItemDetails();
        boughtItemAnimator.Play("BoughtItem");
    }
}
