namespace Harnvale;

/// <summary>The parameters of the generated campaign levels.</summary>
public sealed class GenLevelConfig
{
    /// <summary>Generate on every load and never reuse the stored level.</summary>
    public bool isTest;

    /// <summary>A stored level of another version is generated anew.</summary>
    public int version = 1;

    /// <summary>The level to generate, set before each use.</summary>
    public int targetLevel = 1;

    /// <summary>Strength points of the starting units, and of all waves together, at level 0.</summary>
    public int baseStartPoint = 40;
    public int baseSpawnPoint = 200;

    /// <summary>The number of waves at level 0, and the seconds between two.</summary>
    public int baseWave = 5;
    public int timeSpawn = 30;

    /// <summary>The percentage of a wave's points that moves to later waves, and by how many percent it shrinks each wave.</summary>
    public float percenTageEachWave;
    public float reductionPercent;

    /// <summary>Growth of every budget per level, as a fraction of its base.</summary>
    public float increaseRate = 0.01f;

    /// <summary>The friendly side's share of the wave points, and the share of those units' price that it gets as gold.</summary>
    public float percentspawnGold = 0.6f;
    public float percentstartGold = 0.8f;
}
