/*
 * Keeps the lesson's flag in Prefs and moves the stored level on after a win, then sends the new
 * level to the leaderboard or, without a login, starts one.
 */
namespace Harnvale;

/// <summary>The progress of the tower-defence mode: its level, and whether its lesson is still to come.</summary>
public static class KingdomTdHelper
{
    private const string TutorialKey = "KingdomTD_ShowTutorial";

    public static bool IsShowTutorial => Prefs.GetInt(TutorialKey, 1) == 1;

    public static void MarkTutorialCompleted() => StoreTutorial(0);

    public static void ResetTutorial() => StoreTutorial(1);

    public static void PassLevel()
    {
        Log.Info($"[KingdomTD] Passed level {Game.levelToPlay}; the stored level is {UserData.LevelKingdomTD}");
        // Replaying a level below the stored one changes nothing: with 5 stored, a win at 3
        // returns here, while a win at 5 stores 6.
        if (Game.levelToPlay < UserData.LevelKingdomTD)
            return;
        UserData.LevelKingdomTD++;
        if (BackendGM.LoggedIn)
            BackendGM.instance?.SendSingleLeaderboard(USER_ATT.KingdomTd, UserData.LevelKingdomTD);
        else
            BackendGM.instance?.Login();
    }

    private static void StoreTutorial(int flag)
    {
        Prefs.SetInt(TutorialKey, flag);
        Prefs.Save();
    }
}
