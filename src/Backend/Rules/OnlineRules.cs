/*
 * Loads the rule tables from five JSON files and checks them against each other before anything
 * can use them. Load reads every file through Read, then checks the tiers and the ladder, so a
 * caller gets either a complete set or an exception. TierOf and PriceOf then answer from the
 * loaded tables without touching the disk.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Harnvale.Backend;

/// <summary>
/// The tier begins at fromElo itself and runs up to the next tier's fromElo.
/// </summary>
internal sealed record Tier(RANK_TYPE rank, int fromElo, int eloVictory, int eloDefeat, int goldVictory, int goldDefeat, string segmentId);

internal sealed record Numbers(int goldStart, int goldCheck, int maxArmy, int maxGoldGrant, int startElo, int opponentCount, Tier[] tiers);

internal sealed record GrowthRow(int type, string typeStr, float healthUp, float damageUp, float rangeUp, int goldUp, float goldBonusUp);

/// <summary>The backend's view of a row of the game's unit table.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Skip)]
internal sealed record PricedUnit(int price, bool isActive = false);

/// <summary>The tables under content/online.</summary>
internal sealed record OnlineRules(
    Numbers Numbers, Dictionary<string, PricedUnit> Units, GrowthRow[] Growth, CfMission Missions, Ladder Ladder)
{
    /// <summary>
    /// A misspelt member fails the load instead of being ignored; PricedUnit opts out through its
    /// attribute.
    /// </summary>
    private static readonly JsonSerializerOptions Strict = new(Wire.Options)
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    public static OnlineRules Load(string contentFolder)
    {
        var rules = new OnlineRules(
            Read<Numbers>(contentFolder, "rules"),
            Read<Dictionary<string, PricedUnit>>(contentFolder, "units"),
            Read<GrowthRow[]>(contentFolder, "growth"),
            Read<CfMission>(contentFolder, "missions"),
            Read<Ladder>(contentFolder, "ladder"));
        // Only the ranks are compared, in the enum's ascending order; TierOf also relies on
        // fromElo rising along the list.
        if (!rules.Numbers.tiers.Select(tier => tier.rank).SequenceEqual(Enum.GetValues<RANK_TYPE>()))
            throw new InvalidDataException("online/rules.json: every tier must be listed once, lowest first");
        if (rules.Ladder.Problem(rules.Units.ContainsKey) is { } problem)
            throw new InvalidDataException($"online/ladder.json: {problem}");
        return rules;
    }

    /// <summary>
    /// With tiers from 0, 1000 and 1200, an Elo of 1100 passes the first two and gets the second;
    /// one below every bound gets the first.
    /// </summary>
    public Tier TierOf(int elo) => Numbers.tiers.LastOrDefault(tier => elo >= tier.fromElo) ?? Numbers.tiers[0];

    /// <summary>A type that has left the table since the army was saved is worth nothing.</summary>
    public int PriceOf(IEnumerable<string> army) => army.Sum(type => Units.GetValueOrDefault(type)?.price ?? 0);

    private static T Read<T>(string contentFolder, string name)
    {
        try
        {
            // A file holding just null deserializes to null; throwing inside the try gives it the
            // same file-naming error as malformed JSON.
            return JsonSerializer.Deserialize<T>(File.ReadAllText(Path.Combine(contentFolder, "online", name + ".json")), Strict)
                ?? throw new JsonException("the file holds nothing");
        }
        catch (JsonException failure)
        {
            throw new InvalidDataException($"online/{name}.json: {failure.Message}");
        }
    }
}
