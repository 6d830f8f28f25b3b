/*
 * Checks the limits that the server sets on its callers: request size, rate, time, connections in
 * total and by address, accounts and results from one address, and the addresses it will listen
 * on. ScratchServer runs a host inside the test, GateRig drives a ConnectionGate with no network
 * at all, and two tests start the server as a process to read its log or its exit code. The gate
 * tests open connections in a fixed order, mark them as quiet or still arriving through Ask, wait
 * a moment because connections are closed on the thread pool, and then read which were cancelled.
 * That order is part of each case, since the gate weighs who holds what at the time a newcomer
 * comes.
 */
using System.Buffers;
using System.Diagnostics;
using System.Globalization;
using System.IO.Pipelines;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.RegularExpressions;
using System.Threading.Tasks.Sources;
using Harnvale.Backend;
using Harnvale.Server;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;

namespace Harnvale.Tests;

public sealed class HttpLimitTests
{
    [Fact]
    public async Task HugeAndHastyRequestsGetACodedError()
    {
        await using (var host = await ScratchServer.StartAsync(rate: 1))
        {
            using var transport = new HttpTransport(host.Url);
            // Gives the error code of the reply, or null for a success. It uses the bare
            // transport, so each call shows one reply as the server sent it.
            async Task<BackendErrorCode?> Send(string text) =>
                Wire.Read<BackendReply>(await transport.SendAsync(text, default)).Error?.Code;

            // One byte over the limit is enough. The text is blank, so the size must be judged
            // before the content.
            Assert.Equal(BackendErrorCode.RequestTooLarge, await Send(new string(' ', Wire.MaxRequestBytes + 1)));
            // Sixty requests at once against a rate of 1: some must be refused, but how many
            // depends on timing, so one is enough.
            Assert.Contains(BackendErrorCode.TooManyRequests, await Task.WhenAll(Enumerable.Range(0, 60).Select(_ => Send("{}"))));
        }
    }

    [Fact]
    public async Task ASilentOrDeadServerEndsEveryCallWithAnError()
    {
        // The line returns a task that never completes, so only the connection's own patience of
        // 60 ms can end a call.
        using var silent = new BackendConnection(new ScriptedLine(_ => new TaskCompletionSource<string>().Task))
        {
            Patience = TimeSpan.FromMilliseconds(60),
        };
        // Nothing listens on the free port, so connecting fails. Without a pause the retries cost
        // no waiting.
        using var dead = new BackendConnection(new HttpTransport(new Uri($"http://127.0.0.1:{PostgresCluster.FreePort()}")))
        {
            RetryPause = TimeSpan.Zero,
        };

        // Two calls at once show that a call made while another hangs also comes to an end.
        var replies = await Task.WhenAll(silent.SendAsync(BackendOperation.Ping), silent.SendAsync(BackendOperation.Ping));

        Assert.All(replies, reply => Assert.Equal(BackendErrorCode.Timeout, reply.Error?.Code));
        Assert.Equal(BackendErrorCode.ConnectionError, (await dead.SendAsync(BackendOperation.Ping)).Error?.Code);
    }

    [Fact]
    public async Task SilentConnectionsMakeRoomForALoginAndAreClosedSoon()
    {
        var limits = new ServerLimits { Connections = 24, ConnectionsPerAddress = 6, HeaderTime = TimeSpan.FromSeconds(1) };
        await using (var host = await ScratchServer.StartAsync(HttpHost.DefaultRate, limits))
        {
            var address = host.Url;
            // 200 sockets from eight addresses are 25 each, over the cap of 6, and eight times 6
            // is 48, over the total of 24. Both caps are therefore under pressure.
            var silent = await OpenAsync(address.Port, 200);
            var gate = host.Host.Services.GetRequiredService<ConnectionGate>();

            using var player = new BackendConnection(new HttpTransport(address));
            var login = await player.SendAsync(BackendOperation.Login,
                new LoginRequest { TitleId = Wire.DefaultTitleId, CustomId = Guid.NewGuid().ToString() });

            Assert.Null(login.Error);
            // Counts what the gate holds after the login. The lower bound of 1 shows that it does
            // count, the upper that the cap held.
            Assert.InRange(gate.Open, 1, limits.Connections);
            // The silent sockets send no header, so the header time of one second must close those
            // that were not pushed out before.
            await Until(() => silent.All(IdleFlood.IsClosed));
            Assert.Null((await player.SendAsync(BackendOperation.Ping)).Error);
            foreach (var socket in silent)
                socket.Dispose();
        }
    }

