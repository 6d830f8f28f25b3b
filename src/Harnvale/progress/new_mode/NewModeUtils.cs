/*
 * Chooses at most one mode to introduce and remembers the choice in Prefs. CanPlayNewMode is the
 * entry: it checks the battle type and the cooldown, takes the first fitting entry of ModeQueue,
 * records it and opens the popup. Each entry carries its own tests for being unlocked and being
 * played, so a new mode needs only a line in the queue.
 */
using static Harnvale.Level;

namespace Harnvale;

/// <summary>After a won campaign battle, introduces a mode that is open but was never played. Each is introduced once.</summary>
public static class NewModeUtils
{
    public const double INTRO_COOLDOWN_SECONDS = 300;
    public const string PREF_LAST_INTRO_TIME = "NewMode_LastIntroTime";
    public const string PREF_SHOWN_PREFIX = "NewMode_Shown_";

    /// <summary>
    /// The order is the priority: when several modes qualify, the first is introduced and the
    /// others wait for a later call, after the cooldown.
    /// </summary>
    public static readonly ModeEntry[] ModeQueue =
    [
        new(GAME_TYPE.DRAFT_ARMY, SupportFunc.IsShowDraftArmyMode, HasPlayedDraftArmy),
        new(GAME_TYPE.SURVIVAL, SupportFunc.IsShowSurvivalMode, HasPlayedSurvival),
        new(GAME_TYPE.TIME_ATTACK, SupportFunc.IsShowAttackTimeMode, HasPlayedAttackTime),
        new(GAME_TYPE.BATTLE_CARD, SupportFunc.IsShowBattleCardMode, HasPlayedBattleCard),
        new(GAME_TYPE.KINGDOM_TD, SupportFunc.IsShowKingdomTDMode, HasPlayedKingdomTD),
    ];

    private static double UtcSeconds => TimeData.DTimeToUTime(Clock.UtcNow);

    public static void CanPlayNewMode()
    {
        if (Level.instance?.GetGameType() != GAME_TYPE.CAMPAIGN || !IsCooldownReady())
            return;
        // HasPlayed is asked last, so the draft army data is loaded only for a mode that is
        // unlocked and not yet introduced.
        if (ModeQueue.FirstOrDefault(entry => entry.IsUnlocked() && !HasBeenIntroduced(entry.Type) && !entry.HasPlayed()) is not { } mode)
            return;
        // The mark is set before the popup opens, and the save in SaveLastIntroTime writes it
        // together with the time. Closing the popup without playing therefore still counts as
        // introduced.
        MarkAsIntroduced(mode.Type);
        SaveLastIntroTime();
        GlobalPopup.ShowNewMode(mode.Type);
    }

    public static bool HasPlayedDraftArmy()
    {
        // A campaign battle can be reached without passing any screen that loads the streak.
        DraftArmyData.Load();
        return DraftArmyData.currentStreak > 0;
    }

    public static bool HasPlayedSurvival() => UserData.SurvivalBestStreak > 0;

    public static bool HasPlayedAttackTime() => AttackTimeStreakData.BestStreak > 0;

    public static bool HasPlayedBattleCard() => UserData.BestStreakBattleCard > 0;

    public static bool HasPlayedKingdomTD() => UserData.LevelKingdomTD > 0;

    /// <summary>
    /// With a stamp of 1000, second 1299 is too early and second 1300 is ready.
    /// </summary>
    public static bool IsCooldownReady() => UtcSeconds - TimeData.ReadStamp(PREF_LAST_INTRO_TIME, 0) >= INTRO_COOLDOWN_SECONDS;

    public static bool HasBeenIntroduced(GAME_TYPE mode) => Prefs.GetBool(PREF_SHOWN_PREFIX + mode);

    public static void MarkAsIntroduced(GAME_TYPE mode) => Prefs.SetBool(PREF_SHOWN_PREFIX + mode, true);

    public static void SaveLastIntroTime()
    {
        // Rounding down can end the wait up to a second early: an introduction at 1000.9 is
        // stamped 1000.
        TimeData.WriteStamp(PREF_LAST_INTRO_TIME, Math.Floor(UtcSeconds));
        Prefs.Save();
    }

    /// <summary>A mode, and how to tell whether it wants introducing.</summary>
    public sealed record ModeEntry(GAME_TYPE Type, Func<bool> IsUnlocked, Func<bool> HasPlayed);
}
