namespace Harnvale;

// The ways out of a battle. Each loads another scene, and nothing is torn down by hand. Every way out of a battle that is
// not decided yet (the pause menu, a restart, closing the window) charges it the same, through Forfeit; a game ended by
// force is charged the same at its next start (UnfinishedBattle).
public sealed partial class Game
{
    /// <summary>A night can be left unharmed for this many seconds.</summary>
    private const float SaveAndQuitTime = 30;

    private bool _isRestarting;
    private bool hasForfeited;

    public static void MainMenu() => LoadingScreen.Go(StringConfig.Scene_MainMenu);

    public static void AdFinishedStatusCallback()
    {
        Log.Info("Ad finished");
        LoadingScreen.Go(StringConfig.Scene_Tournament);
    }

    /// <summary>Goes on to whatever follows this battle in its mode.</summary>
    public void Quit()
    {
        Clock.TimeScale = 0;
        Silence();
        Forfeit();
        Ending.Quit(this);
    }

    /// <summary>The win screen's way on: first past the units that the new campaign level brings.</summary>
    public void ShowUnlockOrQuit()
    {
        if (hud == null || !Ending.ShowsUnlocks(this))
            Quit();
    }

    public void CampaignProgressToNextScreen() => CampaignEnding.ProgressToNextScreen(this);

    public void Restart()
    {
        OfferAdBreak(useEndGameRules: true, isWin: true);
        EndGameRestart();
    }

    public void EndGameRestart()
    {
        if (_isRestarting)
            return;
        _isRestarting = true;
        Clock.TimeScale = 1;
        Forfeit();
        Ending.Restart(this);
    }

    public void BackToHome()
    {
        Forfeit();
        MainMenu();
        InternetChecker.CheckConnection();
    }

    public void BtnQuit()
    {
        OfferAdBreak(useEndGameRules: false, isWin: false);
        Silence();
        CheckLose();
        MainMenu();
    }

    public void CheckLose() => Forfeit();

    /// <summary>A night can be left and taken up again only in its first seconds, before it has properly begun.</summary>
    public static bool CanSaveAndQuit => Clock.SceneTime < SaveAndQuitTime;

    public void SaveAndQuitForEndlessGrulks()
    {
        if (CanSaveAndQuit)
            LoadingScreen.Go(EndlessRun.Active.MenuScene);
        else
            endlessGrulksCanNotSaveAndQuit.Active = true;
    }

    // Closing the game in the middle of a battle walks away from it as surely as leaving does.
    private void ForfeitOnQuitting() => Forfeit();

    /// <summary>
    /// Walking away from an undecided battle costs what the mode charges for it: in a streak mode, a defeat. Some modes
    /// charge a lost battle only on its way out, and are charged so also when it goes away without its way out.
    /// </summary>
    private void Forfeit()
    {
        if (hasForfeited || HasPlayerWon || (winningTeam != null && !Ending.ChargesLossOnLeaving))
            return;
        hasForfeited = true;
        _streakBeforeLose = Ending.Streak.Current;
        Ending.Forfeit();
        _streakAfterLose = Ending.Streak.Current;
        Ending.ClearNote();
    }

    private void Silence()
    {
        backgroundMusic.Enabled = false;
        AudioSource.StopAll();
    }
}
