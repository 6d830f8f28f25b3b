using static Harnvale.Level;
using static Harnvale.Unit.Type;

namespace Harnvale;

/// <summary>A designer's aid, never used in play: generates one side for a configuration, and keeps it for inspection.</summary>
public sealed class UnitLevelGenSO
{
    public bool isFriend;
    public GenLevelConfig levelConfig = new();
    public TeamVariables teamVariables = new();

    public void ExportData()
    {
        Log.Info(Json.Write(levelConfig));
        new GenerateLevelData(levelConfig, isFriend).GetTeamVariables(teamVariables);
    }
}

/// <summary>A designer's aid, never used in play: draws one side from plain budgets, logs its waves, stores it and reads it back.</summary>
public sealed class LevelGenerate : Behaviour
{
    private const string Key = "friendly_level_data_1_2";

    public int timeSpawn = 30;
    public int waves = 5;
    public int startPoint = 500;
    public int spawnPoint = 2500;
    public float percenTage;
    public float reductionPercent;
    public TeamVariables? testTeam;

    protected override void OnCreate()
    {
        var draw = new UnitGenNormal();
        var budgets = GenerateLevelData.DistributePointsWithRedistribution(spawnPoint, waves, percenTage, reductionPercent);
        var groups = budgets.Select((points, i) =>
        {
            Log.Info($"{i} - {points}");
            return new SpawnGroup { hasSpawned = true, time = timeSpawn, units = draw.GetArrayRandomUnits(points, i + 1, budgets.Count) };
        });
        Prefs.SetJson(Key, new TeamVariables
        {
            unitTypes = [MINER, KELVORN, ARCHER, TASKAR, GIANT, WYZZOR],
            startingUnits = draw.GetArrayRandomUnits(startPoint, 1, 1),
            spawnGroups = [.. groups],
        });
        Log.Info($"spawnPoint: {spawnPoint}, checkPoint: {budgets.Sum()}");
        testTeam = Prefs.GetJson<TeamVariables>(Key);
    }
}
