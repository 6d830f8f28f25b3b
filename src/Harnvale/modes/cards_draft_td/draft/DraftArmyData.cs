/*
 * Keeps the draft mode's state in static fields and stores part of it in Prefs. Load fills the
 * fields, and GenerateAndSave draws a new matchup. OnWin and OnLose close a battle: each copies
 * the matchup for a restart, changes the streak, then drops the matchup and saves.
 * PrepareReplayOnNextLoad sets a flag that makes the next Load put the copy back. The reroll
 * rights have no fields and are read from Prefs at each question.
 */
using System.Globalization;

namespace Harnvale;

/// <summary>The draft mode's streak, the matchup on offer, the copy kept for a restart, and the right to reroll.</summary>
public static class DraftArmyData
{
    public const string SAVE_KEY = "draftArmy";
    public const string KEY_FREE_REROLL_DATE = "draftArmy_freeRerollDate";
    public const string KEY_REROLL_COOLDOWN_END = "draftArmy_rerollCooldownEnd";
    public const string KEY_REROLL_WIN_UNLOCK = "draftArmy_rerollWinUnlock";
    public const int REROLL_COOLDOWN_SECONDS = 900;

    private const string StreakKey = SAVE_KEY + "_streak";
    private const string BestKey = SAVE_KEY + "_best";
    private const string ChoiceKey = SAVE_KEY + "_choice";
    private const string MatchupKey = SAVE_KEY + "_matchup";

    public static int currentStreak;
    public static int bestStreak;
    public static DraftMatchup? currentMatchup;

    /// <summary>0 gives the player <see cref="DraftMatchup.teamA"/>.</summary>
    public static int playerChoice;

    // The last battle fought. These are never saved.
    public static DraftMatchup? replayMatchup;
    public static int replayPlayerChoice;
    /// <summary>
    /// Good for one Load, which clears it after putting the copy back.
    /// </summary>
    public static bool useReplayOnNextLoad;

    /// <summary>
    /// The invariant culture keeps the text the same under any device language, as HasFreeReroll
    /// compares it letter for letter.
    /// </summary>
    private static string Today => Clock.LocalNow.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    public static void Load()
    {
        currentStreak = Prefs.GetInt(StreakKey);
        bestStreak = Prefs.GetInt(BestKey);
        playerChoice = Prefs.GetInt(ChoiceKey);
        LoadMatchup();
        if (!useReplayOnNextLoad || replayMatchup == null)
            return;
        // Clones again, so that changes made to the matchup in play do not reach the copy and it
        // can serve another restart.
        currentMatchup = CloneMatchup(replayMatchup);
        playerChoice = replayPlayerChoice;
        useReplayOnNextLoad = false;
    }

    public static void Save()
    {
        Prefs.SetInt(StreakKey, currentStreak);
        Prefs.SetInt(BestKey, bestStreak);
        Prefs.SetInt(ChoiceKey, playerChoice);
        SaveMatchup();
        Prefs.Save();
    }

    public static void SaveMatchup()
    {
        // Null writes nothing and leaves the stored matchup in place, so removing one takes
        // ClearMatchup.
        if (currentMatchup != null)
            Prefs.SetJson(MatchupKey, currentMatchup);
    }

    /// <summary>A damaged matchup counts as none, so that a new one is drawn.</summary>
    public static void LoadMatchup()
    {
        // Empty text leaves currentMatchup as it is, unlike a damaged matchup, which sets it to
        // null.
        if (Prefs.GetString(MatchupKey) == "")
            return;
        var stored = Prefs.GetJson<DraftMatchup>(MatchupKey);
        currentMatchup = CanFight(stored?.teamA) && CanFight(stored?.teamB) ? stored : null;
    }

    public static void ClearMatchup()
    {
        Prefs.Delete(MatchupKey);
        Prefs.Save();
    }

    public static DraftMatchup GenerateAndSave()
    {
        currentMatchup = DraftArmyGenerator.Generate(currentStreak);
        SaveMatchup();
        return currentMatchup;
    }

    public static DraftArmy? GetPlayerArmy() => playerChoice == 0 ? currentMatchup?.teamA : currentMatchup?.teamB;

    public static DraftArmy? GetEnemyArmy() => playerChoice == 0 ? currentMatchup?.teamB : currentMatchup?.teamA;

    /// <summary>
    /// Streaks 0 to 4 lose 1, 5 to 9 lose 2, and from 10 on 3.
    /// </summary>
    public static int GetLosePenalty(int streak) => streak < 5 ? 1 : streak < 10 ? 2 : 3;

