/*
 * Draws one side's army from point budgets that grow with the level number. The constructor reads
 * a stored side back if the configuration's version still matches, and otherwise generates one and
 * stores it; GetTeamVariables then lays the result over a level template. BuildLevel does this
 * once for each side with the same configuration. Generate splits the spawn points over the waves
 * first, and lets UnitGenNormal turn each share into units.
 */
using static Harnvale.Level;
using static Harnvale.Unit.Type;

namespace Harnvale;

/// <summary>
/// One side of a campaign level past the authored ones. It is drawn once and then stored, so that a retry meets the same
/// army.
/// </summary>
public sealed class GenerateLevelData
{
    public const string FRIENDLY_SAVE_LEVEL_DATA = "friendly_data_level_{0}";
    public const string ENEMY_SAVE_LEVEL_DATA = "enemy_data_level_{0}";
    public const string VERSION_FRIEND_LEVEL_CONFIG = "version_friend_level_config";
    public const string VERSION_ENEMY_LEVEL_CONFIG = "version_enemy_level_config";

    /// <summary>
    /// Added to the friendly side on top of what its starting points buy.
    /// </summary>
    private const int StartingMiners = 5;

    public readonly TeamVariables teamVariables;

    private readonly GenLevelConfig levelConfig;
    private readonly bool isFriendly;

    public GenerateLevelData(GenLevelConfig levelConfig, bool isFriend)
    {
        this.levelConfig = levelConfig;
        isFriendly = isFriend;
        var levelKey = string.Format(isFriend ? FRIENDLY_SAVE_LEVEL_DATA : ENEMY_SAVE_LEVEL_DATA, levelConfig.targetLevel);
        var versionKey = isFriend ? VERSION_FRIEND_LEVEL_CONFIG : VERSION_ENEMY_LEVEL_CONFIG;
        // A test configuration is drawn anew each time, whatever is stored.
        var mayReuse = !levelConfig.isTest && Prefs.GetInt(versionKey) == levelConfig.version;
        // Missing or unreadable data, or a side without waves or unit types, falls through to a
        // new draw.
        if (mayReuse && ReadStored(levelKey) is { spawnGroups.Length: > 0, unitTypes.Length: > 0 } stored)
        {
            teamVariables = stored;
            return;
        }
        teamVariables = Generate();
        Prefs.SetInt(versionKey, levelConfig.version);
        Prefs.SetJson(levelKey, teamVariables);
    }

    /// <summary>The level that the player gets for a number past the authored ones.</summary>
    public static Level BuildLevel(int number)
    {
        var level = Templates.Get("Levels/Level1111").Build().Get<Level>()!;
        var config = RemoteConfig.instanceSafe.genLevelConfig;
        // Must come before both constructors, which use the number in the storage key and in the
        // budgets.
        config.targetLevel = number;
        new GenerateLevelData(config, isFriend: true).GetTeamVariables(level.friendlyTeam);
        new GenerateLevelData(config, isFriend: false).GetTeamVariables(level.enemyTeam);
        return level;
    }

    /// <summary>Splits points over waves. Each wave hands a shrinking percentage of its share on to the later ones.</summary>
    public static List<int> DistributePointsWithRedistribution(int totalPoints, int waves, float percentage, float reductionPercent)
    {
        // Example: 100 points, 2 waves, 50 percent, reduction 50. The shares start as 50 and 50;
        // the first hands on 25, giving 25 and 75. At 25 percent the last gives up 19, of which
        // each wave gets 9, giving 34 and 65. The missing point goes to the last wave: 34 and 66.
        waves = Math.Max(waves, 1);
        var shares = Enumerable.Repeat(totalPoints / waves, waves).ToList();
        for (var i = 0; i < waves; i++)
        {
            // Points lost to earlier rounding are added to this wave's share before the percentage
            // is taken.
            var take = Maths.Round(percentage / 100 * (totalPoints - shares.Sum() + shares[i]));
            shares[i] -= take;
            var later = waves - 1 - i;
            // The last wave has none after it, so what it gives up is spread over all the waves
            // from the first.
            var (first, gain) = later > 0 ? (i + 1, Maths.Round(take / (float)later)) : (0, (totalPoints - shares.Sum()) / waves);
            for (var j = first; j < waves; j++)
                shares[j] += gain;
            percentage *= 1 - reductionPercent / 100;
        }
        // Settles the rounding, up or down, so that the shares add up to exactly totalPoints.
        shares[^1] += totalPoints - shares.Sum();
        return shares;
    }

    /// <summary>Lays the generated army over a template's side, whose other values stay.</summary>
    public TeamVariables GetTeamVariables(TeamVariables template)
    {
        // The arrays are handed over, not copied, so the template and this object share them.
        template.unitTypes = teamVariables.unitTypes;
        template.startingUnits = teamVariables.startingUnits;
        template.spawnGroups = teamVariables.spawnGroups;
        template.startingGold = teamVariables.startingGold;
        return template;
    }

    private static TeamVariables? ReadStored(string key)
    {
        // Broken JSON is logged and counts as nothing stored, so the constructor draws a new side.
        try
        {
            return Prefs.GetString(key) is { Length: > 0 } text ? Json.Read<TeamVariables>(text) : null;
        }
        catch (System.Text.Json.JsonException problem)
        {
            Log.Error("ex saveTeams: " + problem.Message);
            return null;
        }
    }

    private TeamVariables Generate()
    {
        var config = levelConfig;
        // Grows in a straight line: a base of 100 at a rate of 0.5 gives 300 points on level 4.
        // The wave count below grows at a tenth of the rate.
        var startPoint = Maths.Floor(config.increaseRate * config.baseStartPoint * config.targetLevel + config.baseStartPoint);
        var spawnPoint = Maths.Floor(config.increaseRate * config.baseSpawnPoint * config.targetLevel + config.baseSpawnPoint);
        var waves = Maths.Floor(config.increaseRate * config.baseWave * 0.1f * config.targetLevel + config.baseWave);
        if (isFriendly)
            spawnPoint = Maths.Round(config.percentspawnGold * spawnPoint);

        var draw = new UnitGenNormal();
        var budgets = DistributePointsWithRedistribution(spawnPoint, waves, config.percenTageEachWave, config.reductionPercent);
        var side = new TeamVariables
        {
            unitTypes = [MINER, KELVORN, ARCHER, TASKAR, GIANT, WYZZOR, ZEUS],
            startingUnits = [.. draw.GetArrayRandomUnits(startPoint, 1, 1), .. Enumerable.Repeat(MINER, isFriendly ? StartingMiners : 0)],
            spawnGroups = [.. budgets.Select((points, i) => new SpawnGroup
            {
                time = (i + 1) * config.timeSpawn,
                units = draw.GetArrayRandomUnits(points, i + 1, budgets.Count),
            })],
        };
        // Priced from the waves actually drawn, so it has to follow them. The enemy starts with
        // none.
        side.startingGold = isFriendly ? Maths.Round(config.percentstartGold * draw.GenStartingGold(side.spawnGroups)) : 0;
        return side;
    }
}
