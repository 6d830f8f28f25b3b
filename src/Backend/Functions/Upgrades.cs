/*
 * Builds the army screen's configuration and sells unit levels for gold. Both methods read levels
 * from the player's data through Level, under the unit type as key. An upgrade that cannot be
 * bought returns 0 with the present gold and level, and a type that the rules do not know raises a
 * Refusal.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Harnvale.Backend;

/// <summary>Unit levels, and the configuration that the army screen loads when it opens.</summary>
internal static class Upgrades
{
    public static object LoadConfig(Call call, EmptyArgs _)
    {
        var data = call.Data.All(call.PlayerId);
        var config = JsonSerializer.SerializeToNode(Duels.Stats(call, call.PlayerId), Wire.Options)!.AsObject();
        // This member is JSON text inside the JSON, whereas the army below is parsed and nested as
        // an object.
        config["unitsData"] = Wire.Write(new { Datas = call.Rules.Growth });
        foreach (var type in PlayerDataKeys.LevelledUnits)
            config[PlayerDataKeys.LevelMember(type)] = Level(data.GetValueOrDefault(type));
        config["GoldStart"] = call.Rules.Numbers.goldStart;
        config["GoldCheck"] = call.Rules.Numbers.goldCheck;
        config["playerID"] = call.PlayerId;
        config[PlayerDataKeys.Teams] = JsonNode.Parse(data.GetValueOrDefault(PlayerDataKeys.Teams, "{}"));
        return config;
    }

    public static object Upgrade(Call call, UpgradeUnitArgs upgrade)
    {
        var type = upgrade.unitType;
        var gold = Wallet.Balance(call);
        if (!PlayerDataKeys.LevelledUnits.Contains(type))
        {
            // The game has nowhere to read such a type's level from, so gold spent on it would be gone for nothing.
            Refusal.Unless(call.Rules.Units.ContainsKey(type), "There is no such unit type.");
            return new UpgradeUnitResult(0, gold, 1);
        }

        var level = Level(call.Data.Get(call.PlayerId, type));
        var growth = call.Rules.Growth.FirstOrDefault(row => row.typeStr == type);
        // A unit without a growth row is priced by the level alone.
        var cost = growth == null ? UpgradePrice.From(level) : UpgradePrice.From(level, growth.goldUp, growth.goldBonusUp);
        if (gold < cost)
            return new UpgradeUnitResult(0, gold, level);
        // The cost was checked against the gold above, so the charge that follows cannot overdraw
        // the purse.
        call.Data.Set(call.PlayerId, type, (level + 1).ToString());
        return new UpgradeUnitResult(1, Wallet.Change(call, -cost), level + 1);
    }

    /// <summary>
    /// Missing or unreadable text counts as level 1, so a first upgrade stores "2".
    /// </summary>
    private static int Level(string? stored) => int.TryParse(stored, out var level) ? level : 1;
}
