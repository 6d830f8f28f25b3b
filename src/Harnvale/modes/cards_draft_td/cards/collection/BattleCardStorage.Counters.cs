/*
 * Keeps the unlocked ids, the souls and the run counters in Prefs, each under its own key. Nothing
 * is cached: a change reads the stored value, works out the new one and saves it at once, the
 * integers through Store. ResetAll also deletes the owned cards and their flag, so the next load
 * of the collection deals starters again.
 */
namespace Harnvale;

// The unlock list and the souls of a BattleCardCollection, and the counters of runs.
public static partial class BattleCardStorage
{
    public const string KEY_UNLOCKED_CARDS = "BattleCard_UnlockedCards";
    public const string KEY_SOULS = "BattleCard_Souls";
    public const string KEY_HIGHEST_WAVE = "BattleCard_HighestWave";
    public const string KEY_TOTAL_RUNS = "BattleCard_TotalRuns";
    public const string KEY_TOTAL_WINS = "BattleCard_TotalWins";

    public static List<string> LoadUnlockedCards() => ReadIds(KEY_UNLOCKED_CARDS);

    public static void SaveUnlockedCards(List<string> cardIds)
    {
        Prefs.SetJson(KEY_UNLOCKED_CARDS, new StringListWrapper { items = cardIds });
        Prefs.Save();
    }

    /// <summary>
    /// An id already on the list is not added again, so this path makes no duplicates.
    /// </summary>
    public static void AddUnlockedCard(string cardId)
    {
        if (!IsCardUnlocked(cardId))
            SaveUnlockedCards([.. LoadUnlockedCards(), cardId]);
    }

    public static bool IsCardUnlocked(string cardId) => LoadUnlockedCards().Contains(cardId);

    public static int LoadSouls() => Prefs.GetInt(KEY_SOULS);

    public static void SaveSouls(int souls) => Store(KEY_SOULS, souls);

    public static void AddSouls(int amount) => SaveSouls(LoadSouls() + amount);

    /// <summary>
    /// All or nothing: with 50 souls, spending 60 returns false and leaves 50, while spending 50
    /// returns true and leaves 0.
    /// </summary>
    public static bool SpendSouls(int amount)
    {
        if (LoadSouls() < amount)
            return false;
        AddSouls(-amount);
        return true;
    }

    public static int LoadHighestWave() => Prefs.GetInt(KEY_HIGHEST_WAVE);

    /// <summary>
    /// Only a new record is written: with 12 stored, 9 or 12 changes nothing.
    /// </summary>
    public static void SaveHighestWave(int wave)
    {
        if (wave > LoadHighestWave())
            Store(KEY_HIGHEST_WAVE, wave);
    }

    public static int LoadTotalRuns() => Prefs.GetInt(KEY_TOTAL_RUNS);

    public static void IncrementTotalRuns() => Store(KEY_TOTAL_RUNS, LoadTotalRuns() + 1);

    public static int LoadTotalWins() => Prefs.GetInt(KEY_TOTAL_WINS);

    public static void IncrementTotalWins() => Store(KEY_TOTAL_WINS, LoadTotalWins() + 1);

    public static void ResetAll() =>
        Delete(KEY_OWNED_CARDS, KEY_OWNED_INITIALIZED, KEY_UNLOCKED_CARDS, KEY_SOULS, KEY_HIGHEST_WAVE, KEY_TOTAL_RUNS, KEY_TOTAL_WINS);

    private static void Store(string key, int value)
    {
        Prefs.SetInt(key, value);
        Prefs.Save();
    }
}
