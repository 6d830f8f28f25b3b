/*
 * Runs a battle-card battle by polling once per frame. The first OnFrame that finds the game ready
 * calls BeginGame, which clears both card contexts, deals the decks and generates the waves.
 * StartGame hands OfferCards the step that waits out a delay and spawns wave 0. From then on
 * OnFrame compares the enemy population with a threshold; a cleared wave starts a countdown, then
 * the next pick, and WaitForWave moves CurrentWave on. The flags _isWaitingForCard, _isDelaying
 * and _isCountingDown suspend the polling between those steps, and Win, Lose and OnLose all stop
 * the timers through EndGame.
 */
namespace Harnvale;

/// <summary>A battle-card run: four times over, both sides pick a card and a wave marches on the player's statue.</summary>
public sealed partial class BattleCardLv : Level
{
    /// <summary>A wave that fills the field to this population is cleared as soon as it falls below it.</summary>
    public const int WAVE_TRIGGER_COUNT = 5;

    /// <summary>Seconds from a cleared wave to the next pick.</summary>
    public const float WAVE_COUNTDOWN = 10;

    public string[] levelMusic = [];

    private List<LevelWaveGroup> _waves = [];
    private bool _isGameReady;
    private bool _isWaitingForCard;
    private bool _isDelaying;
    private bool _isCountingDown;
    private bool _isCheckNewWave;
    private bool _isCheckWin;
    private bool _isWin;
    private bool _isLose;
    /// <summary>
    /// Enemy population just after the latest spawn; OnFrame derives from it how many survivors
    /// still count as a cleared wave.
    /// </summary>
    private int _waveSpawnCount;
    private Team.Stance cacheStance;
    private Tween? waitForWave;

    /// <summary>From 0.</summary>
    public int CurrentWave { get; private set; }

    public int TotalWaves => _waves.Count;
    public BattleCardContext CardContext { get; } = new();
    public BattleCardContext EnemyCardContext { get; } = new();

    public override GAME_TYPE GetGameType() => gameType = GAME_TYPE.BATTLE_CARD;

    public override BattleCardContext CardContextOf(Team side) => side == Battle.friendlyTeam ? CardContext : EnemyCardContext;

    public override void LoadedLevel()
    {
        _isGameReady = false;

        // A finished campaign offers miners everywhere, but these fields have no gold.
        friendlyTeam.unitTypes = Array.FindAll(friendlyTeam.unitTypes, type => type != Unit.Type.MINER);
        Hud.instance?.UpdateHudForLockedUnits();
    }

    public override void LoadBackground()
    {
        base.LoadBackground();
        if (levelMusic.Length > 0)
            Game.instance?.backgroundMusic.Play(Sounds.Get(Dice.Pick(levelMusic)));
    }

    public void BeginGame()
    {
        // The level number doubles as the streak, which sets the starting gold, the tier and the
        // waves.
        var streak = Game.levelToPlay;
        Battle.friendlyStatue.isPassiveIncomeEnabled = false;
        Battle.enemyTeam.Attack();
        Battle.friendlyTeam.gold = BattleCardWaveGenerator.GetStartingGold(streak);
        Hud.instance?.UpdateHud();
        // Emptied in place: units built before the run began, the hero among them, already hold these two.
        CardContext.Clear();
        EnemyCardContext.Clear();
        InitRunDeck();
        InitEnemyRunDeck();
        _waves = BattleCardWaveGenerator.GenerateAllWaves(streak);
        // Needs the generated waves, and covers the unit kinds of the whole run at once; a wave
        // without units adds none.
        FirstSight.ShowKinds(Battle.enemyTeam, _waves.SelectMany(wave => wave.units ?? []).Select(entry => entry.unitType));
        CurrentWave = 0;
        _isWin = _isLose = _isCheckNewWave = false;
        BattleCardLvUI.instance?.SetWave(1, TotalWaves);
        var tier = BattleCardWaveGenerator.GetTierIndex(streak);
        Log.Info($"[BattleCardLv] Game started — streak={streak}, tier=T{tier}, waves={TotalWaves}");
    }

    public override void StartGame() => OfferCards(StartDelayThenSpawnWave0);

    public void StartDelayThenSpawnWave0() => WaitForWave(0);

    /// <summary>
    /// CurrentWave stays as it is until the delay ends: with CurrentWave at 1, this schedules wave
    /// 2 and the counter changes when that wave spawns.
    /// </summary>
    public void StartDelayThenNextWave() => WaitForWave(CurrentWave + 1);

    public void SpawnCurrentWave()
    {
        if (CurrentWave >= TotalWaves)
            return;
        ApplyPendingEffects();
        SpawnEnemyPendingUnits();
        foreach (var entry in _waves[CurrentWave].units)
            SpawnEnemies(entry.unitType, entry.count, entry.unitLevel);
        // Read after all the spawning. It counts the whole enemy side, so stragglers of the wave
        // before raise it too.
        _waveSpawnCount = Battle.enemyTeam.population;
        BattleCardLvUI.instance?.SetWave(CurrentWave + 1, TotalWaves);
        // True for the last wave alone, index 3 of 4. Without it, the empty field between two
        // waves would pass for a victory.
        _isCheckWin = CurrentWave == TotalWaves - 1;
        _isCheckNewWave = true;
    }

