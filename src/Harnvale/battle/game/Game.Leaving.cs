namespace Harnvale;

// The ways out of a battle. Each loads another scene, and nothing is torn down by hand. Every way out (the pause menu, the
// screens' buttons, a restart, closing the window) takes one road, Leave: a battle that is not decided yet is charged as
// the mode charges walking away from it, and a decided one whose second step has not come yet is settled first, paid as
// a win or charged as a loss. The scene going away otherwise is charged the same, without the settling. A game ended by
// force in an undecided battle is charged the same at its next start (UnfinishedBattle).
public sealed partial class Game
{
    private bool _isRestarting;
    private bool hasLeft;
    private bool hasForfeited;
    private bool isGoingHome;

    /// <summary>Whether the battle's second step is running as the battle is left, so that it shows and loads nothing.</summary>
    public bool IsLeaving { get; private set; }

    public static void MainMenu() => LoadingScreen.Go(StringConfig.Scene_MainMenu);

    public static void AdFinishedStatusCallback()
    {
        Log.Info("Ad finished");
        LoadingScreen.Go(StringConfig.Scene_Tournament);
    }

    /// <summary>Goes on to whatever follows this battle in its mode.</summary>
    public void Quit()
    {
        // The battle's second step, settled as it is left, has its own way out taken for it.
        if (IsLeaving)
            return;
        if (isGoingHome)
        {
            Silence();
            BackToHome();
            return;
        }
        Clock.TimeScale = 0;
        Silence();
        Leave();
        Rules.Quit(this);
    }

    /// <summary>The win screen's way on: first past the units that the new campaign level brings.</summary>
    public void ShowUnlockOrQuit()
    {
        if (hud == null || !Rules.ShowsUnlocks(this))
            Quit();
    }

    public void CampaignProgressToNextScreen() => CampaignRules.ProgressToNextScreen(this);

    public void Restart()
    {
        OfferAdBreak(useEndGameRules: true, isWin: true);
        EndGameRestart();
    }

    public void EndGameRestart()
    {
        if (_isRestarting || !Rules.CanRestart)
            return;
        _isRestarting = true;
        Clock.TimeScale = 1;
        Leave();
        Rules.Restart(this);
    }

    public void BackToHome()
    {
        // A win presents the units that it brings on the way home as well as on the way on: they are met only once.
        if (!isGoingHome && HasPlayerWon && hud != null && Rules.ShowsUnlocks(this))
        {
            isGoingHome = true;
            return;
        }
        Leave();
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

    public void CheckLose() => Leave();

    public void SaveAndQuitForEndlessGrulks() => Rules.SaveAndQuit(this);

    // Closing the game in the middle of a battle walks away from it as surely as leaving does.
    private void LeaveOnQuitting() => Leave();

    /// <summary>The one road out of the battle, taken once whichever way it is left.</summary>
    private void Leave(bool settles = true)
    {
        if (hasLeft)
            return;
        hasLeft = true;
        // The wait before the win or the defeat screen is no reason to lose what the battle has earned or to escape
        // what it costs: its second step runs now, without its screen.
        if (settles && hasEnded && !hasSettled)
        {
            IsLeaving = true;
            Log.Guard(HasPlayerWon ? DelayedWin : DelayedLose);
            IsLeaving = false;
        }
        Forfeit();
    }

    /// <summary>
    /// Walking away from an undecided battle costs what the mode charges for it: in a streak mode, a defeat. Some modes
    /// charge a lost battle only on its way out, and are charged so also when it goes away without its way out.
    /// </summary>
    private void Forfeit()
    {
        if (hasForfeited || HasPlayerWon || (winningTeam != null && !Rules.ChargesLossOnLeaving))
            return;
        hasForfeited = true;
        _streakBeforeLose = Rules.Streak.Current;
        Rules.Forfeit();
        _streakAfterLose = Rules.Streak.Current;
        Rules.ClearNote();
    }

    private void Silence()
    {
        backgroundMusic.Enabled = false;
        AudioSource.StopAll();
    }
}