    [Fact]
    public async Task ARequestThatArrivesTooSlowlyIsClosedAndMakesRoomForALogin()
    {
        // RequestTime is the limit under test. The body needs 16000 / 400 = 40 seconds, so it
        // would far outlast the 2 seconds allowed.
        var limits = new ServerLimits { Connections = 24, ConnectionsPerAddress = 6, RequestTime = TimeSpan.FromSeconds(2) };
        await using (var host = await ScratchServer.StartAsync(HttpHost.DefaultRate, limits))
        {
            var address = host.Url;
            using var stop = new CancellationTokenSource();

            // A body of 16,000 bytes at 400 bytes a second, well above the least rate that the transport enforces.
            var slow = await OpenAsync(address.Port, limits.Connections);
            // ToList starts the senders now; a lazy sequence would start them only at the WhenAll
            // near the end, and the server would see idle sockets instead of slow requests.
            var senders = slow.Select(socket => Task.Run(async () =>
            {
                try
                {
                    await socket.SendAsync(Encoding.ASCII.GetBytes(
                        "POST /api HTTP/1.1\r\nHost: x\r\nContent-Type: application/json\r\nContent-Length: 16000\r\n\r\n"), stop.Token);
                    while (!stop.IsCancellationRequested)
                    {
                        // 20 bytes every 50 ms make 400 bytes a second.
                        await socket.SendAsync(new byte[20], stop.Token);
                        await Task.Delay(50, stop.Token);
                    }
                }
                catch (Exception failure) when (failure is SocketException or OperationCanceledException)
                {
                }
            })).ToList();
            // Lets the slow requests take up the connections before the login tries to get in.
            // There are 24 of them, 3 from each address, so they fill the total without touching
            // the cap on an address.
            await Task.Delay(500);

            var started = Stopwatch.StartNew();
            using var player = new BackendConnection(new HttpTransport(address)) { RetryPause = TimeSpan.Zero };
            var login = new LoginRequest { TitleId = Wire.DefaultTitleId, CustomId = Guid.NewGuid().ToString() };
            // The login may be turned away while the slow requests are within their time, so it is
            // repeated until one gets in or 20 seconds have passed.
            while ((await player.SendAsync(BackendOperation.Login, login)).Error != null)
                Assert.True(started.Elapsed < TimeSpan.FromSeconds(20), "No login got in within 20 s.");
            await Until(() => slow.All(IdleFlood.IsClosed));

            // Within 20 seconds no slow body can be complete, as it takes 40, so the closings come
            // from the limit and not from a finished request.
            Assert.True(started.Elapsed < TimeSpan.FromSeconds(20));
            await stop.CancelAsync();
            // The senders must have ended before their sockets are disposed, and awaiting them
            // brings out an unexpected failure.
            await Task.WhenAll(senders);
            foreach (var socket in slow)
                socket.Dispose();
        }
    }

    [Fact]
    public async Task AnIpv6NetworkIsOneCallerAndAMappedAddressIsItsIpv4One()
    {
        // The connection caps: in each group of three, the third makes the first give way when they are one caller.
        string[][] groups =
        [
            ["2001:db8:1:2::a", "2001:db8:1:2:ffff:ffff:ffff:ffff", "2001:db8:1:2::c"],
            ["::ffff:192.0.2.7", "192.0.2.7", "::ffff:192.0.2.7"],
            ["2001:db8:1:4::1", "2001:db8:1:5::1", "2001:db8:1:6::1"],
        ];
        // The total of 100 is far above the nine connections opened here, so only the cap of 2 on
        // one caller can close something.
        using (var gate = new GateRig(new ServerLimits { Connections = 100, ConnectionsPerAddress = 2 }))
        {
            // The inner and outer ToList open the connections at once and in order, which decides
            // that the first of a group is the oldest.
            var closed = groups.Select(group => group.Select(text => gate.Open(text).Closed).ToList()).ToList();
            await Task.Delay(200);
            // The first group shares its leading 64 bits and the second is one IPv4 address in two
            // spellings, so each is one caller. The third differs within those 64 bits and makes
            // three callers.
            Assert.Equal([[true, false, false], [true, false, false], [false, false, false]],
                closed.Select(group => group.Select(token => token.IsCancellationRequested).ToArray()).ToArray());
        }

        // The rate limit, by the addresses that a named proxy forwards for.
        var limits = new ServerLimits { Proxies = [IPNetwork.Parse("127.0.0.1/32")] };
        await using (var host = await ScratchServer.StartAsync(rate: 1, limits))
        {
            using var http = new HttpClient();
            // Twice the burst that one caller may send at once.
            async Task<bool> Limited(Func<int, string> forwarded) => (await Task.WhenAll(Enumerable.Range(0, 8).Select(async index =>
            {
                using var ask = new HttpRequestMessage(HttpMethod.Post, new Uri(host.Url, Wire.ApiPath))
                {
                    Content = new StringContent("{}", Encoding.UTF8, "application/json"),
                };
                ask.Headers.Add("X-Forwarded-For", forwarded(index));
                using var answer = await http.SendAsync(ask);
                return answer.StatusCode;
            }))).Contains(HttpStatusCode.TooManyRequests);

            // Eight addresses in one network of 64 bits share one allowance and overrun it.
            Assert.True(await Limited(index => $"2001:db8:7:7::{index + 1:x}"));
            Assert.True(await Limited(index => index % 2 == 0 ? "198.51.100.9" : "::ffff:198.51.100.9"));
            // Here the fourth group of the address changes with the index, so the eight requests
            // belong to eight networks and none is refused.
            Assert.False(await Limited(index => $"2001:db8:8:{index + 1:x}::1"));
        }
    }

