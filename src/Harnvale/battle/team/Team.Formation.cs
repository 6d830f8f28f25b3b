namespace Harnvale;

// The stance, and the place that it gives each unit.
public sealed partial class Team
{
    private const float DefendDistance = 15;
    private const float GoldRushDefendOffset = 10;
    private const float GeneralsLead = 2;
    private const float GoalDrift = 2;

    public readonly Dictionary<Formation.Group, Formation> formations = Formation.formationOrder.ToDictionary(g => g, _ => new Formation());
    public Stance stance = Stance.DEFEND;
    public float timeOfStanceChange;
    public float lastFormationUpdate;
    public float nextFormationUpdateDelay = 1;
    public float lastAttackX;

    // Whether the last placement was behind the gate; a new one either way places every unit.
    private bool? placedGarrisoned;

    public enum Stance { GARRISON, DEFEND, ATTACK }

    /// <summary>The middle of a band, when the field's depth is cut into as many as the column has units.</summary>
    public static float GetYPositionFromRow(int row, int unitsInColumn) => Game.DepthAt((row + 0.5f) / unitsInColumn);

    public bool Garrison() => SetStance(Stance.GARRISON);

    public bool Defend() => SetStance(Stance.DEFEND);

    public bool Attack() => SetStance(Stance.ATTACK);

    public bool IsStanceAttack() => stance == Stance.ATTACK;

    /// <summary>Ranks are slanted: the further back in the picture, the further forward.</summary>
    public float GetXOffsetFromY(float x, float y) =>
        Formation.BOTTOM_X_OFFSET * direction * (y - Game.BATTLEFIELD_BOTTOM) / (Game.BATTLEFIELD_TOP - Game.BATTLEFIELD_BOTTOM);

    public float GetDefendPositionX() => Level.Required.goldDistrubtionType == Level.GOLD_DISTRIBUTION_TYPE.GOLD_RUSH
        ? Game.Required.MiddleX - GoldRushDefendOffset * direction
        : castle.X + DefendDistance * direction;

    public float GetFormationPositionX() => IsStanceAttack() ? enemyTeam.averageMilitaryPositionX : GetDefendPositionX();

    public void UpdateFormation()
    {
        if (stance == Stance.GARRISON)
            MoveInFormation(castle.X - direction, isGarrisoned: true);
        else
            MoveInFormation(lastAttackX = GetFormationPositionX(), isGarrisoned: false);
        lastFormationUpdate = Clock.Time;
    }

    /// <summary>
    /// Each group forms a slanted grid of columns behind the one before it, the first group's front at the goal. Only the
    /// units whose slots changed since the last placement are visited; the rest follow their group.
    /// </summary>
    public void MoveInFormation(float goalX, bool isGarrisoned)
    {
        var isEveryUnit = placedGarrisoned != isGarrisoned;
        placedGarrisoned = isGarrisoned;
        var columnsSoFar = 0;
        var rowsTaken = 0;
        var isBehindGeneral = false;
        Unit? toStayBehind = null;
        foreach (var group in Formation.formationOrder)
        {
            var formation = formations[group];
            var members = formation.units;
            var columns = formation.FormationCols();
            var isGiants = group == Formation.Group.GIANTS;

            // Giants do not fit through the gate.
            formation.front = isGarrisoned && isGiants ? castle.X + DefendDistance * direction : goalX;
            (formation.direction, formation.columnsAhead, formation.toStayBehind) = (direction, columnsSoFar, toStayBehind);
            formation.rowsTaken = rowsTaken;
            formation.placements++;
            if (isEveryUnit || formation.behindGeneral != isBehindGeneral)
                formation.PlaceAllAgain();
            formation.behindGeneral = isBehindGeneral;
            PlaceChangedSlots(formation, isGarrisoned && !isGiants, isLeaders: group == Formation.Group.GENERALS);

            toStayBehind = isGiants && !IsStanceAttack() ? null : LastFormed(members);
            isBehindGeneral |= group == Formation.Group.GENERALS && members.Count > 0;
            rowsTaken = Math.Max(rowsTaken, Math.Min(Formation.UNITS_PER_COLUMN, members.Count));
            goalX -= Formation.ROW_GAP * columns * direction;
            columnsSoFar += columns;
        }
    }

    private static Unit? LastFormed(List<Unit> members)
    {
        for (var i = members.Count - 1; i >= 0; i--)
        {
            if (members[i].ai.hasMadeItToFormationAfterSpawn)
                return members[i];
        }
        return null;
    }

    private void PlaceChangedSlots(Formation formation, bool isGarrisoned, bool isLeaders)
    {
        const int rows = Formation.UNITS_PER_COLUMN;
        var count = formation.units.Count;

        // A column's depth bands depend on how many it holds, so a change of size moves the last columns, old and new.
        var from = formation.changedFrom;
        if (count != formation.placedCount)
        {
            var columnsBefore = (formation.placedCount + rows - 1) / rows;
            from = Math.Min(from, rows * Math.Max(0, Math.Min(columnsBefore, formation.FormationCols()) - 1));
        }
        for (var i = from; i < count; i++)
            Place(formation, i, isGarrisoned, isLeaders);
        foreach (var i in formation.swapped)
        {
            if (i < from && i < count)
                Place(formation, i, isGarrisoned, isLeaders);
        }
        formation.swapped.Clear();
        (formation.changedFrom, formation.placedCount) = (int.MaxValue, count);
    }

    private void Place(Formation formation, int index, bool isGarrisoned, bool isLeaders)
    {
        const int rows = Formation.UNITS_PER_COLUMN;
        var (unit, column, row) = (formation.units[index], index / rows, index % rows);
        unit.isGarrisoned = isGarrisoned;
        var unitsInColumn = Math.Min(rows, formation.units.Count - column * rows);
        var y = GetYPositionFromRow(row, unitsInColumn);

        // Every unit placed after the first general stands behind the generals.
        var back = column + (formation.behindGeneral || (isLeaders && index > 0) ? GeneralsLead : 0);
        unit.ai.TakePlace(formation, column, row, unitsInColumn, back, y, GetXOffsetFromY(0, y));
    }

    private bool SetStance(Stance wanted)
    {
        if (stance == wanted)
            return false;
        stance = wanted;
        timeOfStanceChange = Clock.Time;
        UpdateFormation();
        return true;
    }

    private void ReformWhenDue()
    {
        var isDue = Clock.Time - lastFormationUpdate > nextFormationUpdateDelay;
        if (stance == Stance.GARRISON || (!isDue && MathF.Abs(lastAttackX - GetFormationPositionX()) <= GoalDrift))
            return;
        UpdateFormation();
        nextFormationUpdateDelay = Dice.Range(1f, 6f);
    }
}
