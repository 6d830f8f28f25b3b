/*
 * Writes progress on quests, missions and achievements straight into the stores the game reads, so
 * that their screens have something to show without play. The profiles and the finished quest go
 * through StoreQuest, which replaces the whole saved quest, so the last call decides which one the
 * player has. A check walks the same goals and looks up their icons and texts.
 */
namespace Harnvale.Dev;

/// <summary>The workbench's share of quests, missions and achievements.</summary>
internal static class GoalsWorkbench
{
    [Profile(Profiles.Settled)]
    public static void TakeAQuest() => StoreQuest(QuestType.WIN_CAMPAIGN, progress: 0, target: 3);

    /// <summary>One more won level finishes the quest.</summary>
    [Profile("questing")]
    public static void NearlyFinishTheQuest()
    {
        StoreQuest(QuestType.WIN_CAMPAIGN, progress: 2, target: 3);
    }

    [Profile(Profiles.Believable)]
    public static void EarnSome()
    {
        StoreQuest(QuestType.Kill_Kelvorn, progress: 47, target: 64);
        MissionsGM.SetEnemyDead(Unit.Type.KELVORN, 64);
        MissionsGM.SetEnemyDead(Unit.Type.MINER, 17);
        MissionsGM.SetLevelByMode(MISSION_TYPE.LEVEL_NORMAL_COMPLETE, 23);
        // The counters above are set first, so that they count when a mission is asked whether it
        // can be received. Receivable missions with an amount of 23 or more are left unclaimed.
        foreach (var mission in RemoteConfig.ReadMissions().Where(mission => mission.IsCanReceive() && mission.amount < 23))
            mission.Claim();
        AchievementsData.Load();
        // Takes the names at index 0, 3, 6 and so on, which gives a mix of locked and unlocked.
        // The changes are made between Load and Save, as they touch only the dictionary in memory.
        foreach (var name in Enum.GetNames<AchievementsData.AchievementType>().Where((_, index) => index % 3 == 0))
            AchievementsData.achievementsUnlocked[name] = true;
        AchievementsData.Save();
    }

    [Check]
    public static void GoalsAreWhole()
    {
        // The results are thrown away, because the lookups themselves are the test.
        foreach (var type in Enum.GetValues<QuestType>())
        {
            QuestKind.All[type].BuildIcon(1);
            QuestUIPanel.GetQuestLocalizationDescription(type, 1);
        }
        foreach (var name in Enum.GetNames<AchievementsData.AchievementType>())
            Art.Get($"Achievements/{AchievementsData.achievements[name].type}");
        foreach (var mission in RemoteConfig.ReadMissions())
            Terms.Get(mission.title);
    }

    /// <summary>A quest that waits to be claimed.</summary>
    public static void FinishAQuest()
    {
        StoreQuest(QuestType.WIN_ENDLESS_GRULKS, progress: 4, target: 4);
        // A running quest system reads the new save at once. Without one the call is skipped, and
        // the quest waits in the preferences.
        ContinuousQuestSystem.instance?.LoadQuest();
    }

    [View("MainMenu-quest")]
    public static void FinishedQuest()
    {
        FinishAQuest();
        Driver.Open(StringConfig.Scene_MainMenu);
        AchievementsData.Unlock(AchievementsData.AchievementType.FIRST_KILL_AS_ARCHER);
    }

    [View(nameof(DailyMissionV2))]
    public static void DailyMissions()
    {
        Driver.Open(StringConfig.Scene_MainMenu);
        DailyMissionConfig.SetProcess(DailyMissionType.WIN_CAMPAIGN);
        Driver.Tap("btnDailyMission");
    }

    private static void StoreQuest(QuestType type, int progress, int target)
    {
        // Completion is plain equality: 2 of 3 is stored as open, 4 of 4 as completed. Progress
        // beyond the target would be stored as open, so callers keep it at or below.
        var quest = new QuestData
        {
            questType = type,
            currentProgress = progress,
            targetAmount = target,
            isCompleted = progress == target,
            reward = RewardDropGenerator.GenCurrency(Currency.GEM, 36),
        };
        Prefs.SetJson(ContinuousQuestSystem.QUEST_SAVE_KEY, new QuestSaveData { quest = quest });
    }
}