    /// <summary>
    /// Dropping _isCheckNewWave keeps one cleared wave from starting a second countdown;
    /// SpawnCurrentWave sets it again.
    /// </summary>
    public void StartPreCardCountdown()
    {
        (_isCountingDown, _isCheckNewWave) = (true, false);
        // The HUD runs the countdown if there is one; otherwise a plain timer leads to the same
        // callback, so the run does not depend on the HUD.
        if (BattleCardLvUI.instance is { } hud)
            hud.StartCardSelectionCountdown(WAVE_COUNTDOWN, OnPreCardCountdownComplete);
        else
            CallLater(WAVE_COUNTDOWN, OnPreCardCountdownComplete);
    }

    public void OnPreCardCountdownComplete()
    {
        // Cleared before the pick is offered, or OnFrame would go on returning early. A run lost
        // in the meantime offers no more cards.
        _isCountingDown = false;
        if (!_isLose)
            OnWaveComplete();
    }

    public void OnWaveComplete()
    {
        if (CurrentWave >= TotalWaves - 1)
        {
            Win();
            return;
        }
        // Stored before ForceDefend, so that it holds the stance from before the pick and not the
        // forced one.
        cacheStance = Battle.friendlyTeam.stance;
        Hud.instance?.ForceDefend();
        ShowCardSelection();
    }

    public override void UpdateWinCondition()
    {
        if (Game.instance is not { friendlyTeam: { } player, enemyTeam: { } computer })
            return;
        if (player.IsStatueDead())
            Lose();
        if (_isCheckWin && computer.population == 0)
            Win();
    }

    public void Win()
    {
        // The win test holds again on later frames, so the flag lets the ending run once.
        if (_isWin)
            return;
        _isWin = true;
        EndGame();
        Battle.Win();
    }

    public void Lose()
    {
        if (_isLose)
            return;
        _isLose = true;
        EndGame();
        Battle.Lose();
    }

    public void EndGame()
    {
        StopTimers();
        EventDispatcher.RaiseEvent(EventList.EndGame_Event, true);
    }

    public override void OnLose()
    {
        base.OnLose();
        // Set here so that a later call of Lose returns at once and does not report the defeat
        // again.
        _isLose = true;
        EndGame();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (Game.instance is not { IsReady: true } game)
            return;
        if (!_isGameReady)
        {
            BeginGame();
            _isGameReady = true;
            // The set-up takes this frame to itself; the win test and the wave check start on the
            // next.
            return;
        }
        if (_isWaitingForCard || _isDelaying || _isCountingDown)
            return;
        UpdateWinCondition();

        // The last wave needs no watching: the win test ends it.
        var stragglers = _waveSpawnCount >= WAVE_TRIGGER_COUNT ? WAVE_TRIGGER_COUNT - 1 : 0;
        // A wave that brought the field to 6 is cleared at 4 or fewer, while one that brought it
        // to 3 must fall to 0.
        if (_isCheckNewWave && !_isCheckWin && !_isLose && game.enemyTeam.population <= stragglers)
            StartPreCardCountdown();
    }

    protected override void OnDestroy()
    {
        StopTimers();
        gameType = GAME_TYPE.NONE;
        base.OnDestroy();
    }

    [Scene(SCENE_NAME.BattleCard)]
    private static void BuildScene(Scene scene)
    {
        // Has to come first, since the next line looks up the Hud in the built scene.
        BattleScene.Build(scene);
        scene.Get<Hud>().modeColumn.Add(BattleCardLvUI.Build());
    }

    private void WaitForWave(int wave)
    {
        _isDelaying = true;
        BattleCardLvUI.instance?.StartNextWaveCountdown(BattleCardLevelUtils.DelayBetweenWaves);
        // Kept in a field so that StopTimers can kill it before it spawns a wave into a finished
        // run. The callback sets CurrentWave first, because SpawnCurrentWave reads it.
        waitForWave = Tween.Delay(BattleCardLevelUtils.DelayBetweenWaves, () =>
        {
            (_isDelaying, CurrentWave) = (false, wave);
            SpawnCurrentWave();
        }).Unscaled().OwnedBy(this);
    }

    private void SpawnEnemies(Unit.Type type, int count, int level = -1)
    {
        for (var i = 0; i < count; i++)
            SpawnUnit(type, Battle.enemyTeam, level);
    }

    // Nothing of a finished run may go on: a late pick would freeze the result screen.
    private void StopTimers()
    {
        _cardSelectionTimeoutTween?.Kill();
        waitForWave?.Kill();
        BattleCardLvUI.instance?.CancelAllCountdowns();
        BattleCardInGameV2.instance?.Close();
    }
}
