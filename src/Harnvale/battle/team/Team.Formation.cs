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

    private readonly Unit?[] rowLeaders = new Unit?[Formation.UNITS_PER_COLUMN];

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

    public void MoveInFormation(float goalX, bool isGarrisoned)
    {
        const int rows = Formation.UNITS_PER_COLUMN;
        Array.Clear(rowLeaders);
        var columnsSoFar = 0;
        var isBehindGeneral = false;
        Unit? toStayBehind = null;
        foreach (var group in Formation.formationOrder)
        {
            var members = formations[group].units;
            var columns = formations[group].FormationCols();
            var isGiants = group == Formation.Group.GIANTS;

            // Giants do not fit through the gate.
            var front = isGarrisoned && isGiants ? castle.X + DefendDistance * direction : goalX;
            Unit? lastFormed = null;
            for (var i = 0; i < members.Count; i++)
            {
                var (unit, ai, column, row) = (members[i], members[i].ai, i / rows, i % rows);
                unit.isGarrisoned = isGarrisoned && !isGiants;
                if (ai.hasMadeItToFormationAfterSpawn)
                    lastFormed = unit;
                ai.unitsInColumn = Math.Min(rows, members.Count - column * rows);
                ai.formationY = GetYPositionFromRow(row, ai.unitsInColumn);
                ai.rowInFormation = row;
                ai.colInFormation = columnsSoFar + column;
                ai.isAtFrontOfFormation = rowLeaders[row] == null;
                ai.unitToStayBehind = toStayBehind;
                var back = column + (isBehindGeneral ? GeneralsLead : 0);
                ai.SetWaypoint(front - back * direction + GetXOffsetFromY(0, ai.formationY), ai.formationY);
                rowLeaders[row] = unit;
                isBehindGeneral |= group == Formation.Group.GENERALS;
            }
            toStayBehind = isGiants && !IsStanceAttack() ? null : lastFormed;
            goalX -= Formation.ROW_GAP * columns * direction;
            columnsSoFar += columns;
        }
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
