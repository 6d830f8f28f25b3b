namespace Harnvale;

/// <summary>A battle against the timed waves of a generated level. It is won by wiping out the enemy after the last of them.</summary>
public abstract class GeneratedWavesLevel : ChallengeLevel
{
    private const float TimeWithoutWaves = 10;

    /// <summary>Seconds after the battle can be won before the player is told how, clear of the last wave's cards.</summary>
    private const float FinishTipDelay = 5;

    /// <summary>Seconds between two tellings, while the player still holds back.</summary>
    private const float FinishTipPatience = 30;

    private const string FinishTip = "tip_last_wave";

    private float finishTipShownAt = float.NegativeInfinity;

    /// <summary>The battle cannot be won before this many seconds.</summary>
    public float timeForSunToSet = 9;

    protected LevelDataST _levelDatas = new();
    protected List<FloorData> _floorDatas = [];
    protected int _indexFloor;

    protected FloorData? NextWave => _indexFloor < _floorDatas.Count ? _floorDatas[_indexFloor] : null;

    public override void UpdateWinCondition()
    {
        if (Battle.friendlyTeam.IsStatueDead())
            Battle.Lose();
        else if (spawnGroupTimer > timeForSunToSet && Battle.enemyTeam.militaryPopulation == 0)
            Battle.Win();
    }

    public override void OnUpdateSpawnGroups()
    {
        if (Battle.hasEnded)
            return;
        if (NextWave is not { } wave)
        {
            TellHowToFinish();
            return;
        }
        if (spawnGroupTimer <= wave.time)
            return;
        foreach (var entry in wave.unitDatas)
            BuildUnits(entry.type, entry.level, entry.total);
        OnWaveSpawned(_indexFloor++);
        if (NextWave is { } next)
            BattleGameUI.instance?.SetTime(next.time - wave.time);
    }

    protected virtual void OnWaveSpawned(int index) { }

    // After the last wave nothing more comes, and what is left of the enemy's army, with what its side keeps buying, waits
    // at home: the battle ends only when the player goes and wipes it out. A player who holds back is told so, and told
    // again while holding back.
    private void TellHowToFinish()
    {
        if (spawnGroupTimer <= timeForSunToSet + FinishTipDelay || Battle.enemyTeam.militaryPopulation == 0 ||
            Battle.friendlyTeam.stance == Team.Stance.ATTACK || isInRailsTutorial || Clock.Time - finishTipShownAt < FinishTipPatience)
            return;
        finishTipShownAt = Clock.Time;
        // The same words again are words again, not a message already on show.
        if (currentMessage == FinishTip)
            currentMessage = "";
        // No arrow: from below, any arrow at the Attack button crosses the mode's own counters under it.
        ShowTip(FinishTip, null);
    }

    protected void TakeWaves(LevelDataST data)
    {
        if (App.IsDeveloper)
            TestLevel.instance?.FakeData();
        (_levelDatas, _floorDatas, _indexFloor) = (data, data.floorDatas ?? [], 0);
        timeForSunToSet = _floorDatas is [.., var last] ? last.time + 1 : TimeWithoutWaves;
        FirstSight.ShowKinds(Battle.enemyTeam, _floorDatas.SelectMany(wave => wave.unitDatas).Select(entry => entry.type));
        if (NextWave is { } first)
            BattleGameUI.instance?.SetTime(first.time);
        BattleGameUI.instance?.LoadData(data.summon);
    }
}
