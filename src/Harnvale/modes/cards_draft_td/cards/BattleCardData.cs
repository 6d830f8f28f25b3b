namespace Harnvale;

/// <summary>One card of the catalogue. There is one object for each, so cards compare by reference.</summary>
public sealed class BattleCardData
{
    public string cardId = "";

    /// <summary>A card without one shows its unit.</summary>
    public Picture? icon;

    public BattleCardType cardType;
    public BattleCardRarity rarity;
    public Unit.Type unitType;
    public int unitCount;
    public BattleCardBuffType buffType;

    /// <summary>A fraction: 0.1 is +10 %.</summary>
    public float buffValue;

    public float buffDuration;

    /// <summary>Its price in souls in a <see cref="BattleCardCollection"/>.</summary>
    public int unlockCost;

    public bool isDefaultUnlocked;

    [NotStored]
    public bool isSelectedForMerge;

    public string GetUID() => cardId;

    public int GetStarCount() => (int)rarity + 1;

    /// <summary>The screens use <see cref="BattleCardUtils.GetRarityColor"/> instead.</summary>
    public Color GetRarityColor() => rarity switch
    {
        BattleCardRarity.Common => new Color(0.7f, 0.7f, 0.7f),
        BattleCardRarity.Rare => new Color(0.3f, 0.6f, 1),
        BattleCardRarity.Epic => new Color(0.7f, 0.3f, 1),
        BattleCardRarity.Legendary => new Color(1, 0.8f, 0.2f),
        _ => Color.White,
    };

    public string GetDisplayName() => LocalizationUtils.GetCardTitle(cardType, unitType, unitCount, buffType, buffValue);
}
