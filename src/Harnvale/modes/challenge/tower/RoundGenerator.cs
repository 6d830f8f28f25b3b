/*
 * Turns a floor number and a wave's index into a list of units with levels and counts.
 * GenerateFloorComposition first picks the kinds, by floor thresholds and random draws, with a
 * separate line-up for the last wave. GenerateRoundUnits then gives each kind a level and a count,
 * evens out the levels over the whole wave and sums its power.
 */
using static Harnvale.Unit.Type;

namespace Harnvale.ShadowGen;

/// <summary>Decides who marches in each wave of a floor.</summary>
public static class RoundGenerator
{
    private const int BandDown = 8;
    private const int BandUp = 10;

    /// <summary>
    /// Each read takes a new number from the shared generator, so two conditions that use it are
    /// decided independently.
    /// </summary>
    private static double Draw => ShadowConfig.RNG.NextDouble();

    public static List<UnitTitleData> GenerateRoundUnits(int gameLevel, int roundIndex, int totalRounds, out int roundPower)
    {
        List<UnitTitleData> units = [];
        foreach (var part in GenerateFloorComposition(gameLevel, roundIndex, totalRounds).SelectMany(group => group.Units))
        {
            var level = UnitGenerator.GenerateUnitLevel(gameLevel, part.type, roundIndex == totalRounds - 1);
            // The level drawn from the floor is nudged towards the part's own window, which is
            // thus a leaning and not a hard limit.
            level = UnitGenerator.SoftBiasToWindow(level, part.LevelMin, part.LevelMax);
            units.Add(ShadowConfig.Entry(part.type, level, UnitGenerator.CalculateTotalUnits(gameLevel, part.TotalMin, part.TotalMax)));
        }
        // This needs the complete list, and must come before the power is summed, or the power
        // would be that of the levels before they were evened out.
        UnitGenerator.NormalizeRoundLevels(units, BandDown, BandUp);
        roundPower = units.Sum(entry => UnitGenerator.CalculatePower(entry.type, entry.level, entry.total));
        return units;
    }

    /// <summary>
    /// Groups left without units are dropped. On floor 10 the last wave keeps only its frontline
    /// and range groups, as the others start at floors 16 and 26.
    /// </summary>
    public static List<UnitGroup> GenerateFloorComposition(int gameLevel, int roundIndex, int totalRounds) =>
        (roundIndex == totalRounds - 1 ? FinalRound(gameLevel) : EarlyRound(gameLevel, roundIndex)).FindAll(group => group.Units.Count > 0);

    /// <summary>
    /// The floor is tested before the draw, so no number is drawn for a unit still locked. Bosses
    /// come at a fraction of the floor: on floor 40, GIANT_BOSS has a window of 16 to 20. From
    /// floor 51 GIANT_LEADER takes its place.
    /// </summary>
    private static List<UnitGroup> FinalRound(int floor) =>
    [
        Group("Elite Frontline", Part(TASKAR, floor - 5, floor, 4, 7), Part(GIANT, floor - 8, floor, 2, 4)),
        Group("Elite Range", Part(ARCHER, floor - 4, floor + 1, 4, 7), floor >= 46 ? Part(BOSS_VESHKAR, floor - 8, floor - 3) : null),
        Group("Elite Summon", floor >= 16 && Draw > 0.5 ? Part(WYZZOR, floor - 5, floor) : null),
        Group("Boss Units",
            floor >= 26 ? Part(floor <= 50 ? GIANT_BOSS : GIANT_LEADER, (int)(0.4 * floor), (int)(0.5 * floor)) : null,
            floor >= 36 && Draw > 0.4 ? Part(MORVATH_LEADER, (int)(0.3 * floor), (int)(0.4 * floor)) : null,
            floor >= 61 && Draw > 0.6 ? Part(ZOMBIE_TANK_SUMMON, (int)(0.35 * floor), (int)(0.45 * floor)) : null),
    ];

    /// <summary>
    /// One draw settles the summoner: above 0.7 it is WYZZOR, and above 0.4 it is ZOMBIE_RIDER, but
    /// only from floor 36; on floors 11 to 35 that middle range brings none. Giants wait for the
    /// second wave.
    /// </summary>
    private static List<UnitGroup> EarlyRound(int floor, int roundIndex)
    {
        // The archers' numbers grow with the floor up to a cap: floor 50 gives 6 to 11, the lower
        // bound stops at 8 from floor 70 and the upper at 14 from floor 65.
        var (fewest, most) = floor <= 30 ? (3, 6) : (Math.Min(8, (floor - 30) / 10 + 4), Math.Min(14, (floor - 30) / 5 + 7));
        return
        [
            Group("Frontline", [.. Frontline(floor), floor >= 31 && Draw > 0.6 ? Part(ZOMBIE, floor - 15, floor - 5, 2, 4) : null]),
            Group("Range",
                Part(ARCHER, floor - 8, floor, fewest, most),
                floor >= 41 && Draw > 0.7 ? Part(ZEUS, floor - 12, floor - 3, 5, 10) : null),
            Group("Summon", floor < 11 ? null : Draw switch
            {
                > 0.7 => Part(WYZZOR, floor - 5, floor - 1),
                > 0.4 when floor >= 36 => Part(ZOMBIE_RIDER, floor - 8, floor - 3),
                _ => null,
            }),
            Group("Support", floor >= 26 && Draw > 0.6 ? Part(SOLVANE, floor - 8, floor - 2) : null),
            Group("Giants", floor >= 21 && roundIndex >= 1 ? Part(GIANT, floor - 12, floor - 3, 2, 4) : null),
        ];
    }

    /// <summary>
    /// Only group 0 draws one kind of the two; the others field both. From group 2 on the window
    /// moves up 6 levels a group: 30 to 34, then 36 to 40.
    /// </summary>
    private static UnitComposition[] Frontline(int floor) => ShadowConfig.GetFloorGroup(floor) switch
    {
        0 => [Part(Draw > 0.5 ? KELVORN : TASKAR, 1, 5, 3, 6)],
        1 => [Part(TASKAR, 10, 15, 3, 5), Part(KELVORN, 10, 15, 2, 4)],
        var group => [Part(TASKAR, 6 * group + 18, 6 * group + 22, 3, 5), Part(KELVORN, 6 * group + 18, 6 * group + 22, 3, 5)],
    };

    /// <summary>
    /// Nulls are filtered out here, so callers can write null for a unit that does not come.
    /// </summary>
    private static UnitGroup Group(string name, params UnitComposition?[] parts) => new(name, [.. parts.OfType<UnitComposition>()]);

    /// <summary>
    /// The lower level is raised to at least 1, as low floors would go below it: floor 3 less 5
    /// gives -2. Parts that name no count get 1 to 2.
    /// </summary>
    private static UnitComposition Part(Unit.Type type, int levelMin, int levelMax, int fewest = 1, int most = 2) =>
        new(type, Math.Max(1, levelMin), levelMax, fewest, most);

    public sealed record UnitGroup(string GroupName, List<UnitComposition> Units);

    /// <summary>A kind, the levels toward which it is nudged, and how many come before scaling.</summary>
    public sealed record UnitComposition(Unit.Type type, int LevelMin, int LevelMax, int TotalMin, int TotalMax);
}
