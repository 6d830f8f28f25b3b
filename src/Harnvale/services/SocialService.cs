namespace Harnvale;

/// <summary>The games service. A desktop has none to sign in to, so achievements show the game's own toast.</summary>
public static class SocialService
{
    public static bool IsActive => false;

    public static bool IsSignedIn => false;

    /// <param name="done">Told whether the service took the report, which it never does while signed out.</param>
    public static void ReportProgress(string achievementId, double percent, Action<bool> done) => done(IsSignedIn);

    public static void ReportScore(long score, string leaderboardId, Action<bool> done) => done(IsSignedIn);
}
