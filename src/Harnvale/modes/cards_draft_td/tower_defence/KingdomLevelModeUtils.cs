/*
 * Turns a level number into its enemy waves and start settings. GenerateAllWaves stores the level
 * and its count multiplier in static fields, and GenWave then draws a composition for each entry
 * of the timetable, with S scaling the counts and U choosing the units. GenLevel keeps as many of
 * the first waves as the level allows. GenWave and S depend on those fields, so called alone they
 * work for the level last generated. The draws are random, so the same level can give different
 * waves.
 */
namespace Harnvale;

/// <summary>Draws the waves of a tower-defence level from content/kingdom/waves.json.</summary>
public static class KingdomLevelModeUtils
{
    private const int LevelsPerUnitLevel = 8;
    private const float LargestCountMultiplier = 1.25f;

    /// <summary>When each wave comes, and by how much its units outrank those of the first.</summary>
    private static readonly (float Delay, int LevelBonus)[] Timetable =
        [(10, 0), (30, 0), (55, 0), (80, 0), (110, 0), (135, 1), (160, 1), (185, 2), (200, 3)];

    private static readonly List<WaveOptions> Compositions = Content.Load<List<WaveOptions>>("kingdom/waves");

    private static int _currentLevel = 1;
    private static float _levelCountMult = 1;

    public static List<LevelWaveGroup> GetWavesByLevel(int level) => GenLevel(Math.Max(level, 1));

    public static List<LevelWaveGroup> GenLevel(int level) => [.. GenerateAllWaves(level).Take(GetMaxWaveCount(level))];

    public static List<LevelWaveGroup> GenerateAllWaves(int level)
    {
        _currentLevel = Math.Max(level, 1);
        _levelCountMult = GetLevelCountMultiplier(level);
        return [.. Timetable.Select((wave, index) => GenWave(index, wave.Delay, GetUnitLevel(level) + wave.LevelBonus))];
    }

    /// <summary>
    /// Counting the waves means generating them, so this call also moves the shared fields to its
    /// level. The gold grows in steps of five levels: level 12 starts with 1500 + 100 * 2 = 1700.
    /// </summary>
    public static LevelModeConfig GetLevelConfig(int level)
    {
        level = Math.Max(level, 1);
        return new LevelModeConfig
        {
            level = level,
            waveCount = GetWavesByLevel(level).Count,
            unitLevel = GetUnitLevel(level),
            startGold = 1500 + 100 * (level / 5),
            difficultyScale = GetLevelScale(level),
        };
    }

    public static float GetLevelScale(int level) => 1 + 0.01f * (level - 1);

    /// <summary>
    /// Integer division makes steps of eight: levels 1 to 8 give 1, and level 9 gives 2.
    /// </summary>
    public static int GetUnitLevel(int level) => (level - 1) / LevelsPerUnitLevel + 1;

    /// <summary>
    /// Level 21 gives 1.24, and from level 22 on the cap of 1.25 holds.
    /// </summary>
    public static float GetLevelCountMultiplier(int level) => MathF.Min(1 + 0.012f * (level - 1), LargestCountMultiplier);

    /// <summary>
    /// Levels 1 and 2 stop after the fifth wave, at a delay of 110 and before any level bonus. All
    /// nine waves come from level 21 on.
    /// </summary>
    public static int GetMaxWaveCount(int level) => level switch { < 3 => 5, <= 5 => 6, <= 10 => 7, <= 20 => 8, _ => 9 };

    /// <summary>One wave of the level that was last generated.</summary>
    public static LevelWaveGroup GenWave(int wave, float delay, int unitLevel)
    {
        // The last matching row wins, so the rows of a wave must stand in rising order of
        // FromLevel. Waves count from 0, and a wave with no matching row throws.
        var options = Compositions.Last(row => row.Wave == wave && row.FromLevel <= _currentLevel).Options;
        return W(delay, RoleSquad.ParseAll(Dice.Pick(options)).Select(squad => U(squad.Role, S(squad.Count), unitLevel)));
    }

    public static int S(int baseCount) => RoleSquad.Scale(baseCount, _levelCountMult);

    public static LevelUnitSpawn U(LevelUnitRole role, int count, int unitLevel)
    {
        // The count serves as a budget, and the spawn takes the number that DrawByBudget bought
        // with it.
        var (type, bought) = UnitHelper.DrawByBudget(UnitHelper.GetPoolByRole(role), count);
        return new LevelUnitSpawn { unitType = type, count = bought, unitLevel = unitLevel };
    }

    public static LevelWaveGroup W(float delay, params IEnumerable<LevelUnitSpawn> units) => new() { delay = delay, units = [.. units] };

    public sealed record WaveOptions(int Wave, int FromLevel, string[] Options);
}
