namespace Harnvale.Backend;

/// <summary>What an operation works with: the caller, the time and the open transaction.</summary>
/// <param name="Caller">Where the request came from, as the server counts callers; none inside the game, whose one player is bounded by nothing.</param>
internal sealed record Call(
    Sql Sql, string PlayerId, DateTimeOffset Now, OnlineRules Rules, RemoteValues Remote, BackendOptions Options, string? Caller = null)
{
    public long Seconds => Now.ToUnixTimeSeconds();

    public PlayerTable Players => new(Sql);

    public StatisticTable Statistics => new(Sql, Now.ToUnixTimeMilliseconds(), Rules.Numbers.startElo);

    public PlayerDataTable Data => new(Sql);
}
