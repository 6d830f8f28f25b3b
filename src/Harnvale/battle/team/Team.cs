/*
 * Keeps one side's units, counts and front line up to date. DoUpdate, DoLateUpdate and
 * DoFixedUpdate pass each step on to the units and then to the castle archers; the fixed step also
 * refreshes formations, average position and build queues before it steers the units and finds the
 * foremost. These walks share one buffer, filled by BeginWalk, while the list of units may change
 * underneath. TeamAi and the units' Ai read the resulting positions and counts, the enemy's as
 * well as their own.
 */
namespace Harnvale;

/// <summary>One side of a battle: its units, gold, stance and build queue. <see cref="Game"/> drives it, and it drives its units.</summary>
public sealed partial class Team
{
    /// <summary>The side's end of the field.</summary>
    public readonly Node castle;

    public readonly Node wall;

    /// <summary>Towards the enemy: +1 for the player, -1 for the computer.</summary>
    public readonly int direction;

    /// <summary>The collider layer of the side's units, which its own missiles pass by.</summary>
    public readonly int unitLayer;

    public readonly Level.TeamVariables teamVariables;

    /// <summary>Everything the side owns, the statue included, sorted by kind.</summary>
    public readonly List<Unit> units = [];

    public readonly SpatialGrid1D spatialGrid = new();
    public readonly CastleArchers castleArchers;
    public readonly Dictionary<ShopData.Item, Spell> spells = [];

    /// <summary>Shows a miner under the player's hand where to bring the gold.</summary>
    public readonly Node? dropOffGoldCanvas;

    /// <summary>
    /// Left unset by the constructor, since each side refers to the other; it must be assigned
    /// before TeamAi or a unit's targeting runs.
    /// </summary>
    public Team enemyTeam = null!;
    public Statue statue;
    public int gold = Game.STARTING_GOLD;

    /// <summary>Built and queued units together.</summary>
    public int population;

    public int militaryPopulation;
    public int unitsLost;
    public float averageMilitaryPositionX;
    public Unit? mostForwardUnit;
    public Unit? unitSelected;
    /// <summary>
    /// Negative infinity makes the time since the last shot infinite, so a side that has not fired
    /// yet does not count as shooting.
    /// </summary>
    public float lastProjectileLaunchTime = float.NegativeInfinity;
    public float lastTeamDamagedTime;

    // Units are built, sorted and killed during one another's steps, so each walk goes over a copy of the list.
    private readonly List<Unit> walking = [];

    /// <summary>
    /// The plain fields are filled before statue.Init receives the half-built team, and
    /// castleArchers is still null at that point. The average starts at the wall, the same fallback
    /// that UpdateAveragePosition uses for a side without soldiers.
    /// </summary>
    public Team(Node castle, Node wall, int direction, Statue statue, Level.TeamVariables teamVariables)
    {
        this.castle = castle;
        this.wall = wall;
        this.direction = direction;
        unitLayer = direction > 0 ? FieldLayers.PlayerUnits : FieldLayers.ComputerUnits;
        this.statue = statue;
        this.teamVariables = teamVariables;
        timeOfStanceChange = Clock.Time;
        averageMilitaryPositionX = wall.X;
        statue.Init(this);
        units.Add(statue);
        castleArchers = new CastleArchers(this);
        dropOffGoldCanvas = wall.Find(FieldTemplates.DropOffGold);
        dropOffGoldCanvas?.Active = false;
        foreach (var picture in wall.GetAllBelow<Visual>())
            Game.SetRenderLayer(picture);
    }

    public Unit unitStatue => statue;

    public Unit? UnitSelected
    {
        get => unitSelected;
        set
        {
            // The old star goes out before the new one is lit, so choosing the same unit again
            // leaves it lit. Writing to the field unitSelected directly skips both.
            unitSelected?.SetStar(false);
            unitSelected = value;
            value?.SetStar(true);
        }
    }

    private bool IsPlayers => direction > 0;

    public void AddGold(int amount) => gold += amount;

    public bool IsStatueDead() => statue.Exists() && statue.IsDead();

    public Spell? GetSpell(ShopData.Item item) => spells.GetValueOrDefault(item);

