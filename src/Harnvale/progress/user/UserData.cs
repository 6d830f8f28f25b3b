/*
 * Keeps the player's progress in the preferences, one key per value, with no copy in memory.
 * Levels, days and best results mostly go through Raise and can only go up, current streaks are
 * held at 0 or above, and the other counters are stored as given. PushData, in the same class,
 * reads the marks from here and records the kills and gems it has sent through SaveEnemyDead and
 * SaveGem.
 */
namespace Harnvale;

/// <summary>The best levels, streaks and counters of the modes.</summary>
public static partial class UserData
{
    /// <summary>
    /// The text of each constant is the storage key, so changing it leaves the value a player
    /// already has unread. It need not match the constant's name, as the Cf ones show.
    /// </summary>
    public const string Total_Kill_Enemy = "Total_Kill_Enemy";
    public const string Camp_Level_Normal = "Camp_Level_Normal";
    public const string Camp_Level_Hard = "Camp_Level_Hard";
    public const string Camp_Level_Insane = "Camp_Level_Insane";
    public const string Level_Shadow_Tower = "Level_Shadow_Tower";
    public const string Level_KingdomTD = "Level_KingdomTD";
    public const string Day_Endless = "Day_Endless";
    public const string Save_Kill_Enemy = "Save_Kill_Enemy";
    public const string Save_Gem = "Save_Gem";
    public const string Kill_Enemy_In_AttackTimeMode = "Kill_Enemy_In_AttackTimeMode";
    public const string CfLevelBattleCard = "LevelBattleCard";
    public const string CfStreakBattleCard = "StreakBattleCard";
    public const string CfBestStreakBattleCard = "BestStreakBattleCard";
    public const string Survival_Current_Streak = "Survival_Current_Streak";
    public const string Survival_Best_Streak = "Survival_Best_Streak";
    public const string Cf_HasPlayedPvP = "HasPlayedPvP";

    public static int TotalEnemyKill
    {
        get => Prefs.GetInt(Total_Kill_Enemy);
        set => Prefs.SetInt(Total_Kill_Enemy, value);
    }

    public static int CampLevelNormal
    {
        // Nothing stored reads as level 1, so setting 1 for a new player writes nothing and the
        // first value written is 2 or more.
        get => Prefs.GetInt(Camp_Level_Normal, 1);
        set => Raise(Camp_Level_Normal, CampLevelNormal, value);
    }

    public static int CampLevelHard
    {
        get => Prefs.GetInt(Camp_Level_Hard, 1);
        set => Raise(Camp_Level_Hard, CampLevelHard, value);
    }

    public static int CampLevelInsane
    {
        get => Prefs.GetInt(Camp_Level_Insane, 1);
        set => Raise(Camp_Level_Insane, CampLevelInsane, value);
    }

    public static int DayEndless
    {
        get => Prefs.GetInt(Day_Endless, 1);
        set => Raise(Day_Endless, DayEndless, value);
    }

    public static int LevelKingdomTD
    {
        // Nothing stored reads as 0 here, so a first value of 1 is already a rise and is written.
        get => Prefs.GetInt(Level_KingdomTD);
        set => Raise(Level_KingdomTD, LevelKingdomTD, value);
    }

    public static int LevelShadowTower
    {
        get => Prefs.GetInt(Level_Shadow_Tower);
        set => Raise(Level_Shadow_Tower, LevelShadowTower, value);
    }

    public static int StreakBattleCard
    {
        get => Prefs.GetInt(CfStreakBattleCard);
        // A streak may fall, but not below 0: storing -1 keeps 0. This does not touch
        // BestStreakBattleCard, which the caller has to set itself.
        set => Prefs.SetInt(CfStreakBattleCard, Math.Max(value, 0));
    }

    public static int BestStreakBattleCard
    {
        get => Prefs.GetInt(CfBestStreakBattleCard);
        set => Raise(CfBestStreakBattleCard, BestStreakBattleCard, value);
    }

    public static int SurvivalCurrentStreak
    {
        get => Prefs.GetInt(Survival_Current_Streak);
        set => Prefs.SetInt(Survival_Current_Streak, Math.Max(value, 0));
    }

    public static int SurvivalBestStreak
    {
        get => Prefs.GetInt(Survival_Best_Streak);
        set => Raise(Survival_Best_Streak, SurvivalBestStreak, value);
    }

    public static int KillEnemyInAttackTimeMode
    {
        get => Prefs.GetInt(Kill_Enemy_In_AttackTimeMode, 1);
        set => Raise(Kill_Enemy_In_AttackTimeMode, KillEnemyInAttackTimeMode, value);
    }

    public static int LevelBattleCard
    {
        get => Prefs.GetInt(CfLevelBattleCard);
        set => Prefs.SetInt(CfLevelBattleCard, value);
    }

    public static int SaveEnemyDead
    {
        // Holds the kills as last sent, written when PushData's send reports back, so it can lag
        // behind TotalEnemyKill.
        get => Prefs.GetInt(Save_Kill_Enemy);
        set => Prefs.SetInt(Save_Kill_Enemy, value);
    }

    public static int SaveGem
    {
        get => Prefs.GetInt(Save_Gem);
        set => Prefs.SetInt(Save_Gem, value);
    }

    public static int SaveDayEnless
    {
        // Shares its key with the mark that PushData compares and writes, so setting it affects
        // whether the endless day counts as already sent. With nothing stored this reads 0, while
        // IsPushCampLevel assumes 1.
        get => Prefs.GetInt(GetStrSaveCamp(Day_Endless));
        set => Prefs.SetInt(GetStrSaveCamp(Day_Endless), value);
    }

    public static bool HasPlayedPvP
    {
        get => Prefs.GetBool(Cf_HasPlayedPvP);
        set => Prefs.SetBool(Cf_HasPlayedPvP, value);
    }

    /// <summary>
    /// With 7 as the best, 5 and 7 are ignored and 8 is stored. The caller passes the best because
    /// the value assumed for a missing key differs: 1 for the camps, 0 for the tower.
    /// </summary>
    private static void Raise(string key, int best, int value)
    {
        if (value > best)
            Prefs.SetInt(key, value);
    }
}
