/*
 * Runs the cycle of a single quest: draw, progress, completion, claim, next draw. Install puts one
 * instance on the main menu that outlives the scene, and OnCreate loads the saved quest or draws
 * the first. Game code reports through UpdateProgress, which completes the quest at its target;
 * ClaimReward then pays and draws the next. The quest and the completed count are saved together,
 * and the static events tell listeners about each step.
 */
namespace Harnvale;

/// <summary>Owns the one quest that is always open. Claiming it draws the next, a little harder and better paid.</summary>
public sealed partial class ContinuousQuestSystem : Singleton<ContinuousQuestSystem>
{
    public const string QUEST_SAVE_KEY = "CONTINUOUS_QUEST_DATA";
    public const string KEY_QUEST_SYSTEM_TUTORIAL = "key_quest_system_tutorial";

    public QuestData? currentQuest;
    public int questCompletedCount;

    public static event Action<QuestData>? OnQuestGenerated;
    public static event Action<QuestData>? OnQuestProgressUpdated;
    public static event Action<QuestData>? OnQuestCompleted;
    public static event Action<QuestData, RewardData>? OnQuestClaimed;

    /// <summary>
    /// Counts as true until something is stored, so a new player gets the tutorial;
    /// CheckShowTutorial stores false.
    /// </summary>
    public static bool IsShowTutorial
    {
        get => Prefs.GetBool(KEY_QUEST_SYSTEM_TUTORIAL, true);
        set => Prefs.SetBool(KEY_QUEST_SYSTEM_TUTORIAL, value);
    }

    public static void CheckShowTutorial() => IsShowTutorial = false;

    public QuestData? GetCurrentQuest() => currentQuest;

    public void LoadQuest()
    {
        var saved = Prefs.GetJson<QuestSaveData>(QUEST_SAVE_KEY);
        // A missing key is normal for a new player; only a key that is present yet yields nothing
        // is logged. Either way the quest stays null and OnCreate draws a new one with the count
        // at 0.
        if (saved == null && Prefs.Has(QUEST_SAVE_KEY))
            Log.Error("Failed to load quest: the stored text is unreadable");
        currentQuest = saved?.quest;
        questCompletedCount = saved?.completedCount ?? 0;
    }

    public void SaveQuest()
    {
        if (currentQuest == null)
            return;
        Prefs.SetJson(QUEST_SAVE_KEY, new QuestSaveData { quest = currentQuest, completedCount = questCompletedCount });
        Prefs.Save();
    }

    public void GenerateNewQuest()
    {
        currentQuest = GenerateRandomQuest();
        OnQuestGenerated?.Invoke(currentQuest);
        SaveQuest();
    }

    public void ResetQuests()
    {
        Prefs.Delete(QUEST_SAVE_KEY);
        // Has to be zeroed before the draw, which scales the target and the reward by it.
        questCompletedCount = 0;
        GenerateNewQuest();
    }

    public void UpdateProgress(QuestType type, int amount)
    {
        if (currentQuest is not { isCompleted: false } quest || quest.questType != type)
            return;
        // Surplus is dropped: 8 of 10 plus 5 gives 10. Listeners of the progress event see the
        // full bar before isCompleted is set.
        quest.currentProgress = Math.Min(quest.currentProgress + amount, quest.targetAmount);
        OnQuestProgressUpdated?.Invoke(quest);
        if (quest.currentProgress >= quest.targetAmount)
            CompleteQuest();
        else
            SaveQuest();
    }

    public void CompleteQuest()
    {
        if (currentQuest is not { isCompleted: false } quest)
            return;
        quest.isCompleted = true;
        // Fills the bar also when the quest is completed directly, without having reached its
        // target.
        quest.currentProgress = quest.targetAmount;
        OnQuestCompleted?.Invoke(quest);
        SaveQuest();
    }

    public void ClaimReward(Action<bool>? onCompleted)
    {
        if (currentQuest is not { } quest || !quest.IsReadyToClaim())
        {
            onCompleted?.Invoke(false);
            return;
        }
        // Marked before the reward is requested, then set from the answer, so a refusal takes the
        // mark off again. The callback works on the captured quest, because currentQuest changes
        // when the next is drawn.
        quest.isClaimed = true;
        CurrencyConfig.AddReward(quest.reward, LocalType.DAILY_MISSION, granted =>
        {
            quest.isClaimed = granted;
            if (granted)
            {
                // Raised before the next draw, which depends on it: at 3 claimed quests targets
                // grow by a factor of 1.3 and the worth of currency rewards by 1.15.
                // GenerateNewQuest then saves the count with the new quest.
                questCompletedCount++;
                OnQuestClaimed?.Invoke(quest, quest.reward);
                GenerateNewQuest();
            }
            onCompleted?.Invoke(granted);
        });
        // If the callback has already run with a grant, this writes the new quest once more; if
        // the answer is still to come, it writes the claimed mark.
        SaveQuest();
    }

    protected override void OnCreate()
    {
        LoadQuest();
        if (currentQuest == null)
            GenerateNewQuest();
        base.OnCreate();
    }

    // Before the home screen itself, whose panel shows the quest as soon as it appears.
    [Scene(StringConfig.Scene_MainMenu, Order = -110)]
    private static void Install(Scene scene)
    {
        // The instance is kept between scenes, so a return to the main menu must not attach a
        // second one.
        if (instance == null)
            scene.Attach(new ContinuousQuestSystem { isDontDestroy = true });
    }
}
