namespace Harnvale;

// The unit's place. In formation it is kept as its slot in the group, and the group keeps where the side last put it, so
// that the side forms up by moving six groups and the few units whose slots changed, not every unit it has.
public partial class Ai
{
    private Formation? formation;
    private int column;
    private float back;
    private float slant;

    // Out of formation, and frozen there when the unit leaves it.
    private Vector2 ownWaypoint;
    private int ownColumn;
    private Unit? ownLeader;
    private bool ownFront;

    private bool reached = true;
    private int reachedAt;

    public Vector2 waypoint => formation is { } group ? new Vector2(group.front - back * group.direction + slant, formationY) : ownWaypoint;

    /// <summary>Cleared whenever the side forms up, as each unit is given its place anew.</summary>
    public bool reachedWaypoint
    {
        get => reached && (formation == null || reachedAt == formation.placements);
        set => (reached, reachedAt) = (value, formation?.placements ?? 0);
    }

    /// <summary>Counted over the whole army, 0 at the front; column 1 is the second line.</summary>
    public int colInFormation => formation is { } group ? group.columnsAhead + column : ownColumn;

    public Unit? unitToStayBehind => formation is { } group ? group.toStayBehind : ownLeader;

    /// <summary>First in its row: no group ahead has a unit in that row.</summary>
    public bool isAtFrontOfFormation => formation is { } group ? column == 0 && rowInFormation >= group.rowsTaken : ownFront;

    public void SetWaypoint(float x, float y)
    {
        // Nothing sends a unit in formation elsewhere today; should something, the side places the whole group again.
        if (formation != null)
        {
            formation.PlaceAllAgain();
            LeaveFormation();
        }
        ownWaypoint = new Vector2(x, y);
        reachedWaypoint = false;
    }

    internal void TakePlace(Formation group, int column, int row, int unitsInColumn, float back, float y, float slant)
    {
        (formation, this.column, rowInFormation, this.unitsInColumn) = (group, column, row, unitsInColumn);
        (this.back, formationY, this.slant) = (back, y, slant);
    }

    /// <summary>Keeps the place that the unit had, for the steps it may still take after it has left its side.</summary>
    internal void LeaveFormation()
    {
        if (formation == null)
            return;
        (ownWaypoint, ownColumn, ownLeader, ownFront) = (waypoint, colInFormation, unitToStayBehind, isAtFrontOfFormation);
        (reached, formation) = (reachedWaypoint, null);
    }
}
