namespace Harnvale;

/// <summary>
/// The collider layers of a battle. A missile meets only what it may hit, so that a volley over a crowd
/// is not held against its own side's boxes and the other missiles at every step.
/// </summary>
public static class FieldLayers
{
    /// <summary>Everything that no side owns for this purpose: the field's edges and the barricades, which every missile hits.</summary>
    public const int Field = 0;

    public const int Missiles = 1;
    public const int PlayerUnits = 2;
    public const int ComputerUnits = 3;

    /// <summary>What a missile of a side meets: all but that side's own units and the other missiles.</summary>
    public static uint MetByMissilesOf(Team? side) => side == null
        ? Collider.EveryLayer
        : Collider.EveryLayer & ~(Collider.LayerBit(Missiles) | Collider.LayerBit(side.unitLayer));
}