    [Fact]
    public async Task BrokenChunksAreBadRequestsAndCountedInALineOfLogASecond()
    {
        using var folder = new ScratchFolder();
        // The server runs as a process of its own, since its log lines are what is being counted.
        using var server = new ServerProcess(Path.Combine(folder.Path, "server.db"));
        var before = server.Log.Count;
        // The chunk size is a number far too large to be a length. Connection: close matters as
        // well: SendRawAsync reads until the server closes.
        const string broken =
            "POST /api HTTP/1.1\r\nHost: x\r\nContent-Type: application/json\r\nTransfer-Encoding: chunked\r\nConnection: close\r\n\r\nFFFFFFFFFFFFFFFFFF\r\n{}\r\n";

        var answer = await SendRawAsync(server.Address.Port, broken);
        await Until(() => server.Log.Count > before);
        // The first line has been seen by now; the extra moment lets a second one appear, which
        // would fail the count of one below.
        await Task.Delay(200);
        var first = server.Log.Skip(before).ToList();
        var flood = Stopwatch.StartNew();
        var answers = await Task.WhenAll(Enumerable.Range(0, 40).Select(_ => SendRawAsync(server.Address.Port, broken)));
        var seconds = flood.Elapsed.TotalSeconds;
        // Longer than a second, so that the line which sums up the last second of refusals has
        // been written.
        await Task.Delay(1500);

        Assert.StartsWith("HTTP/1.1 400", answer, StringComparison.Ordinal);
        Assert.Contains("InvalidRequest", answer, StringComparison.Ordinal);
        Assert.True(first.Count == 1, string.Join("\n", first));
        // Lines beginning with "at " would be a stack trace.
        Assert.DoesNotContain(first, line => line.TrimStart().StartsWith("at ", StringComparison.Ordinal));
        Assert.All(answers, reply => Assert.StartsWith("HTTP/1.1 400", reply, StringComparison.Ordinal));
        // The first of them may have a line of its own; the rest are counted in one line for each second they took.
        var written = server.Log.Skip(before + first.Count).ToList();
        // The allowance grows with the time the flood took: one of 0.4 seconds may write 2 lines,
        // one of 3.2 seconds 5.
        Assert.True(written.Count <= 2 + (int)seconds, string.Join("\n", written));
        // A line that counts gives its number and another line gives 1, so a single line and
        // "Refused 39 more" make 40.
        var counted = written.Sum(line => Regex.Match(line, "Refused (\\d+) more") is { Success: true } more
            ? int.Parse(more.Groups[1].Value, CultureInfo.InvariantCulture) : 1);
        Assert.True(counted == 40, string.Join("\n", server.Log.Skip(before)));
    }

    [Fact]
    public async Task AFullServerGivesANewcomerTheRoomOfTheCallerThatHoldsTheMost()
    {
        // Twelve connections: a player's quiet one, then a flood's from two addresses whose requests all arrive in time.
        using var gate = new GateRig(new ServerLimits { Connections = 12, ConnectionsPerAddress = 8 });
        // The player's request has been answered, so its connection is quiet. It could be given
        // up, but its address holds only one.
        var player = gate.Open("198.51.100.1");
        await gate.Ask(player.Id, whole: true);
        // Indexes 0 to 5 give the first address six connections and 6 to 10 give the second five;
        // with the player's that is the full twelve.
        var flood = Enumerable.Range(0, 11).Select(index =>
        {
            var opened = gate.Open(index < 6 ? "203.0.113.1" : "203.0.113.2");
            // Not awaited: a request that goes on arriving ends only when the rig is disposed, so
            // an await would hang.
            _ = gate.Ask(opened.Id, whole: false);
            return opened.Closed;
        }).ToList();

        var newcomer = gate.Open("192.0.2.1").Closed;
        // The second flood address now holds five, as many as the first has left. Its own newcomer
        // gains nothing by that and is turned away.
        var fromTheSmallerFlood = gate.Open("203.0.113.2").Closed;
        var another = gate.Open("192.0.2.2").Closed;
        await Task.Delay(200);

        Assert.False(player.Closed.IsCancellationRequested);
        Assert.Equal([false, true, false], new[] { newcomer, fromTheSmallerFlood, another }.Select(closed => closed.IsCancellationRequested));
        // The first went from the larger flood, the longest waiting of its connections; the second from either, now alike.
        Assert.True(flood[0].IsCancellationRequested);
        // Two newcomers got in, so two connections of the flood went. The total stays at twelve
        // throughout.
        Assert.Equal(2, flood.Count(closed => closed.IsCancellationRequested));
        Assert.Equal(12, gate.Gate.Open);
    }

