namespace Harnvale;

/// <summary>The inventory and its file. <see cref="SafeFile"/> replaces the file in one step and keeps one that cannot be read.</summary>
public static class EquipmentDataHandler
{
    public const string fileName = "equipment_data.json";

    private static List<EquipmentInstance>? _cachedEquipment;

    public static string FilePath => Storage.PathOf(fileName);

    /// <summary>The inventory itself, not a copy.</summary>
    public static List<EquipmentInstance> GetAll() => _cachedEquipment ??= LoadFromFile();

    public static EquipmentInstance AddItem(EquipmentData template, int level = 1)
    {
        var item = new EquipmentInstance(template, level, EquipmentIdGenerator.GetNextId());
        GetAll().Add(item);
        SaveToFile();
        return item;
    }

    public static bool RemoveItem(int uniqueId)
    {
        if (GetAll().Find(item => item.uniqueId == uniqueId) is not { } found)
            return false;
        GetAll().Remove(found);
        SaveToFile();
        return true;
    }

    public static void Save(List<EquipmentInstance> instanceList)
    {
        var saved = new EquipmentSaveList();
        foreach (var item in instanceList)
        {
            if (item.uniqueId < 0)
                item.uniqueId = EquipmentIdGenerator.GetNextId();
            saved.equipmentList.Add(new() { uniqueId = item.uniqueId, id = item.data.id, level = item.level, type = item.data.type });
        }
        _cachedEquipment = instanceList;
        Write(saved);
    }

    public static void SaveToFile() => Save(GetAll());

    /// <summary>Changes one entry of the file, so that entries of unknown templates stay in it.</summary>
    public static bool UpdateLevel(int uniqueId, int newLevel)
    {
        if (uniqueId <= 0 || Read() is not { } saved || saved.equipmentList.Find(entry => entry.uniqueId == uniqueId) is not { } found)
            return false;
        found.level = newLevel;
        Write(saved);
        return true;
    }

    public static List<EquipmentInstance> LoadFromFile() =>
    [
        .. from entry in Read()?.equipmentList ?? []
           let template = EquipmentDatabase.GetByType(entry.type).Find(data => data.id == entry.id)
           where template != null
           select new EquipmentInstance(template, entry.level, entry.uniqueId),
    ];

    public static void ClearCache() => _cachedEquipment = null;

    public static List<EquipmentInstance> Reload() => _cachedEquipment = LoadFromFile();

    private static EquipmentSaveList? Read() => SafeFile.Read(fileName, text =>
        new EquipmentSaveList { equipmentList = Json.Read<EquipmentSaveList>(text).equipmentList.FindAll(entry => entry != null) });

    private static void Write(EquipmentSaveList saved) => SafeFile.Write(fileName, Json.Write(saved, indented: true));
}

/// <summary>The inventory as it is stored.</summary>
public sealed class EquipmentSaveList
{
    public List<EquipmentSaveData> equipmentList = [];
}

/// <summary>One stored item; the rest of it comes from the catalogue.</summary>
public sealed class EquipmentSaveData
{
    public int uniqueId;
    public int id;
    public int level;
    public EquipmentType type;
}
