/*
 * Tests the backend through progressively more real transports: a scripted line inside the
 * process, an HTTP host on loopback, and a separate server process that is killed. The first and
 * last use BackendConnection and the LogIn and Grant helpers, and check that gold matches what was
 * acknowledged. The HTTP test uses BackendPlayer over a transport instead.
 */
using System.Text.Json;
using Harnvale.Server;

namespace Harnvale.Tests;

/// <summary>The backend as the game reaches it: through a connection, over a bad line, and over HTTP.</summary>
public abstract partial class BackendTests
{
    [Fact]
    public async Task CallsStayInOrderThroughLostRepliesAndAnExpiredSession()
    {
        using var server = new Backend.BackendService(options with { SessionLife = TimeSpan.FromMinutes(5) });
        var sent = 0;
        var line = new ScriptedLine(request =>
        {
            // The server handles the request before the reply is dropped, so every second request
            // has taken effect although the caller sees a failure. Sending it again must not grant
            // the gold twice.
            var reply = server.Handle(request);
            // Six minutes outlast the five-minute session, so the requests after the sixth meet an
            // expired one.
            if (++sent == 6)
                time.Now += TimeSpan.FromMinutes(6);
            return sent % 2 == 0 ? throw new IOException("The reply was lost.") : Task.FromResult(reply);
        });
        using var connection = new BackendConnection(line) { RetryPause = TimeSpan.Zero, Patience = TimeSpan.FromMinutes(3) };
        await LogIn(connection, Guid.NewGuid().ToString());

        // The six grants start without waiting for one another. Totals of 10 to 60 in that order
        // show that none was lost, doubled or overtaken.
        var replies = await Task.WhenAll(Enumerable.Range(0, 6).Select(_ => Grant(connection, 10)));

        Assert.Equal([10, 20, 30, 40, 50, 60], replies.Select(reply => Wire.Read<AddGoldResult>(reply.Result).Gold));
    }

    [Fact]
    public async Task TwoPlayersMeetOverHttp()
    {
        // Port 0 lets the system pick a free port; the real address is known from host.Urls only
        // after the start.
        await using var host = HttpHost.Build(options, "http://127.0.0.1:0", HttpHost.DefaultRate);
        await host.StartAsync();
        using var transport = new HttpTransport(new Uri(host.Urls.Single()));
        // Blocks on the reply because BackendPlayer takes a synchronous function.
        string Send(string request) => transport.SendAsync(request, CancellationToken.None).Result;
        var (defender, attacker) = (new BackendPlayer(Send), new BackendPlayer(Send, fighting: Fight));

        defender.Ask<JsonElement>(BackendOperation.SetDisplayName, new DisplayNameRequest("Mai"));
        defender.Save(("GIANT", 9));
        attacker.Save(("ARCHER", 28));
        var found = attacker.Call<AroundPlayerResult>(ServerFunction.GetAroundPlayer, new GetAroundPlayerArgs("Elo")).Leaderboard![0];
        var army = attacker.Scout(found.VantrelId)["Teams"];
        attacker.Report(found.VantrelId, "Defeat");
        attacker.Report(attacker.Id, "Victory");

        Assert.Equal(("Mai", BackendPlayer.Army(("GIANT", 9))), (found.DisplayName, army));
        Assert.Equal(1, defender.Stats.Defeat);
        Assert.Contains(defender.Top("NEWBIE"), row => row.Profile.PlayerId == attacker.Id && row.Value == 140);
        using var http = new HttpClient();
        Assert.Equal("ok", await http.GetStringAsync(host.Urls.Single() + "/health"));
    }

    [Fact]
    public async Task AServerKilledUnderLoadHasEveryChangeItAcknowledged()
    {
        var secrets = Enumerable.Range(0, 8).Select(_ => Guid.NewGuid().ToString()).ToList();
        var acknowledged = new int[secrets.Count];
        // The players all call from one address as fast as they can, so the default rate would
        // refuse them. The block ends the process before the same database is opened again below.
        using (var server = new ServerProcess(options.Database, "--rate", "100000"))
        {
            await Task.WhenAll(secrets.Select(async (secret, index) =>
            {
                using var connection = new BackendConnection(new HttpTransport(server.Address)) { Patience = TimeSpan.FromMinutes(3) };
                await LogIn(connection, secret);
                // Each player goes on until a grant comes back with an error, which the kill
                // brings about for those still running. Only grants answered without one are
                // counted.
                while ((await Grant(connection, 1)).Error == null)
                {
                    if (++acknowledged[index] == 25)
                        server.Kill();
                }
            }));
        }

        using var restarted = new Backend.BackendService(options);
        // Shows that the kill really came under load; without it, a run whose grants failed at
        // once would pass.
        Assert.True(acknowledged.Max() >= 25);
        // One grant more than acknowledged is allowed, since the last may have been stored before
        // its reply was lost: after 25 acknowledged, 25 or 26 is right and 24 is a lost change.
        Assert.All(secrets, (secret, index) => Assert.InRange(
            new BackendPlayer(restarted.Handle, secret).Stats.Gold ?? 0, acknowledged[index], acknowledged[index] + 1));
    }

    private static Task<BackendReply> LogIn(BackendConnection connection, string secret) =>
        connection.SendAsync(BackendOperation.Login, new LoginRequest { TitleId = Wire.DefaultTitleId, CustomId = secret });

    private static Task<BackendReply> Grant(BackendConnection connection, int gold) =>
        connection.CallAsync(ServerFunction.AddGold, new AddGoldArgs(gold, "WIN"));
}
