/*
 * Shows the details of one skin and offers the action that fits it. SelectSkin is the single point
 * of refresh: it stores the skin, then sets the texts, the buttons and the preview from it. Buy
 * and Equip work on that stored skin, and Equip ends by handing its unit back to SkinShop. The
 * widgets are created once and only switched on or off.
 */
namespace Harnvale;

/// <summary>A skin's name, gear, abilities and price, with the button that buys it or puts it on.</summary>
public sealed class SelectedSkinPanel
{
    /// <summary>
    /// Lines beyond the fourth have no box and are not shown.
    /// </summary>
    private const int DescriptionLines = 4;

    public Skin selectedSkin = SkinData.none;

    private readonly SkinShop skinShop;
    private readonly Label title = Kit.Text("", 27);
    private readonly SkinDescriptionBox[] boxes = [.. Enumerable.Range(0, DescriptionLines).Select(_ => new SkinDescriptionBox())];
    private readonly SkinFigure displayItemSkeleton = new SkinFigure(260, 210).Floating(Anchor.Centre).At(0, -8);
    private readonly SkinFigure displayGiantItemSkeleton = new SkinFigure(280, 250).Floating(Anchor.Centre).At(0, -34);
    private readonly RaisedButton equipButton = Kit.Button("skin_equip", Tone.Blue).Named("EquipSkin").Sized(null, 64);
    private readonly RaisedButton buyButton = Kit.Button("shop_buy", Tone.Green).Named("BuySkin").Sized(null, 64);
    private readonly Label cost = Kit.Text("", 28);
    private readonly Row costDisplay;
    private readonly Label noEquipDuringActiveGame = Kit.Term("skin_not_in_battle", 19).Muted().Wrapped();
    private readonly Row wornNote = Kit.Amount("ui/signs/check", Kit.Term("skin_worn", 22));

    public SelectedSkinPanel(SkinShop skinShop)
    {
        this.skinShop = skinShop;
        costDisplay = Kit.Amount("icons/currency/GEM", cost, 36);
        // The row holds the controls for all cases; SelectSkin activates those that apply.
        var actions = new Row(14, costDisplay, buyButton.Grown(), equipButton.Grown(), wornNote, noEquipDuringActiveGame.Grown());
        buyButton.OnClick(Buy);
        equipButton.OnClick(Equip);
        View = Kit.Panel(
            title,
            new Widget().Backed("ui/kit/slot").Grown().Holding(Kit.Rays(220, Palette.Cream), displayItemSkeleton, displayGiantItemSkeleton),
            new Column(4, boxes),
            actions.Packed(Align.Centre).Tall(64));
    }

    public Widget View { get; }

    /// <summary>
    /// Derived from selectedSkin, so SelectSkin must assign that before it asks what the wearer has
    /// on.
    /// </summary>
    private Unit.Type Wearer => Skin.GetTypeFromSkinnableUnit(selectedSkin.unit);

    public void SelectSkin(Skin skin)
    {
        Log.Info("Select skin: " + skin.name);
        selectedSkin = skin;
        title.Text = Terms.Get(skin == SkinData.none ? "skin_default" : skin.title);
        var lines = skin.description == "" ? [] : Terms.Get(skin.description).Split('\n');
        // With two lines, boxes 0 and 1 show them, while 2 and 3 are hidden and emptied of the
        // last skin's text.
        foreach (var (index, box) in boxes.Index())
            (box.Active, box.description.Text) = (index < lines.Length, lines.ElementAtOrDefault(index) ?? "");

        var isOwned = SkinData.IsPurchased(skin);
        // The default look counts as worn, so it never gets the equip button.
        var isWorn = SkinData.GetCurrentSkin(Wearer) == skin || skin == SkinData.none;
        cost.Text = skin.cost.ToString();
        // An unowned skin shows price and buy button. An owned one shows the equip button or the
        // worn note, and in a battle the note about battles replaces both.
        costDisplay.Active = buyButton.Active = !isOwned;
        noEquipDuringActiveGame.Active = isOwned && SkinShop.IsInBattle;
        equipButton.Active = isOwned && !isWorn && !SkinShop.IsInBattle;
        wornNote.Active = isWorn && !SkinShop.IsInBattle;

        // Giants use the larger figure. Just one of the two is active, and only that one is
        // dressed.
        displayGiantItemSkeleton.Active = skin.unit == Skin.SkinableUnit.GIANT;
        displayItemSkeleton.Active = !displayGiantItemSkeleton.Active;
        var preview = displayItemSkeleton.Active ? displayItemSkeleton : displayGiantItemSkeleton;
        preview.Dress(skin);
        preview.ShowGearOnly();
    }

    private void Buy()
    {
        // A failed purchase leads to the gem panel; a successful one puts the skin on at once.
        if (SkinData.Purchase(selectedSkin, isFree: false))
            Equip();
        else
            Shop.instance?.OpenGems();
    }

    private void Equip()
    {
        SoundManager.PlayAtCamera("Equip");
        SkinData.SetSkin(Wearer, selectedSkin.name);
        // Comes after SetSkin, so that the unit is selected again with its new skin already
        // stored.
        skinShop.SelectUnit(selectedSkin.unit);
    }
}
