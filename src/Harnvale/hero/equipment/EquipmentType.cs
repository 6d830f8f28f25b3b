namespace Harnvale;

/// <summary>The slot of a piece of gear. All is only a filter of the screens.</summary>
public enum EquipmentType
{
    Weapon,
    Shield,
    Helm,
    Cloak,
    All,
}
