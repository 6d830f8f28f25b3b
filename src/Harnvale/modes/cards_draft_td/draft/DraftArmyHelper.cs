namespace Harnvale;

/// <summary>The way into a draft battle, and what a win reports.</summary>
public static class DraftArmyHelper
{
    /// <summary>Shorter streaks are kept off the board.</summary>
    private const int FirstRankedStreak = 11;

    public static void ShowPopupChooseArmy() => UISupport.CreatePopup<DraftArmyV2>();

    public static void PassLevel()
    {
        if (DraftArmyData.currentStreak < FirstRankedStreak)
            return;
        if (BackendGM.LoggedIn)
            BackendGM.instance?.SendSingleLeaderboard(USER_ATT.DraftArmy, DraftArmyData.currentStreak);
        else
            BackendGM.instance?.Login();
    }
}
