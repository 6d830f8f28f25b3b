/*
 * Passes each call on to one HighestLevelStorage, which is given a key for the level, a key for
 * the waves and this class's name.
 */
namespace Harnvale;

/// <summary>A cache for a list of time-attack waves. The battle itself draws each wave when it is due.</summary>
public static class TimeAttackLevelStorage
{
    /// <summary>
    /// Both keys name data already saved on players' devices; with a changed key, earlier saves
    /// would no longer be found.
    /// </summary>
    public const string KEY_HIGHEST_LEVEL = "TIMEATTACK_HIGHEST_LEVEL";
    public const string KEY_HIGHEST_JSON = "TIMEATTACK_HIGHEST_JSON";

    private static readonly HighestLevelStorage<List<TimeAttackSpawnGroup>> Store =
        new(KEY_HIGHEST_LEVEL, KEY_HIGHEST_JSON, nameof(TimeAttackLevelStorage));

    public static int GetHighestSavedLevel() => Store.GetHighestSavedLevel();

    public static bool SaveIfHighest(int level, List<TimeAttackSpawnGroup>? waves) => Store.SaveIfHighest(level, waves);

    public static void SaveCurrent(int level, List<TimeAttackSpawnGroup>? waves) => Store.SaveCurrent(level, waves);

    public static bool TryLoadHighest(out int level, out List<TimeAttackSpawnGroup>? waves) => Store.TryLoadHighest(out level, out waves);

    public static void ClearAll() => Store.ClearAll();
}
