namespace Harnvale;

/// <summary>One quest, with the reward that was fixed when it was drawn.</summary>
public sealed class QuestData
{
    public string questId = "";
    public QuestType questType;
    public int targetAmount = 1;
    public int currentProgress;
    public RewardData reward = new();

    /// <summary>Universal seconds since 1970.</summary>
    public long createdTime;
    public bool isCompleted;
    public bool isClaimed;

    public bool IsReadyToClaim() => isCompleted && !isClaimed;

    public float GetProgress() => Maths.Clamp01((float)currentProgress / Math.Max(targetAmount, 1));
}

/// <summary>What is stored of the quests.</summary>
public sealed class QuestSaveData
{
    public QuestData? quest;
    public int completedCount;
}
