/*
 * Picks a streak's tier and turns that tier's first-wave percents into a comma-separated list for
 * a given wave. GetTierForStreak finds the tier, whose GetFriendPercent and GetEnemyPercent go
 * through ComputeWave and end in ToCSV. The totals, balance checks and colours only report on the
 * numbers and change none of them.
 */
namespace Harnvale;

/// <summary>How rare each side's cards are, by streak.</summary>
public sealed class SurvivalStreakConfigSO
{
    public List<SurvivalStreakTierData> tiers = [];

    /// <summary>
    /// The highest minStreak that the streak has reached wins, so the list needs no order: with
    /// tiers at 0, 5 and 10, streak 7 gets the tier at 5. A negative minStreak takes a tier out of
    /// use, and null comes back when none fits.
    /// </summary>
    public SurvivalStreakTierData? GetTierForStreak(int streak) =>
        tiers.Where(tier => tier.minStreak >= 0 && tier.minStreak <= streak).MaxBy(tier => tier.minStreak);
}

/// <summary>The percents of the first wave from a streak on, and how each later wave shifts them.</summary>
public sealed class SurvivalStreakTierData
{
    public int minStreak;
    public SurvivalWavePercent friendBase = new(100, 0, 0, 0);
    public SurvivalWaveDelta friendDelta = new(0, 0, 0, 0);
    public SurvivalWavePercent enemyBase = new(100, 0, 0, 0);
    public SurvivalWaveDelta enemyDelta = new(0, 0, 0, 0);

    public string FriendPreview => PreviewWaves(friendBase, friendDelta);

    public string EnemyPreview => PreviewWaves(enemyBase, enemyDelta);

    /// <summary>
    /// Waves count from 0, which gives the base itself. Common 70 with a decrease of 10 is 50 at
    /// wave 2, and each figure stops at 0 on its own.
    /// </summary>
    public static string ComputeWave(SurvivalWavePercent first, SurvivalWaveDelta delta, int wave) => new SurvivalWavePercent(
        Math.Max(first.common - wave * delta.commonDecrease, 0),
        Math.Max(first.rare + wave * delta.rareIncrease, 0),
        Math.Max(first.epic + wave * delta.epicIncrease, 0),
        Math.Max(first.legendary + wave * delta.legendaryIncrease, 0)).ToCSV();

    public static string PreviewWaves(SurvivalWavePercent first, SurvivalWaveDelta delta) =>
        string.Concat(Enumerable.Range(0, 4).Select(wave => $"W{wave}:[{ComputeWave(first, delta, wave)}]  "));

    public string GetFriendPercent(int wave) => ComputeWave(friendBase, friendDelta, wave);

    public string GetEnemyPercent(int wave) => ComputeWave(enemyBase, enemyDelta, wave);
}

public sealed record SurvivalWavePercent(int common, int rare, int epic, int legendary)
{
    public int Total => common + rare + epic + legendary;

    /// <summary>Green when the four make a whole.</summary>
    public Color GetTotalColor() => Total == 100 ? Palette.Gain : Palette.Loss;

    public string ToCSV() => $"{common},{rare},{epic},{legendary}";
}

public sealed record SurvivalWaveDelta(int commonDecrease, int rareIncrease, int epicIncrease, int legendaryIncrease)
{
    public int TotalIncrease => rareIncrease + epicIncrease + legendaryIncrease;

    /// <summary>
    /// A balanced shift keeps the wave's total unchanged as long as no figure has hit the floor of
    /// 0.
    /// </summary>
    public bool IsBalanced => TotalIncrease == commonDecrease;

    /// <summary>What a shift takes from the common cards and fails to give to the others.</summary>
    public string BalanceCheck() =>
        IsBalanced ? "<icon=ui/signs/check> OK" : $"<icon=ui/signs/cross> Lệch {commonDecrease - TotalIncrease:+#;-#;0}";

    public Color GetBalanceColor() => IsBalanced ? Palette.Gain : Palette.Loss;
}
