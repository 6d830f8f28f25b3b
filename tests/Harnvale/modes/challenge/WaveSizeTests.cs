/*
 * Pins the sizes of generated waves for survival, the tower and time attack with tables of level
 * and expected counts, calling the generators directly without starting a battle.
 */
namespace Harnvale.Tests;

public sealed class WaveSizeTests
{
    /// <summary>
    /// The numbers after the level are the unit counts of its waves in order: level 30 has four
    /// waves of 2, 2, 3 and 3 units.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1, 1, 1)]
    [InlineData(10, 1, 1, 2, 2)]
    [InlineData(21, 1, 1, 2, 2)]
    [InlineData(30, 2, 2, 3, 3)]
    [InlineData(31, 1, 2, 3, 3)]
    [InlineData(45, 2, 3, 4, 4)]
    [InlineData(67, 3, 4, 5, 5)]
    public void SurvivalWavesSpendTheirWholeBudget(int level, params int[] sizes) => Assert.Equal(
        sizes, SurvivalLevelGenerator.GenerateSingleLevel(level).floorDatas!.Select(wave => ConsolePrinter.CountUnits(wave.unitDatas)));

    /// <summary>
    /// Looks at the first three entries of the floor's last wave. Floors 42 and 43 repeat the
    /// counts of floors 0 and 1.
    /// </summary>
    [Theory]
    [InlineData(0, 6, 3, 6)]
    [InlineData(1, 3, 2, 3)]
    [InlineData(42, 6, 3, 6)]
    [InlineData(43, 3, 2, 3)]
    public void TowerNumbersFallBackWithEachCycle(int floor, params int[] counts) =>
        Assert.Equal(counts, ShadowGen.LevelGenerator.GenerateLevel(floor).floorDatas![^1].unitDatas.Take(3).Select(entry => entry.total));

    /// <summary>
    /// The data gives the streak first and the wave second, while GenerateWave takes them the other
    /// way round.
    /// </summary>
    [Theory]
    [InlineData(0, 7, 12, 1)]
    [InlineData(7, 0, 4, 3)]
    [InlineData(20, 0, 3, 1, 1)]
    [InlineData(150, 0, 7, 4, 3, 2, 1, 4)]
    [InlineData(150, 12, 13, 8, 3, 2, 2, 5)]
    public void TimeAttackWavesFollowTheirTier(int streak, int wave, params int[] counts) =>
        Assert.Equal(counts, AttackTimeWaveGenerator.GenerateWave(wave, streak).Select(entry => entry.count));
}
