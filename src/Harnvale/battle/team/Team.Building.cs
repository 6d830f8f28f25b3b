/*
 * Takes a side's orders for units and turns them into units on the field. QueueUnit takes gold and
 * population at once, UpdateBuildQueues counts down the head of the queue, and BuildUnit then
 * creates the unit without counting its population again. BuildUnit can also be called directly,
 * past the queue and its price. The queue and its count for each kind must change together, and
 * Enlist must come before the formation is updated.
 */
using static Harnvale.AchievementsData;
using static Harnvale.TournamentData;

namespace Harnvale;

// Buying units into the queue, and putting them on the field.
public sealed partial class Team
{
    private const float InstantBuildSpeed = 5;
    private const float FixedBuildTime = 1;
    private const float SpawnScatter = 2;

    /// <summary>Oldest first. Only the head counts down.</summary>
    public readonly List<UnitBuildQueue> buildQueue = [];

    /// <summary>
    /// Each kind starts with an entry of 0, so the counts can be raised and lowered without looking
    /// for a missing key.
    /// </summary>
    public readonly Dictionary<Unit.Type, int> numberOfUnitsInBuildQueues = Enum.GetValues<Unit.Type>().ToDictionary(type => type, _ => 0);

    public record struct UnitBuildQueue(Unit.Type type, float timeRemaining, float buildTime);

    public float PriceOf(Unit kind) => IsPlayers ? kind.GetCost(true) : Game.Required.difficultyModifers.unitCost * kind.GetCost(false);

    public void QueueUnit(Unit.Type type)
    {
        if (Unit.GetUnitData(type) is not { } kind)
            return;
        var price = PriceOf(kind);
        // Reaching the limit exactly is allowed; only going past it is refused.
        if (price > gold || population + kind.population > Game.POPULATION_LIMIT)
        {
            if (IsPlayers)
                ShowRefusal(lacksGold: price > gold);
            return;
        }
        // The check above uses the full price but only whole gold is taken: a price of 137.5 needs
        // 137.5 and costs 137.
        gold -= Maths.Floor(price);
        population += kind.population;
        if (IsPlayers && population == Game.POPULATION_LIMIT)
            Unlock(AchievementType.MAX_POPULATION);
        var time = BuildTimeOf(kind);
        buildQueue.Add(new UnitBuildQueue(type, time, time));
        numberOfUnitsInBuildQueues[type]++;
    }

    /// <summary>Cancels the newest order of that kind and refunds it.</summary>
    public void DeQueueUnit(Unit.Type type)
    {
        // Searching from the end spares an older order of the same kind, along with the time it
        // has already counted down.
        var index = buildQueue.FindLastIndex(order => order.type == type);
        if (index < 0 || Unit.GetUnitData(type) is not { } kind)
            return;
        population -= kind.population;
        gold += kind.GetCost(IsPlayers);
        buildQueue.RemoveAt(index);
        numberOfUnitsInBuildQueues[type]--;
    }

    public void UpdateBuildQueues()
    {
        if (buildQueue is not [var head, ..])
            return;
        var level = Level.Required;
        head.timeRemaining -= Clock.Delta * (level.hasInstantBuild ? InstantBuildSpeed : 1);
        // The head is a copy of a struct, so the new time is lost unless it is written back.
        buildQueue[0] = head;
        // An order is finished only below zero, and at most one is finished in a call. A debug
        // level does not wait for the time.
        if (head.timeRemaining >= 0 && !level.isDebugLevel)
            return;
        numberOfUnitsInBuildQueues[head.type]--;
        buildQueue.RemoveAt(0);
        BuildUnit(head.type, includePopulation: false);
    }

