namespace Harnvale;

/// <summary>One entry of a time-attack wave.</summary>
public sealed class UnitSpawn
{
    public Unit.Type unitType;
    public int count;
    public int unitLevel;
}

/// <summary>One time-attack wave, its entries in the order they enter.</summary>
public sealed class TimeAttackSpawnGroup
{
    public float delay;
    public List<UnitSpawn> units = [];
}

/// <summary>One entry of a battle-card or tower-defence wave.</summary>
public sealed class LevelUnitSpawn
{
    public Unit.Type unitType;
    public int count;
    public int unitLevel;
}

/// <summary>One battle-card or tower-defence wave, its entries in the order they enter.</summary>
public sealed class LevelWaveGroup
{
    public float delay;
    public List<LevelUnitSpawn> units = [];
}

/// <summary>The parameters of one generated level.</summary>
public sealed class LevelModeConfig
{
    public int level;
    public int waveCount;
    public float difficultyScale;
    public int unitLevel;
    public int startGold;
    public float waveDelay;
}
