/*
 * Keeps mission progress in Prefs under two kinds of key: a counter for each type, shared by the
 * missions of that type, and a claim mark for each type and total. GetProcess folds the two into
 * one number. Battles and logins raise the counters, and ResetMission clears both kinds for the
 * missions it was given through SetMissionData; before that call it clears nothing and only counts
 * a login.
 */
using static Harnvale.DailyMissionType;
using static Harnvale.Level;

namespace Harnvale;

/// <summary>The stored counters and claim marks of the daily missions.</summary>
public static class DailyMissionConfig
{
    public const string cfSysbol = "cfDailyMission";

    public static DailyMission? missionData;

    /// <summary>
    /// A mode that is missing here is not counted, because CountBattle returns early.
    /// </summary>
    private static readonly Dictionary<GAME_TYPE, (DailyMissionType Play, DailyMissionType Win)> CountersOfMode = new()
    {
        [GAME_TYPE.CAMPAIGN] = (PLAY_CAMPAIGN, WIN_CAMPAIGN),
        [GAME_TYPE.TOURNAMENT] = (PLAY_TOURNAMENT, WIN_TOURNAMENT),
        [GAME_TYPE.ENDLESS_GRULKS] = (PLAY_ENDLESS_GRULKS, WIN_ENDLESS_GRULKS),
        [GAME_TYPE.BATTLE] = (PLAY_PVP, WIN_PVP),
        [GAME_TYPE.SHADOW_TOWER] = (PLAY_TOWER, WIN_TOWER),
        [GAME_TYPE.SURVIVAL] = (PLAY_SURVIVAL, WIN_SURVIVAL),
    };

    public static void SetMissionData(DailyMission data) => missionData = data;

    public static string GetCfMission(DailyMissionType type) => $"{cfSysbol}_{type}";

    /// <summary>
    /// KILL missions with totals 10 and 50 are marked under cfDailyMission_KILL_10 and
    /// cfDailyMission_KILL_50, yet both read their progress from cfDailyMission_KILL.
    /// </summary>
    public static string GetCfOneMission(DailyMissionType type, int total) => $"{cfSysbol}_{type}_{total}";

    /// <summary>
    /// The claim mark wins over the counter, so further counting cannot make a claimed mission
    /// claimable again.
    /// </summary>
    public static int GetProcess(DailyMissionType type, int total) =>
        Prefs.GetInt(GetCfOneMission(type, total)) == DailyMissionData.Claimed
            ? DailyMissionData.Claimed
            : Prefs.GetInt(GetCfMission(type));

    /// <summary>Counts one more, or starts the mission afresh.</summary>
    public static void SetProcess(DailyMissionType type, int total = 0, bool isReset = false)
    {
        Prefs.SetInt(GetCfMission(type), isReset ? 0 : Prefs.GetInt(GetCfMission(type)) + 1);
        if (isReset)
            SetComplete(type, total, isClaimed: false);
    }

    public static void SetComplete(DailyMissionType type, int total, bool isClaimed = true) =>
        Prefs.SetInt(GetCfOneMission(type, total), isClaimed ? DailyMissionData.Claimed : 0);

    public static void ResetMission()
    {
        foreach (var mission in missionData?.datas ?? [])
            SetProcess(mission.type, mission.total, isReset: true);
        // Counted after the loop, which has just set the LOGIN counter to 0; the new day thus
        // starts with one login.
        CheckLogin();
    }

    public static void CheckLogin() => SetProcess(LOGIN);

    /// <summary>Counts the battle that has just ended.</summary>
    public static void CheckPlayMode(bool isWin)
    {
        if (Level.instance is { } level)
            CountBattle(level.GetGameType(), isWin);
    }

    /// <summary>Counts a battle of the mode, which may be counted after its level has gone.</summary>
    public static void CountBattle(GAME_TYPE mode, bool isWin)
    {
        if (!CountersOfMode.TryGetValue(mode, out var counters))
            return;
        // A won tournament raises both PLAY_TOURNAMENT and WIN_TOURNAMENT, a lost one only the
        // first.
        SetProcess(counters.Play);
        if (isWin)
            SetProcess(counters.Win);
    }
}
