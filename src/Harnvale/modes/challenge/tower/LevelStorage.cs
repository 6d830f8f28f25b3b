/*
 * Gives tower levels a single shared store, and two static fronts to it. LevelStorage exposes its
 * saving, loading and clearing, while LevelService hands it LevelGenerator.GenerateLevel as the
 * way to make a level.
 */
namespace Harnvale.ShadowGen;

/// <summary>A cache for the highest generated tower level. Battles draw theirs afresh.</summary>
public static class LevelStorage
{
    /// <summary>
    /// The level number and its data lie under separate keys; renaming either would cut the store
    /// off from what was saved before.
    /// </summary>
    public const string KEY_HIGHEST_LEVEL = "SHADOW_HIGHEST_GEN_LEVEL";
    public const string KEY_HIGHEST_JSON = "SHADOW_HIGHEST_GEN_JSON";

    /// <summary>
    /// LevelService uses this same instance, so both classes see the same saved level.
    /// </summary>
    internal static readonly HighestLevelStorage<LevelDataST> Store = new(KEY_HIGHEST_LEVEL, KEY_HIGHEST_JSON);

    public static int GetHighestSavedLevel() => Store.GetHighestSavedLevel();

    public static bool SaveIfHighest(int level, LevelDataST? data) => Store.SaveIfHighest(level, data);

    /// <summary>
    /// The data may be null, so check the result before using it.
    /// </summary>
    public static bool TryLoadHighest(out int level, out LevelDataST? data) => Store.TryLoadHighest(out level, out data);

    public static void ClearAll() => Store.ClearAll();
}

/// <summary>Generates tower levels through their cache.</summary>
public static class LevelService
{
    public static LevelDataST Generate(int level) => LevelStorage.Store.Generate(level, LevelGenerator.GenerateLevel);

    public static LevelDataST LoadOrGenerate(int requestedLevel) =>
        LevelStorage.Store.LoadOrGenerate(requestedLevel, LevelGenerator.GenerateLevel);

    public static bool TryGetSavedHighest(out int level, out LevelDataST? data) => LevelStorage.TryLoadHighest(out level, out data);
}
