using static Harnvale.Level.GAME_TYPE;

namespace Harnvale;

// The ways out of a battle. Each loads another scene, and nothing is torn down by hand.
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
        switch (Mode)
        {
            case CAMPAIGN:
                CampaignProgressToNextScreen();
                break;
            case ENDLESS_GRULKS:
                if (!HasPlayerWon)
                    CloseLostRun();
                LoadingScreen.Go(HasPlayerWon ? StringConfig.Scene_Armory : StringConfig.Scene_EndOfGrulks);
                break;
            case TOURNAMENT:
                if (!HasPlayerWon)
                    TournamentData.FinishTournament();
                LoadingScreen.Go(StringConfig.Scene_Tournament);
                break;
            case BATTLE or SHADOW_TOWER:
                LoadingScreen.Go("Battle");
                break;
            case SAND_BOX or DRAFT_ARMY:
                LoadingScreen.Go(StringConfig.Scene_PlayMenu);
                break;
            case SURVIVAL or TIME_ATTACK or KINGDOM_TD or BATTLE_CARD:
                PlayModeUtils.PlayNewMode(Mode);
                break;
        }
    }

    /// <summary>The win screen's way on: first past the units that the new campaign level brings.</summary>
    public void ShowUnlockOrQuit()
    {
        if (Mode != CAMPAIGN || hud == null || !UnitUnlocked.ByLevel.TryGetValue(CampaignData.level, out var unlocked))
        {
            Quit();
            return;
        }
        Array.ForEach(unlocked, UnitUnlocked.AddUnitToUnlock);
        hud.winScreen.Active = false;
        hud.ShowHeroUI(false);
        hud.unitUnlockedMenu.Active = true;
    }

    public void CampaignProgressToNextScreen()
    {
        if (CampaignData.isCampaignFinished || !HasPlayerWon)
        {
            MainMenu();
            return;
        }
        AwardStarsPopup.instance?.Remove();
        SceneUtils.Launch(StringConfig.Scene_Game, "Level" + CampaignData.level, CampaignData.level, CAMPAIGN);
    }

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
        if (Mode == CAMPAIGN)
            CountPlayTime();
        if (IsStreakMode && winningTeam == null)
            ForfeitBeforeRestart();
        if (Mode == TOURNAMENT)
            TournamentData.FinishTournament();
        if (Mode == DRAFT_ARMY)
            DraftArmyData.PrepareReplayOnNextLoad();
        if (Mode == BATTLE)
            BackendGM.instance?.Rematch();
        if (Mode == TOURNAMENT)
            LoadingScreen.Go(StringConfig.Scene_Tournament);
        else if ((Level.instance == null ? Scenes.Current : BattleScene.NameOf(Mode)) is { } scene)
            Scenes.Load(scene);
    }

    public void BackToHome()
    {
        if (Mode != DRAFT_ARMY)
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

    public void CheckLose()
    {
        if (Mode is DRAFT_ARMY or SURVIVAL)
            Forfeit();
    }

    public void SaveAndQuitForEndlessGrulks()
    {
        if (Clock.SceneTime < SaveAndQuitTime)
            LoadingScreen.Go(EndlessRun.Active.MenuScene);
        else
            endlessGrulksCanNotSaveAndQuit.Active = true;
    }

    // A battle begun again costs the streak what walking away costs, and the new one is fought at the streak that is left.
    private void ForfeitBeforeRestart()
    {
        Forfeit();
        if (Mode is SURVIVAL or TIME_ATTACK or BATTLE_CARD)
            SceneUtils.SaveLevelInfo(levelToLoad, Streak.Current, Mode);
    }

    private static void CloseLostRun()
    {
        EndlessRun.Active.Finish();
        EndlessRun.Active.StartNewEndlessGrulksCampaign();
    }

    /// <summary>Walking away from an undecided battle costs the streak what a defeat would.</summary>
    private void Forfeit()
    {
        if (winningTeam != null || hasForfeited)
            return;
        hasForfeited = true;
        LoseStreak();
    }

    private void Silence()
    {
        backgroundMusic.Enabled = false;
        AudioSource.StopAll();
    }
}
