/*
 * Holds one player's data and builds it from the backend's replies. FromProfile does the common
 * mapping: FromRow adds a board's value to it, and FromSegment first turns each player into a
 * profile. Ranked goes through FromRow and then gives out the places. CoreUser keeps an entry of
 * its own for the player.
 */
namespace Harnvale;

/// <summary>One player's row: on a board, in the opponent list, or the player's own.</summary>
public sealed class UserEntry
{
    public string auId = "";

    /// <summary>The place on a board, from 1.</summary>
    public int rank;
    public string name = "";
    public string DeviceId = "";
    public int gem;
    public int scoreValue;
    public int idIcon;
    public Dictionary<string, int> scores = [];
    public Dictionary<string, long> ranks = [];
    public string gameData = "", createdDate = "", lastDate = "", lang = "", version = "", profileKey = "";
    public bool isMine;
    public int victory;
    public int defeat;
    public int elo;
    public int gold;
    public int bonusGoldVictory = 50;
    public int bonusGoldDefeat;
    public int bonusVictory;
    public int subDefeat;
    public int score;
    public string segmentId = "";
    public RANK_TYPE rannkType;

    /// <summary>The name, or a short id for a player who has none.</summary>
    public string ShownName => name == "" ? SupportFunc.GetFirst6(auId) : name;

    /// <summary>
    /// Missing text or text that is no number gives 0: "7" becomes 7 and "abc" becomes 0. The range
    /// is not checked here; AvatarData.GetIcon deals with numbers outside its list.
    /// </summary>
    public static int AvatarNumber(string? avatarUrl) => int.TryParse(avatarUrl, out var number) ? number : 0;

    /// <summary>
    /// Fields not named here keep their defaults, so rank stays 0 until Ranked sets it.
    /// </summary>
    public static UserEntry FromProfile(PlayerProfile profile) => new()
    {
        auId = profile.PlayerId,
        name = profile.DisplayName,
        idIcon = AvatarNumber(profile.AvatarUrl),
        elo = profile.Statistic(CfBattleData.Elo),
        victory = profile.Statistic(CfBattleData.Victory),
        defeat = profile.Statistic(CfBattleData.Defeat),
    };

    public static UserEntry FromRow(BoardRow row)
    {
        var entry = FromProfile(row.Profile);
        // FromProfile leaves these three at 0; all take the one value that the board is ordered
        // by.
        entry.gem = entry.scoreValue = entry.score = row.Value;
        return entry;
    }

    /// <summary>
    /// A missing segment or player list gives an empty list. The avatar is passed as empty text, so
    /// these entries have avatar 0, and a missing name becomes "", for which ShownName falls back
    /// to the short id.
    /// </summary>
    public static List<UserEntry> FromSegment(SegmentResult? segment) =>
    [
        .. (segment?.PlayerProfiles ?? []).Select(player => FromProfile(new PlayerProfile(player.PlayerId, player.DisplayName ?? "", "",
            player.Statistics?.Select(statistic => new StatisticValue(statistic.Key, statistic.Value)).ToList()))),
    ];

    /// <summary>The rows that have a score, numbered without gaps.</summary>
    public static List<UserEntry> Ranked(IEnumerable<BoardRow> rows)
    {
        // Rows below 1 go before the numbering, which is why it has no gaps: values 90, 0 and 40
        // give places 1 and 2. Nothing is sorted here, so the rows must come in board order.
        var entries = rows.Where(row => row.Value >= 1).Select(FromRow).ToList();
        for (var i = 0; i < entries.Count; i++)
            entries[i].rank = i + 1;
        return entries;
    }
}
