namespace Harnvale;

/// <summary>The waves of the highest tower-defence level that has been drawn.</summary>
public static class KingdomLevelStorage
{
    internal static readonly HighestLevelStorage<List<LevelWaveGroup>> Store =
        new("KINGDOM_HIGHEST_LEVEL", "KINGDOM_HIGHEST_JSON", nameof(KingdomLevelStorage));

    public static int GetHighestSavedLevel() => Store.GetHighestSavedLevel();

    public static bool SaveIfHighest(int level, List<LevelWaveGroup>? waves) => Store.SaveIfHighest(level, waves);

    public static void SaveCurrent(int level, List<LevelWaveGroup>? waves) => Store.SaveCurrent(level, waves);

    public static bool TryLoadHighest(out int level, out List<LevelWaveGroup>? waves) => Store.TryLoadHighest(out level, out waves);

    public static void ClearAll() => Store.ClearAll();
}

/// <summary>Gives a battle its waves: the same ones again for the highest level, and fresh ones for any other.</summary>
public static class KingdomLevelService
{
    public static List<LevelWaveGroup> LoadOrGenerate(int requestedLevel) =>
        KingdomLevelStorage.Store.LoadOrGenerate(requestedLevel, KingdomLevelModeUtils.GetWavesByLevel);

    public static List<LevelWaveGroup> Generate(int level) =>
        KingdomLevelStorage.Store.Generate(level, KingdomLevelModeUtils.GetWavesByLevel);

    public static bool TryGetSavedHighest(out int level, out List<LevelWaveGroup>? waves) =>
        KingdomLevelStorage.TryLoadHighest(out level, out waves);

    public static void ClearSaved() => KingdomLevelStorage.ClearAll();
}
