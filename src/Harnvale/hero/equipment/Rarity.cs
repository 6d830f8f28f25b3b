namespace Harnvale;

/// <summary>The twelve tiers of gear. A template's id is its tier.</summary>
public enum Rarity { Common, Uncommon, Rare, Epic, Legendary, Mythic, Ancient, Relic, Divine, Celestial, Eon, Eternal }
