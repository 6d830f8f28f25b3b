namespace Harnvale;

/// <summary>Reports a mode's progress to its leaderboard.</summary>
public static class LadderBoard
{
    /// <summary>Streaks are ranked once they pass this.</summary>
    public const int UnrankedStreak = 10;

    /// <summary>When logged out, it starts a login instead and the score is dropped.</summary>
    public static bool Post(string statistic, int score)
    {
        if (BackendGM.instance is not { } backend)
            return false;
        var isLoggedIn = BackendGM.LoggedIn;
        if (isLoggedIn)
            backend.SendSingleLeaderboard(statistic, score);
        else
            backend.Login();
        return isLoggedIn;
    }
}
