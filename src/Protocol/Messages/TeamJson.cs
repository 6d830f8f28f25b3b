namespace Harnvale.Protocol;

/// <summary>A saved army: one element for each unit, in army order.</summary>
public sealed record TeamJson(IReadOnlyList<BattleDataUnit?>? Datas = null)
{
    public static string Write(IEnumerable<string> unitTypes) =>
        Wire.Write(new TeamJson([.. unitTypes.Select(type => new BattleDataUnit(type))]));

    /// <summary>The type name of every element; empty where an element has none.</summary>
    public static List<string> Read(string text) => [.. Wire.Read<TeamJson>(text).Datas?.Select(unit => unit?.unitType ?? "") ?? []];
}

public sealed record BattleDataUnit(string? unitType = null);
