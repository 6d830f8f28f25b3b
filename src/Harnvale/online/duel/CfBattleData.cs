namespace Harnvale;

/// <summary>What the online battles carry from scene to scene, and the names that they share with the backend.</summary>
public static class CfBattleData
{
    public const string Defeat = BackendStatistics.Defeat;
    public const string Victory = BackendStatistics.Victory;
    public const string Elo = BackendStatistics.Elo;
    public const string strGold = BackendStatistics.Gold;
    public const string Player_Gem = BackendStatistics.PlayerGem;
    public const string Teams = PlayerDataKeys.Teams;
    public const string GoldStart = "GoldStart";
    public const string GoldCheck = "GoldCheck";

    public static int indexBattleBoss;

    /// <summary>The boss slot that the player holds, or -1.</summary>
    public static int indexMineRank = -1;

    /// <summary>The next online battle is a world-boss fight.</summary>
    public static bool battleWorldBoss;
    public static string? playerId;
    public static string? friendTeams;
    public static string? enemyId;
    public static string? enemyTeams;

    /// <summary>The ids of the opponents beaten in this run, joined with nothing between them.</summary>
    public static string? battleIds;

    public static int CountPlayBattle
    {
        get => Prefs.GetInt("cf_CountPlayBattle");
        set => Prefs.SetInt("cf_CountPlayBattle", value);
    }

    public static bool IsShowHelp
    {
        get => Prefs.GetBool("cf_IsShowHelp", true);
        set => Prefs.SetBool("cf_IsShowHelp", value);
    }

    public static bool IsSaveTeams
    {
        get => Prefs.GetBool("cf_IsSaveTeam");
        set => Prefs.SetBool("cf_IsSaveTeam", value);
    }

    public static string SaveTeams
    {
        get => Prefs.GetString("cf_SaveTeam");
        set => Prefs.SetString("cf_SaveTeam", value);
    }

    public static void PlayGame() => CountPlayBattle++;

    public static void ResetCountGame() => CountPlayBattle = 0;

    public static bool IsShowAds() => CountPlayBattle >= RemoteConfig.cfPassLevelShowAdsInBattle;

    public static void SetBattleData(string? id) => battleIds += id;

    public static bool IsHasBattle(string id) => !string.IsNullOrEmpty(battleIds) && battleIds.Contains(id, StringComparison.Ordinal);

    public static void ResetBattleData() => battleIds = "";
}
