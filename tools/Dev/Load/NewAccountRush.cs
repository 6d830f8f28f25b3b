using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Harnvale.Backend;

namespace Harnvale.Dev;

/// <summary>
/// Many new accounts at once, from one loopback address and then from many, in turns on one server program: whether the
/// accounts of one address wait for each other.
/// </summary>
internal static class NewAccountRush
{
    // Logins that the server's code is compiled and its pool filled with before anything is timed.
    private const int WarmUp = 64;

    /// <param name="bound">The server's --accounts-an-hour; none leaves the bound off.</param>
    public static async Task<RushResult> RunAsync(string database, int count, int addresses, int turns, int? bound)
    {
        var unbounded = int.MaxValue.ToString(CultureInfo.InvariantCulture);
        using var server = new ServerProcess(database, "--rate", unbounded,
            "--accounts-an-hour", bound?.ToString(CultureInfo.InvariantCulture) ?? unbounded);
        await RushAsync(server.Address, WarmUp, Range(2, addresses));

        var (alone, shared, failed) = (new List<double>(), new List<double>(), 0);
        for (var turn = 0; turn < turns; turn++)
        {
            // Each turn from one address has one of its own, so that a bound counts every turn afresh.
            var one = await RushAsync(server.Address, count, Range(0, 1, first: 1 + turn));
            var many = await RushAsync(server.Address, count, Range(1, addresses));
            alone.Add(Median(one));
            shared.Add(Median(many));
            failed += one.Count(double.IsInfinity) + many.Count(double.IsInfinity);
        }
        var middle = shared.Order().ElementAt(turns / 2);
        var ratio = middle == 0 ? 0 : Math.Round(alone.Order().ElementAt(turns / 2) / middle, 2);
        return new RushResult(count, addresses, [.. alone], [.. shared], ratio, failed);
    }

    /// <returns>Each login's time in milliseconds, infinite for one that failed.</returns>
    private static async Task<List<double>> RushAsync(Uri server, int count, List<IPAddress> addresses)
    {
        var clients = addresses.Select(From).ToList();
        var times = await Task.WhenAll(Enumerable.Range(0, count).Select(async index =>
        {
            var login = new LoginRequest { TitleId = Wire.DefaultTitleId, CustomId = Keys.NewToken() };
            using var body = new StringContent(Wire.Write(new BackendRequest(BackendOperation.Login, Wire.ToElement(login))), Encoding.UTF8,
                "application/json");
            var start = Stopwatch.GetTimestamp();
            try
            {
                using var answer = await clients[index % clients.Count].PostAsync(new Uri(server, Wire.ApiPath), body);
                var reply = Wire.Read<BackendReply>(await answer.Content.ReadAsStringAsync());
                if (reply.Error != null)
                    Console.Error.WriteLine(reply.Error.Report);
                return reply.Error == null ? Stopwatch.GetElapsedTime(start).TotalMilliseconds : double.PositiveInfinity;
            }
            catch (HttpRequestException failure)
            {
                Console.Error.WriteLine(failure.Message);
                return double.PositiveInfinity;
            }
        }));
        clients.ForEach(client => client.Dispose());
        return [.. times];
    }

    /// <summary>A client whose every connection comes from one loopback address, each login on a connection of its own.</summary>
    private static HttpClient From(IPAddress address) => new(new SocketsHttpHandler
    {
        MaxConnectionsPerServer = int.MaxValue,
        ConnectCallback = async (context, cancel) =>
        {
            var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            socket.Bind(new IPEndPoint(address, 0));
            await socket.ConnectAsync(context.DnsEndPoint, cancel);
            return new NetworkStream(socket, ownsSocket: true);
        },
    });

    /// <summary>Loopback addresses 127.0.<paramref name="network"/>.x, from x = <paramref name="first"/> on.</summary>
    private static List<IPAddress> Range(byte network, int count, int first = 1) =>
        [.. Enumerable.Range(first, count).Select(host => new IPAddress([127, 0, network, (byte)host]))];

    /// <summary>The median time of the logins that got in; a refused one is counted as failed instead, and a turn with none is 0.</summary>
    private static double Median(List<double> times)
    {
        var made = times.Where(double.IsFinite).Order().ToList();
        return made.Count == 0 ? 0 : Math.Round(made[made.Count / 2], 1);
    }
}

/// <param name="one_address_ms">The median login of each turn when they all came from one address; many_addresses_ms when
/// they came from <paramref name="addresses"/>; ratio, the median of the first over that of the second.</param>
internal sealed record RushResult(
    int accounts, int addresses, double[] one_address_ms, double[] many_addresses_ms, double ratio, int failed);
