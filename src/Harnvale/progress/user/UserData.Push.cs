namespace Harnvale;

// Sending the player's progress to the leaderboards.
public static partial class UserData
{
    // Progress up to these marks is the early game, which the boards are not told about.
    private const int EarlyNights = 20;
    private const int EarlyLevels = 30;
    private const int EarlyFloors = 10;

    /// <summary>The key under which the value last sent is kept.</summary>
    public static string GetStrSaveCamp(string key) => $"Save_{key}";

    public static bool IsPushCampLevel(string key, int level) => level != Prefs.GetInt(key, 1);

    public static void SetCampLevel(string key, int level) => Prefs.SetInt(key, level);

    public static void PushData()
    {
        (string Key, int Value, int Early)[] watched =
        [
            (Day_Endless, DayEndless, EarlyNights),
            (Camp_Level_Normal, CampLevelNormal, EarlyLevels),
            (Camp_Level_Hard, CampLevelHard, EarlyLevels),
            (Camp_Level_Insane, CampLevelInsane, EarlyLevels),
            (Level_Shadow_Tower, LevelShadowTower, EarlyFloors),
        ];
        if (!watched.Any(mark => mark.Value > mark.Early && IsPushCampLevel(GetStrSaveCamp(mark.Key), mark.Value)))
            return;

        ShopData.Load();
        var (kills, gems) = (TotalEnemyKill, ShopData.gems);
        CoreUser.ins.PushData(kills, gems, DayEndless, CampLevelNormal, CampLevelHard, CampLevelInsane, onSent: () =>
        {
            SaveEnemyDead = kills;
            SaveGem = gems;
            foreach (var (key, value, _) in watched)
                SetCampLevel(GetStrSaveCamp(key), value);
        });
    }
}
