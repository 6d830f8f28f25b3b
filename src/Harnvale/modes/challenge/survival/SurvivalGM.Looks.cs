namespace Harnvale;

/// <summary>A card background for each rarity.</summary>
public sealed class DicBgByRarity : Dictionary<RARITY, Picture>;

/// <summary>How a survival card looks by its rarity and type.</summary>
public sealed class SurvivalCardLooks
{
    // The colour tables are in the order of RARITY, the type icons in that of SurvivalItemType.
    public Color[] colorRarity = [];
    public Color[] outlightRarity = [];
    public Color[] colorTitle = [];
    public Color[] outlightTitle = [];
    public Picture[] spType = [];
    public DicBgByRarity bgByRarity = [];
    public Picture? spBgDefault;

    public static SurvivalCardLooks Current => field ??= Content.Load<SurvivalCardLooks>("survival/looks");
}

// What the card views read to colour themselves.
public sealed partial class SurvivalGM
{
    public Color[] colorRarity = SurvivalCardLooks.Current.colorRarity;
    public Color[] outlightRarity = SurvivalCardLooks.Current.outlightRarity;
    public Color[] colorTitle = SurvivalCardLooks.Current.colorTitle;
    public Color[] outlightTitle = SurvivalCardLooks.Current.outlightTitle;
    public Picture[] spType = SurvivalCardLooks.Current.spType;
    public DicBgByRarity bgByRarity = SurvivalCardLooks.Current.bgByRarity;
    public Picture? spBgDefault = SurvivalCardLooks.Current.spBgDefault;

    public Color GetColorRarity(RARITY rarity) => colorRarity[(int)rarity];

    public Color GetColorOutLightRarity(RARITY rarity) => outlightRarity[(int)rarity];

    public Color GetColorTitle(RARITY rarity) => colorTitle[(int)rarity];

    public Color GetColorOutLightTitle(RARITY rarity) => outlightTitle[(int)rarity];

    public Picture GetIconType(SurvivalItemType type) => spType[(int)type];

    public Picture? GetBgItem(RARITY rarity) => bgByRarity.GetValueOrDefault(rarity) ?? spBgDefault;
}
