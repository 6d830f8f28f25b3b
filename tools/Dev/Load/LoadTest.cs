using System.Diagnostics;
using Harnvale.Backend;
using Harnvale.Server;

namespace Harnvale.Dev;

/// <summary>Puts a bounded load on a real server on loopback, checks every purse, and times a board as it grows.</summary>
internal static class LoadTest
{
    private const int Clients = 64;
    private const int Rounds = 20;
    private const int TimedReads = 400;
    private const int BoardRows = 29;

    public static async Task<LoadResult> RunAsync(BackendOptions options)
    {
        await using var host = HttpHost.Build(options, "http://127.0.0.1:0", rate: int.MaxValue);
        await host.StartAsync();
        var address = new Uri(host.Urls.Single());
        var players = Enumerable.Range(0, Clients).Select(_ => new LoadPlayer(address)).ToList();
        await Task.WhenAll(players.Select(player => player.JoinAsync()));

        var requestsBefore = players.Sum(player => player.Requests);
        var watch = Stopwatch.StartNew();
        await Task.WhenAll(players.Select(player => player.PlayAsync(Rounds)));
        var rps = (players.Sum(player => player.Requests) - requestsBefore) / watch.Elapsed.TotalSeconds;
        var drift = (await Task.WhenAll(players.Select(player => player.GoldDriftAsync()))).Sum();

        // A board of its own, so that a database used before starts from an empty one too.
        var board = "load_" + Guid.NewGuid().ToString("N")[..8];
        using var database = Database.Open(options.Database);
        AddAccounts(database, board, 1_000);
        var small = await TimeTopAsync(players[0], board);
        AddAccounts(database, board, 99_000);
        var large = await TimeTopAsync(players[0], board);

        players.ForEach(player => player.Dispose());
        return new LoadResult(Math.Round(rps), players.Sum(player => player.Errors), drift, small, large);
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
        return Math.Round(times.Order().ElementAt(times.Length / 2), 3);
    }
}

internal sealed record LoadResult(double rps, int errors, int gold_drift, double top_ms_1k, double top_ms_100k);
