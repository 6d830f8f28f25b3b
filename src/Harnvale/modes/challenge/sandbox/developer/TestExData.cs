namespace Harnvale;

/// <summary>
/// A developer's export of every unit kind's figures, for a spreadsheet: made as soon as it is created, into
/// <see cref="FileName"/> in the data folder.
/// </summary>
public sealed class TestExData : Behaviour
{
    public const string FileName = "golconfig2.csv";
    public const string Header = "STT,Name,Health,Damage,Range,Speed,Cost";

    /// <summary>The kinds that have a template, in the order of their numbers.</summary>
    public static List<(Unit.Type Type, Unit Unit)> Kinds()
    {
        List<(Unit.Type, Unit)> kinds = [];
        foreach (var type in Enum.GetValues<Unit.Type>())
        {
            if (Unit.GetUnitData(type) is { } unit)
                kinds.Add((type, unit));
        }
        return kinds;
    }

    public static string Compose(IEnumerable<(Unit.Type Type, Unit Unit)> kinds) =>
        string.Join('\n', [Header, .. kinds.Select((kind, index) =>
            $"{index},{kind.Type},{kind.Unit.maxHealth},{kind.Unit.attackDamage * 10},"
            + $"{kind.Unit.attackRange},{kind.Unit.runPower},{kind.Unit.cost}")]) + "\n";

    protected override void OnCreate()
    {
        SafeFile.Delete(FileName);
        SafeFile.Write(FileName, Compose(Kinds()));
        Log.Info($"[TestExData] {FileName} written.");
    }
}
