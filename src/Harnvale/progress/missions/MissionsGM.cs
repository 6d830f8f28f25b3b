/*
 * Keeps the mission counters in Prefs and drives the missions screen. Each counter is stored under
 * the name of its MISSION_TYPE, the same key that Mission reads, so raising a counter is all it
 * takes to advance a mission. The counting methods are static and need no instance. On the screen,
 * OnStart reads the missions and ShowAll sorts them and hands them to the scroll view; MissionItem
 * calls ShowAll again after a claim, since that changes the order.
 */
namespace Harnvale;

/// <summary>The counters that missions are measured by, which any scene may raise, and the screen that lists the missions.</summary>
public sealed class MissionsGM : Singleton<MissionsGM>
{
    public readonly MissionsScrollView allAchievements = new();
    public List<Mission> listMissions = [];

    public static int EnemyDead
    {
        get => Prefs.GetInt(nameof(MISSION_TYPE.KILL_ENEMY));
        set => Prefs.SetInt(nameof(MISSION_TYPE.KILL_ENEMY), value);
    }

    public static void OnKillEnemy(IReadOnlyDictionary<Unit.Type, int>? kills)
    {
        foreach (var (type, count) in kills ?? new Dictionary<Unit.Type, int>())
        {
            // A unit type without a KILL_ mission of its own is skipped entirely, so its kills do
            // not reach EnemyDead or the user's total either.
            if (GetKillQuestType(type) != null)
                SetEnemyDead(type, count);
        }
    }

    public static MISSION_TYPE? GetKillQuestType(Unit.Type type) => Enum.TryParse($"KILL_{type}", out MISSION_TYPE kind) ? kind : null;

    /// <summary>
    /// Adds to the counters and does not replace them: 3 kills on a stored 10 give 13. The same
    /// count goes to the unit's own counter, the count of all enemies and the user's total.
    /// </summary>
    public static void SetEnemyDead(Unit.Type type, int count)
    {
        Raise($"KILL_{type}", count);
        EnemyDead += count;
        UserData.TotalEnemyKill += count;
    }

    public static MISSION_TYPE LevelMissionOf(int difficulty) => difficulty switch
    {
        0 => MISSION_TYPE.LEVEL_NORMAL_COMPLETE,
        1 => MISSION_TYPE.LEVEL_HARD_COMPLETE,
        _ => MISSION_TYPE.LEVEL_INSANE_COMPLETE,
    };

    public static int GetLevelByMode(MISSION_TYPE type) => Prefs.GetInt(type.ToString());

    /// <summary>
    /// Keeps the highest level reached, so replaying level 4 after level 9 leaves 9.
    /// </summary>
    public static void SetLevelByMode(MISSION_TYPE type, int level) => Prefs.SetInt(type.ToString(), Math.Max(level, GetLevelByMode(type)));

    public static void SetSummonItem(ShopData.Item item) => Raise($"SUMMON_{item}", 1);

    /// <summary>Claimable missions, then open ones, then claimed ones; within each, the most advanced first.</summary>
    public static int SortByCanReceive(Mission a, Mission b) => Rank(a).CompareTo(Rank(b));

    public static void MainMenuButton() => LoadingScreen.Go(StringConfig.Scene_MainMenu);

    public void ShowAll(bool keepPosition)
    {
        listMissions = [.. listMissions.Order(Comparer<Mission>.Create(SortByCanReceive))];
        allAchievements.Show(listMissions, keepPosition);
    }

    protected override void OnStart()
    {
        listMissions = RemoteConfig.ReadMissions();
        ShowAll(keepPosition: false);
        AnalyticsController.LogScene(StringConfig.Scene_Missions);
    }

    /// <summary>
    /// Tuples compare item by item and false sorts before true. A claimable mission gives (false,
    /// false, -1, amount), one at 50 of 100 gives (true, false, -0.5, 100) and a claimed one starts
    /// (true, true). Progress is negated to put the fullest first, and equal progress falls to the
    /// smaller amount.
    /// </summary>
    private static (bool, bool, float, int) Rank(Mission mission) =>
        (!mission.IsCanReceive(), mission.IsReceived(), -mission.GetPercentComplete(), mission.amount);

    private static void Raise(string counter, int count) => Prefs.SetInt(counter, Prefs.GetInt(counter) + count);
}