    [Fact]
    public async Task AProxyIsOneCallerThatNeverPushesOutDirectPlayers()
    {
        // A direct player's quiet connection, then a proxy's eleven, beyond the cap on one address: ten still arriving, one quiet.
        using var gate = new GateRig(new ServerLimits { Connections = 12, ConnectionsPerAddress = 4, Proxies = [IPNetwork.Parse("127.0.0.2/32")] });
        var player = gate.Open("198.51.100.1");
        await gate.Ask(player.Id, whole: true);
        var arriving = Enumerable.Range(0, 10).Select(index =>
        {
            var opened = gate.Open("127.0.0.2");
            _ = gate.Ask(opened.Id, whole: false);
            return opened.Closed;
        }).ToList();
        var quiet = gate.Open("127.0.0.2");
        await gate.Ask(quiet.Id, whole: true);

        // The proxy's newcomer takes its own quiet one; a direct newcomer takes the proxy's; then the proxy has none to give.
        var fromTheProxy = gate.Open("127.0.0.2").Closed;
        // The proxy's newcomer has asked nothing yet, so it is the one that gives way to the
        // direct caller.
        var direct = gate.Open("192.0.2.1").Closed;
        // Only the ten arriving connections are left to the proxy, and those are not given up, so
        // this one is closed itself.
        var again = gate.Open("127.0.0.2").Closed;
        await Task.Delay(200);

        Assert.Equal([false, true, true, false, true],
            new[] { player.Closed, quiet.Closed, fromTheProxy, direct, again }.Select(closed => closed.IsCancellationRequested));
        Assert.DoesNotContain(arriving, closed => closed.IsCancellationRequested);
        Assert.Equal(12, gate.Gate.Open);
    }

    [Fact]
    public async Task AProxyThatHoldsFewerThanADirectAddressStillTakesOnlyItsOwnConnections()
    {
        // Two direct addresses with five kept-alive connections each, and a proxy's two: one still arriving, one quiet.
        using var gate = new GateRig(new ServerLimits { Connections = 12, ConnectionsPerAddress = 6, Proxies = [IPNetwork.Parse("127.0.0.2/32")] });
        var direct = new List<CancellationToken>();
        foreach (var address in new[] { "198.51.100.1", "198.51.100.2" })
        {
            for (var i = 0; i < 5; i++)
            {
                var opened = gate.Open(address);
                await gate.Ask(opened.Id, whole: true);
                direct.Add(opened.Closed);
            }
        }
        var arriving = gate.Open("127.0.0.2");
        _ = gate.Ask(arriving.Id, whole: false);
        var quiet = gate.Open("127.0.0.2");
        await gate.Ask(quiet.Id, whole: true);

        // The proxy's newcomer takes its own quiet one and asks; the next finds nothing of the proxy's to give, and is turned away.
        var newcomer = gate.Open("127.0.0.2");
        // Once its request is arriving, the newcomer cannot be taken for the next one, which
        // leaves the proxy nothing to give.
        _ = gate.Ask(newcomer.Id, whole: false);
        var fromTheProxy = newcomer.Closed;
        var again = gate.Open("127.0.0.2").Closed;
        await Task.Delay(200);

        Assert.DoesNotContain(direct, closed => closed.IsCancellationRequested);
        // The quiet connection went for the newcomer and the last arrival was refused, so ten
        // direct and two of the proxy's remain.
        Assert.Equal([false, true, false, true],
            new[] { arriving.Closed, quiet.Closed, fromTheProxy, again }.Select(closed => closed.IsCancellationRequested));
        Assert.Equal(12, gate.Gate.Open);
    }

    /// <summary>
    /// With askedOn the direct connections have each carried a finished request and the newcomer is
    /// refused. Without it they were never used, and exactly one of them goes.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task AProxyThatHoldsNothingTakesOnlyAConnectionThatNoPlayerHasAskedOn(bool askedOn)
    {
        // Three direct addresses fill the cap, with connections kept alive between requests or never used, as a flood's.
        using var gate = new GateRig(new ServerLimits { Connections = 12, ConnectionsPerAddress = 6, Proxies = [IPNetwork.Parse("127.0.0.2/32")] });
        var direct = new List<CancellationToken>();
        foreach (var address in new[] { "198.51.100.1", "198.51.100.2", "198.51.100.3" })
        {
            // Three addresses with four connections each make twelve, within the cap of 6 on an
            // address.
            for (var i = 0; i < 4; i++)
            {
                var opened = gate.Open(address);
                if (askedOn)
                    await gate.Ask(opened.Id, whole: true);
                direct.Add(opened.Closed);
            }
        }

        // Behind the proxy a player gets in in the place of a flood's connection, and never in a player's.
        var newcomer = gate.Open("127.0.0.2");
        _ = gate.Ask(newcomer.Id, whole: false);
        // A connection is closed on the thread pool, a moment after the gate decides: wait for the one that goes.
        var goes = askedOn ? [newcomer.Closed] : direct;
        // A delay ends as cancelled when its connection closes, and WhenAny returns without
        // throwing. If nothing closes it returns after 10 seconds and the asserts decide.
        await Task.WhenAny(goes.Select(closed => Task.Delay(TimeSpan.FromSeconds(10), closed)));
        // One closing has been seen; this leaves time for a second, which the count of one or none
        // would catch.
        await Task.Delay(200);

        Assert.Equal(askedOn, newcomer.Closed.IsCancellationRequested);
        Assert.Equal(askedOn ? 0 : 1, direct.Count(closed => closed.IsCancellationRequested));
        Assert.Equal(12, gate.Gate.Open);
    }

