namespace Harnvale.Dev;

/// <summary>The workbench's share of the battles that a game was ended in.</summary>
internal static class LeavingViews
{
    /// <summary>
    /// The home screen after a game was closed by force in the middle of a streak battle. It stands in for the plain
    /// opening of the popup, which would show it without the words that only a charged battle gives it.
    /// </summary>
    [View(nameof(UnfinishedBattlePopup), Settle = 1)]
    public static void UnfinishedBattle()
    {
        UserData.SurvivalCurrentStreak = 4;
        Harnvale.UnfinishedBattle.Write(Level.GAME_TYPE.SURVIVAL);
        Harnvale.UnfinishedBattle.ChargeLeftOver();
        Driver.Open(StringConfig.Scene_MainMenu);
        Driver.Until("Understood");
    }
}
