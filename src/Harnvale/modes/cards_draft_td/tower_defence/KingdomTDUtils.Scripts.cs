/*
 * Turns a stored script into spawn groups for one level. A version number selects either the base
 * script, left as written, or the scaled script with that version's scale; both go through Fill.
 * There each wave's squads are parsed, their counts scaled, and the units made by the time-attack
 * configuration, which must be set to the level first.
 */
namespace Harnvale;

// Two long, fixed scripts of waves, filled from the time-attack pools. The battles use KingdomLevelModeUtils instead.
public static partial class KingdomTDUtils
{
    /// <summary>Of versions 1 to 6. A larger scale brings more units, and sooner.</summary>
    private static readonly float[] VersionScales = [0.85f, 0.9f, 0.95f, 1.05f, 1.1f, 1.15f];

    public static List<TimeAttackSpawnGroup> GetRandomLevel(int levelIndex) =>
        GenLevelWithVersion(levelIndex, Dice.Range(0, VersionScales.Length + 1));

    /// <summary>
    /// Versions count from 1 and the scales from 0, so version 4 uses 1.05. Any number outside 1 to
    /// 6, such as 0, gives the base script.
    /// </summary>
    public static List<TimeAttackSpawnGroup> GenLevelWithVersion(int levelIndex, int version) =>
        version >= 1 && version <= VersionScales.Length ? GenLevelScaled(levelIndex, VersionScales[version - 1]) : GenLevel(levelIndex);

    public static List<TimeAttackSpawnGroup> GenLevel_v1(int levelIndex) => GenLevelWithVersion(levelIndex, 1);

    public static List<TimeAttackSpawnGroup> GenLevel_v2(int levelIndex) => GenLevelWithVersion(levelIndex, 2);

    public static List<TimeAttackSpawnGroup> GenLevel_v3(int levelIndex) => GenLevelWithVersion(levelIndex, 3);

    public static List<TimeAttackSpawnGroup> GenLevel_v4(int levelIndex) => GenLevelWithVersion(levelIndex, 4);

    public static List<TimeAttackSpawnGroup> GenLevel_v5(int levelIndex) => GenLevelWithVersion(levelIndex, 5);

    public static List<TimeAttackSpawnGroup> GenLevel_v6(int levelIndex) => GenLevelWithVersion(levelIndex, 6);

    public static List<TimeAttackSpawnGroup> GenLevel(int levelIndex) => Fill("kingdom/script-base", levelIndex, 1);

    public static List<TimeAttackSpawnGroup> GenLevelScaled(int levelIndex, float scale) =>
        Fill("kingdom/script-scaled", levelIndex, scale);

    /// <summary>
    /// At least one unit, so a squad whose scaled count comes to 0 still appears.
    /// </summary>
    public static UnitSpawn U(MapAttackUnit role, int count, int unitLevel) =>
        TimeAttackLevelConfig.GenUnit(role, Math.Max(count, 1), unitLevel);

    public static UnitSpawn US(MapAttackUnit role, int count, int unitLevel, float scale) =>
        U(role, RoleSquad.Scale(count, scale), unitLevel);

    /// <summary>
    /// The spread runs through the sequence at once, so the units are made here and not when the
    /// wave is later read.
    /// </summary>
    public static TimeAttackSpawnGroup W(float delay, params IEnumerable<UnitSpawn> units) => new() { delay = delay, units = [.. units] };

    private static List<TimeAttackSpawnGroup> Fill(string script, int levelIndex, float scale)
    {
        // Set before any unit is generated below.
        TimeAttackLevelConfig.SetLevel(levelIndex);
        // The delay shrinks as the scale grows: 60 becomes 51 at 1.15 and 69 at 0.85, and stays 60
        // at 1. A squad without a unit level of its own takes the wave's.
        return Content.Load<List<ScriptWave>>(script).ConvertAll(wave => W(wave.Delay * (2 - scale), RoleSquad.ParseAll(wave.Squads)
            .Select(squad => US((MapAttackUnit)squad.Role, squad.Count, squad.UnitLevel ?? wave.UnitLevel, scale))));
    }

    public sealed record ScriptWave(float Delay, int UnitLevel, string Squads);
}
