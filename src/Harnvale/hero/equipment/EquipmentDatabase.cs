/*
 * Loads the JSON templates on the first query and answers from memory after that. GetByType and
 * GetAll trigger the load through Init, and the other lookups go through GetByType. The chain of a
 * type is its list sorted by id, so the next tier is the next larger id, even across a gap.
 */
namespace Harnvale;

/// <summary>The gear catalogue: every template, by slot, in the order of the merge chain.</summary>
public static class EquipmentDatabase
{
    private const string Folder = "hero/EquipmentLists";
    private const string Ending = ".json";

    private static Dictionary<EquipmentType, List<EquipmentData>> lookup = [];
    private static bool initialized;

    public static void Init()
    {
        if (initialized)
            return;
        initialized = true;
        lookup = Content.Files(Folder, Ending)
            .SelectMany(file => Content.Load<EquipmentDataSO>(file[..^Ending.Length]).equipmentList)
            .GroupBy(data => data.type)
            .ToDictionary(group => group.Key, group => group.OrderBy(data => data.id).ToList());
    }

    /// <summary>
    /// Gives the cached list itself for a known type, so sorting or editing the result would change
    /// the catalogue. An absent type gives a new empty list, not null.
    /// </summary>
    public static List<EquipmentData> GetByType(EquipmentType type)
    {
        Init();
        return lookup.GetValueOrDefault(type) ?? [];
    }

    public static EquipmentData? GetByTypeAndId(EquipmentType type, int id)
    {
        var templates = GetByType(type);
        if (templates.Count == 0)
            Log.Error($"Không tìm thấy EquipmentData với type = {type} và id = {id}");
        return templates.Find(data => data.id == id);
    }

    /// <summary>None at the top of the chain.</summary>
    public static EquipmentData? GetNextMergeResult(EquipmentData current)
    {
        // Runs first because it also loads the lookup that the next test reads. The chain starts
        // at the current template: with ids 0, 1 and 3, template 1 gives [1, 3], so the result is
        // 3.
        var chain = GetUpgradeChain(current);
        if (chain.Count < 2 && lookup.ContainsKey(current.type))
            Log.Info($"[Merge] Không tìm thấy cấp độ kế tiếp cho ID = {current.id}");
        return chain.ElementAtOrDefault(1);
    }

    /// <summary>Asks without a log line, as the grids do for every cell.</summary>
    public static bool HasNextTier(EquipmentData current) => GetByType(current.type).Exists(data => data.id > current.id);

    public static List<EquipmentData> GetUpgradeChain(EquipmentData current) =>
        [.. GetByType(current.type).SkipWhile(data => data.id != current.id)];

    public static List<EquipmentData> GetAll()
    {
        Init();
        return [.. lookup.Values.SelectMany(templates => templates)];
    }

    public static void ClearCache() => (lookup, initialized) = ([], false);
}
