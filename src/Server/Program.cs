using System.CommandLine;
using System.Data.Common;
using System.Net;

namespace Harnvale.Server;

/// <summary>The command line of the shared server.</summary>
internal static class Program
{
    private static readonly Option<string> Urls = new("--urls")
    {
        Description = "Where to listen; several addresses are separated by semicolons.",
        DefaultValueFactory = _ => "http://127.0.0.1:5280",
    };

    private static readonly Option<string> Database = new("--db")
    {
        Description = "An SQLite file or a PostgreSQL connection string. Also read from HARNVALE_DB, which keeps a password out of sight.",
    };

    private static readonly Option<string> Config = new("--config") { Description = "A JSON file of remote-configuration values." };

    private static readonly Option<string> TitleId = new("--title-id")
    {
        Description = "The five-character application id that games must log in with.",
        DefaultValueFactory = _ => Wire.DefaultTitleId,
    };

    private static readonly Option<int> Rate = new("--rate")
    {
        Description = "Requests a second allowed from one address.",
        DefaultValueFactory = _ => HttpHost.DefaultRate,
    };

    private static readonly Option<long> DailyGold = new("--daily-gold")
    {
        Description = "The most gold that rewards may grant one account in a day (UTC).",
        DefaultValueFactory = _ => BackendOptions.DefaultDailyGold,
    };

    private static readonly Option<double> ShortestFight = new("--shortest-fight")
    {
        Description = "Seconds after reading an opponent before the results of that duel are taken; no battle is over sooner.",
        DefaultValueFactory = _ => BackendOptions.DefaultShortestFight.TotalSeconds,
    };

    private static readonly Option<int> FightsAnHour = new("--fights-an-hour")
    {
        Description = "The most duels and boss fights whose results one account may report in an hour.",
        DefaultValueFactory = _ => BackendOptions.DefaultFightsAnHour,
    };

    private static readonly Option<double> RequestTime = new("--request-time")
    {
        Description = "Seconds that a request may take to arrive whole, from its first byte; a connection past it is closed.",
        DefaultValueFactory = _ => new ServerLimits().RequestTime.TotalSeconds,
    };

    private static readonly Option<int?> Connections = new("--connections")
    {
        Description = "Connections held at once; a sixteenth of them from one address. By default as many as the file limit leaves room for.",
    };

    private static readonly Option<string[]> Proxies = new("--proxy")
    {
        Description = "A reverse proxy (an address, or a network such as 10.0.0.0/8) whose X-Forwarded-For is believed. None by default.",
        AllowMultipleArgumentsPerToken = true,
    };

    private static readonly Option<bool> TestFunctions = new("--test-functions")
    {
        Description = "Offer the functions that write any player's data. Never with real players.",
    };

    // A request keeps its thread while the database works, and the pool would otherwise grow too slowly for a rush.
    private const int WorkerThreads = 96;

    private static Task<int> Main(string[] arguments)
    {
        ThreadPool.SetMinThreads(WorkerThreads, WorkerThreads);
        var command = new RootCommand("Serves the Harnvale backend to many players.")
        {
            Urls, Database, Config, TitleId, Rate, DailyGold, ShortestFight, FightsAnHour, Connections, RequestTime, Proxies, TestFunctions,
        };
        command.SetAction(ServeAsync);
        return command.Parse(arguments).InvokeAsync(new InvocationConfiguration { ProcessTerminationTimeout = null });
    }

    private static async Task<int> ServeAsync(ParseResult line)
    {
        try
        {
            var options = new BackendOptions
            {
                Database = line.GetValue(Database) ?? Environment.GetEnvironmentVariable("HARNVALE_DB") ?? DefaultDatabase(),
                ContentFolder = FindContent(),
                RemoteConfigFile = line.GetValue(Config),
                TitleId = line.GetValue(TitleId)!,
                TestFunctions = line.GetValue(TestFunctions),
                DailyGold = line.GetValue(DailyGold),
                ShortestFight = Seconds(line.GetValue(ShortestFight), "--shortest-fight", least: 0),
                FightsAnHour = line.GetValue(FightsAnHour) is >= 0 and var fights
                    ? fights
                    : throw new ArgumentException("--fights-an-hour is a number of fights, 0 or more."),
            };
            var limits = ServerLimits.ForThisProcess(line.GetValue(Connections)) with
            {
                RequestTime = Seconds(line.GetValue(RequestTime), "--request-time", least: 0.1),
                Proxies = [.. (line.GetValue(Proxies) ?? []).Select(ParseNetwork)],
            };
            await using var host = HttpHost.Build(options, line.GetValue(Urls)!, line.GetValue(Rate), limits);
            await host.StartAsync();
            foreach (var address in host.Urls)
                Console.WriteLine($"Listening on {address}");
            await host.WaitForShutdownAsync();
            return 0;
        }
        catch (Exception failure) when (failure is IOException or InvalidDataException or DbException or ArgumentException
            or FormatException or InvalidOperationException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The server could not start: {failure.Message}");
            return 1;
        }
    }

    private static TimeSpan Seconds(double seconds, string option, double least) => double.IsFinite(seconds) && seconds >= least
        ? TimeSpan.FromSeconds(seconds)
        : throw new ArgumentException(FormattableString.Invariant($"{option} is a number of seconds, {least} or more."));

    private static IPNetwork ParseNetwork(string text) =>
        text.Contains('/') ? IPNetwork.Parse(text) : IPNetwork.Parse(text + (text.Contains(':') ? "/128" : "/32"));

    private static string DefaultDatabase() => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create),
        "Harnvale", "server.db");

    private static string FindContent()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder != null && !Directory.Exists(Path.Combine(folder.FullName, "content", "online")))
            folder = folder.Parent;
        return folder == null
            ? throw new IOException("content/online is neither beside the program nor above it.")
            : Path.Combine(folder.FullName, "content");
    }
}
