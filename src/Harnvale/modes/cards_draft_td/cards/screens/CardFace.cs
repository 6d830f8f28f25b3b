namespace Harnvale;

/// <summary>What every view of a battle card shares: a frame in its rarity's colour, its picture, its rarity and its title.</summary>
public class CardFace : Card
{
    /// <summary>A picture taller than this shows the whole unit, and a smaller one its head.</summary>
    private const float LargestPortrait = 100;

    private const float NameLeading = 2;

    private const float PunchSize = 0.2f;
    private const float PunchTime = 0.3f;
    private const int PunchSwings = 5;

    protected readonly Image cardIcon;
    protected readonly Label cardDescription;
    protected readonly Label rarityTxt;

    /// <summary>The picture with its light, whether it is an icon or a unit.</summary>
    protected readonly Widget picture;

    /// <summary>All that is drawn inside the frame.</summary>
    protected readonly Column showObj;

    private readonly UnitShowcase figure;
    private readonly Image glow;
    private Unit.Type? shownUnit;

    public CardFace(float width, float height, float pictureSize, float textSize = 16) : base("Card", Tone.Slate)
    {
        var isLarge = pictureSize > LargestPortrait;
        figure = isLarge ? new UnitFigure(Unit.Type.KELVORN, pictureSize, pictureSize) : new UnitPortrait(pictureSize - 6);
        cardIcon = Kit.Icon(null, pictureSize * (isLarge ? 0.7f : 0.82f));
        glow = Kit.Icon("ui/kit/glow", pictureSize * 1.15f).Floating(Anchor.Centre);
        glow.Active = isLarge;
        picture = isLarge ? new Widget().Holding(glow, figure, cardIcon) : Kit.Slot(pictureSize, figure, cardIcon);
        rarityTxt = Kit.Text("", textSize);
        // A text that fits may stick out of its box by a line's leading; this keeps a name on two lines off the portrait.
        cardDescription = Kit.Text("", textSize).Wrapped().Padded(0, NameLeading);
        var band = RarityBand(rarityTxt);
        showObj = new Column(isLarge ? 8 : 1, band, picture.Sized(pictureSize, pictureSize).Aligned(Align.Centre), cardDescription.Grown());
        Face.Padded(isLarge ? new Edges(12, 14, 12, 14) : new Edges(5, 6, 5, 6)).Holding(showObj.Filled());
        this.Sized(width, height);
    }

    public BattleCardData? CardData { get; private set; }

    /// <summary>A dark strip, on which a rarity's name stands out from the frame of the same colour.</summary>
    public static Widget RarityBand(Label name) => new Widget().Backed("ui/kit/fill").Coloured(Palette.Ink.WithAlpha(0.85f)).Holding(name);

    public void PlaySelectAnimation()
    {
        this.KillTweens(complete: true);
        this.PunchScale(PunchSize, PunchTime, PunchSwings).Unscaled();
    }

    /// <summary>Null leaves an empty frame.</summary>
    protected void Show(BattleCardData? card)
    {
        CardData = card;
        showObj.Active = card != null;
        Tone = card == null ? Tone.Slate : BattleCardUtils.GetRarityTone(card.rarity);
        if (card == null)
            return;
        BattleCardUtils.ShowRarity(rarityTxt, card.rarity);
        glow.Color = rarityTxt.Color;
        cardDescription.Text = card.GetDisplayName();
        cardIcon.Picture = card.icon;
        figure.Active = card.icon == null;
        if (figure.Active && shownUnit != card.unitType)
            figure.Show((shownUnit = card.unitType).Value);
    }
}
