/*
 * Runs a two-step wardrobe in one window: a grid of units, then a row of the chosen unit's skins.
 * Build creates the unit cards once, and their figures follow the current skin every frame. The
 * skin cards instead fix their state when constructed, so ShowSkinSelection throws them away and
 * builds new ones. Equipping a skin goes back through that method to refresh the row.
 */
namespace Harnvale;

/// <summary>The wardrobe: pick a unit, then see it in each of its skins side by side.</summary>
public sealed class SelectSkinMenu : Behaviour
{
    private readonly Grid selectUnit = new(3, 14);
    private readonly Row skinCards = new Row(10).Packed(Align.Centre);
    private readonly Column selectSkin = new(10);

    public static Widget Build(Action onClose)
    {
        // The window starts hidden and the caller opens it by setting Active. Its close button
        // first hides it, then runs onClose.
        var menu = new SelectSkinMenu();
        // It covers the skin panel, which waits underneath and takes no clicks meanwhile.
        var window = new Widget(nameof(SelectSkinMenu)).Filled().Blocking().Hidden();
        var close = Kit.CloseButton(() => window.Active = false).OnClick(onClose);
        menu.selectUnit.Holding(SkinShop.units.Select(kind => new SelectUnitToSkinCard(menu, Skin.GetTypeFromSkinnableUnit(kind))));
        menu.selectSkin.Holding(
            // The margin keeps the last card's title out from under the close button where the cards fill the row.
            menu.skinCards.Grown().Padded(new Edges(16, 0)),
            Kit.Button("skin_all_units", Tone.Blue, menu.BackToUnitSelectMenu, "ui/signs/back").Named("AllUnits").Sized(240, 52));
        var views = new Widget().Grown().Holding(menu.selectUnit.Wide(900), menu.selectSkin.Filled());
        return window.Holding(Kit.Panel(views).Filled(), close.Floating(Anchor.TopRight, -8)).With(menu);
    }

    /// <summary>
    /// Exactly one of the two views is active; ShowSkinSelection sets the opposite pair.
    /// </summary>
    public void BackToUnitSelectMenu() => (selectUnit.Active, selectSkin.Active) = (true, false);

    public void ShowSkinSelection(Unit.Type unit)
    {
        (selectUnit.Active, selectSkin.Active) = (false, true);
        // The old cards go first, or the new ones would be added after them. A unit for which
        // GetSkins gives null ends up with an empty row.
        skinCards.DestroyChildren();
        foreach (var skin in SkinData.GetSkins(unit) ?? [])
            skinCards.Add(new SelectSkinCard(this, unit, skin));
    }

    /// <summary>
    /// Each opening starts at the unit grid, whichever view was left open.
    /// </summary>
    protected override void OnEnable() => BackToUnitSelectMenu();
}

/// <summary>A unit of the wardrobe in what it wears now.</summary>
public sealed class SelectUnitToSkinCard : Card
{
    public SelectUnitToSkinCard(SelectSkinMenu selectSkinMenu, Unit.Type unit) : base($"Wardrobe{unit}", Tone.Blue)
    {
        var skeleton = new SkinFigure(220, 190);
        Face.Add(new Column(6, skeleton, Kit.Text(SkinShop.NameOf(unit), 24)));
        // Dressed every frame, so a skin put on in the other view shows here without a call.
        this.Tall(260).OnClick(() => selectSkinMenu.ShowSkinSelection(unit))
            .EveryFrame(() => skeleton.Dress(SkinData.GetCurrentSkin(unit)));
    }
}

/// <summary>A skin of the wardrobe. A click puts it on, and first buys it if need be.</summary>
public sealed class SelectSkinCard : Card
{
    private readonly SelectSkinMenu selectSkinMenu;
    private readonly Unit.Type unit;
    private readonly Skin skin;

    public SelectSkinCard(SelectSkinMenu selectSkinMenu, Unit.Type unit, Skin skin) : base($"Wear_{skin.name}", Tone.Slate)
    {
        (this.selectSkinMenu, this.unit, this.skin) = (selectSkinMenu, unit, skin);
        var skeleton = new SkinFigure(176, 180);
        skeleton.Dress(skin);
        // The worn skin's card takes no clicks. This must be set before Footer runs below, which
        // reads it to choose between the check mark and a button.
        Interactable = SkinData.GetCurrentSkin(unit) != skin;
        // Each line of the translated description becomes a label of its own.
        var description = new Column(8, Terms.Get(skin.description).Split('\n').Select(line => Kit.Text(line, 16).Prose()));
        Face.Add(new Column(6, Kit.Term(skin.title, 19), skeleton, description.Packed(Align.Centre).Grown(), Footer()).Filled().Padded(4));
        this.WideUpTo(200).Tall(480).OnClick(TapSkinButton);
    }

    public void TapSkinButton()
    {
        // A click on the card itself takes the same path as its footer button: equip for an owned
        // skin, buy for another.
        if (SkinData.IsPurchased(skin))
            SelectSkin();
        else
            BuySkin();
    }

    public void SelectSkin()
    {
        SkinData.SetSkin(unit, skin.name);
        // Rebuilds the row, this card included, so nothing here should rely on the card
        // afterwards.
        selectSkinMenu.ShowSkinSelection(unit);
    }

    public void BuySkin()
    {
        SkinData.Purchase(unit, skin.name, isFree: false);
        SelectSkin();
    }

    private Widget Footer()
    {
        // Worn is tested before owned, so an equipped skin shows the check mark and not an equip
        // button.
        if (!Interactable)
            return Kit.Amount("ui/signs/check", Kit.Term("skin_worn", 20)).Tall(54).Aligned(Align.Centre);
        if (SkinData.IsPurchased(skin))
            return Kit.Button("skin_equip", Tone.Blue, SelectSkin).Named("Select").Sized(null, 54);
        var buySkinButton = Kit.PriceButton("Buy", "icons/currency/GEM", Tone.Green, BuySkin).Sized(null, 54);
        buySkinButton.Label.Text = skin.cost.ToString();
        return buySkinButton;
    }
}
