/*
 * Turns the command line into a running server and an exit code. Main widens the thread pool,
 * registers the static options and lets the parser call ServeAsync, which reads them back through
 * the same Option objects, so a new option must be both declared as a field and listed in Main.
 * ServeAsync builds BackendOptions and ServerLimits, hands them to HttpHost.Build and waits for
 * shutdown. The small helpers at the end check or convert single values; they report a bad one by
 * throwing, and ServeAsync turns that into one line on the error stream and exit code 1.
 */
using System.CommandLine;
using System.Data.Common;
using System.Net;
using System.Net.Sockets;

namespace Harnvale.Server;

/// <summary>The command line of the shared server.</summary>
internal static class Program
{
    private static readonly Option<string> Urls = Setting("--urls", "http://127.0.0.1:5280",
        "Where to listen; several addresses are separated by semicolons.");

    /// <summary>
    /// Has no default value, so that leaving it out reads as null and ServeAsync can go on to the
    /// environment variable and then to the default file.
    /// </summary>
    private static readonly Option<string> Database = new("--db")
    {
        Description = "An SQLite file or a PostgreSQL connection string. Also read from HARNVALE_DB, which keeps a password out of sight.",
    };

    private static readonly Option<string> Config = new("--config") { Description = "A JSON file of remote-configuration values." };

    private static readonly Option<string> TitleId = Setting("--title-id", Wire.DefaultTitleId,
        "The five-character application id that games must log in with.");

    /// <summary>
    /// HttpHost.Build refuses zero or less. A caller may save up four seconds of it, so 30 lets 120
    /// requests through at once.
    /// </summary>
    private static readonly Option<int> Rate = Setting("--rate", HttpHost.DefaultRate,
        "Requests a second allowed from one address.");

    private static readonly Option<long> DailyGold = Setting("--daily-gold", BackendOptions.DefaultDailyGold,
        "The most gold that rewards may grant one account in a day (UTC).");

    private static readonly Option<double> ShortestFight = Setting("--shortest-fight", BackendOptions.DefaultShortestFight.TotalSeconds,
        "Seconds after reading an opponent before the results of that duel are taken; no battle is over sooner.");

    private static readonly Option<int> FightsAnHour = Setting("--fights-an-hour", BackendOptions.DefaultFightsAnHour,
        "The most duels and boss fights whose results one account may report in an hour.");

    private static readonly Option<int> ResultsOnOnePlayer = Setting("--results-on-one-player", BackendOptions.DefaultResultsOnOnePlayer,
        "The most results that the accounts of one address may report about one player in an hour.");

    private static readonly Option<int> AccountsAnHour = Setting("--accounts-an-hour", BackendOptions.DefaultAccountsAnHour,
        "The most new accounts that one address may make in an hour.");

    /// <summary>
    /// The default is read from ServerLimits, so the two cannot drift apart.
    /// </summary>
    private static readonly Option<double> RequestTime = Setting("--request-time", new ServerLimits().RequestTime.TotalSeconds,
        "Seconds that a request may take to arrive whole, from its first byte; a connection past it is closed.");

    /// <summary>
    /// Nullable, so that leaving it out reaches ServerLimits.ForThisProcess as null. A file limit
    /// of 1024 then keeps 256 files back and gives 768 connections, 48 of them for one address.
    /// </summary>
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

    /// <summary>An option that has a value when it is not given.</summary>
    private static Option<T> Setting<T>(string name, T value, string description) =>
        new(name) { Description = description, DefaultValueFactory = _ => value };

    // A request keeps its thread while the database works, and the pool would otherwise grow too slowly for a rush.
    private const int WorkerThreads = 96;

    private static Task<int> Main(string[] arguments)
    {
        // Up to this minimum the pool adds threads on demand without its usual delay. The second
        // number is for I/O completion threads.
        ThreadPool.SetMinThreads(WorkerThreads, WorkerThreads);
        var command = new RootCommand("Serves the Harnvale backend to many players.")
        {
            Urls, Database, Config, TitleId, Rate, DailyGold, ShortestFight, FightsAnHour, ResultsOnOnePlayer, AccountsAnHour, Connections,
            RequestTime, Proxies, TestFunctions,
        };
        command.SetAction(ServeAsync);
        // Without a termination timeout the parser leaves Ctrl+C and SIGTERM alone, and the host's
        // own lifetime handles them; that is what ends WaitForShutdownAsync.
        return command.Parse(arguments).InvokeAsync(new InvocationConfiguration { ProcessTerminationTimeout = null });
    }

