namespace Harnvale;

/// <summary>The best time in which each campaign level has been won, by save slot.</summary>
public static class LevelConfig
{
    public static string GetSaveSlotFromIndex(int slot, int level) =>
        $"cf_save_level_{slot}_{CampaignData.DifficultyToString(CampaignData.GetSaveSlotDifficulty(slot))}_{level}";

    /// <summary>In whole seconds; -1 for a level that has not been won.</summary>
    public static int GetPlayTime(int slot, int level) => Prefs.GetInt(GetSaveSlotFromIndex(slot, level), -1);

    /// <summary>Offers a time for the level that has just been won.</summary>
    public static void SavePlayTime(int playTime)
    {
        var (slot, level) = (CampaignData.saveSlotIndex, Game.CampaignNumberOf(Game.levelToLoad));
        var best = GetPlayTime(slot, level);
        if (best < 0 || playTime < best)
            Prefs.SetInt(GetSaveSlotFromIndex(slot, level), playTime);
    }
}