    /// <summary>Puts a unit on the field at once, at the castle unless a place is given. Null for a kind without a template.</summary>
    /// <param name="includePopulation">False for a unit whose places were taken when it was ordered.</param>
    /// <param name="cfLevel">Its level in the modes that have levels; -1 for none.</param>
    public Unit? BuildUnit(
        Unit.Type unitType, bool includePopulation = true, bool isSummon = false, int cfLevel = -1, Node? transSpawn = null)
    {
        if (Unit.CreateUnit(unitType)?.GetBelow<Unit>() is not { } unit)
            return null;
        unit.cfLevel = cfLevel;
        unit.takesPlaces = true;
        var gate = new Vector2(castle.X - 0.5f * direction, Game.DepthAt(0.5f));
        // The scatter belongs to the gate alone, since ?? binds more loosely than +; a given place
        // is used exactly. The position must be set before the waypoint below, which is reckoned
        // from it.
        unit.Node.Position = (transSpawn?.XY ?? gate + SpawnScatter * Dice.InsideCircle).WithZ();
        unit.WearSkinOf(this);
        unit.Init(this);
        unit.ai.SetWaypoint(unit.X + 3 * direction, unit.Y);
        unit.id = Game.Required.unitId++;
        Enlist(unit);
        // Places the new unit now instead of at the next regular reform, and needs it to be in its
        // formation already.
        UpdateFormation();

        if (includePopulation)
            population += unit.population;
        // Counted even for a unit that was ordered, because QueueUnit adds only to the whole
        // population.
        if (unit.type != Unit.Type.MINER)
            militaryPopulation += unit.population;
        // The plain values must come first, or they would wipe out the multipliers that
        // ApplyOverrides may set.
        unit.SetMultipliers(1, 1);
        if (IsPlayers)
            UnlockArmyAchievement(unitType);
        else
            ApplyOverrides(unit, unitType);
        return unit;
    }

    /// <summary>Puts a unit on the field outside the population: it takes no places, and its fall frees none.</summary>
    public Unit? BuildUncounted(Unit.Type unitType)
    {
        var unit = BuildUnit(unitType, includePopulation: false);
        // BuildUnit turns this on for each unit it makes, so it can be cleared only afterwards.
        unit?.takesPlaces = false;
        return unit;
    }

    /// <summary>Builds each of the kinds at once, with its population.</summary>
    public void BuildUnits(params ReadOnlySpan<Unit.Type> types)
    {
        foreach (var type in types)
            BuildUnit(type);
    }

    private static void ShowRefusal(bool lacksGold)
    {
        (lacksGold ? Hud.instance?.goldAnimator : Hud.instance?.populationAnimator)?.Play("NotEnough");
        SoundManager.PlayAtCamera("Error", 0.25f, 0, SoundManager.MIXER_GROUP.UI);
    }

    /// <summary>
    /// The player's reductions multiply, and they shorten the fixed time too: a giant of 10 with
    /// the faster skin and the giant avatar takes 10 * 0.5 * 0.5 = 2.5.
    /// </summary>
    private float BuildTimeOf(Unit kind)
    {
        var time = BattleConfig.IsChangeBuildTime() ? FixedBuildTime : kind.buildTime;
        if (!IsPlayers)
            return time;
        if (kind.GetCurrentSkin().hasIncreasedBuildSpeed)
            time *= 0.5f;
        return kind.type switch
        {
            Unit.Type.GIANT when Unit.HasAvatar(AvatarType.GIANT) => time * 0.5f,
            Unit.Type.KELVORN when Unit.HasAvatar(AvatarType.KELVORN) => time * 0.8f,
            _ => time,
        };
    }

    private void Enlist(Unit unit)
    {
        // Keeps the units sorted by type, with equal types in order of arrival: a type 1 joining
        // 1, 1, 3 goes in at index 2.
        var index = units.Count;
        while (index > 0 && units[index - 1].type > unit.type)
            index--;
        units.Insert(index, unit);
        formations[unit.formationGroup].Add(unit);
    }

    private void ApplyOverrides(Unit unit, Unit.Type unitType)
    {
        // The loop runs on after a match, so if a kind is listed twice the later multipliers hold.
        foreach (var custom in Level.Required.enemyTeam.customUnits)
        {
            if (custom.unit != unitType)
                continue;
            unit.SetCustomSlots(unit.skeletonAnimation, custom);
            unit.SetMultipliers(custom.healthMultiplier, custom.damageMultiplier);
        }
    }

    private void UnlockArmyAchievement(Unit.Type type)
    {
        (int Count, AchievementType Achievement)? goal = type switch
        {
            Unit.Type.ARCHER => (12, AchievementType.ARCHER_CLAN),
            Unit.Type.TASKAR => (8, AchievementType.PHALANX),
            Unit.Type.MINER => (8, AchievementType.EIGHT_MINERS),
            _ => null,
        };
        // A kind without a goal gives null, which does not match the pattern. The count must be
        // met exactly, and the new unit is already enlisted by now.
        if (goal is var (count, achievement) && NumberOfUnitsOfType(type) == count)
            Unlock(achievement);
    }
}
