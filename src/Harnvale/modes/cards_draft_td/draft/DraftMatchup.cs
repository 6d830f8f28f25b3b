namespace Harnvale;

/// <summary>The two armies on offer before a draft battle.</summary>
public sealed class DraftMatchup
{
    public DraftArmy teamA = new();
    public DraftArmy teamB = new();
}

/// <summary>Two to four drawn groups, and perhaps a counter pick after them.</summary>
public sealed class DraftArmy
{
    public DraftUnitGroup[] unitGroups = [];

    public int TotalUnits() => unitGroups.Sum(group => group.count);
}

/// <summary>So many units of one kind, all with the same buffs.</summary>
public sealed class DraftUnitGroup
{
    public Unit.Type unitType;
    public int count;
    public List<DraftBuff> buffs = [];

    public string GetDisplayName() => LocalizationUtils.GetUnitName(unitType);

    public int GetCount() => count;

    public bool HasBuffs() => buffs is { Count: > 0 };

    public float GetBuffValue(DraftBuffType type) => buffs?.Find(buff => buff.type == type)?.value ?? 0;
}
