namespace Harnvale;

/// <summary>Stands beside the win screen and counts the army that goes on to the next night.</summary>
public static class EndlessGrulkSurvivorsDisplay
{
    private static Widget? BuildRow(UnitShowData kind)
    {
        var count = kind.smuggledInTypes.Append(kind.type).Sum(Game.Required.friendlyTeam.NumberOfUnitsOfType);
        return count == 0 ? null : Kit.Parchment(Kit.Slot(48, new UnitPortrait(kind.type, 42)), Kit.Text("x" + count, 26).Inked().Grown());
    }

    public static Widget Build()
    {
        var rows = Content.Load<UnitShowData[]>("endless/survivors").Select(BuildRow).OfType<Widget>().ToList();
        if (rows.Count == 0)
            rows.Add(Kit.Term("endless_no_survivors", 18).Muted().Wrapped());
        return Kit.Panel(Kit.Term("endless_survivors", 24), new Column(5, rows)).Named("Survivors").Wide(210).At(470, 0);
    }

    /// <summary>A row, and the other kinds that are counted in it.</summary>
    public sealed record UnitShowData(Unit.Type type, Unit.Type[] smuggledInTypes);
}
