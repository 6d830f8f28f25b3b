using static Harnvale.Level;

namespace Harnvale;

/// <summary>The battle controller: it loads the level, makes the two sides, drives them and ends the battle.</summary>
public sealed partial class Game : Singleton<Game>
{
    public const int POPULATION_LIMIT = 250;
    public const int STARTING_GOLD = 500;

    private const float StartDelay = 0.02f;

    /// <summary>The opponent of the tournament round that is about to be loaded.</summary>
    public static Personality? personalityToLoad;
    public Team friendlyTeam = null!;
    public Team enemyTeam = null!;
    public Node friendlyWall = null!;
    public Node enemyWall = null!;
    public List<BattleCardData> enemyDeck = [];
    public Statue friendlyStatue = null!;

    /// <summary>Destroyed in a DEFENCE level: ask <c>Exists()</c>.</summary>
    public Statue enemyStatue = null!;

    public readonly List<Mine> mines = [];
    public readonly List<Barricade> barricades = [];
    public CampaignData.DifficultyModifiers difficultyModifers = new();
    public int unitId;
    public bool hasStarted;

    // Set by the scene's builder.
    public required Node screenEdgeLeft;
    public required Node screenEdgeRight;
    public required Widget tutorialMessage;
    public required Label endlessGrulksDay;
    public required Widget endlessGrulksCanNotSaveAndQuit;
    public required AudioSource backgroundMusic;

    /// <summary>Holds the short texts that rise from units.</summary>
    public required Node screenSpaceCanvas;

    /// <summary>The part of the screen that the statues' bars keep below.</summary>
    public required Widget hudBoundary;

    public Node star = null!;
    public Node enemyStar = null!;

    private bool _teamsReady;

    /// <summary>Both sides exist.</summary>
    public bool IsReady => _teamsReady;

    public Hud? hud => Hud.instance;

    /// <summary>Whether a name is that of a campaign level, such as "Level7".</summary>
    public static bool CheckIsCampain(string levelLoad) => CampaignNumberOf(levelLoad) > 0;

    /// <summary>0 for any other name.</summary>
    public static int CampaignNumberOf(string name) =>
        name.StartsWith("Level", StringComparison.Ordinal) && int.TryParse(name["Level".Length..], out var number) ? number : 0;

    public void LoadLevel()
    {
        AwardStarsPopup.instance?.Remove();
        AdsManager.instance?.HideBanner();
        var level = Stage.FindTagged("Level")?.Get<Level>();
        if (level == null)
        {
            AnalyticsController.LogLoadLevel(levelToLoad);
            level = Stage.Add(LevelTemplates.Build(levelToLoad).Node).Get<Level>()!;
        }
        level.LoadLevel();
    }

    public void DelayedStartGame()
    {
        Clock.TimeScale = 1;
        StartGame();
    }

    public void StartGame()
    {
        AdsManager.instance?.HideBanner();
        var level = Level.Required;
        hasStarted = true;
        friendlyTeam.BuildUnits(level.friendlyTeam.startingUnits);
        enemyTeam.BuildUnits(level.enemyTeam.startingUnits);
        for (var i = 0; level.levelType == LEVEL_TYPE.STANDARD && i < difficultyModifers.extraMiners; i++)
            enemyTeam.BuildUnit(Unit.Type.MINER);
        level.ShowBriefing();
    }

    /// <summary>Stops time and lays the shop over the battle.</summary>
    public void OpenShop()
    {
        Clock.TimeScale = 0;
        Run(LoadShop());
    }

    public void CloseShop()
    {
        Clock.TimeScale = 1;
        hud?.Node.Get<Widget>()?.IgnoresPointer = false;
    }

    protected override void OnStart()
    {
        InitController.IsFirstPlay = false;
        AdsManager.instance?.CheckAdsInter();
        AssetCache.Init(lightInitForShop: false);
        LoadLevel();
        star = Templates.Get("Star").Instantiate();
        enemyStar = Templates.Get("EnemyStar").Instantiate();
        MakeTeams();
        InitMines();
        InitBarricades();
        InitHeros();
        InitGoldDrop();
        Level.Required.LoadAi();
        FirstSight.Show(this, Level.Required);
        hud?.UpdateHud();
        BeginBattle();
        Rules.Begin(this);
        SetUpScrollRect();
        SetCameraPosition(screenEdgeLeft.X, 1);
        ReportStart();
        CfData.CurrentScene = "Game";
        InternetChecker.CheckConnection();
        App.Quitting += LeaveOnQuitting;
    }

    protected override void OnFrame()
    {
        UpdateUnitButtons();
        if (!_teamsReady)
            return;
        if (!hasEnded)
            Rules.Watch(this);
        friendlyTeam.DoUpdate();
        enemyTeam.DoUpdate();
        if (!backgroundMusic.IsRunning)
            return;
        if (Clock.TimeScale == 0)
            backgroundMusic.Pause();
        else if (!backgroundMusic.IsPlaying)
            backgroundMusic.Resume();
    }

    protected override void OnPhysicsStep()
    {
        if (!_teamsReady)
            return;
        friendlyTeam.DoFixedUpdate();
        enemyTeam.DoFixedUpdate();
    }

    protected override void OnLateFrame()
    {
        if (!_teamsReady)
            return;
        friendlyTeam.DoLateUpdate();
        enemyTeam.DoLateUpdate();
        FollowWindowSize();
    }

    protected override void OnDestroy()
    {
        App.Quitting -= LeaveOnQuitting;
        // Every way out that a player has comes through Leave before the scene goes. A scene taken away otherwise is
        // charged as walking away is, but nothing is granted or shown as it is torn down.
        Leave(settles: false);
        _teamsReady = false;
        Rules.ClearNote();

        // A battle left before its rewards still tells the backend how it ended.
        SendReport();
        base.OnDestroy();
    }

    private void ReportStart()
    {
        if (Rules.PlayedEvent is { } played)
            AnalyticsController.LogGameType(played);
        AnalyticsController.LogScene(StringConfig.Scene_Game);
    }

    private void MakeTeams()
    {
        var level = Level.Required;
        friendlyTeam = new Team(screenEdgeLeft, friendlyWall, 1, friendlyStatue, level.friendlyTeam);
        enemyTeam = new Team(screenEdgeRight, enemyWall, -1, enemyStatue, level.enemyTeam);
        if (level.levelType == LEVEL_TYPE.LAST_MAN_STANDING)
            friendlyStatue.Node.Active = enemyStatue.Node.Active = false;
        friendlyTeam.enemyTeam = enemyTeam;
        enemyTeam.enemyTeam = friendlyTeam;
        _teamsReady = true;
    }

    // Some modes open with a scroll of their own, and closing that starts the battle.
    private void BeginBattle()
    {
        Clock.TimeScale = 1;
        if (Rules.StartsAtOnce(this))
            CallLater(StartDelay, DelayedStartGame);
    }

    private IEnumerable<Wait> LoadShop()
    {
        LoadingScreen.ShowLoadingScreen();
        yield return Wait.Frame;
        LoadingScreen.HideLoadingScreen();
        Templates.Get("Shop").Instantiate();
        hud?.Node.Get<Widget>()?.IgnoresPointer = true;
    }
}