    private static async Task<int> ServeAsync(ParseResult line)
    {
        try
        {
            // For the database, --db wins over HARNVALE_DB, which wins over the default file.
            var options = new BackendOptions
            {
                Database = line.GetValue(Database) ?? Environment.GetEnvironmentVariable("HARNVALE_DB") ?? DefaultDatabase(),
                ContentFolder = FindContent(),
                RemoteConfigFile = line.GetValue(Config),
                TitleId = line.GetValue(TitleId)!,
                TestFunctions = line.GetValue(TestFunctions),
                DailyGold = line.GetValue(DailyGold),
                ShortestFight = Seconds(line.GetValue(ShortestFight), "--shortest-fight", least: 0),
                FightsAnHour = Count(line.GetValue(FightsAnHour), "--fights-an-hour", "fights"),
                ResultsOnOnePlayer = Count(line.GetValue(ResultsOnOnePlayer), "--results-on-one-player", "results"),
                AccountsAnHour = Count(line.GetValue(AccountsAnHour), "--accounts-an-hour", "accounts"),
            };
            // The connection caps come from ForThisProcess, and only the request time and the
            // proxies are replaced. With no proxies the list is empty, and HttpHost.Build then
            // leaves X-Forwarded-For unread.
            var limits = ServerLimits.ForThisProcess(line.GetValue(Connections)) with
            {
                RequestTime = Seconds(line.GetValue(RequestTime), "--request-time", least: 0.1),
                Proxies = [.. (line.GetValue(Proxies) ?? []).Select(ParseNetwork)],
            };
            var urls = line.GetValue(Urls)!;
            await using var host = HttpHost.Build(options, urls, line.GetValue(Rate), limits);
            // A SocketException is none of the types that the outer catch accepts, so it is
            // wrapped in an IOException, which also lets the message name the addresses.
            try
            {
                await host.StartAsync();
            }
            catch (SocketException failure)
            {
                // An address in use comes worded as such; others that the system will not bind, such as a mapped IPv4 address, come bare.
                throw new IOException($"Failed to bind to {urls}: {failure.Message}.", failure);
            }
            // Read after the start, when a port given as 0 has been replaced by the one the system
            // chose.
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

    /// <summary>
    /// Returns the count unchanged. Zero passes; -1 for --fights-an-hour throws "--fights-an-hour
    /// is a number of fights, 0 or more."
    /// </summary>
    private static int Count(int count, string option, string things) =>
        count >= 0 ? count : throw new ArgumentException($"{option} is a number of {things}, 0 or more.");

    /// <summary>
    /// The lower bound itself is allowed. Formatting is invariant so that 0.1 is shown with a point
    /// under every culture.
    /// </summary>
    private static TimeSpan Seconds(double seconds, string option, double least) => double.IsFinite(seconds) && seconds >= least
        ? TimeSpan.FromSeconds(seconds)
        : throw new ArgumentException(FormattableString.Invariant($"{option} is a number of seconds, {least} or more."));

    private static IPNetwork ParseNetwork(string text) =>
        text.Contains('/') ? IPNetwork.Parse(text) : IPNetwork.Parse(text + (text.Contains(':') ? "/128" : "/32"));

    /// <summary>
    /// Create matters where the system folder does not exist yet: GetFolderPath would otherwise
    /// return an empty path, and the database would land relative to the working directory.
    /// </summary>
    private static string DefaultDatabase() => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create),
        "Harnvale", "server.db");

    /// <summary>
    /// Climbs from the program's folder to the nearest one that holds content/online, so it also
    /// works from a nested build folder. It tests for content/online but returns its parent:
    /// /app/bin with /app/content/online gives /app/content.
    /// </summary>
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
