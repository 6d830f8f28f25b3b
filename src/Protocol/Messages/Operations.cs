using System.Text.Json;

namespace Harnvale.Protocol;

/// <summary>The names of the backend's operations. All but the first three need a session.</summary>
public static class BackendOperation
{
    public const string Ping = "Ping";
    public const string GetRemoteConfig = "GetRemoteConfig";
    public const string Login = "Login";
    public const string UpdateStatistics = "UpdateStatistics";
    public const string GetTop = "GetTop";
    public const string GetOwnPlace = "GetOwnPlace";
    public const string SetDisplayName = "SetDisplayName";
    public const string SetAvatar = "SetAvatar";
    public const string GetPlayerData = "GetPlayerData";
    public const string GetCombinedInfo = "GetCombinedInfo";
    public const string ExecuteFunction = "ExecuteFunction";
}

/// <summary>Logs in, creating the account when the id is new. The custom id is a secret, so this is no record that prints itself.</summary>
public sealed class LoginRequest
{
    public required string TitleId { get; init; }

    public required string CustomId { get; init; }
}

public sealed record LoginResult(string PlayerId, string Session, PlayerProfile? Profile = null);

public sealed record StatisticValue(string Name, int Value);

public sealed record PlayerProfile(string PlayerId, string DisplayName, string AvatarUrl, IReadOnlyList<StatisticValue>? Statistics = null)
{
    /// <summary>The first statistic of that name, or 0.</summary>
    public int Statistic(string name) => Statistics?.FirstOrDefault(statistic => statistic.Name == name)?.Value ?? 0;
}

public sealed record UpdateStatisticsRequest(IReadOnlyList<StatisticValue> Statistics);

public sealed record TopRequest(string StatisticName, int Start, int Count, bool WithStatistics = true);

public sealed record OwnPlaceRequest(string StatisticName);

/// <param name="Position">Counted from 1.</param>
public sealed record BoardRow(int Position, int Value, PlayerProfile Profile);

public sealed record BoardResult(IReadOnlyList<BoardRow> Rows);

public sealed record DisplayNameRequest(string DisplayName);

/// <param name="AvatarUrl">The avatar's number as decimal text.</param>
public sealed record AvatarRequest(string AvatarUrl);

/// <param name="PlayerId">Empty asks for the house army that guards <paramref name="BossSlot"/>.</param>
/// <param name="Keys">All public keys when absent.</param>
public sealed record PlayerDataRequest(string PlayerId, IReadOnlyList<string>? Keys = null, int BossSlot = 0);

public sealed record PlayerDataResult(IReadOnlyDictionary<string, string> Data);

public sealed record CombinedInfoRequest(string PlayerId);

public sealed record CombinedInfoResult(PlayerProfile Profile, IReadOnlyDictionary<string, string> Data);

public sealed record FunctionRequest(string Name, JsonElement? Arguments = null)
{
    public static FunctionRequest Of(string name, object? arguments) => new(name, arguments == null ? null : Wire.ToElement(arguments));
}
