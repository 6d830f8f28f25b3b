namespace Harnvale;

/// <summary>One reward of any kind.</summary>
public sealed class RewardData
{
    public Currency currency;

    /// <summary>The amount. Gear is always one piece, whatever this says.</summary>
    public int reward;

    /// <summary>For gear: the slot, and the piece's id within it.</summary>
    public EquipmentType equipmentType;
    public int gearId;

    /// <summary>For a card: which one.</summary>
    public string cardId = "";
}
