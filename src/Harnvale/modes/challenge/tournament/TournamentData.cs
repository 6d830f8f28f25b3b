using static Harnvale.AchievementsData;
using static Harnvale.AchievementsData.AchievementType;

namespace Harnvale;

/// <summary>The player's tournament: a knockout of sixteen over four rounds, the crowns won in it and the wait for the next.</summary>
public sealed partial class TournamentData
{
    public const int NUM_ROUNDS = 5;
    public const long SECONDS_TO_WAIT = 10800;
    public const int FirstTier = NUM_ROUNDS - 1;
    private const int SecondsPerGem = 60;

    public static int crownsNormal;
    public static int crownsHard;
    public static int crownsInsane;

    /// <summary>The bracket's row of the current round: 4 in the first, 1 in the final, and 0 once that is won.</summary>
    public static int tier = NUM_ROUNDS;
    public static bool hasStarted;
    public static bool shouldShowWinLoss;
    public static long lastTournamentFinishTime;
    public static int difficulty;

    private static readonly string[] RoundTerms = ["Finished", "Finals", "Semi Finals", "Quater Finals", "First Round"];

    private static readonly (string Avatar, AchievementType Achievement)[] AvatarAchievements =
    [
        ("Quellan", UNLOCK_QUELLAN_AVATAR), ("Taskar", UNLOCK_TASKAR_AVATAR), ("Wyzzor", UNLOCK_WYZZOR_AVATAR),
        ("Giant", UNLOCK_GIANT_AVATAR),
    ];

    public LevelData[] levels = [];

    public enum STATE { WAITING, READY_TO_START, IN_PROGRESS, WIN_LOSS }

    public static TournamentData Data => field ??= Content.Load<TournamentData>("tournament/TournamentData");

    /// <summary>The prototypes of the entrants: read them, and fight a copy.</summary>
    public static Dictionary<Personality.Type, Personality> personalities => field ??=
        Templates.In(Personality.Folder).Select(template => template.Build().Get<Personality>()!).ToDictionary(entrant => entrant.type);

    public static int TotalCrowns() => crownsNormal + crownsHard + crownsInsane;

    public static bool HasWonTournament() => tier <= 0;

    public static string GetTournamentRound() => tier is >= 0 and <= FirstTier ? Terms.Get(RoundTerms[tier]) : "";

    public static STATE GetTournamentState()
    {
        if (shouldShowWinLoss)
            return STATE.WIN_LOSS;
        if (hasStarted)
            return STATE.IN_PROGRESS;
        return SecondsToWait() == 0 ? STATE.READY_TO_START : STATE.WAITING;
    }

    public static void StartTournament(int chosenDifficulty)
    {
        difficulty = chosenDifficulty;
        hasStarted = true;
        GenerateTournament();
    }

    public static void ProgressToNextRound()
    {
        Log.Info("Progress to next round: " + tier);
        tier = Math.Max(tier - 1, -1);
        Save();
    }

    /// <summary>Ends the running tournament, won or lost. Calling it again changes nothing.</summary>
    public static void FinishTournament()
    {
        Log.Info("Finish Tournament");
        if (hasStarted)
        {
            if (HasWonTournament())
                AwardCrown();
            lastTournamentFinishTime = UnixTimeNow();
            shouldShowWinLoss = true;
        }
        hasStarted = false;
        Save();
    }

    /// <summary>Takes a lost tournament up again, against the same opponent.</summary>
    public static void ContinueTournament()
    {
        (hasStarted, shouldShowWinLoss) = (true, false);
        Save();
    }

    public static long UnixTimeNow() => (long)(Clock.UtcNow - DateTime.UnixEpoch).TotalSeconds;

    /// <summary>Never more than the whole wait, even if the clock was set back.</summary>
    public static long SecondsToWait() => Math.Clamp(lastTournamentFinishTime + SECONDS_TO_WAIT - UnixTimeNow(), 0, SECONDS_TO_WAIT);

    public static int GemCostToSkip() => (int)(SecondsToWait() / SecondsPerGem);

    public static void SkipWaiting()
    {
        lastTournamentFinishTime = UnixTimeNow() - SECONDS_TO_WAIT;
        Save();
    }

    /// <summary>The level drawn for this round; any level when that one is no longer listed.</summary>
    public static LevelData getLevelToLoad() =>
        Array.Find(Data.levels, level => level.levelName == roundLevels.ElementAtOrDefault(tier)) ?? Dice.Pick(Data.levels);

    private static void AwardCrown()
    {
        ref var crowns = ref difficulty == 0 ? ref crownsNormal : ref difficulty == 1 ? ref crownsHard : ref crownsInsane;
        if (difficulty is >= 0 and <= 2)
        {
            crowns++;
            Unlock(difficulty switch { 0 => WIN_NORMAL_CROWN, 1 => WIN_HARD_CROWN, _ => WIN_INSANE_CROWN });
        }
        foreach (var (name, achievement) in AvatarAchievements)
        {
            if (IsAvatarUnlocked(name))
                Unlock(achievement);
        }
        if (Data.avatars.All(entry => IsAvatarUnlocked(entry.name)))
            Unlock(UNLOCK_ALL_AVATARS);
    }

    /// <summary>A level's terms, its row under "Tournament/", and the armory points given before it.</summary>
    public sealed record LevelData(string levelTitle, string levelName, int upgradePoints, string levelDescription);
}
