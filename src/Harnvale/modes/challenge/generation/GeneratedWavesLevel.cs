namespace Harnvale;

/// <summary>A battle against the timed waves of a generated level. It is won by wiping out the enemy after the last of them.</summary>
public abstract class GeneratedWavesLevel : ChallengeLevel
{
    private const float TimeWithoutWaves = 10;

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
        if (Battle.hasEnded || NextWave is not { } wave || spawnGroupTimer <= wave.time)
            return;
        foreach (var entry in wave.unitDatas)
            BuildUnits(entry.type, entry.level, entry.total);
        OnWaveSpawned(_indexFloor++);
        if (NextWave is { } next)
            BattleGameUI.instance?.SetTime(next.time - wave.time);
    }

    protected virtual void OnWaveSpawned(int index) { }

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