    /// <summary>Raises the streak, and the best streak with it, without saving.</summary>
    public static void RaiseStreak(int steps)
    {
        currentStreak += steps;
        bestStreak = Math.Max(bestStreak, currentStreak);
    }

    /// <summary>
    /// The order matters: the copy must be taken while currentMatchup is still there, and the
    /// streak raised before DropMatchup, whose Save writes it.
    /// </summary>
    public static void OnWin()
    {
        StoreReplayData();
        RaiseStreak(1);
        UnlockRerollByWin();
        DropMatchup();
    }

    public static void OnLose()
    {
        StoreReplayData();
        var (before, penalty) = (currentStreak, GetLosePenalty(currentStreak));
        // Stops at 0: a streak of 12 falls to 9, and a streak of 0 stays. The best streak is not
        // touched.
        currentStreak = Math.Max(before - penalty, 0);
        Log.Info($"[DraftArmy] LOSE — streak {before} → {currentStreak} (penalty -{penalty})");
        DropMatchup();
    }

    /// <summary>
    /// The best streak outlives a reset.
    /// </summary>
    public static void Reset()
    {
        currentStreak = 0;
        DropMatchup();
        ClearReplayData();
    }

    /// <summary>
    /// Writing to JSON and reading back gives new armies and groups, so neither matchup sees
    /// changes to the other.
    /// </summary>
    public static DraftMatchup? CloneMatchup(DraftMatchup? matchup) =>
        matchup == null ? null : Json.Read<DraftMatchup>(Json.Write(matchup));

    /// <summary>
    /// Also takes back a replay request that no Load has used yet.
    /// </summary>
    public static void StoreReplayData() =>
        (replayMatchup, replayPlayerChoice, useReplayOnNextLoad) = (CloneMatchup(currentMatchup), playerChoice, false);

    /// <summary>
    /// Returns false when no battle has been kept; the flag is then left as it was.
    /// </summary>
    public static bool PrepareReplayOnNextLoad()
    {
        useReplayOnNextLoad |= replayMatchup != null;
        return replayMatchup != null;
    }

    public static bool IsReplayRequested() => useReplayOnNextLoad;

    public static void ClearReplayData() => (replayMatchup, replayPlayerChoice, useReplayOnNextLoad) = (null, 0, false);

    /// <summary>An unreadable cooldown has ended.</summary>
    public static bool HasRerollAvailable() => Prefs.GetInt(KEY_REROLL_WIN_UNLOCK) == 1 ||
        !double.TryParse(Prefs.GetString(KEY_REROLL_COOLDOWN_END), NumberStyles.Float, CultureInfo.InvariantCulture, out var end) ||
        !double.IsFinite(end) || end <= TimeData.Now;

    /// <summary>
    /// The right comes back when the local date changes, not a full day after its use.
    /// </summary>
    public static bool HasFreeReroll() => Prefs.GetString(KEY_FREE_REROLL_DATE) != Today;

    public static void ConsumeFreeReroll()
    {
        Prefs.SetString(KEY_FREE_REROLL_DATE, Today);
        Prefs.Save();
    }

    public static void StartRerollCooldown()
    {
        // Stored as text in the invariant culture, the form in which HasRerollAvailable parses it.
        Prefs.SetString(KEY_REROLL_COOLDOWN_END, (TimeData.Now + REROLL_COOLDOWN_SECONDS).ToString(CultureInfo.InvariantCulture));
        // The unlock from a win must go too, since HasRerollAvailable accepts it before it looks
        // at the cooldown.
        Prefs.SetInt(KEY_REROLL_WIN_UNLOCK, 0);
        Prefs.Save();
    }

    public static void UnlockRerollByWin()
    {
        Prefs.SetInt(KEY_REROLL_WIN_UNLOCK, 1);
        Prefs.Save();
    }

    private static void DropMatchup()
    {
        currentMatchup = null;
        // Deletes the stored matchup itself, because the Save that follows skips a null one.
        ClearMatchup();
        Save();
    }

    /// <summary>
    /// Guards against what stored JSON can bring: no groups, a null group, a count of 0, missing
    /// buffs or an unknown unit type. An empty list of buffs passes.
    /// </summary>
    private static bool CanFight(DraftArmy? army) => army is { unitGroups: [_, ..] groups } &&
        groups.All(group => group is { count: > 0, buffs: not null } && Enum.IsDefined(group.unitType));
}
