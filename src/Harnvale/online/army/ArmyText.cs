namespace Harnvale;

/// <summary>From the type names of a saved army to unit types and their price.</summary>
public static class ArmyText
{
    /// <summary>Names that are no unit type are left out.</summary>
    public static IEnumerable<Unit.Type> TypesOf(IEnumerable<string> names) =>
        names.Where(name => Enum.IsDefined(typeof(Unit.Type), name)).Select(Enum.Parse<Unit.Type>);

    /// <summary>A type without a row in the unit table adds nothing.</summary>
    public static int PriceOf(IEnumerable<Unit.Type> army) =>
        army.Sum(type => UnitDataCache.instance.unitData.datas.GetValueOrDefault(type)?.price ?? 0);
}
