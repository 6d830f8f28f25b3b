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

    /// <summary>A proper name has no term, and is the same in every language.</summary>
    public string GetDisplayName() =>
        Terms.TryGet($"draft_unit_{unitType}", out var name) ? name : LocalizationUtils.GetUnitNameEn(unitType);

    public int GetCount() => count;

    public bool HasBuffs() => buffs is { Count: > 0 };

    public float GetBuffValue(DraftBuffType type) => buffs?.Find(buff => buff.type == type)?.value ?? 0;
}
