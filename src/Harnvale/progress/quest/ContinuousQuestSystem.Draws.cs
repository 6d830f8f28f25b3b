namespace Harnvale;

public sealed partial class ContinuousQuestSystem
{
    // What each claimed quest adds to the targets and to the rewards of those that follow.
    private const float TargetGrowth = 0.1f;
    private const float MaxTargetFactor = 2;
    private const float RewardGrowth = 0.05f;

    private const float PlayWorth = 0.7f;
    private const float WinWorth = 1.5f;
    private const float SummonWorth = 2;
    private const float KillsPerWorth = 100;

    /// <summary>A roll pays the first band that it falls under; above the last it pays a piece of gear.</summary>
    private static readonly (float Below, Currency Currency, int Min, int Max)[] RewardBands =
    [
        (0.4f, Currency.GEM, 15, 34),
        (0.7f, Currency.SOUL_STONE, 80, 149),
        (0.85f, Currency.MEAT, 20, 29),
        (0.95f, Currency.KEY, 1, 2),
    ];

    public QuestData GenerateRandomQuest()
    {
        // Only from the kinds that the player can take up now; a new player cannot yet play the later modes.
        var open = Enum.GetValues<QuestType>().Where(kind => QuestKind.All[kind].IsWithinReach).ToArray();
        var type = Dice.Pick(open.Length > 0 ? open : Enum.GetValues<QuestType>());
        var target = GetTargetAmount(type);
        return new QuestData
        {
            questId = Dice.NewGuid().ToString(),
            questType = type,
            targetAmount = target,
            reward = GenerateQuestReward(type, target),
            createdTime = (long)TimeData.DTimeToUTime(Clock.UtcNow),
        };
    }

    public int GetTargetAmount(QuestType type)
    {
        var kind = QuestKind.All[type];
        var factor = MathF.Min(1 + TargetGrowth * questCompletedCount, MaxTargetFactor);
        return (int)MathF.Round(factor * Dice.Range(kind.min, kind.max + 1));
    }

    public RewardData GenerateQuestReward(QuestType type, int target)
    {
        var worth = QuestKind.All[type] switch
        {
            { play: not null } => PlayWorth,
            { win: not null } => WinWorth,
            { kill: not null } => target / KillsPerWorth,
            _ => SummonWorth,
        };
        worth *= 1 + RewardGrowth * questCompletedCount;
        var roll = Dice.Value;
        foreach (var (below, currency, min, max) in RewardBands)
        {
            if (roll < below)
                return RewardDropGenerator.GenCurrency(currency, Math.Max((int)MathF.Round(worth * Dice.Range(min, max + 1)), 1));
        }
        return RewardDropGenerator.GenGearReward();
    }
}
