namespace Harnvale;

/// <summary>Writes a generated level to the log, for whoever tunes the generators.</summary>
public static class ConsolePrinter
{
    public static int CountUnits(IEnumerable<UnitTitleData> units) => units.Sum(entry => entry.total);

    public static void Print(LevelDataST data) => Log.Info(Report(data));

    /// <summary>The level, one line a fact and one a unit entry, each entry's category in its colour.</summary>
    public static string Report(LevelDataST data)
    {
        var waves = data.floorDatas ?? [];
        List<string> lines =
        [
            "===== LEVEL INFORMATION =====", $"Level: {data.level}", $"Gold: {data.gold}", $"Total Power: {data.power}",
            $"Summon Limit: {data.summon}", $"Total Units (Level): {CountUnits(data.Entries())}", $"Total Rounds: {waves.Count}",
        ];
        foreach (var (index, wave) in waves.Index())
        {
            lines.Add($"Round {index + 1} - Power: {wave.power} - Time: {wave.time}s - Units: {CountUnits(wave.unitDatas)}");
            lines.AddRange(wave.unitDatas.Select(entry =>
                $"  {entry.typeStr} <color={ColourOf(entry.category)}>{entry.category}</color> Lv.{entry.level} x{entry.total}"));
        }
        return string.Join('\n', lines);
    }

    // Red, orange, blue, green and white.
    private static string ColourOf(string? category) =>
        category switch { "Boss" => "#ff4a3d", "Summon" => "#ffa033", "Range" => "#5b9cf2", "Support" => "#7fd04e", _ => "#ffffff" };
}

/// <summary>
/// Shows what a late survival level holds, and logs it: <c>./run --developer --scene TestSurvivalLv</c>.
/// Each visit draws the level anew.
/// </summary>
public sealed class TestSurvivalLv : Behaviour
{
    public const string SceneName = nameof(TestSurvivalLv);

    private const int SampleLevel = 45;

    private readonly Label report = Kit.Text("", 18);

    public LevelDataST? data;

    /// <summary>Each streak tier's rarity percents by wave, with its totals and shifts checked.</summary>
    public static string DescribeTiers(SurvivalStreakConfigSO config) => string.Join('\n', config.tiers.Select(tier =>
        $"===== {tier.minStreak}+ =====\n{DescribeSide("Friend", tier.friendBase, tier.friendDelta, tier.FriendPreview)}\n" +
        DescribeSide("Enemy", tier.enemyBase, tier.enemyDelta, tier.EnemyPreview)));

    protected override void OnStart()
    {
        ConsolePrinter.Print(data = SurvivalLevelGenerator.GenerateSingleLevel(SampleLevel));
        report.Text = $"{ConsolePrinter.Report(data)}\n\n{DescribeTiers(Content.Load<SurvivalStreakConfigSO>("survival/tiers"))}";
    }

    private static string DescribeSide(string side, SurvivalWavePercent first, SurvivalWaveDelta delta, string preview) =>
        $"{side} <color={first.GetTotalColor().ToHex()}>{first.Total}</color> <color={delta.GetBalanceColor().ToHex()}>" +
        $"{delta.BalanceCheck()}</color>  {preview}";

    [Scene(SceneName)]
    private static void Build(Scene scene)
    {
        var bench = scene.Attach(new TestSurvivalLv());
        bench.report.Justify = Anchor.TopLeft;
        MenuScenery.Install(scene);
        var title = Kit.Text(Terms.Format("survival_test_title", SampleLevel), 34);
        scene.Add(new Canvas(0, Kit.Dialog(title, null, Kit.Scroll(bench.report).Sized(900, 520))));
    }
}