    [Fact]
    public async Task ADirectCallerInTheProxysIPv6NetworkIsNotTheProxy()
    {
        // The proxy's six kept-alive connections, beyond the cap on one address, and a caller beside it in its network of 64 bits.
        using var gate = new GateRig(new ServerLimits { Connections = 16, ConnectionsPerAddress = 4, Proxies = [IPNetwork.Parse("2001:db8::1/128")] });
        // The proxy is named by its full 128 bits. The total of 16 is above the twelve opened, so
        // only the cap of 4 is at work.
        var proxy = new List<CancellationToken>();
        for (var i = 0; i < 6; i++)
        {
            var opened = gate.Open("2001:db8::1");
            await gate.Ask(opened.Id, whole: true);
            proxy.Add(opened.Closed);
        }
        var neighbour = new List<CancellationToken>();
        for (var i = 0; i < 6; i++)
        {
            var opened = gate.Open("2001:db8::2");
            await gate.Ask(opened.Id, whole: true);
            neighbour.Add(opened.Closed);
        }
        await Task.Delay(200);

        // The neighbour is bound by its own cap, and makes way from its own; the proxy loses nothing to it.
        Assert.DoesNotContain(proxy, closed => closed.IsCancellationRequested);
        // Six opened against a cap of 4 leave four, and with the proxy's six the gate holds ten.
        Assert.Equal(2, neighbour.Count(closed => closed.IsCancellationRequested));
        Assert.Equal(10, gate.Gate.Open);
    }

