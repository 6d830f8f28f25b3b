namespace Harnvale;

/// <summary>How scarce a battle card is. Three of one rarity may fuse into one of the next.</summary>
public enum BattleCardRarity
{
    Common,
    Rare,
    Epic,
    Legendary,
}
