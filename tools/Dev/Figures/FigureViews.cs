/*
 * Lays out one cell for each unit type, ten to a row and the last row shorter if need be, and puts
 * the grid on the stage.
 */
namespace Harnvale.Dev;

/// <summary>The whole roster on one screen, as the interface shows it.</summary>
internal static class FigureViews
{
    private const int Columns = 10;

    [View("Roster-portraits")]
    public static void Portraits() => Show(kind => Kit.Slot(112, new UnitPortrait(kind, 100)));

    /// <summary>
    /// Odd enum values are drawn as enemies, so both sides appear.
    /// </summary>
    [View("Roster-figures")]
    public static void Figures() => Show(kind => new UnitFigure(kind, 118, 160, enemy: (int)kind % 2 == 1));

    private static void Show(Func<Unit.Type, Widget> cell)
    {
        var rows = Enum.GetValues<Unit.Type>().Select(cell).Chunk(Columns).Select(cells => new Row(4, cells));
        Stage.Add(new Canvas().Holding(Kit.Panel(new Column(4, [.. rows]))));
    }
}
