namespace Harnvale;

/// <summary>Writes a generated level to the log, for whoever tunes the generators.</summary>
public static class ConsolePrinter
{
    public static int CountUnits(IEnumerable<UnitTitleData> units) => units.Sum(entry => entry.total);

    public static void Print(LevelDataST data)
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
        Log.Info(string.Join('\n', lines));
    }

    private static string ColourOf(string? category) =>
        category switch { "Boss" => "red", "Summon" => "orange", "Range" => "blue", "Support" => "green", _ => "white" };
}

/// <summary>Attach it to a scene to see what a late survival level holds.</summary>
public sealed class TestSurvivalLv : Behaviour
{
    private const int SampleLevel = 45;

    public LevelDataST? data;

    protected override void OnStart() => ConsolePrinter.Print(data = SurvivalLevelGenerator.GenerateSingleLevel(SampleLevel));
}
