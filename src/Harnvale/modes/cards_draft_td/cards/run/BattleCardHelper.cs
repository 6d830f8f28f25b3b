/*
 * Keeps the streak rules and decides whether fusion can be offered after a run. Streaks are read
 * from and written to UserData directly, while the fusion check loads the owned cards afresh.
 */
namespace Harnvale;

/// <summary>What follows a battle-card run: the streak, and the defeat screen's way to fusion.</summary>
public static class BattleCardHelper
{
    private const int LongestUnrankedStreak = 5;

    public static void PassStreak()
    {
        var streak = ++UserData.StreakBattleCard;
        UserData.BestStreakBattleCard = streak;
        // Streaks up to 5 stay local; the sixth win in a row is the first to reach the
        // leaderboard.
        if (streak <= LongestUnrankedStreak || BackendGM.instance is not { } backend)
            return;
        // Without a login this call only starts one and doesn't send the streak.
        if (BackendGM.LoggedIn)
            backend.SendSingleLeaderboard(USER_ATT.BattleCard, streak);
        else
            backend.Login();
    }

    public static void LoseStreak()
    {
        var before = UserData.StreakBattleCard;
        var tier = BattleCardWaveGenerator.GetTierIndex(before);
        // Tiers up to 2 cost 1, tiers 3 and 4 cost 2, higher ones 3. A streak of 10 in tier 3
        // would drop to 8.
        var penalty = tier switch { <= 2 => 1, <= 4 => 2, _ => 3 };
        UserData.StreakBattleCard = before - penalty;
        Log.Info($"[BattleCard] Lose — streak {before} → {UserData.StreakBattleCard} (tier T{tier}, penalty -{penalty})");
    }

    public static bool CanMergeCard()
    {
        var owned = BattleCardStorage.LoadOwnedCardInstances();
        return owned.Count >= BattleCardUtils.CardsToUnlockFusion && CardFusion.FirstSet(owned) != null;
    }

    public static void OpenMergeCard()
    {
        // An existing popup is left alone, so no second one opens.
        if (MergeCardV2.instance == null)
            UISupport.CreatePopup<MergeCardV2>();
    }
}
