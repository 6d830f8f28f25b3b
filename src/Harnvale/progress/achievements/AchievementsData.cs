namespace Harnvale;

/// <summary>Which achievements the player has earned. None is ever lost again.</summary>
public static partial class AchievementsData
{
    public static OrderedDictionary<string, bool> achievementsUnlocked = [];
    public static bool isLoaded;

    private const string Key = "achievements";

    // WIRE(AchievementPopup): add `achievements`, the Achievement records (name, description, gamesServiceId) and SyncWithGamesService here.
    public static void Load()
    {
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
        // WIRE(AchievementPopup): when SocialService.IsActive && IsSignedIn, ReportProgress(gamesServiceId, 100, ..) here, on every call.
        if (IsUnlocked(name))
            return;
        achievementsUnlocked[name] = true;
        Log.Info("Unlock: " + name);
        Save();
        // WIRE(AchievementPopup): if (!SocialService.IsSignedIn) AchievementPopup.AddShowAchievement(name);
    }
}

/// <summary>What is stored of the achievements.</summary>
public sealed class AchievementsSaveData
{
    public OrderedDictionary<string, bool>? achievementsUnlocked;
}
