namespace Harnvale;

/// <summary>One template of the gear catalogue. A stat at level L is its base plus its growth rate times L to its exponent.</summary>
public sealed class EquipmentData
{
    /// <summary>The tier, and the place in the merge chain of its type.</summary>
    public int id;

    /// <summary>A term.</summary>
    public string displayName = "";

    /// <summary>Also the attachment that dresses the hero.</summary>
    public Picture? icon;

    public int baseAtk;
    public int baseHp;
    public int baseRange;
    public EquipmentType type;
    public float atkGrowthRate = 5;
    public float atkExponent = 1.2f;
    public float hpGrowthRate = 20;
    public float hpExponent = 1.1f;
    public float rangeGrowthRate = 0.1f;
    public float rangeExponent = 1;
    public List<EquipmentBonusLevel> rows = [];

    public string Attachment => icon?.Name ?? "";
}

/// <summary>A bonus that an item gives from a level on.</summary>
public sealed class EquipmentBonusLevel
{
    public int level;
    public LevelBonusType bonusType;

    /// <summary>A plain amount for the flat kinds.</summary>
    public float percent;
}

/// <summary>One file of the catalogue. Its type is only a label: each template is filed under its own.</summary>
public sealed class EquipmentDataSO
{
    public EquipmentType type;
    public List<EquipmentData> equipmentList = [];
}
