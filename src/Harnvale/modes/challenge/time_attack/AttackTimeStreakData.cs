/*
 * Keeps the time-attack streak in a StreakLadder and derives the tier, the loss penalty, the
 * seconds to survive and the starting gold from a streak.
 */
namespace Harnvale;

/// <summary>The time-attack streak, and the clock and purse that go with it.</summary>
public static class AttackTimeStreakData
{
    public const string KEY_STREAK = "AT_CurrentStreak";
    public const string KEY_BEST = "AT_BestStreak";

    /// <summary>
    /// Ascending, and matched by index with TierGold and with the wave generator's Tiers; a new
    /// tier needs an entry in all three.
    /// </summary>
    public static readonly int[] TierFirstStreaks = [0, 5, 10, 15, 22, 29, 39, 49, 59, 69, 79, 89, 99, 109];

    private const int ShortestSeconds = 120;
    private const int SecondsPerStreak = 6;
    private const int LongestAtStreak = 20;

    private static readonly int[] TierGold = [2000, 2500, 3000, 3500, 4000, 4500, 5000, 5500, 6000, 6500, 7000, 7500, 8000, 9000];
    private static readonly StreakLadder Ladder = new("AttackTime", KEY_STREAK, KEY_BEST, GetTierIndex, GetLosePenalty);

    public static int CurrentStreak => Ladder.Current;

    public static int BestStreak => Ladder.Best;

    public static void Increment() => Ladder.Win();

    /// <summary>The loss step: it takes the tier's penalty, not the whole streak.</summary>
    public static void Reset() => Ladder.Lose();

    public static int GetTierIndex(int streak) => StreakLadder.TierOf(streak, TierFirstStreaks);

    public static int GetLosePenalty(int tier) => tier switch { <= 1 => 1, <= 3 => 2, _ => 3 };

    /// <summary>
    /// Streak 10 gives 120 + 60 = 180 seconds. From streak 20 on it stays at 240.
    /// </summary>
    public static float GetSurvivalTime(int streak) => ShortestSeconds + SecondsPerStreak * Math.Clamp(streak, 0, LongestAtStreak);

    public static int GetStartingGold(int streak) => TierGold[GetTierIndex(streak)];
}
