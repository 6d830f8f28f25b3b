/*
 * Build lays the icon, cooldown fill, count and covering video offer on one button and attaches
 * the card to it. SetData then fills in the picture and hints through that node, and LoadData can
 * be repeated whenever the stock changes. A video watched to the end grants the item, uses it at
 * once through HudInventory and asks it to update. Meanwhile OnFrame mirrors the attached spell.
 */
namespace Harnvale;

/// <summary>One item in the battle's bag: how many are left, its running spell, and a video that grants more.</summary>
public sealed class InventoryCard(ShopData.Item item) : Behaviour
{
    public const float Side = 62;

    public readonly ShopData.Item item = item;

    private readonly Widget activated = Kit.Highlight().Hidden();
    private readonly Image icon = Kit.Icon(null, 52);
    private readonly Image cooldownImage = CooldownFill.Make();
    private readonly Label txtAmount = Kit.Text("", 19).Floating(Anchor.BottomRight, new Edges(0, 0, 5, 1));
    private readonly Label txtAmountFree = Kit.Text("", 16);
    private readonly Button btnAds = new($"Free{item}");
    private Spell? spell;
    private int _amountFreeAd;

    public static InventoryCard Build(ShopData.Item item, Action use)
    {
        var card = new InventoryCard(item);
        var offer = new Row(2, Kit.Sign("video", 22), card.txtAmountFree).Backed(Kit.Toned("badge", Tone.Green));
        card.btnAds.Face.Add(offer.Tall(24).Aligned(Align.Fill, Align.End));
        var button = new Button($"Use{item}", card.icon, card.cooldownImage, card.txtAmount, card.activated).Sized(Side, Side).OnClick(use);
        button.Face.Backed("ui/kit/slot");
        button.Add(card.btnAds.Covering().OnClick(card.BtnAds_Click));
        return button.Attach(card);
    }

    public void SetData(ShopData.ItemData entry)
    {
        icon.Picture = entry.image;
        Node.Attach(new HoverHint.Source(Describe));
        btnAds.Attach(new HoverHint.Source(Describe));
        LoadData(entry);

        string Describe() => $"<b>{Terms.Get(entry.title)}</b>\n{Terms.Get(entry.description)}";
    }

    public void LoadData(ShopData.ItemData entry)
    {
        var count = ShopData.GetNumberOfItemInInventory(item);
        _amountFreeAd = entry.amountFreeAds;
        txtAmountFree.Text = $"+{_amountFreeAd}";
        txtAmount.Text = count.ToString();
        icon.Tint = count > 0 ? Color.White : Palette.Dimmed;
        // Without an AdsManager the comparison with true fails, so the offer stays hidden and a
        // dimmed icon shows 0.
        btnAds.Active = count == 0 && AdsManager.instance?.IsCheckShowTimeAds() == true;
        txtAmount.Active = !btnAds.Active;
    }

    /// <summary>
    /// A spell that has ceased to exist reads as null here, so nobody has to detach it.
    /// </summary>
    public Spell? GetAttachedSpell() => spell.Exists() ? spell : null;

    public bool CanCast() => GetAttachedSpell() is not { } running || running.GetCooldownRatioRemaining() <= 0;

    public void AttachSpell(Spell cast) => (spell, activated.Active) = (cast, true);

    public void BtnAds_Click() => AdsManager.instance?.ShowRewardedAd(AdCompleted, LogRewarded.GameItemBonus);

    public void AdCompleted(bool wasEarned)
    {
        if (!wasEarned)
            return;
        AdsManager.SaveTimeGetItem();
        // Grants the amount that LoadData last read, which is also the number on the offer. The
        // grant must precede the use, because the offer appears only at a count of zero.
        ShopData.ForceBuyItem(item, _amountFreeAd);
        HudInventory.instance?.UseItem(item);
        HudInventory.instance?.UpdateInventory();
    }

    protected override void OnFrame()
    {
        var running = GetAttachedSpell();
        activated.Active = running != null;
        // With no live spell the fill drops to 0, which clears the last cooldown.
        cooldownImage.Fill = running?.GetCooldownRatioRemaining() ?? 0;
    }
}
