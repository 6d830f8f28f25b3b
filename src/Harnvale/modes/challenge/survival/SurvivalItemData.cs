namespace Harnvale;

public enum SurvivalItemType { SUMMON, CURRENCY, LEVEL }

public enum RARITY { COMMON, RARE, EPIC, LEGENDARY }

/// <summary>One card of survival.</summary>
public sealed class SurvivalItemData
{
    public Picture? icon;
    public bool isNotEnemy;
    public RARITY rarity;

    /// <summary>A term in which {0} is the amount and {1} the kind of unit.</summary>
    public string title = "";

    /// <summary>The term that names the card's type.</summary>
    public string approve = "";
    public SurvivalItemType type;
    public Unit.Type unitType;
    public int amount;
    public int minStreakRequired;
}

/// <summary>A list of cards.</summary>
public sealed class SurvivalItemSO
{
    public List<SurvivalItemData> items = [];
}

/// <summary>The cards of each rarity.</summary>
public sealed class DicSurvivalItem : Dictionary<RARITY, SurvivalItemSO>;
