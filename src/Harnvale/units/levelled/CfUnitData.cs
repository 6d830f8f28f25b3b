namespace Harnvale;

/// <summary>The base table of the levelled modes, in the order in which it was written.</summary>
public sealed class CfUnitData
{
    public readonly OrderedDictionary<Unit.Type, UnitData> datas = [];

    public static CfUnitData Load()
    {
        var table = new CfUnitData();
        var slotTables = Content.Table<CfSlotData>("online/slots");
        foreach (var (name, row) in Content.Table<UnitData>("online/units"))
        {
            row.unitType = Enum.Parse<Unit.Type>(name);
            row.TakeNumbersFrom(Content.Rows("units")[name]);
            row.slots = slotTables.GetValueOrDefault(name);
            table.datas[row.unitType] = row;
        }
        return table;
    }
}
