/*
 * Keeps the earned achievements in memory and in the preferences, and announces new ones. The
 * stored set is read once, on the first Load, and IsUnlocked triggers that by itself. Unlock
 * reports to the games service when the player is signed in, then records the name, saves, and
 * queues a toast only if nothing was reported.
 */
namespace Harnvale;

/// <summary>Which achievements the player has earned. None is ever lost again.</summary>
public static partial class AchievementsData
{
    public const string TitleSuffix = "_TITLE";
    public const string DescriptionSuffix = "_DESCRIPTION";

    public static OrderedDictionary<string, bool> achievementsUnlocked = [];
    public static bool isLoaded;

    private const string Key = "achievements";

    /// <summary>Every achievement by its name. The ids are those of content/goals/achievement_ids.json.</summary>
    public static Dictionary<string, Achievement> achievements => field ??= InitAchievementDescriptions();

    public static Dictionary<string, Achievement> InitAchievementDescriptions() =>
        Content.Load<Dictionary<AchievementType, string>>("goals/achievement_ids").ToDictionary(
            row => row.Key.ToString(),
            row => new Achievement(row.Key, English(row.Key + TitleSuffix), English(row.Key + DescriptionSuffix), row.Value));

    public static void SyncWithGamesService() => Load();

    public static void Load()
    {
        // Reading again would replace the set in memory with the stored one.
        if (isLoaded)
            return;
        achievementsUnlocked = Prefs.GetJson<AchievementsSaveData>(Key)?.achievementsUnlocked ?? [];
        isLoaded = true;
    }

    public static void Save()
    {
        Prefs.SetJson(Key, new AchievementsSaveData { achievementsUnlocked = achievementsUnlocked });
        Prefs.Save();
    }

    public static bool IsUnlocked(string name)
    {
        Load();
        return achievementsUnlocked.GetValueOrDefault(name);
    }

    public static void Unlock(AchievementType type)
    {
        var name = Enum.GetName(type)!;
        var isReported = SocialService.IsActive && SocialService.IsSignedIn;
        // Comes before the check for an earned achievement, so one earned while signed out is
        // still reported if it is unlocked again after signing in.
        if (isReported)
            SocialService.ReportProgress(achievements[name].gamesServiceId, 100, done => Log.Info($"Social Platform Unlock: {done}"));
        // This check also loads the stored set. Without it, the Save below could overwrite earlier
        // achievements with this one alone.
        if (IsUnlocked(name))
            return;
        achievementsUnlocked[name] = true;
        Log.Info("Unlock: " + name);
        Save();
        if (!isReported)
            AchievementPopup.AddShowAchievement(name);
    }

    /// <summary>
    /// Takes the English text whatever language the game is shown in.
    /// </summary>
    private static string English(string term) => Terms.All[term][(int)Language.English];

    /// <summary>An achievement as a games service knows it.</summary>
    public sealed record Achievement(AchievementType type, string name, string description, string gamesServiceId);
}

/// <summary>What is stored of the achievements.</summary>
public sealed class AchievementsSaveData
{
    public OrderedDictionary<string, bool>? achievementsUnlocked;
}
