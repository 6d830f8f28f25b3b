namespace Harnvale;

/// <summary>Which screen's filter a type tab follows.</summary>
public enum TabEquipmentType
{
    None,
    Hero,
    Equipment,
}
