using static Harnvale.AchievementsData;
using static Harnvale.AchievementsData.AchievementType;

namespace Harnvale;

/// <summary>A run of nights as it lies in the preferences. Each endless mode has one, with keys and a campaign slot of its own.</summary>
public sealed class EndlessRun(string prefix, string discoveredPrefix, int slot)
{
    public const int BarricadeGold = 500;
    private const int UnsavedGold = 500;
    private const float UnsavedStatueDamage = 500;

    /// <summary>The campaign level at which the armory has every stall open.</summary>
    private const int ArmoryLevel = 12;

    private static readonly (int Count, AchievementType Achievement)[] NightGoals =
        [(20, ENDLESS_GRULK_20_DAY), (10, ENDLESS_GRULK_10_DAY), (5, ENDLESS_GRULK_5_DAY), (1, ENDLESS_GRULK_1_DAY)];

    private static readonly (int Count, AchievementType Achievement)[] KillGoals =
        [(100, ENDLESS_GRULK_KILL_100), (1000, ENDLESS_GRULK_KILL_1000)];

    /// <summary>The nights of the run that was closed last, counted from 1.</summary>
    public int daysSurvivedInLastRun;

    // Written at every kill, so they are put together only once.
    private readonly string killsKey = prefix + "zombiesKilled";
    private readonly string totalKillsKey = prefix + "totalZombiesKilled";

    /// <summary>The run of the active campaign slot; the first mode's for any slot that has none.</summary>
    public static EndlessRun Active =>
        CampaignData.saveSlotIndex == CfData.slotEndllessSparta ? EndlessSpartasData.Run : EndlessGrulksData.Run;

    public required string LevelName { get; init; }

    public required Level.GAME_TYPE LaunchType { get; init; }

    public required string MenuScene { get; init; }

    /// <summary>The land behind the mode's screens.</summary>
    public required string Backdrop { get; init; }

    /// <summary>The games-service board that hears of each lost run, if the mode has one.</summary>
    public string? LeaderboardId { get; init; }

    public Units _units
    {
        get => Prefs.GetJson<Units>(prefix + "units") ?? new Units();
        set
        {
            Log.Info(Json.Write(value));
            Prefs.SetJson(prefix + "units", value);
        }
    }

    public Unit.Type[] _unitsSeen
    {
        get => Prefs.GetJson<UnitsSeen>(prefix + "unitsSeen")?.units ?? (_unitsSeen = []);
        set => Prefs.SetJson(prefix + "unitsSeen", new UnitsSeen { units = value });
    }

    public int _gold { get => Prefs.GetInt(prefix + "gold", UnsavedGold); set => Prefs.SetInt(prefix + "gold", value); }

    public float _statueHealthLost
    {
        get => Prefs.GetFloat(prefix + "statueHealthLost", UnsavedStatueDamage);
        set => Prefs.SetFloat(prefix + "statueHealthLost", value);
    }

    public bool _hasBarricade { get => Prefs.GetInt(prefix + "hasBarricade") == 1; set => Prefs.SetBool(prefix + "hasBarricade", value); }

    /// <summary>The night to play next, from 0. Anything above 0 is a run under way.</summary>
    public int _currentDay { get => Prefs.GetInt(prefix + "currentDay"); set => Count(prefix + "currentDay", value, NightGoals); }

    public int _bestDaysSurvived
    {
        get => Prefs.GetInt(prefix + "bestDaysSurvived");
        set => Prefs.SetInt(prefix + "bestDaysSurvived", value);
    }

    public int _zombiesKilled { get => Prefs.GetInt(killsKey); set => Prefs.SetInt(killsKey, value); }

    public int _totalZombiesKilled { get => Prefs.GetInt(totalKillsKey); set => Count(totalKillsKey, value, KillGoals); }

    /// <summary>Undead that fall outside the endless nights count towards the first mode.</summary>
    public static void CountKill()
    {
        var run = (Level.instance as EndlessNight)?.Store ?? EndlessGrulksData.Run;
        run._zombiesKilled++;
        run._totalZombiesKilled++;
    }

    public void SeenUnit(Unit.Type type)
    {
        if (_unitsSeen.Contains(type))
            return;
        Log.Info("Seen unit: " + type);
        _unitsSeen = [.. _unitsSeen, type];
    }

    public bool IsDiscovered(Unit.Type type) => Prefs.GetInt(discoveredPrefix + type) == 1;

    public void SetDiscovered(Unit.Type type, bool isDiscovered) => Prefs.SetBool(discoveredPrefix + type, isDiscovered);

    public void SwitchToEndlessGrulksMode()
    {
        Log.Info("Switch to Endless Grulks Mode");
        CampaignData.saveSlotIndex = slot;
        CampaignData.Load();
    }

    /// <summary>Closes the run, booking its nights, and leaves a fresh one.</summary>
    public void StartNewEndlessGrulksCampaign()
    {
        Log.Info("Starting new Endless Grulks Campaign");
        CampaignData.saveSlotIndex = slot;
        CampaignData.Load();
        daysSurvivedInLastRun = _currentDay + 1;
        _bestDaysSurvived = Math.Max(_bestDaysSurvived, daysSurvivedInLastRun);
        foreach (var key in (string[])["units", "currentDay", "gold", "zombiesKilled", "unitsSeen"])
            Prefs.Delete(prefix + key);
        foreach (var type in EndlessGrulkAlertManager.unitsToCheckFor)
            SetDiscovered(type, false);
        CampaignData.ResetSlot(slot);
        CampaignData.level = ArmoryLevel;
        // The nights have no difficulty setting, and must not take over that of the slot that was played before.
        CampaignData.difficulty = 0;
        CampaignData.isCampaignFinished = false;
        CampaignData.Save();
    }

    /// <summary>Reports a lost run.</summary>
    public void Finish()
    {
        if (LeaderboardId != null)
            SocialService.ReportScore(_currentDay + 1, LeaderboardId, isTaken => Log.Info("Reported the run's score: " + isTaken));
    }

    /// <summary>Goes on to the next night, past the armory while there are points to spend.</summary>
    public void Launch()
    {
        if (CampaignData.upgradePoints > 0)
            LoadingScreen.Go(StringConfig.Scene_Armory);
        else
            StartNight();
    }

    public void StartNight() => SceneUtils.Launch(StringConfig.Scene_Game, LevelName, _currentDay, LaunchType);

    public void StartNewGame()
    {
        SwitchToEndlessGrulksMode();
        StartNewEndlessGrulksCampaign();
        Launch();
    }

    private static void Count(string key, int value, (int Count, AchievementType Achievement)[] goals)
    {
        Prefs.SetInt(key, value);
        foreach (var (count, achievement) in goals)
        {
            if (value >= count)
                Unlock(achievement);
        }
    }

    /// <summary>The army that saw the last sunrise, the statue included, and the health that each has lost.</summary>
    public sealed class Units
    {
        public Unit.Type[]? units;
        public float[]? healthLoss;
    }

    public sealed class UnitsSeen
    {
        public Unit.Type[]? units;
    }
}
