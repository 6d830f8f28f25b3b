/*
 * Switches between the five screens of the tournament scene and holds the actions that their
 * buttons call. On start, and again after a skipped wait, ShowRelevantScreen maps the tournament's
 * state to a screen and Show makes it the one active. Payments go through Pay, which may leave for
 * the shop, so callers must stop when it returns false.
 */
using static Harnvale.TournamentData;

namespace Harnvale;

/// <summary>The tournament's scene. It shows the one screen that the tournament's state calls for.</summary>
public sealed partial class TournamentMenu : Behaviour
{
    public static void OpenShop()
    {
        Shop.shouldOpenGemShop = true;
        LoadingScreen.Go(StringConfig.Scene_Shop);
    }

    public static void OpenAchievements() => LoadingScreen.Go(StringConfig.Scene_Achievements);

    public static void Back() => LoadingScreen.Go(StringConfig.Scene_MainMenu);

    /// <summary>Takes the gems, or takes the player to the shop for more.</summary>
    public static bool Pay(int cost)
    {
        // Having exactly the cost is enough: 100 gems pay a cost of 100, while 99 lead to the
        // shop.
        if (ShopData.gems < cost)
        {
            OpenShop();
            return false;
        }
        ShopData.SpendGems(cost);
        ShopData.Save();
        return true;
    }

    public void ShowRelevantScreen()
    {
        // A tournament under way is offered for resuming only to a player who comes from the
        // menus; from elsewhere, such as a battle, the ladder opens at once.
        var isFromHome = LoadingScreen.previousLevel is StringConfig.Scene_MainMenu or StringConfig.Scene_PlayMenu;
        Show(GetTournamentState() switch
        {
            STATE.WIN_LOSS => winLossCanvas,
            STATE.IN_PROGRESS => isFromHome ? resumeScreen : tournamentScreen,
            STATE.READY_TO_START => startScreen,
            _ => timerScreen,
        });
    }

    public void ShowLadderScreen() => Show(tournamentScreen);

    public void StartTournament(int difficulty)
    {
        // The class name is needed here, as a bare StartTournament would call this method again
        // without end.
        TournamentData.StartTournament(difficulty);
        ShowLadderScreen();
    }

    public void SkipTimer()
    {
        // The wait is skipped only once the gems are spent; after a refusal the shop is already
        // loading.
        if (!Pay(GemCostToSkip()))
            return;
        SkipWaiting();
        ShowRelevantScreen();
    }

    protected override void OnStart()
    {
        AnalyticsController.LogScene(StringConfig.Scene_Tournament);
        Clock.TimeScale = 1;
        ShowRelevantScreen();
    }

    // The board's and the bracket's back buttons answer Escape by themselves.
    protected override void OnFrame()
    {
        if (!tournamentBoard.Active && !tournamentScreen.Active && Input.WasPressed(Key.Escape))
            Back();
    }

    private void Show(Widget shown)
    {
        Log.Info("Show tournament screen: " + shown.Name);
        // A screen missing from this list would neither be shown nor be hidden when another takes
        // over.
        foreach (var screen in (Widget[])[winLossCanvas, tournamentScreen, timerScreen, resumeScreen, startScreen])
            screen.Active = screen == shown;
        tournamentBoard.Active = shown != winLossCanvas && shown != tournamentScreen;
        // The win or loss screen plays a tune of its own, so the scene's music stops for it.
        tournamentMusic.Active = shown != winLossCanvas;
    }
}
