namespace Harnvale;

/// <summary>Stands beside the win screen and counts the army that goes on to the next night.</summary>
public static class EndlessGrulkSurvivorsDisplay
{
    private static Widget? BuildRow(UnitShowData kind)
    {
        var count = kind.smuggledInTypes.Append(kind.type).Sum(Game.Required.friendlyTeam.NumberOfUnitsOfType);
        return count == 0 ? null : new Column(0, Kit.Slot(40, new UnitPortrait(kind.type, 34)), Kit.Text("x" + count, 17));
    }

    public static Widget Build()
    {
        var rows = Content.Load<UnitShowData[]>("endless/survivors").Select(BuildRow).OfType<Widget>().ToList();
        if (rows.Count == 0)
            rows.Add(Kit.Term("endless_no_survivors", 17).Muted());
        // Above the hero's result, since the stars and the chest take the other side.
        return ResultScreen.Beside(Anchor.Left, new Column(2, Kit.Term("endless_survivors", 18), new Row(3, rows).Packed(Align.Centre))
            .Backed("ui/kit/panel").Padded(new Edges(12, 10, 12, 14)).Named("Survivors").Wide(290).At(0, 292));
    }

    /// <summary>A row, and the other kinds that are counted in it.</summary>
    public sealed record UnitShowData(Unit.Type type, Unit.Type[] smuggledInTypes);
}
