namespace Harnvale;

/// <summary>What a kind wears at each step of five levels.</summary>
public sealed class CfSlotData
{
    private const float LevelsPerStep = 5;

    public OrderedDictionary<int, SlotData> datas = [];

    public SlotData? GetSlotDataByLevel(int level)
    {
        if (datas.TryGetValue(Maths.Ceiling(level / LevelsPerStep), out var ofStep))
            return ofStep;
        var nearest = 0;
        foreach (var key in datas.Keys)
        {
            if (key > level)
                break;
            nearest = key;
        }
        return datas.GetValueOrDefault(nearest);
    }
}

/// <summary>An attachment for each slot; an empty name leaves that slot as it is.</summary>
public sealed class SlotData
{
    public string slot_helm = "";
    public string slot_weapon = "";
    public string slot_arrow1 = "";
    public string slot_bag = "";
    public string slot_quiver = "";

    public Level.UnitOverrides AsOverrides() => new()
    {
        slot_helm = slot_helm, slot_weapon = slot_weapon, slot_arrow = slot_arrow1, slot_bag = slot_bag, slot_quiver = slot_quiver,
    };
}
