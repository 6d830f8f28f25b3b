/*
 * Builds the pieces of the skin shop that the player sees and clicks: a figure for a kind of unit,
 * a card for one skin, and a row of description text. SkinShop makes the figures and cards,
 * attaches their clicks, and afterwards drives them through Init, SetSelected and glow. A card
 * asks SkinData what is worn and owned only in its constructor, so a later change shows once the
 * cards are built again.
 */
namespace Harnvale;

/// <summary>One of the six figures at the top of the skin shop.</summary>
public sealed class UnitSkinDisplay : Button
{
    public Skin.SkinableUnit unitType;

    private readonly SkinFigure skeleton = new(118, 200);
    private readonly Widget selectedStar = new Widget().Covering().Holding(
        Kit.Icon("ui/kit/glow", 190).Coloured(Palette.Gold.WithAlpha(0.6f)).Floating(Anchor.Bottom, -20),
        Kit.Sign("star", 36).Floating(Anchor.TopLeft));

    public UnitSkinDisplay(string name) : base(name) => Face.Holding(selectedStar, skeleton);

    public void Init(Skin skin)
    {
        unitType = skin.unit;
        skeleton.Dress(skin);
    }

    public void SetSelected(bool isSelected) => selectedStar.Active = isSelected;
}

/// <summary>A skin of the chosen kind, shown by its most telling piece.</summary>
public sealed class SkinCard : Card
{
    public readonly Skin skin;
    public readonly Widget glow = Kit.Highlight();

    public SkinCard(Skin skin, Picture? skinImage) : base(skin.name, skin.cost == 0 ? Tone.Grey : Tone.Purple)
    {
        this.skin = skin;
        // GetCurrentSkin may put on and save a free skin for a kind that wears nothing yet, so
        // building a card can write to the preferences.
        var isWorn = SkinData.GetCurrentSkin(Skin.GetTypeFromSkinnableUnit(skin.unit)) == skin;
        var checkBox = isWorn ? Kit.Sign("check", 34).Named("Worn") : null;
        var costDisplay = SkinData.IsPurchased(skin) ? null : Kit.Amount("icons/currency/GEM", Kit.Text(skin.cost.ToString(), 21), 26);
        // The first that applies wins: the check for a worn skin, then the price of one not yet
        // owned, then the owned label. A free skin counts as purchased, so it shows no price.
        var footer = new Widget().Tall(36).Holding(checkBox ?? costDisplay ?? (Widget)Kit.Term("skin_owned", 19));
        var light = Kit.Icon("ui/kit/glow", 130).Coloured(Palette.Cream.WithAlpha(0.4f)).Floating(Anchor.Centre);
        var picture = new Widget().Grown().Holding(light, Kit.Icon(skinImage, 88));
        Face.Holding(new Column(0, picture, Kit.Term(skin.title, 17).Wrapped().Tall(44), footer).Filled(), glow);
        this.WideUpTo(132).Tall(208);
    }
}

/// <summary>One line of a skin's description.</summary>
public sealed class SkinDescriptionBox : Row
{
    public readonly Label description = Kit.Text("", 17).Inked().Wrapped().Left();

    public SkinDescriptionBox() : base(8) =>
        this.Backed("ui/kit/parchment").Padded(new Edges(10, 7, 10, 10)).Holding(Kit.Sign("star", 22), description.Grown());
}
