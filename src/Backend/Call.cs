namespace Harnvale.Backend;

/// <summary>What an operation works with: the caller, the time and the open transaction.</summary>
internal sealed record Call(Sql Sql, string PlayerId, DateTimeOffset Now, OnlineRules Rules, RemoteValues Remote, BackendOptions Options)
{
    public long Seconds => Now.ToUnixTimeSeconds();

    public PlayerTable Players => new(Sql);

    public StatisticTable Statistics => new(Sql, Now.ToUnixTimeMilliseconds(), Rules.Numbers.startElo);

    public PlayerDataTable Data => new(Sql);
}
