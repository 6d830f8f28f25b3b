/*
 * Presents one chest prize and grants it when the card is shown. Init fills the card while its
 * node is inactive and sets canGive; OnEnable then clears canGive and either grants at once or,
 * for a skin already owned, schedules DelayedAlreadyOwnedSkin to pay gems instead. OnDisable and
 * the next Init call GrantOutstanding, which settles what is still owed. The fields item, canGive
 * and payout together record that debt, so a change to one path must keep all three in step.
 */
using static Harnvale.LootBoxData.LootBoxItem;

namespace Harnvale;

/// <summary>The face of one prize of a chest. Showing it is what grants the prize.</summary>
public sealed class ChestItemCard : Behaviour
{
    private const float PayoutDelay = 1;
    private const float PaidOutOpacity = 0.7f;

    public LootBoxData.LootBoxItem? item;
    public int index;
    public bool canGive;

    private readonly Image mainImage = Kit.Icon(null, 120);
    private readonly Label amount = Kit.Text("1", 22);
    private readonly Label gemAmount = Kit.Text("", 36);
    private readonly Label caption = Kit.Text("", 20).Wrapped();
    private readonly Label alreadyOwnedText = Kit.Term("chest_already_owned", 19).Coloured(Palette.Gold);
    private readonly Widget skinOrItemPanel = new();
    private readonly Widget skinPanel = new();
    private readonly Widget gemPanel;
    /// <summary>
    /// One figure per unit, named after it; Init finds the right one by that name.
    /// </summary>
    private readonly SkinFigure[] previews = [.. SkinShop.units.Select(kind => new SkinFigure(160, 170).Named(kind.ToString()))];
    private readonly Card card;
    private Tween? payout;

    public ChestItemCard()
    {
        gemPanel = new Column(0, Kit.Icon("icons/currency/GEM", 96), gemAmount);
        skinOrItemPanel.Holding(mainImage, Kit.Badge(amount, Tone.Slate).Floating(Anchor.BottomRight, -9));
        var prize = new Widget().Grown().Holding(Kit.Rays(190, Palette.Cream), skinOrItemPanel, skinPanel.Holding(previews), gemPanel);
        card = new Card("Prize", Tone.Blue, new Column(0, prize, alreadyOwnedText, caption.Tall(52)).Filled().Padded(6));
        card.Filled().Hidden().Attach(this);
    }

    public void Init(LootBoxData.LootBoxItem item, int index)
    {
        // Settles the previous prize before its fields are overwritten. It also clears item, so
        // hiding the node on the next line cannot grant anything through OnDisable.
        GrantOutstanding();
        Node.Active = false;
        skinOrItemPanel.Alpha = skinPanel.Alpha = 1;
        skinOrItemPanel.Active = skinPanel.Active = alreadyOwnedText.Active = gemPanel.Active = false;
        (this.item, this.index, canGive) = (item, index, true);
        switch (item.lootType)
        {
            case LootType.GEM:
                gemAmount.Text = item.amount.ToString();
                Present(gemPanel, Tone.Green, Terms.Get("shop_gems"));
                break;
            case LootType.ITEM when ShopData.GetItemData(item.itemType) is { } entry:
                mainImage.Picture = entry.image;
                Present(skinOrItemPanel, Tone.Blue, Terms.Get(entry.title));
                break;
            case LootType.GEAR when EquipmentDatabase.GetByTypeAndId(item.gear.equipmentType, item.gear.gearId) is { } gear:
                mainImage.Picture = gear.icon;
                Present(skinOrItemPanel, Tone.Purple, Terms.Get(gear.displayName));
                break;
            case LootType.SKIN:
                // Switches off a figure left from an earlier prize as well as showing the matching
                // one.
                foreach (var preview in previews)
                    preview.Active = preview.Name == item.skin.unit.ToString();
                Array.Find(previews, preview => preview.Active)?.Dress(item.skin);
                Present(skinPanel, Tone.Orange, Terms.Get(item.skin.title));
                break;
        }
    }

    /// <summary>Pays a prize that is still face down or waiting for its payout, so that leaving early loses nothing.</summary>
    public void GrantOutstanding()
    {
        // A prize is owed while canGive is set (not shown yet) or payout is set (shown, delay
        // still running). One already granted has neither, so an ordinary close pays nothing
        // twice.
        if (item != null && (canGive || payout != null))
        {
            Log.Info("Just give them the item cause something happened");
            item.GiveToUser(origin: null);
        }
        payout?.Kill();
        (item, canGive, payout) = (null, false, null);
    }

    public void DelayedAlreadyOwnedSkin()
    {
        // Cleared first, so that a later GrantOutstanding does not count this prize as owed and
        // pay it again.
        payout = null;
        if (item == null)
        {
            Log.Info("Didn't get to give item to user");
            return;
        }
        item.GiveToUser(Node);
        gemAmount.Text = item.skin.cost.ToString();
        gemPanel.Active = alreadyOwnedText.Active = true;
        skinOrItemPanel.Alpha = skinPanel.Alpha = PaidOutOpacity;
    }

    protected override void OnEnable()
    {
        if (item == null || !canGive)
            return;
        canGive = false;
        // Only the first card plays this sound, so it is heard once for a chest.
        if (index == 0)
            SoundManager.PlayAtCamera("Open_Chest_After_Open");
        SoundManager.PlayAtCamera("pop_sparkle");
        // Has to be asked before granting, because granting a new skin makes it owned.
        if (item.IsOwnedSkin)
            payout = Tween.Delay(PayoutDelay, DelayedAlreadyOwnedSkin).Unscaled().OwnedBy(this);
        else
            item.GiveToUser(Node);
    }

    protected override void OnDisable() => GrantOutstanding();

    private void Present(Widget panel, Tone tone, string name) => (panel.Active, card.Tone, caption.Text) = (true, tone, name);
}