    [Theory]
    [InlineData("http://[::ffff:127.0.0.1]:{0}", false)] // an IPv4 address mapped into IPv6, which the system will not bind
    [InlineData("http://127.0.0.1:{0}", true)]
    public async Task AnAddressThatCannotBeBoundStopsTheServerWithAPlainLine(string url, bool inUse)
    {
        // Port 0 lets the system pick a free port. The listener keeps it in the case of an address
        // in use and gives it up in the other, where the form of the address is the cause.
        using var taken = new TcpListener(IPAddress.Loopback, 0);
        taken.Start();
        var port = ((IPEndPoint)taken.LocalEndpoint).Port;
        if (!inUse)
            taken.Stop();
        var folder = Directory.CreateTempSubdirectory("harnvale-bind-");
        var program = Path.Combine(AppContext.BaseDirectory, "Harnvale.Server.dll");
        using var server = Process.Start(new ProcessStartInfo("dotnet",
            [program, "--urls", string.Format(CultureInfo.InvariantCulture, url, port), "--db", Path.Combine(folder.FullName, "server.db")])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        // Both streams are read while the process runs; a full pipe that nobody reads would block
        // it, and it would never exit.
        var complaint = server.StandardError.ReadToEndAsync();
        _ = server.StandardOutput.ReadToEndAsync();
        using (var patience = new CancellationTokenSource(TimeSpan.FromSeconds(60)))
        {
            try
            {
                await server.WaitForExitAsync(patience.Token);
            }
            catch (OperationCanceledException)
            {
                // A server that did start would run on for ever. It is killed after 60 seconds,
                // and the asserts below then report it.
                server.Kill();
            }
        }
        // Waits again without a limit, because Kill returns before the process is gone and the
        // folder is deleted next.
        await server.WaitForExitAsync();
        folder.Delete(recursive: true);

        // One line, which names the address, and no stack.
        Assert.Equal(1, server.ExitCode);
        var said = await complaint;
        var lines = said.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.True(lines is [var line] && line.StartsWith("The server could not start: ", StringComparison.Ordinal)
            && line.Contains($":{port}", StringComparison.Ordinal), said);
    }

    [Theory]
    [InlineData("http://127.0.0.1:528O", false)] // a letter O for a nought: Kestrel would listen on port 80 of every address
    [InlineData("http://[::1:5280", false)]
    [InlineData("http://nosuch.invalid:5280", false)] // a host name, which Kestrel would not look up but take for every address
    [InlineData("http://127.0.0.1:5280;http://game.example:5280", false)]
    [InlineData("http://127.0.0.1:5280;https://[::1]:5281/", true)]
    [InlineData("http://localhost:5280", true)]
    [InlineData("http://*:5280", true)]
    [InlineData("https://0.0.0.0:5281", true)]
    public async Task AnAddressToListenOnMustNameAnAddressOfThisMachine(string urls, bool listens)
    {
        var folder = Directory.CreateTempSubdirectory("harnvale-urls-");
        var options = new BackendOptions { Database = Path.Combine(folder.FullName, "server.db"), ContentFolder = Content.Root };
        WebApplication? host = null;
        // The exception is recorded and not thrown, so the host and the folder are cleaned up
        // before it is judged. In a list of addresses the last is the one that the message must
        // name.
        var refusal = Record.Exception(() => host = HttpHost.Build(options, urls, HttpHost.DefaultRate));
        // Disposed before the folder is deleted, as the host was built on a database inside it.
        if (host != null)
            await host.DisposeAsync();
        folder.Delete(recursive: true);

        // Built, not started: nothing listens either way. A refusal is an ArgumentException, which the server prints as its one line.
        if (listens)
            Assert.Null(refusal);
        else
            Assert.Contains(urls.Split(';')[^1], Assert.IsType<ArgumentException>(refusal).Message, StringComparison.Ordinal);
    }

    [Fact]
    public async Task AnAddressThatGaveUpItsOnlyConnectionToItsOwnNewcomerStillHoldsIt()
    {
        // One connection an address: each newcomer of one address takes the place of the one before, and the address holds one.
        using var gate = new GateRig(new ServerLimits { Connections = 20, ConnectionsPerAddress = 1 });
        // With a cap of 1 the second closes the first, the third the second and the fourth the
        // third. Were the address forgotten after giving one up, a later newcomer would close
        // nothing.
        var opened = Enumerable.Range(0, 4).Select(_ => gate.Open("203.0.113.1").Closed).ToList();
        var other = gate.Open("198.51.100.1").Closed;
        await Task.Delay(200);

        Assert.Equal([true, true, true, false, false], opened.Append(other).Select(closed => closed.IsCancellationRequested));
        // One connection for each of the two addresses.
        Assert.Equal(2, gate.Gate.Open);
    }

    [Fact]
    public async Task TheAccountsOfOneAddressCannotGangUpOnOnePlayer()
    {
        // With no shortest fight, a defeat can be reported straight after the scouting. The
        // default rate keeps the many calls from being refused for their number.
        await using var host = await ScratchServer.StartAsync(HttpHost.DefaultRate, shortestFight: TimeSpan.Zero);
        // Three loopback addresses stand for three callers, since what is tested counts by
        // address.
        var (victim, neighbour, gang) = (From(host.Url, "127.0.0.5"), From(host.Url, "127.0.0.6"), From(host.Url, "127.0.0.7"));
        var defender = new BackendPlayer(victim);
        defender.Save(("ARCHER", 3));
        var accounts = Enumerable.Range(0, 10).Select(_ => new BackendPlayer(gang)).ToList();
        // Ten new accounts from one address are accepted and this one is refused, so it goes
        // through the bare request: a BackendPlayer is built for a login that succeeds.
        var eleventh = Wire.Read<BackendReply>(gang(Wire.Write(NewAccount())));

        // Ten accounts report two defeats each, in order, so 20 results reach one player from one
        // address. Each is preceded by a scouting of its own.
        var defeats = accounts.SelectMany(account => Enumerable.Range(0, 2).Select(_ =>
        {
            account.Scout(defender.Id);
            return account.Refusal(ServerFunction.UpdatePlayerStatistics, new UpdatePlayerStatisticsArgs(defender.Id, "Defeat"));
        })).ToList();
        // Somebody else, and the gang's own results, are not bound by it.
        var other = new BackendPlayer(neighbour);
        other.Scout(defender.Id);
        var others = other.Refusal(ServerFunction.UpdatePlayerStatistics, new UpdatePlayerStatisticsArgs(defender.Id, "Defeat"));
        var own = accounts[^1].Refusal(ServerFunction.UpdatePlayerStatistics, new UpdatePlayerStatisticsArgs(accounts[^1].Id, "Victory"));

        Assert.Equal(BackendErrorCode.NotAllowed, eleventh.Error?.Code);
        // The first 12 results count, those of the first six accounts, and the other 8 are refused
        // whichever account sends them.
        Assert.Equal(
            [.. Enumerable.Repeat<BackendErrorCode?>(null, 12), .. Enumerable.Repeat<BackendErrorCode?>(BackendErrorCode.ResultAlreadyReported, 8)],
            defeats);
        Assert.Equal((null, null), (others, own));
        // The gang's 12 and the neighbour's 1 make 13; refused results leave no trace.
        Assert.Equal(13, defender.Stats.Defeat);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task AForwardedAddressIsBelievedOnlyFromANamedProxy(bool named)
    {
        // With an empty list no proxy is named and the header must be ignored.
        var limits = new ServerLimits { Proxies = named ? [IPNetwork.Parse("127.0.0.1/32")] : [] };
        await using (var host = await ScratchServer.StartAsync(rate: 1, limits))
        {
            using var http = new HttpClient();
            var statuses = await Task.WhenAll(Enumerable.Range(0, 12).Select(async index =>
            {
                using var ask = new HttpRequestMessage(HttpMethod.Post, new Uri(host.Url, Wire.ApiPath))
                {
                    Content = new StringContent("{}", Encoding.UTF8, "application/json"),
                };
                ask.Headers.Add("X-Forwarded-For", $"203.0.113.{index + 1}");
                using var answer = await http.SendAsync(ask);
                return answer.StatusCode;
            }));

            Assert.Equal(named, !statuses.Contains(HttpStatusCode.TooManyRequests));
        }
    }

    [Fact]
    public async Task AReadThatFinishesAsItIsStartedIsTakenOnce()
    {
        // The pipe hands out its pending read, which the bytes finish at once: taking its result twice would fail the connection.
        using var gate = new ConnectionGate(new ServerLimits());
        // Its result can be taken once only, so a gate that looked at the read itself and also let
        // the caller await it would throw.
        var input = new FinishedRead();
        var connection = new DefaultConnectionContext("once", new Duplex(input, new Pipe().Writer), new Duplex(input, new Pipe().Writer))
        {
            RemoteEndPoint = new IPEndPoint(IPAddress.Loopback, 40000),
        };
        var read = 0L;
        // Guard wraps the handler and returns the one to run on a connection. The handler reads
        // through the guarded transport, so the read passes through the gate; "hello" gives 5
        // bytes.
        await gate.Guard(async guarded => read = (await guarded.Transport.Input.ReadAsync()).Buffer.Length)(connection);
        Assert.Equal(5, read);
        Assert.Equal(1, input.Taken);
    }

    /// <summary>A reader whose read is a pending one of its own that has already finished, as a pipe's is when bytes come at once.</summary>
    private sealed class FinishedRead : PipeReader, IValueTaskSource<ReadResult>
    {
        public int Taken { get; private set; }

        /// <summary>
        /// The value task points back to this object, so awaiting it calls GetStatus and GetResult
        /// here, as with a pipe that is its own source.
        /// </summary>
        public override ValueTask<ReadResult> ReadAsync(CancellationToken cancellationToken = default) => new(this, 0);

        /// <summary>
        /// Counts before it answers: the first call gets the bytes, a second throws.
        /// </summary>
        public ReadResult GetResult(short token) =>
            ++Taken == 1 ? new ReadResult(new ReadOnlySequence<byte>("hello"u8.ToArray()), false, false)
                : throw new InvalidOperationException("Reading is already in progress.");

        /// <summary>
        /// Reports the read as finished from the start, so an await goes straight to GetResult.
        /// </summary>
        public ValueTaskSourceStatus GetStatus(short token) => ValueTaskSourceStatus.Succeeded;

        /// <summary>
        /// There is nothing to wait for, so the continuation runs at once on the calling thread.
        /// </summary>
        public void OnCompleted(Action<object?> continuation, object? state, short token,
            ValueTaskSourceOnCompletedFlags flags) => continuation(state);

        /// <summary>
        /// Reads must come through ReadAsync, the path under test.
        /// </summary>
        public override bool TryRead(out ReadResult result) => throw new NotSupportedException();

        public override void AdvanceTo(SequencePosition consumed) { }

        public override void AdvanceTo(SequencePosition consumed, SequencePosition examined) { }

        public override void CancelPendingRead() { }

        public override void Complete(Exception? exception = null) { }
    }

    /// <summary>
    /// Joins a reader and a writer into the two-way pipe that a connection context asks for.
    /// </summary>
    private sealed record Duplex(PipeReader Input, PipeWriter Output) : IDuplexPipe;

    /// <summary>A gate without a server: connections from given addresses, and requests on them that arrive whole or go on arriving.</summary>
    private sealed class GateRig(ServerLimits limits) : IDisposable
    {
        /// <summary>
        /// Stays unfinished until Dispose. Open connections and arriving requests wait on it, which
        /// keeps them alive for the whole test.
        /// </summary>
        private readonly TaskCompletionSource held = new();

        public ConnectionGate Gate { get; } = new(limits);

        /// <summary>
        /// Opens a connection as if from the given address and leaves its handler running. The
        /// returned token is cancelled when the connection is closed, also when the gate turns it
        /// away at once.
        /// </summary>
        public (CancellationToken Closed, string Id) Open(string address)
        {
            var pipe = new Pipe();
            var connection = new DefaultConnectionContext(Guid.NewGuid().ToString(), new Duplex(pipe.Reader, pipe.Writer), new Duplex(pipe.Reader, pipe.Writer))
            {
                RemoteEndPoint = new IPEndPoint(IPAddress.Parse(address), 40000),
            };
            // Not awaited, because the handler lasts until the rig is disposed.
            _ = Gate.Guard(_ => held.Task)(connection);
            return (connection.ConnectionClosed, connection.ConnectionId);
        }

        /// <summary>
        /// Runs a request on an opened connection. A whole one reports its arrival and ends, so
        /// await it to leave the connection quiet; the other never reports arrival and its task
        /// lasts until Dispose, so do not await it.
        /// </summary>
        public Task Ask(string id, bool whole)
        {
            var context = new DefaultHttpContext();
            // The id is the only link between the request and the connection that Open made.
            context.Connection.Id = id;
            return Gate.WatchAsync(context, asked =>
            {
                if (!whole)
                    return held.Task;
                Gate.Arrived(asked);
                return Task.CompletedTask;
            });
        }

        public void Dispose()
        {
            // Releases the waiting handlers and requests before the gate itself is disposed.
            held.TrySetResult();
            Gate.Dispose();
        }
    }

    /// <summary>A server of its own on a scratch database, listening on a free loopback port.</summary>
    private sealed class ScratchServer : IAsyncDisposable
    {
        /// <summary>
        /// Field initialisers run before the constructor's body, which needs the folder for the
        /// database path.
        /// </summary>
        private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("harnvale-http-");

        /// <summary>
        /// Port 0 is replaced by a free one when the host starts, so servers of several tests do
        /// not collide.
        /// </summary>
        private ScratchServer(int rate, ServerLimits? limits, TimeSpan? shortestFight) => Host = HttpHost.Build(
            new BackendOptions
            {
                Database = Path.Combine(folder.FullName, "server.db"),
                ContentFolder = Content.Root,
                ShortestFight = shortestFight ?? BackendOptions.DefaultShortestFight,
            },
            "http://127.0.0.1:0", rate, limits);

        public WebApplication Host { get; }

        /// <summary>
        /// Holds the real port only after the start, which is why servers are made through
        /// StartAsync and not by the private constructor.
        /// </summary>
        public Uri Url => new(Host.Urls.Single());

        public static async Task<ScratchServer> StartAsync(int rate, ServerLimits? limits = null, TimeSpan? shortestFight = null)
        {
            var server = new ScratchServer(rate, limits, shortestFight);
            await server.Host.StartAsync();
            return server;
        }

        public async ValueTask DisposeAsync()
        {
            // The host goes first, since it uses the database in the folder that is deleted next.
            await Host.DisposeAsync();
            folder.Delete(recursive: true);
        }
    }

    /// <summary>Sockets to the server from eight loopback addresses in turn; those turned away at once are left out.</summary>
    private static async Task<List<Socket>> OpenAsync(int port, int count) => [.. (await Task.WhenAll(Enumerable.Range(0, count).Select(index =>
        IdleFlood.OpenAsync(new IPAddress([127, 0, 0, (byte)(1 + index % 8)]), new IPEndPoint(IPAddress.Loopback, port))))).OfType<Socket>()];

    /// <summary>
    /// A login with an id not used before, so that it asks for a new account.
    /// </summary>
    private static BackendRequest NewAccount() => new(BackendOperation.Login,
        Wire.ToElement(new LoginRequest { TitleId = Wire.DefaultTitleId, CustomId = Guid.NewGuid().ToString() }));

    /// <summary>Requests to the server from one loopback address.</summary>
    private static Func<string, string> From(Uri server, string address)
    {
        var http = new HttpClient(new SocketsHttpHandler
        {
            ConnectCallback = async (context, cancel) =>
            {
                var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                // Binding before the connection is made fixes the address that the server sees as
                // the caller's.
                socket.Bind(new IPEndPoint(IPAddress.Parse(address), 0));
                await socket.ConnectAsync(context.DnsEndPoint, cancel);
                // The stream owns the socket, so the client closes both together.
                return new NetworkStream(socket, ownsSocket: true);
            },
        });
        return request =>
        {
            using var body = new StringContent(request, Encoding.UTF8, "application/json");
            // Blocks for the answer, because callers such as BackendPlayer take a plain function
            // from text to text.
            return http.PostAsync(new Uri(server, Wire.ApiPath), body).Result.Content.ReadAsStringAsync().Result;
        };
    }

    /// <summary>
    /// Writes the request byte for byte, as an HTTP client would not send a malformed one, and
    /// returns the answer as raw text. It reads until the server closes the connection, and fails
    /// with a timeout after 20 seconds if it does not.
    /// </summary>
    private static async Task<string> SendRawAsync(int port, string request)
    {
        using var client = new TcpClient();
        await client.ConnectAsync(IPAddress.Loopback, port);
        var stream = client.GetStream();
        await stream.WriteAsync(Encoding.ASCII.GetBytes(request));
        using var reader = new StreamReader(stream, Encoding.UTF8);
        return await reader.ReadToEndAsync().WaitAsync(TimeSpan.FromSeconds(20));
    }

    /// <summary>
    /// Polls every 100 ms, 200 times at most, which makes the 20 seconds. The condition is tested
    /// first, so one that already holds returns without a wait.
    /// </summary>
    private static async Task Until(Func<bool> done)
    {
        for (var waited = 0; !done(); waited++)
        {
            Assert.True(waited < 200, "It did not happen within 20 s.");
            await Task.Delay(100);
        }
    }
}
