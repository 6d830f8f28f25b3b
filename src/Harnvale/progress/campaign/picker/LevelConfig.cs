namespace Harnvale;

/// <summary>The best time in which each campaign level has been won, by save slot.</summary>
public static class LevelConfig
{
    private static readonly string[] DifficultyTerms = ["Normal", "Hard", "Insane"];

    /// <summary>
    /// The difficulty is written by the name of its term, not by its translation, so that a change of language keeps the
    /// times. Times stored by the translation are still found in the language they were stored in.
    /// </summary>
    public static string GetSaveSlotFromIndex(int slot, int level) =>
        KeyOf(slot, DifficultyTerms.ElementAtOrDefault(CampaignData.GetSaveSlotDifficulty(slot)) ?? "", level);

    /// <summary>In whole seconds; -1 for a level that has not been won.</summary>
    public static int GetPlayTime(int slot, int level)
    {
        var time = Prefs.GetInt(GetSaveSlotFromIndex(slot, level), -1);
        return time >= 0 ? time : Prefs.GetInt(TranslatedKeyOf(slot, level), -1);
    }

    /// <summary>Offers a time for the level that has just been won.</summary>
    public static void SavePlayTime(int playTime)
    {
        var (slot, level) = (CampaignData.saveSlotIndex, Game.CampaignNumberOf(Game.levelToLoad));
        var best = GetPlayTime(slot, level);
        if (best < 0 || playTime < best)
            Prefs.SetInt(GetSaveSlotFromIndex(slot, level), playTime);
    }

    private static string TranslatedKeyOf(int slot, int level) =>
        KeyOf(slot, CampaignData.DifficultyToString(CampaignData.GetSaveSlotDifficulty(slot)), level);

    private static string KeyOf(int slot, string difficulty, int level) => $"cf_save_level_{slot}_{difficulty}_{level}";
}