    public bool IsSpellActive(ShopData.Item item) => spells.ContainsKey(item);

    /// <summary>
    /// Orders in the build queue are not counted, so a caller that wants those too adds the queue's
    /// own count.
    /// </summary>
    public int NumberOfUnitsOfType(Unit.Type type)
    {
        var count = 0;
        foreach (var unit in units)
        {
            if (unit.type == type && unit.Exists() && !unit.IsDead())
                count++;
        }
        return count;
    }

    /// <summary>
    /// Call it once per unit: the counts are lowered without a check that the unit was still
    /// listed. The formations are updated after the unit has left its group, so that its slot can
    /// be filled.
    /// </summary>
    public void RemoveUnit(Unit unit)
    {
        spatialGrid.RemoveUnit(unit);
        units.Remove(unit);
        formations[unit.formationGroup].Remove(unit);
        if (unit.takesPlaces)
            population -= unit.population;
        if (unit.type != Unit.Type.MINER)
            militaryPopulation -= unit.population;
        UpdateFormation();
        unitsLost++;
    }

    public void DoUpdate()
    {
        WalkBackwards(static (_, unit) => unit.DoUpdate());
        castleArchers.DoUpdate();
    }

    public void DoLateUpdate()
    {
        WalkBackwards(static (_, unit) => unit.DoLateUpdate());
        castleArchers.DoLateUpdate();
    }

    public void DoFixedUpdate()
    {
        // The grid learns the unit's position just before that unit's own step. The team comes in
        // as an argument, which lets the lambda stay static and capture nothing.
        WalkBackwards(static (team, unit) =>
        {
            team.spatialGrid.UpdateUnitPosition(unit);
            unit.DoFixedUpdate();
        });
        foreach (var formation in formations.Values)
            formation.Update();
        UpdateAveragePosition();
        UpdateBuildQueues();
        castleArchers.DoFixedUpdate();
        // Cleared first, so it stays null once a side has won and steering stops; readers must
        // expect null.
        mostForwardUnit = null;
        if (Game.Required.winningTeam == null)
            SteerUnits();
        ReformWhenDue();
    }

    private void WalkBackwards(Action<Team, Unit> step)
    {
        BeginWalk();
        for (var i = walking.Count - 1; i >= 0; i--)
        {
            Ahead.Walk(walking, i, way: -1);
            if (IsStillHere(walking[i]))
                step(this, walking[i]);
        }
    }

    /// <summary>
    /// Refills the one shared buffer, so no step may start another walk while one is under way.
    /// </summary>
    private void BeginWalk()
    {
        units.RemoveAll(static unit => unit.IsDestroyed);
        walking.Clear();
        walking.AddRange(units);
    }

    /// <summary>
    /// An earlier step in the same walk may have killed or destroyed this unit. A dead unit still
    /// gets its steps until it is taken off the list.
    /// </summary>
    private bool IsStillHere(Unit unit) => !unit.IsDestroyed && (!unit.IsDead() || units.Contains(unit));

    private void SteerUnits()
    {
        var level = Level.Required;
        var front = float.NegativeInfinity;
        BeginWalk();
        for (var i = 0; i < walking.Count; i++)
        {
            Ahead.Walk(walking, i);
            var unit = walking[i];
            if (!IsStillHere(unit))
                continue;
            if (!unit.IsPlayerSelected && !level.ShouldUnitCheer(unit) && !level.ShouldUnitStandStill(unit))
                unit.ai.Update();
            // Multiplying by direction makes the larger value the more advanced one on both sides:
            // for the computer, units at 30 and 42 give -30 and -42, so the one at 30 leads.
            if (unit.X * direction > front)
                (front, mostForwardUnit) = (unit.X * direction, unit);
        }
    }

    private void UpdateAveragePosition()
    {
        var (sum, count) = (0f, 0);
        for (var i = 0; i < units.Count; i++)
        {
            Ahead.Walk(units, i);
            var unit = units[i];
            if (unit.IsMilitaryUnit() && !unit.IsDead())
                (sum, count) = (sum + unit.X, count + 1);
        }
        averageMilitaryPositionX = count > 0 ? sum / count : wall.X;
    }
}
