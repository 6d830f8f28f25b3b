using System.Diagnostics;
using System.Globalization;
using Harnvale.Backend;

namespace Harnvale.Dev;

/// <summary>Puts a bounded load on the real server program on loopback, checks every purse, and times a board as it grows.</summary>
internal static class LoadTest
{
    public const int UsualClients = 64;

    private const int Rounds = 20;
    private const int TimedReads = 400;
    private const int BoardRows = 29;

    public static async Task<LoadResult> RunAsync(string database, int clients)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(clients);
        // Its duels are fought at machine speed, as fast as the server answers, and all its players come from one address.
        var unbounded = int.MaxValue.ToString(CultureInfo.InvariantCulture);
        using var server = new ServerProcess(database, "--rate", unbounded, "--shortest-fight", "0", "--fights-an-hour", unbounded,
            "--results-on-one-player", unbounded, "--accounts-an-hour", unbounded);
        var players = Enumerable.Range(0, clients).Select(place => new LoadPlayer(server.Address, place)).ToList();
        await Task.WhenAll(players.Select(player => player.JoinAsync()));

        var requestsBefore = players.Sum(player => player.Requests);
        var exchangesBefore = players.Select(player => player.Line.Milliseconds.Count).ToList();
        var errorsBefore = players.Sum(player => player.Line.Errors);
        var watch = Stopwatch.StartNew();
        await Task.WhenAll(players.Select(player => player.PlayAsync(Rounds)));
        var rps = (players.Sum(player => player.Requests) - requestsBefore) / watch.Elapsed.TotalSeconds;
        var times = players.SelectMany((player, index) => player.Line.Milliseconds.Skip(exchangesBefore[index])).Order().ToList();
        var errors = players.Sum(player => player.Line.Errors) - errorsBefore;
        var kinds = players.SelectMany(player => player.Line.Failures).GroupBy(kind => kind.Key, kind => kind.Value);
        foreach (var kind in kinds)
            Console.Error.WriteLine($"{kind.Sum()} exchanges failed with {kind.Key}");
        var drift = (await Task.WhenAll(players.Select(player => player.GoldDriftAsync()))).Sum();

        // A board of its own, so that a database used before starts from an empty one too.
        var board = "load_" + Guid.NewGuid().ToString("N")[..8];
        using var direct = Database.Open(database);
        AddAccounts(direct, board, 1_000);
        var small = await TimeTopAsync(players[0], board);
        AddAccounts(direct, board, 99_000);
        var large = await TimeTopAsync(players[0], board);

        players.ForEach(player => player.Dispose());
        return new LoadResult(clients, Math.Round(rps), Percentile(times, 0.5), Percentile(times, 0.99),
            errors, drift, small, large);
    }

    private static void AddAccounts(Database database, string board, int count) => database.Write(sql =>
    {
        for (var i = 0; i < count; i++)
        {
            var id = Keys.NewPlayerId(Random.Shared);
            new PlayerTable(sql).Add(id, null, $"Load {i}");
            new StatisticTable(sql, i, startElo: 0).Set(id, board, Random.Shared.Next(1_000_000));
        }
        return count;
    });

    /// <returns>The median, in milliseconds.</returns>
    private static async Task<double> TimeTopAsync(LoadPlayer reader, string board)
    {
        var times = new double[TimedReads];
        for (var i = 0; i < times.Length; i++)
        {
            var start = Stopwatch.GetTimestamp();
            await reader.AskAsync<BoardResult>(BackendOperation.GetTop, new TopRequest(board, 0, BoardRows));
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        return Percentile([.. times.Order()], 0.5);
    }

    private static double Percentile(List<double> ordered, double share) =>
        ordered.Count == 0 ? 0 : Math.Round(ordered[Math.Min(ordered.Count - 1, (int)(share * ordered.Count))], 3);
}

/// <param name="errors">Exchanges that ended in an error, each attempt of a retried call apart.</param>
internal sealed record LoadResult(
    int clients, double rps, double p50_ms, double p99_ms, int errors, int gold_drift, double top_ms_1k, double top_ms_100k);
