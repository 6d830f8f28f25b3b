namespace Harnvale;

/// <summary>One owned item. All screens share it by reference.</summary>
public sealed class EquipmentInstance
{
    /// <summary>The id of an item that is given its own by the next save.</summary>
    public const int Unsaved = -1;

    /// <summary>The id of an item that a shop only shows.</summary>
    public const int Preview = -99;

    public int uniqueId;
    public readonly EquipmentData data;
    public int level;
    public bool isSelectedForMerge;

    public EquipmentInstance(EquipmentData data, int level, int uniqueId)
    {
        this.data = data;
        this.level = Clamped(level);
        this.uniqueId = uniqueId;
    }

    public int GetUID() => uniqueId;

    public int GetID() => data.id;

    public EquipmentType GetEquipmentType() => data.type;

    public int GetAtk() => data.baseAtk;

    public int GetHp() => data.baseHp;

    public void SetLevel(int newLevel)
    {
        level = Clamped(newLevel);
        EquipmentUtils.SaveItemLevel(this);
        SaveLevel();
    }

    public void LevelUp(int delta = 1) => SetLevel(level + Math.Max(1, delta));

    public void SaveLevel()
    {
        if (EquipmentDataHandler.UpdateLevel(uniqueId, level) || uniqueId < 0)
            return;
        // The level has been paid for or refunded, so it must reach the file one way or the other.
        Log.Warning($"[SAVE] Item {uniqueId} was not found in the equipment file; the whole inventory is saved instead.");
        EquipmentDataHandler.SaveToFile();
    }

    private int Clamped(int wanted) => Math.Clamp(wanted, 1, EquipmentUtils.GetMaxLevelById(data.id));
}
