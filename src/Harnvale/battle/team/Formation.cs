namespace Harnvale;

/// <summary>
/// The units of one group, read as columns of four: entry i stands in column i / 4 from the front and row i % 4 from the
/// top.
/// </summary>
public sealed class Formation
{
    public const int UNITS_PER_COLUMN = 4;
    public const float ROW_GAP = 0.9f;
    public const float BOTTOM_X_OFFSET = 1;

    /// <summary>The groups from front to back.</summary>
    public static readonly Group[] formationOrder =
        [Group.GENERALS, Group.GIANTS, Group.MEELEE, Group.CASTERS, Group.ARCHERS, Group.MINERS];

    private static readonly int[] RankOfKind = [.. Enum.GetValues<Unit.Type>().Select(type => Array.IndexOf(Unit.formationOrder, type))];

    public readonly List<Unit> units = [];

    // Where the side last placed the group, from which its units reckon their waypoints and columns.
    internal float front;
    internal int direction;
    internal int columnsAhead;
    internal Unit? toStayBehind;
    internal int rowsTaken;
    internal bool behindGeneral;
    internal int placements;

    // The units whose slots have changed since: every one from this index on, and those that moved to another slot.
    internal int changedFrom;
    internal readonly List<int> swapped = [];
    internal int placedCount;

    public enum Group { GIANTS, MEELEE, CASTERS, ARCHERS, MINERS, GENERALS }

    public int FormationCols() => (units.Count + UNITS_PER_COLUMN - 1) / UNITS_PER_COLUMN;

    /// <summary>
    /// The unit steps in before the first of a later kind, and that row moves back by a column: only the row's slots change,
    /// and the one at the end that its last unit takes.
    /// </summary>
    public void Add(Unit unit)
    {
        var place = 0;
        while (place < units.Count && RankOfKind[(int)units[place].type] <= RankOfKind[(int)unit.type])
            place++;
        for (; place < units.Count; place += UNITS_PER_COLUMN)
        {
            (units[place], unit) = (unit, units[place]);
            swapped.Add(place);
        }
        units.Add(unit);
        changedFrom = Math.Min(changedFrom, units.Count - 1);
    }

    /// <summary>The unit's row closes up: only that row's slots change, and the last few, which close up behind it.</summary>
    public void Remove(Unit unit)
    {
        var place = units.IndexOf(unit);
        if (place < 0)
            return;
        unit.ai.LeaveFormation();
        for (; place + UNITS_PER_COLUMN < units.Count; place += UNITS_PER_COLUMN)
        {
            units[place] = units[place + UNITS_PER_COLUMN];
            swapped.Add(place);
        }
        units.RemoveAt(place);
        changedFrom = Math.Min(changedFrom, place);
    }

    /// <summary>A unit that has outrun the one before it in its row takes that one's place.</summary>
    public void Update()
    {
        for (var i = 0; i + UNITS_PER_COLUMN < units.Count; i++)
        {
            var (ahead, behind) = (units[i], units[i + UNITS_PER_COLUMN]);
            if ((behind.X - ahead.X) * behind.team.direction > 0)
            {
                (units[i], units[i + UNITS_PER_COLUMN]) = (behind, ahead);
                swapped.Add(i);
                swapped.Add(i + UNITS_PER_COLUMN);
            }
        }
    }

    internal void PlaceAllAgain() => changedFrom = 0;
}
