namespace Pellmark.Core;

/// <summary>The worker's levels; row i describes level i + 1.</summary>
public sealed class MinerConfig
{
    public MinerLevel[] levels = [];

    public int MaxLevel => levels.Length;

    public MinerLevel GetLevel(int levelIndex) => levels[Math.Clamp(levelIndex, 0, MaxLevel - 1)];
}

/// <summary>What one level of the worker can do, and the ore that buys it.</summary>
public sealed class MinerLevel
{
    public float moveSpeed = 2;

    /// <summary>Ore a second.</summary>
    public float mineRate = 3;

    public int carryCapacity = 15;
    public float depositTime = 1;
    public int oreCost = 100;
}
