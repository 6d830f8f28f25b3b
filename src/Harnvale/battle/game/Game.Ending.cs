using static Harnvale.Level.GAME_TYPE;

namespace Harnvale;

// The moment at which a battle is decided, and the defeat that follows three seconds later.
public sealed partial class Game
{
    private const float EndDelay = 3;

    public bool hasEnded;

    /// <summary>Null while the battle runs.</summary>
    public Team? winningTeam;

    private int _streakBeforeLose;
    private int _streakAfterLose;

    public bool HasPlayerWon => winningTeam != null && winningTeam == friendlyTeam;

    private static Level.GAME_TYPE Mode => Level.instance?.GetGameType() ?? NONE;

    private static bool IsStreakMode => Mode is SURVIVAL or TIME_ATTACK or BATTLE_CARD or DRAFT_ARMY;

    private static (int Current, int Best) Streak => Mode switch
    {
        SURVIVAL => (UserData.SurvivalCurrentStreak, UserData.SurvivalBestStreak),
        TIME_ATTACK => (AttackTimeStreakData.CurrentStreak, AttackTimeStreakData.BestStreak),
        BATTLE_CARD => (UserData.StreakBattleCard, UserData.BestStreakBattleCard),
        DRAFT_ARMY => (DraftArmyData.currentStreak, 0),
        _ => (0, 0),
    };

    public static string FormatTime(int seconds) => $"{seconds / 60:00}:{seconds % 60:00}";

    public static bool CanShowAdBreak(bool useEndGameRules, bool isWin) =>
        AdsManager.instance is { } ads && Level.instance != null && AdsConfig.IsShowAds(Mode == CAMPAIGN, levelToLoad) &&
        (!useEndGameRules || ads.IsEligibleToShowInterEndGame(Clock.SceneTime, isWin));

    public void Win()
    {
        if (hasEnded)
            return;
        End(friendlyTeam, DelayedWin);
        HoldOnlineReports();
        if (Mode == BATTLE && CfBattleData.battleWorldBoss)
            BackendGM.instance?.WinWorldBoss();
        else if (Mode == BATTLE)
        {
            CfBattleData.SetBattleData(CfBattleData.enemyId);
            BackendGM.instance?.Win();
        }
        if (Mode == SHADOW_TOWER)
            ShadowTowerConfig.PassFloor();
        DailyMissionConfig.CheckPlayMode(true);
    }

    public void Lose()
    {
        if (hasEnded)
            return;
        AdsManager.instance?.OnDefeat(Clock.SceneTime);
        AnalyticsController.LogLoseLevel(levelToLoad);
        End(enemyTeam, DelayedLose);
        HoldOnlineReports();
        if (Level.instance?.personality is { } victor)
            victor.Say(victor.aiWon);
        if (Mode == BATTLE)
            BackendGM.instance?.Lose();
        LoseStreak();
        DailyMissionConfig.CheckPlayMode(false);
        Level.instance?.OnLose();
    }

    public void StatueFall()
    {
        if (CampaignData.IsInEndlessBattle() && winningTeam == enemyTeam)
        {
            Log.Error("[Game.StatueFall] Skip in Endless Grulks when lost.");
            return;
        }
        if (winningTeam?.enemyTeam.statue is not { } statue)
            return;
        if (!statue.Exists())
            Log.Error("[StatueFall] enemy.statue == null");
        else if (statue.Node.Active)
            Topple(statue);
    }

    public void DelayedLose()
    {
        OfferAdBreak(useEndGameRules: true, isWin: false);
        Level.instance?.AddXpForHero();
        HideHud();
        if (Mode == CAMPAIGN)
            CountPlayTime();
        if (Mode is TOURNAMENT or ENDLESS_GRULKS)
            Quit();
        else if (Mode is CAMPAIGN or BATTLE or SHADOW_TOWER or KINGDOM_TD or SAND_BOX || IsStreakMode)
            ShowDefeatScreen();
        Level.instance?.DelayedLose();
        BackendClient.Release();
    }

    /// <summary>
    /// An online result waits until this battle's rewards are saved and then goes out with them, so that a game killed in
    /// between leaves neither the backend nor the device with the battle.
    /// </summary>
    private static void HoldOnlineReports()
    {
        if (Mode == BATTLE)
            BackendClient.Hold();
    }

    private static void OfferAdBreak(bool useEndGameRules, bool isWin)
    {
        if (CanShowAdBreak(useEndGameRules, isWin))
            UISupport.instance?.ShowAdBreak();
    }

    private static void Topple(Statue statue)
    {
        if (AssetCache.GetEffect("StatueDeath") is not { } effect)
        {
            Log.Error("[StatueFall] Effect 'StatueDeath' not found");
            return;
        }
        if (effect.GetBelow<StatueDeath>()?.statueParent is not { } cradle)
        {
            Log.Error("[StatueFall] StatueDeath/statueParent missing on effect prefab");
            return;
        }
        effect.Position = new Vector3(statue.boxCollider2d.Bounds.Centre.X, statue.Y, statue.Y);
        statue.Node.SetParent(cradle);
    }

    // The second step dies with the scene, so leaving early pays nothing and cannot pay twice.
    private void End(Team winner, Action secondStep)
    {
        Tween.Delay(EndDelay, secondStep).Unscaled().OwnedBy(this);
        winningTeam = winner;
        hasEnded = true;
        StatueFall();
        backgroundMusic.Loop = false;
        backgroundMusic.Play(Sounds.Get(winner == friendlyTeam ? "Win" : "Loss"));
        AdsManager.instance?.ShowBanner();
    }

    private void LoseStreak()
    {
        _streakBeforeLose = Streak.Current;
        if (Mode == SURVIVAL)
            SurvivalConFig.OnLose();
        if (Mode == TIME_ATTACK)
            AttackTimeStreakData.Reset();
        if (Mode == BATTLE_CARD)
            BattleCardHelper.LoseStreak();
        if (Mode == DRAFT_ARMY)
            DraftArmyData.OnLose();
        _streakAfterLose = Streak.Current;
    }

    private void HideHud()
    {
        Level.instance?.HideTips();
        foreach (var child in hud?.Node.Children ?? [])
            child.Active = false;
        SandBoxV2.instance?.ShowWindow(false);
    }

    private void ShowDefeatScreen()
    {
        if (hud is not { defeatMenu: var menu })
            return;
        hud.defeatScreen.Active = true;
        hud.ShowHeroUI(true);
        menu.ShowStreakMode(IsStreakMode);
        if (IsStreakMode)
            menu.SetStreak(_streakBeforeLose, _streakAfterLose);
        else
            menu.SetTime(FormatTime((int)Clock.SceneTime));
    }
}
