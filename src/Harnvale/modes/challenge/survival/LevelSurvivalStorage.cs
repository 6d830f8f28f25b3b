/*
 * Forwards the caching of survival levels to one shared HighestLevelStorage. LevelSurvivalStorage
 * owns it and passes reads, saves and clearing on to it, while LevelSurvivalService hands it
 * SurvivalLevelGenerator.GenerateSingleLevel as the way to make a level. Both classes work on the
 * same Store, so what one changes the other sees.
 */
namespace Harnvale;

/// <summary>A cache for the highest generated survival level. Battles draw theirs afresh.</summary>
public static class LevelSurvivalStorage
{
    public const string KEY_HIGHEST_LEVEL = "SURVIVAL_HIGHEST_GEN_LEVEL";
    public const string KEY_HIGHEST_JSON = "SURVIVAL_HIGHEST_GEN_JSON";

    internal static readonly HighestLevelStorage<LevelDataST> Store = new(KEY_HIGHEST_LEVEL, KEY_HIGHEST_JSON);

    public static int GetHighestSavedLevel() => Store.GetHighestSavedLevel();

    public static bool SaveIfHighest(int level, LevelDataST? data) => Store.SaveIfHighest(level, data);

    public static bool TryLoadHighest(out int level, out LevelDataST? data) => Store.TryLoadHighest(out level, out data);

    public static void ClearAll() => Store.ClearAll();
}

/// <summary>Generates survival levels through their cache.</summary>
public static class LevelSurvivalService
{
    /// <summary>
    /// The generator draws at random, so two runs of it for one level can give different waves.
    /// </summary>
    public static LevelDataST Generate(int level) => LevelSurvivalStorage.Store.Generate(level, SurvivalLevelGenerator.GenerateSingleLevel);

    public static LevelDataST LoadOrGenerate(int requestedLevel) =>
        LevelSurvivalStorage.Store.LoadOrGenerate(requestedLevel, SurvivalLevelGenerator.GenerateSingleLevel);

    public static bool TryGetSavedHighest(out int level, out LevelDataST? data) => LevelSurvivalStorage.TryLoadHighest(out level, out data);
}
