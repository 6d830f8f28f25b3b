/*
 * Declares the names and JSON shapes of the server function calls. A caller pairs a ServerFunction
 * name with an arguments record in FunctionRequest.Of, which turns the record into JSON through
 * Wire. Parameter names are the JSON member names, so renaming one changes the protocol. A
 * parameter without a default must be present when Wire reads the record, while one defaulting to
 * null is left out when null.
 */
namespace Harnvale.Protocol;

/// <summary>The names of the server functions. Each takes one JSON object and returns one.</summary>
public static class ServerFunction
{
    public const string CheckIn = "CheckIn";
    public const string LoadConfigUpgradeV2 = "LoadConfigUpgradeV2";
    public const string UpgradeUnit = "UpgradeUnit";
    public const string AddGold = "AddGold";
    public const string ClaimMission = "ClaimMission";
    public const string SaveTeam = "SaveTeam";
    public const string GetAroundPlayer = "GetAroundPlayer";
    public const string UpdatePlayerStatistics = "UpdatePlayerStatistics";
    public const string CompleteFloor = "CompleteFloor";
    public const string CompleteSurvival = "CompleteSurvival";
    public const string GetBossData = "GetBossData";
    public const string SetBossData = "SetBossData";
    public const string GetPlayersInSegment = "GetPlayersInSegment";
    public const string GetProfilesAsync = "GetProfilesAsync";
    public const string UpdatePlayerDatas = "UpdatePlayerDatas";
    public const string UpdateLeaderboard = "UpdateLeaderboard";
}

/// <summary>
/// Serializes as {}, whereas passing null to FunctionRequest.Of leaves Arguments out altogether.
/// </summary>
public sealed record EmptyArgs;

public sealed record CheckInArgs(string? forceGet = null);

/// <summary>
/// Null keeps an absent member apart from a zero: {} reads as null, {"isReset":0} as 0.
/// </summary>
public sealed record CheckInResult(int? isReset = null);

public sealed record UpgradeUnitArgs(string unitType);

public sealed record UpgradeUnitResult(int? isUpgrade = null, int? Gold = null, int? level = null);

/// <param name="local">The name of the reward's source, such as "WIN".</param>
public sealed record AddGoldArgs(int amount, string local);

public sealed record AddGoldResult(int? Gold = null);

/// <summary>
/// Wire writes the enum by name, as in {"type":"WIN_1ST"}, so renaming a CfMissionType member
/// changes the message.
/// </summary>
public sealed record ClaimMissionArgs(CfMissionType type);

public sealed record ClaimMissionResult(int? isClaim = null, int? Gold = null);

/// <param name="Teams">The army as <see cref="TeamJson"/> text.</param>
public sealed record SaveTeamArgs(string Teams);

public sealed record SaveTeamResult(int? isUpgrade = null, int? Gold = null);

public sealed record GetAroundPlayerArgs(string Leaderboardname);

public sealed record AroundPlayerResult(IReadOnlyList<AroundPlayerRow>? Leaderboard = null);

public sealed record AroundPlayerRow(string VantrelId, string? DisplayName = null, string? AvatarUrl = null, RowProfile? Profile = null);

/// <summary>
/// A list of pairs, such as [{"Name":"Elo","Value":1200}], unlike the map in SegmentPlayer.
/// </summary>
public sealed record RowProfile(IReadOnlyList<StatisticValue>? Statistics = null);

/// <param name="State">"Victory" or "Defeat". Only the backend's test client leaves it out.</param>
public sealed record UpdatePlayerStatisticsArgs(string? VantrelId = null, string? State = null);

public sealed record SegmentArgs(string rank);

public sealed record SegmentResult(IReadOnlyList<SegmentPlayer>? PlayerProfiles = null);

/// <summary>
/// Statistics is one JSON object keyed by name, such as {"Elo":1200}.
/// </summary>
public sealed record SegmentPlayer(string PlayerId, string? DisplayName = null, IReadOnlyDictionary<string, int>? Statistics = null);

public sealed record UpdatePlayerDatasArgs(string VantrelId, string defeatId);

/// <summary>
/// Playerscore must be JSON text, such as "15"; Wire refuses a bare number with a JsonException.
/// </summary>
public sealed record UpdateLeaderboardArgs(string Leaderboardname, string Playerscore);

public sealed record MessageResult(string? messageValue = null);
