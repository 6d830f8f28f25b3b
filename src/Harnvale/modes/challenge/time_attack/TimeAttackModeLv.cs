/*
 * Runs a time-attack battle from the first frame on which the game is ready. OnFrame calls Begin
 * once, adds up the time and wins when the streak's seconds are over; until then it lets
 * UpdateWaveTrigger order waves. ScheduleWave raises _waveTriggered and SpawnNextWave lowers it,
 * so one wave at a time is pending. TimeAttackHelper books a win on the streak and the
 * leaderboard.
 */
namespace Harnvale;

/// <summary>Hold the statue until the clock runs out, against waves that come as fast as they are beaten.</summary>
public sealed class TimeAttackModeLv : ChallengeLevel
{
    public const float INITIAL_WAVE_DELAY = 15;
    public const float WAVE_DELAY = 5;
    public const int WAVE_TRIGGER_COUNT = 6;

    private const float CoinFlightTime = 1;

    private int _streak;
    private float _survivalTime;
    private float _elapsed;
    private int _waveIndex;
    private bool _waveTriggered;
    private bool _isStart;
    private bool _isGameReady;

    public override GAME_TYPE GetGameType() => gameType = GAME_TYPE.TIME_ATTACK;

    public void Begin()
    {
        // Read once, so that clock, gold and waves go by the same streak for the whole battle.
        _streak = AttackTimeStreakData.CurrentStreak;
        _survivalTime = AttackTimeStreakData.GetSurvivalTime(_streak);
        _isStart = true;
        Battle.friendlyStatue.isPassiveIncomeEnabled = false;
        Battle.enemyTeam.Attack();
        Battle.friendlyTeam.gold = AttackTimeStreakData.GetStartingGold(_streak);
        var ui = AttackTimeModeUI.instance;
        ui?.SetSurvivalTime(_survivalTime);
        ui?.SetWave("0");
        ui?.LoadData(TimeAttackLevelConfig.GetSummonByLevel(Game.levelToPlay));
        // This also marks a wave as pending. Otherwise the check later in this frame would find
        // few enemies and order one after 5 seconds, not 15.
        ScheduleWave(INITIAL_WAVE_DELAY);
    }

    public void SpawnNextWave()
    {
        // The delayed call may come due after the battle has ended.
        if (!_isStart)
            return;
        foreach (var entry in AttackTimeWaveGenerator.GenerateWave(_waveIndex, _streak))
            BuildUnits(entry.unitType, entry.unitLevel, entry.count);
        _waveTriggered = false;
        _waveIndex++;
        AttackTimeModeUI.instance?.HideWaveCountdown();
        // The index has already moved on, so the first wave, index 0, is shown as 1.
        AttackTimeModeUI.instance?.SetWave(_waveIndex.ToString());
    }

    public void UpdateWaveTrigger()
    {
        // The next wave does not wait for the last enemy: a population below 6 is enough, and it
        // arrives 5 seconds later.
        if (!_waveTriggered && Battle.enemyTeam.militaryPopulation < WAVE_TRIGGER_COUNT)
            ScheduleWave(WAVE_DELAY);
    }

    public override void UpdateWinCondition()
    {
        if (_isStart && Battle.friendlyTeam.IsStatueDead())
            Battle.Lose();
    }

    public override void Win()
    {
        if (!_isStart)
            return;
        // Lowered before the base call, so a second Win is ignored and OnFrame stops counting.
        _isStart = false;
        base.Win();
    }

    public override void OnLose()
    {
        base.OnLose();
        _isStart = false;
    }

    public override void KillEnemy(Unit.Type type, int cost, Node dieTransform)
    {
        base.KillEnemy(type, cost, dieTransform);
        // Worked out before the coin's flight, because the gold is paid a second later when it
        // lands. A node without a Unit counts as level 0.
        var bounty = UpgradeData.GetKillGold(type, cost, dieTransform.Get<Unit>()?.cfLevel ?? 0);
        FlyEffects.instance?.AddEffectInGame(dieTransform, CoinFlightTime, () => Game.instance?.friendlyTeam.AddGold(bounty));
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!_isGameReady && Game.instance is { IsReady: true })
        {
            Begin();
            _isGameReady = true;
        }
        if (!_isStart)
            return;
        _elapsed += Clock.Delta;
        if (_elapsed >= _survivalTime)
            Win();
        else
            UpdateWaveTrigger();
    }

    /// <summary>
    /// GetGameType sets gameType as it answers, so the value has to be cleared when the level goes.
    /// </summary>
    protected override void OnDestroy() => gameType = GAME_TYPE.NONE;

    [Scene("AttackTime")]
    private static void BuildScene(Scene scene)
    {
        BattleScene.Build(scene);
        AttackTimeModeUI.Install(scene);
        FlyEffects.Install(scene, "icons/currency/GOLD", scene.Get<Hud>().gold);
    }

    private void ScheduleWave(float seconds)
    {
        _waveTriggered = true;
        AttackTimeModeUI.instance?.ShowWaveCountdown(seconds);
        CallLater(seconds, SpawnNextWave);
    }
}

/// <summary>Books a won time attack.</summary>
public static class TimeAttackHelper
{
    public static void PassLevel()
    {
        // Raised first, so the test and the post below use the new streak. A developer's streak is
        // posted from 1 on.
        AttackTimeStreakData.Increment();
        if (AttackTimeStreakData.CurrentStreak > (App.IsDeveloper ? 0 : LadderBoard.UnrankedStreak))
            LadderBoard.Post(USER_ATT.AttackTime, AttackTimeStreakData.CurrentStreak);
    }
}
