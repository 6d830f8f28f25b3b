using System.Text.Json;
using Harnvale.Backend;
using Harnvale.Server;

namespace Harnvale.Tests;

/// <summary>What a hostile client tried: odd characters, old request ids, endless rewards, and more callers than connections.</summary>
public abstract partial class BackendTests
{
    [Fact]
    public void ANulInAPlayerIdIsBadInputOnEitherDatabase()
    {
        var player = NewPlayer();
        const string id = "0123456\u00007890abcd";
        (string Operation, object Arguments)[] requests =
        [
            (BackendOperation.GetCombinedInfo, new CombinedInfoRequest(id)),
            (BackendOperation.GetPlayerData, new PlayerDataRequest(id)),
            (BackendOperation.ExecuteFunction, FunctionRequest.Of(ServerFunction.UpdatePlayerStatistics, new UpdatePlayerStatisticsArgs(id, "Defeat"))),
        ];

        Assert.All(requests, request =>
            Assert.Equal(BackendErrorCode.InvalidArgument, player.Send(request.Operation, request.Arguments).Error?.Code));
        Assert.Empty(reports);
    }

    [Fact]
    public void HalfACharacterInAnyTextIsBadInputAndNoFailure()
    {
        var player = NewPlayer();
        string Request(string operation, string arguments) =>
            $$"""{"Operation":"{{operation}}","Arguments":{{arguments}},"Session":"{{player.Login.Session}}","RequestId":"half-{{operation}}"}""";
        string[] requests =
        [
            Request(BackendOperation.SetDisplayName, """{"DisplayName":"a\ud800"}"""),
            Request(BackendOperation.GetCombinedInfo, """{"PlayerId":"\udc00"}"""),
            Request(BackendOperation.GetTop, """{"StatisticName":"Elo","\ud800":1}"""),
            Request(BackendOperation.ExecuteFunction, """{"Name":"AddGold","Arguments":{"amount":5,"local":"\ud83d"}}"""),
            $$$"""{"Operation":"Login","Arguments":{"TitleId":"{{{Wire.DefaultTitleId}}}","CustomId":"\ud800\ud800"}}""",
        ];

        Assert.All(requests, request => Assert.Equal(BackendErrorCode.InvalidArgument, CodeOf(request)));
        Assert.Empty(reports);
    }

    [Fact]
    public void AResentChangeGetsItsFirstAnswerAllDayAndOnlyForItsOwnOperation()
    {
        var player = NewPlayer();
        var grant = FunctionRequest.Of(ServerFunction.AddGold, new AddGoldArgs(1000, "WIN"));
        player.Send(BackendOperation.ExecuteFunction, grant, "once");

        // Long after the old hour, and after a sweep, which a login starts.
        time.Now += TimeSpan.FromHours(20);
        NewPlayer();
        var again = player.Send(BackendOperation.ExecuteFunction, grant, "once");
        var avatar = player.Send(BackendOperation.SetAvatar, new AvatarRequest("7"), "once");

        Assert.Equal(1000, Wire.Read<AddGoldResult>(again.Result).Gold);
        Assert.Equal("7", Wire.Read<AvatarRequest>(avatar.Result).AvatarUrl);
        Assert.Equal(1000, player.Stats.Gold);
    }

    [Fact]
    public void GoldGrantsStopAtTheDailyBoundAndStartAgainNextDay()
    {
        using var bounded = new BackendService(options with { DailyGold = 1500 });
        var player = new BackendPlayer(bounded.Handle);
        BackendErrorCode? Grant(int amount) => player.Refusal(ServerFunction.AddGold, new AddGoldArgs(amount, "WIN"));

        var granted = new[] { Grant(1000), Grant(500), Grant(1) };
        time.Now += TimeSpan.FromHours(5);
        var nextDay = Grant(1500);

        Assert.Equal([null, null, BackendErrorCode.NotAllowed], granted);
        Assert.Null(nextDay);
        Assert.Equal(3000, player.Stats.Gold);
    }

    [Fact]
    public async Task MoreCallersThanDatabaseConnectionsWaitTheirTurnWithoutError()
    {
        // One connection that a caller may wait a second for: without the queue, most of these would fail.
        var tight = options with { Database = IsPostgres ? options.Database + ";Maximum Pool Size=1;Timeout=1" : options.Database };
        await using var host = HttpHost.Build(tight, "http://127.0.0.1:0", int.MaxValue);
        await host.StartAsync();
        using var transport = new HttpTransport(new Uri(host.Urls.Single()));
        string Send(string request) => transport.SendAsync(request, CancellationToken.None).Result;
        var players = Enumerable.Range(0, 16).Select(_ => new BackendPlayer(Send)).ToList();
        var grant = Wire.ToElement(FunctionRequest.Of(ServerFunction.AddGold, new AddGoldArgs(10, "WIN")));

        var replies = await Task.WhenAll(players.SelectMany(player => Enumerable.Range(0, 24).Select(async _ =>
        {
            var request = new BackendRequest(BackendOperation.ExecuteFunction, grant, player.Login.Session, Guid.NewGuid().ToString("N"));
            return Wire.Read<BackendReply>(await transport.SendAsync(Wire.Write(request), CancellationToken.None));
        })));

        Assert.All(replies, reply => Assert.Null(reply.Error));
        Assert.All(players, player => Assert.Equal(240, player.Stats.Gold));
    }

    private bool IsPostgres => !options.Database.EndsWith(".db", StringComparison.Ordinal);
}
