/*
 * Keeps one number for each mission type in the preferences, under a key such as cfBt_LOGIN.
 * SetProcess adds one per event until SetComplete puts the claimed mark in its place, which stops
 * the counting. ResetMission then sets the listed types back to 0.
 */
namespace Harnvale;

/// <summary>The counters of the online missions. A claimed one stands at -1 until the backend's check-in starts a new day.</summary>
public static class BtMissionConfig
{
    public const string cfSysbol = "cfBt_";

    private static readonly CfMissionType[] Wins =
        [CfMissionType.WIN_1ST, CfMissionType.WIN_2ST, CfMissionType.WIN_3ST, CfMissionType.WIN_4ST];

    /// <summary>The check-in has answered in this run.</summary>
    public static bool IsCheckDone { get; set; }

    public static string GetCfMission(CfMissionType type) => cfSysbol + type;

    public static int GetProcess(CfMissionType type) => Prefs.GetInt(GetCfMission(type));

    public static void SetProcess(CfMissionType type, bool isReset = false)
    {
        // The reset comes before the test for the claimed mark, as it has to overwrite that mark
        // too.
        if (isReset)
            Prefs.SetInt(GetCfMission(type), 0);
        else if (GetProcess(type) != CfMissionData.Claimed)
            Prefs.SetInt(GetCfMission(type), GetProcess(type) + 1);
    }

    public static void SetComplete(CfMissionType type) => Prefs.SetInt(GetCfMission(type), CfMissionData.Claimed);

    public static void CheckLogin() => SetProcess(CfMissionType.LOGIN);

    public static void CheckWin()
    {
        // One win counts for all four types, so after two wins each unclaimed one has gone up by
        // 2.
        foreach (var type in Wins)
            SetProcess(type);
    }

    public static void ResetMission()
    {
        foreach (var type in Wins.Append(CfMissionType.LOGIN))
            SetProcess(type, isReset: true);
        // Comes after the zeroing, which would wipe it out: a claimed LOGIN goes from -1 to 0 and
        // then to 1.
        CheckLogin();
    }
}
