/*
 * Keeps the survival streak in one StreakLadder, built on two UserData entries and given the tier
 * and penalty rules of this class as callbacks. The getters read that ladder, and OnWin, OnLose
 * and PassSurvival change it.
 */
namespace Harnvale;

/// <summary>The survival streak, which is also the level of the next battle.</summary>
public static class SurvivalConFig
{
    public const int levelPerSurvival = 30;

    private static readonly int[] TierFirstStreaks = [0, 30, 60];

    private static readonly StreakLadder Ladder =
        new("Survival", UserData.Survival_Current_Streak, UserData.Survival_Best_Streak, GetTierIndex, GetLosePenalty);

    public static int GetCurStreak() => Ladder.Current;

    public static int GetCurShowStreak() => Ladder.Current + 1;

    public static int GetBestStreak() => Ladder.Best;

    public static string GetShowSurvival() => $"Streak: {Ladder.Current}  |  Best: {Ladder.Best}";

    public static int GetTierIndex(int streak) => StreakLadder.TierOf(streak, TierFirstStreaks);

    /// <summary>
    /// Tier 0 costs 1, tier 1 costs 2 and tier 2 costs 3.
    /// </summary>
    public static int GetLosePenalty(int tier) => Math.Clamp(tier + 1, 1, TierFirstStreaks.Length);

    /// <summary>
    /// A streak of 65 gives index 2 here and 5 in GetCurSurvival.
    /// </summary>
    public static int GetIndexSurvival(int streak) => streak / levelPerSurvival;

    public static int GetCurSurvival(int streak) => streak % levelPerSurvival;

    public static void OnLose() => Ladder.Lose();

    public static void OnWin()
    {
        Ladder.Win();
        Log.Info($"[Survival] WIN — streak: {Ladder.Current} | best: {Ladder.Best}");
    }

    public static void PassSurvival()
    {
        // The win is counted first, because the comparison and the post below read the ladder
        // after it.
        OnWin();
        if (Ladder.Current > LadderBoard.UnrankedStreak)
            LadderBoard.Post(USER_ATT.Survival, Ladder.Current);
    }
}
