/*
 * ParseData fills the growth table and opens a level entry at 1 on both sides for each new kind.
 * The setters only change entries that exist, so the rows must be parsed before levels are stored.
 * Everything else is arithmetic on these tables: stats, upgrade prices and kill gold look up the
 * kind's row and fall back to a default one, and an unknown level reads as 1.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Harnvale;

/// <summary>The growth rows that the backend sent and both sides' unit levels. They last for the run and are never saved.</summary>
public static class UpgradeData
{
    public const string cfUnitsData = "unitsData";

    private const float DefaultGrowth = 0.003f;
    private const float UnlevelledKillDivisor = 1.8f;
    private const float KillShare = 0.5f;

    public static readonly Dictionary<Unit.Type, AttributePowerData> dicAttPowers = [];
    public static readonly Dictionary<Unit.Type, int> dicLevelPlayers = [];
    public static readonly Dictionary<Unit.Type, int> dicLevelEnemys = [];

    private static readonly AttributePowerData DefaultRow = new(
        default, DefaultGrowth, DefaultGrowth, DefaultGrowth, UpgradePrice.DefaultGoldUp, UpgradePrice.DefaultGoldBonusUp);

    public static event Action<Unit.Type>? OnLevelChanged;

    /// <summary>Only the first row of a kind counts. A faulty row throws, and the rows before it stay.</summary>
    public static void ParseData(string text)
    {
        foreach (var row in Member(Json.Parse(text), "Datas").AsArray())
        {
            // The name decides when it parses; a missing or unknown name falls back to the number
            // in "type", which must then be present.
            if (!Enum.TryParse(row?["typeStr"]?.ToString(), out Unit.Type type))
                type = (Unit.Type)(int)Member(row, "type");
            var growth = new AttributePowerData(
                type, (float)Member(row, "healthUp"), (float)Member(row, "damageUp"), (float)Member(row, "rangeUp"),
                (int)Member(row, "goldUp"), (float)Member(row, "goldBonusUp"));
            // Levels are set to 1 only when the kind is new, so parsing the same rows again keeps
            // the levels already reached.
            if (dicAttPowers.TryAdd(type, growth))
                dicLevelPlayers[type] = dicLevelEnemys[type] = 1;
        }
    }

    public static float GetHealth(UnitData row, int level) => LevelledUnitStats(row.health, GrowthOf(row.unitType).healthUp, level);

    public static float GetDamage(UnitData row, int level) => LevelledUnitStats(row.damage, GrowthOf(row.unitType).damageUp, level);

    public static float GetRange(UnitData row, int level) => LevelledUnitStats(row.range, GrowthOf(row.unitType).rangeUp, level);

    /// <summary>The online gold that raises a kind from this level to the next.</summary>
    public static int GetGoldUp(Unit.Type type, int level) => UpgradePrice.From(level, GrowthOf(type).goldUp, GrowthOf(type).goldBonusUp);

    /// <summary>
    /// A base cost of 90 pays 90 / 1.8 = 50 at level 0. At level 10 with growth 0.003 it pays 1.03
    /// * 90 * 0.5 = 46.35, rounded to 46.
    /// </summary>
    public static int GetKillGold(Unit.Type type, int baseCost, int level) =>
        Maths.Round(level <= 0 ? baseCost / UnlevelledKillDivisor : (GrowthOf(type).healthUp * level + 1) * baseCost * KillShare);

    public static int GetPlayerLevel(Unit.Type type) => dicLevelPlayers.GetValueOrDefault(type, 1);

    public static int GetEnemyLevel(Unit.Type type) => dicLevelEnemys.GetValueOrDefault(type, 1);

    public static void SetPlayerLevel(Unit.Type type, int level)
    {
        Store(dicLevelPlayers, type, level);
        // Listeners are told after the store, so they read the new level. The event is also raised
        // when the level is unchanged or the kind has no entry.
        OnLevelChanged?.Invoke(type);
    }

    public static void SetEnemyLevel(Unit.Type type, int level) => Store(dicLevelEnemys, type, level);

    public static void SetLevelUnit(Unit.Type type, int level, bool isPlayer)
    {
        if (isPlayer)
            SetPlayerLevel(type, level);
        else
            SetEnemyLevel(type, level);
    }

    public static void ResetDataEnemy()
    {
        foreach (var type in dicAttPowers.Keys)
            dicLevelEnemys[type] = 1;
    }

    /// <summary>
    /// Growth is linear, not compound: base 100 with growth 0.003 gives 100 at level 0, 100.3 at
    /// level 1 and 103 at level 10.
    /// </summary>
    private static float LevelledUnitStats(float baseValue, float growth, int level) => baseValue * level * growth + baseValue;

    private static AttributePowerData GrowthOf(Unit.Type type) => dicAttPowers.GetValueOrDefault(type, DefaultRow);

    /// <summary>
    /// A missing row, a missing member and a JSON null all end in this exception, which
    /// UpgradeConfig catches as a bad reply.
    /// </summary>
    private static JsonNode Member(JsonNode? row, string name) => row?[name] ?? throw new JsonException($"The growth rows lack \"{name}\"");

    private static void Store(Dictionary<Unit.Type, int> levels, Unit.Type type, int level)
    {
        // A kind without a growth row is silently ignored, and a level below 1 is stored as 1.
        if (levels.ContainsKey(type))
            levels[type] = Math.Max(level, 1);
    }
}
