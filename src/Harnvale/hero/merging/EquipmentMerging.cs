namespace Harnvale;

/// <summary>Three items of one template become one of the next tier, at level 1. Their own levels are refunded.</summary>
public static class EquipmentMerging
{
    public const int Materials = 3;

    /// <summary>Highest tier first. Equals keep their order, so that the grid does not shuffle.</summary>
    public static void SortByTier(List<EquipmentInstance> inventory)
    {
        var sorted = inventory.OrderByDescending(item => item.data.id).ToArray();
        inventory.Clear();
        inventory.AddRange(sorted);
    }

    public static bool CanMerge(List<EquipmentInstance> inventory, EquipmentData template) =>
        EquipmentDatabase.HasNextTier(template) && inventory.Count(item => item.data == template) >= Materials;

    public static bool HasAnyUpgradableItem(List<EquipmentInstance> inventory) => Triples(inventory).Count > 0;

    /// <summary>Gives the new item, which has no id of its own until the inventory is saved.</summary>
    public static EquipmentInstance Merge(List<EquipmentInstance> inventory, IReadOnlyList<EquipmentInstance> materials)
    {
        var result = new EquipmentInstance(EquipmentDatabase.GetNextMergeResult(materials[0].data)!, 1, EquipmentInstance.Unsaved);
        foreach (var item in materials)
        {
            EquipmentUtils.DownGrade(item);
            inventory.Remove(item);
        }
        inventory.Add(result);
        return result;
    }

    /// <summary>Merges tier after tier until nothing is left to merge, and gives the new items that survived.</summary>
    public static List<EquipmentData> MergeAll(List<EquipmentInstance> inventory)
    {
        var created = new List<EquipmentInstance>();
        while (Triples(inventory) is { Count: > 0 } triples)
            created.AddRange(triples.Select(triple => Merge(inventory, triple)));
        var survivors = created.Intersect(inventory).Select(item => item.data).ToList();
        Log.Info($"[BatchMerge] Created {created.Count} item(s), consumed {Materials * created.Count} item(s), " +
            $"final outputs {survivors.Count}.");
        return survivors;
    }

    private static List<EquipmentInstance[]> Triples(List<EquipmentInstance> inventory) =>
    [
        .. inventory.GroupBy(item => item.data)
            .Where(group => EquipmentDatabase.HasNextTier(group.Key))
            .SelectMany(group => group.Chunk(Materials))
            .Where(triple => triple.Length == Materials),
    ];
}
