/*
 * Sends malformed, repeated, hurried and excessive requests and checks that each gets its error
 * code, or its first answer, while the stored numbers stay exact. Limits are tested on additional
 * services made from the shared options with one or more values changed, so they work on the same
 * database and clock as the base class's service. Players made directly from a Handle have no
 * battle after a read, so those tests move the clock themselves. StoppingDice replaces the source
 * of player ids to hold or break a login in the middle of making its account.
 */
using System.Text.Json;
using Harnvale.Backend;
using Harnvale.Server;

namespace Harnvale.Tests;

/// <summary>
/// What a hostile client tried: odd characters, old request ids, endless rewards, more callers than connections, results
/// faster than battles and boss slots without one.
/// </summary>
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
        // The refusals are ordinary answers, so nothing may reach the service's Report callback.
        Assert.Empty(reports);
    }

    [Fact]
    public void HalfACharacterInAnyTextIsBadInputAndNoFailure()
    {
        var player = NewPlayer();
        // Builds the JSON by hand, so that the lone surrogate escapes reach the server exactly as
        // written here. The request id contains the operation, which differs from case to case, so
        // no request passes for a copy of another.
        string Request(string operation, string arguments) =>
            $$"""{"Operation":"{{operation}}","Arguments":{{arguments}},"Session":"{{player.Login.Session}}","RequestId":"half-{{operation}}"}""";
        // The half character stands in turn in a value, an id, a member name, a nested function
        // argument and a login, which has no session yet. The last text needs three dollar signs,
        // because it ends in two literal braces.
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
    public void AResentChangeGetsItsFirstAnswerForLongerThanTheGameSendsItAgainAndOnlyForItsOwnOperation()
    {
        var first = NewPlayer();
        var grant = FunctionRequest.Of(ServerFunction.AddGold, new AddGoldArgs(1000, "WIN"));
        first.Send(BackendOperation.ExecuteFunction, grant, "once");

        // Just before the game gives up on a call, long after the session's end, and after a sweep, which a login starts.
        time.Now += Wire.NotedCallLife - TimeSpan.FromMinutes(1);
        // Logs in to the same account with its secret and gets a new session, so the noted answer
        // has to belong to the account and not to the session that made the call.
        var player = new BackendPlayer(service.Handle, first.Secret);
        var again = player.Send(BackendOperation.ExecuteFunction, grant, "once");
        // Uses the id of the grant for another operation. If the id alone decided, this call would
        // get the gold answer and the avatar would not change.
        var avatar = player.Send(BackendOperation.SetAvatar, new AvatarRequest("7"), "once");

        Assert.Equal(1000, Wire.Read<AddGoldResult>(again.Result).Gold);
        Assert.Equal("7", Wire.Read<AvatarRequest>(avatar.Result).AvatarUrl);
        // The grant was applied once; a second run would have made it 2000.
        Assert.Equal(1000, player.Stats.Gold);
    }

    [Fact]
    public void GoldGrantsStopAtTheDailyBoundAndStartAgainNextDay()
    {
        // Works on the same database and clock as the shared service, with a lower bound.
        using var bounded = new BackendService(options with { DailyGold = 1500 });
        var player = new BackendPlayer(bounded.Handle);
        BackendErrorCode? Grant(int amount) => player.Refusal(ServerFunction.AddGold, new AddGoldArgs(amount, "WIN"));

        // 1000 + 500 reach the bound of 1500 exactly and are taken; a single gold more is refused.
        var granted = new[] { Grant(1000), Grant(500), Grant(1) };
        // From 20:00 to 01:00 UTC, so the count begins again and the full 1500 fit once more,
        // which makes 3000 in all.
        time.Now += TimeSpan.FromHours(5);
        var nextDay = Grant(1500);

        Assert.Equal([null, null, BackendErrorCode.NotAllowed], granted);
        Assert.Null(nextDay);
        Assert.Equal(3000, player.Stats.Gold);
    }

    [Fact]
    public void ResultsComeNoSoonerThanABattleAfterTheReadAndNoMoreThanAnHourHolds()
    {
        using var bounded = new BackendService(options with { FightsAnHour = 3 });
        // Made without a battle after each read, so the clock stands still until the test moves
        // it.
        var (player, rival) = (new BackendPlayer(bounded.Handle), new BackendPlayer(bounded.Handle));
        BackendErrorCode? Report(string id, string state) =>
            player.Refusal(ServerFunction.UpdatePlayerStatistics, new UpdatePlayerStatisticsArgs(id, state));
        // Each fight opens its own read, which replaces the one before, and reports the player's
        // own side after the given time.
        BackendErrorCode? Fight(TimeSpan length)
        {
            player.Scout(rival.Id);
            time.Advance(length);
            return Report(player.Id, "Victory");
        }

        player.Scout(rival.Id);
        var atOnce = Report(rival.Id, "Defeat");
        // One second short of the shortest fight is still refused, and the next second makes it
        // long enough. Neither early report uses up the read.
        time.Advance(options.ShortestFight - TimeSpan.FromSeconds(1));
        var almost = Report(rival.Id, "Defeat");
        time.Advance(TimeSpan.FromSeconds(1));
        // Both sides of one read count as one fight. With a bound of three an hour, two more
        // fights are therefore taken and the third of the next line is refused.
        BackendErrorCode?[] first = [Report(rival.Id, "Defeat"), Report(player.Id, "Victory")];
        BackendErrorCode?[] more = [Fight(TimeSpan.FromMinutes(2)), Fight(TimeSpan.FromMinutes(2)), Fight(TimeSpan.FromMinutes(2))];
        // The read stays open, and its result is taken once the first fight is an hour old.
        time.Advance(TimeSpan.FromHours(1) - TimeSpan.FromMinutes(6));
        var later = Report(player.Id, "Victory");

        Assert.Equal((BackendErrorCode.ResultAlreadyReported, BackendErrorCode.ResultAlreadyReported), (atOnce, almost));
        Assert.Equal([null, null, null, null, BackendErrorCode.ResultAlreadyReported, null], [.. first, .. more, later]);
        Assert.Equal((1, 4), (rival.Stats.Defeat, player.Stats.Victory));
    }

    [Fact]
    public void OneAddressMakesFewAccountsAndReportsFewResultsAboutOnePlayerWhateverTheAccount()
    {
        using var bounded = new BackendService(options with { ShortestFight = TimeSpan.Zero, ResultsOnOnePlayer = 2, AccountsAnHour = 2 });
        // Binds a caller's address to the service, as the players themselves send no address.
        Func<string, string> From(string caller) => request => bounded.Handle(request, caller);
        var (rival, bystander) = (new BackendPlayer(From("198.51.100.1")), new BackendPlayer(From("198.51.100.1")));
        const string shared = "2001:db8:9::";
        var gang = new[] { new BackendPlayer(From(shared)), new BackendPlayer(From(shared)) };
        // A fresh CustomId asks for a new account on each call, and the plain request gives the
        // error code back as a value.
        BackendErrorCode? NewAccount(string caller)
        {
            var login = new LoginRequest { TitleId = Wire.DefaultTitleId, CustomId = Guid.NewGuid().ToString() };
            return Wire.Read<BackendReply>(From(caller)(Wire.Write(new BackendRequest(BackendOperation.Login, Wire.ToElement(login))))).Error?.Code;
        }
        BackendErrorCode? Defeat(BackendPlayer player, BackendPlayer opponent)
        {
            player.Scout(opponent.Id);
            return player.Refusal(ServerFunction.UpdatePlayerStatistics, new UpdatePlayerStatisticsArgs(opponent.Id, "Defeat"));
        }

        // The shared address has already made the two accounts of the gang, so its third is
        // refused, while another address still may make one.
        BackendErrorCode?[] accounts = [NewAccount(shared), NewAccount("198.51.100.2")];
        // A login to an existing account takes no place in the count of new accounts, so it works
        // although the address is at its bound.
        var again = new BackendPlayer(From(shared), gang[0].Secret);
        // The first two defeats of the rival fill the bound of two, though they come from two
        // sessions. The third is refused for another account of the same address, and the
        // bystander has a count of its own.
        BackendErrorCode?[] defeats = [Defeat(gang[0], rival), Defeat(again, rival), Defeat(gang[1], rival), Defeat(gang[1], bystander)];
        // The read of the bystander is still open for the reporter's own side, and that result is
        // not held back by the bound on the rival.
        var own = gang[1].Refusal(ServerFunction.UpdatePlayerStatistics, new UpdatePlayerStatisticsArgs(gang[1].Id, "Victory"));
        // After an hour both counts are free again, so the rival's defeats end at 2 + 1 = 3.
        time.Advance(TimeSpan.FromHours(1));
        BackendErrorCode?[] anHourLater = [Defeat(gang[1], rival), NewAccount(shared)];

        Assert.Equal([BackendErrorCode.NotAllowed, null], accounts);
        Assert.Equal([null, null, BackendErrorCode.ResultAlreadyReported, null], defeats);
        Assert.Equal([null, null, null], [own, .. anHourLater]);
        Assert.Equal((3, 1), (rival.Stats.Defeat, bystander.Stats.Defeat));
    }

    [Fact]
    public void ParallelNewAccountsOfOneAddressAreBoundedExactlyAndOnlyAMadeAccountKeepsItsPlace()
    {
        var dice = new StoppingDice();
        using var bounded = new BackendService(options with { AccountsAnHour = 10, IdDice = dice });
        const string caller = "2001:db8:7::";
        BackendErrorCode? NewAccount(BackendService server, string from) => Wire.Read<BackendReply>(server.Handle(Wire.Write(
            new BackendRequest(BackendOperation.Login, Wire.ToElement(new LoginRequest { TitleId = Wire.DefaultTitleId, CustomId = Guid.NewGuid().ToString() }))),
            from)).Error?.Code;

        // A login that fails while it makes its account, after it was counted, and one that comes again for an account just made.
        dice.Fail();
        // The thrown draw ends as ServiceUnavailable, and the place that this login had taken must
        // be given back.
        var failed = NewAccount(bounded, caller);
        var made = new BackendPlayer(request => bounded.Handle(request, caller));
        new BackendPlayer(request => bounded.Handle(request, caller), made.Secret);
        // One account is already made and the login repeated for it does not count, so 9 of the 60
        // fit into the bound of 10 and 51 are refused. Checking and counting in separate steps
        // would let more through.
        var codes = AtOnce(60, _ => NewAccount(bounded, caller));
        // With the bounds off, an address counts nothing.
        using var unbounded = new BackendService(options with { AccountsAnHour = Hourly.Off, ResultsOnOnePlayer = Hourly.Off });
        var (player, rival) = (new BackendPlayer(request => unbounded.Handle(request, "198.51.100.9")), NewPlayer());
        player.Scout(rival.Id);
        time.Advance(options.ShortestFight);
        // Would count as a result about the rival if the bound were on; the table below must hold
        // no row for this address.
        player.Report(rival.Id, "Defeat");

        Assert.Equal(BackendErrorCode.ServiceUnavailable, failed);
        Assert.Equal((9, 51), (codes.Count(code => code == null), codes.Count(code => code == BackendErrorCode.NotAllowed)));
        // The times are stored in one text, separated by spaces, so the number of pieces is the
        // number of accounts counted.
        Assert.Equal([(caller, 10)], service.Database.Read(sql => sql.All<(string, string)>("SELECT caller, times FROM caller_counts")
            .Select(row => (row.Item1, row.Item2.Split(' ').Length))));
    }

    [Fact]
    public void ABossSlotGoesOnlyToAVictoryReadForItOncePerRead()
    {
        var (first, second, third) = (NewPlayer(), NewPlayer(), NewPlayer());
        // Has no battle after a read, unlike the players above, so that its claim comes too early.
        var hasty = new BackendPlayer(service.Handle);
        BackendErrorCode? Claim(BackendPlayer player, int slot) => player.Refusal(ServerFunction.SetBossData, new SetBossDataArgs(slot));

        var unread = Claim(first, 3);
        first.Scout("", bossSlot: 3);
        // Evaluated in order: a claim for another slot is refused and leaves the read open, the
        // right slot is given, and the same read does not give it twice.
        BackendErrorCode?[] guard = [Claim(first, 4), Claim(first, 3), Claim(first, 3)];
        // Names first as the holder of a slot that first does not hold, so this read gives no
        // claim.
        second.Scout(first.Id, bossSlot: 5);
        var notHeld = Claim(second, 5);
        second.Scout("", bossSlot: 3);
        var guardOfAHeldSlot = Claim(second, 3);
        // Both read first as the holder of slot 3. Once second has taken it, the holder that third
        // read is gone, and the claim of third is refused.
        third.Scout(first.Id, bossSlot: 3);
        second.Scout(first.Id, bossSlot: 3);
        BackendErrorCode?[] holder = [Claim(second, 3), Claim(third, 3)];
        hasty.Scout("", bossSlot: 1);
        var atOnce = Claim(hasty, 1);

        Assert.Equal([BackendErrorCode.NotAllowed, BackendErrorCode.NotAllowed, BackendErrorCode.NotAllowed],
            [unread, notHeld, guardOfAHeldSlot]);
        Assert.Equal([BackendErrorCode.NotAllowed, null, BackendErrorCode.ResultAlreadyReported], guard);
        Assert.Equal([null, BackendErrorCode.NotAllowed], holder);
        Assert.Equal(BackendErrorCode.ResultAlreadyReported, atOnce);
        var board = first.Call<BossBoardResult>(ServerFunction.GetBossData);
        Assert.Equal([(3, second.Id)], Enumerable.Range(0, BossBoardResult.SlotCount)
            .Where(slot => board.Slot(slot) != null).Select(slot => (slot, board.Slot(slot)!.playerID)));
    }

    [Fact]
    public async Task MoreCallersThanDatabaseConnectionsWaitTheirTurnWithoutError()
    {
        // One connection that a caller may wait a second for: without the queue, most of these would fail.
        var tight = options with
        {
            Database = IsPostgres ? options.Database + ";Maximum Pool Size=1;Timeout=1" : options.Database,
            AccountsAnHour = 100,
        };
        // Port 0 lets the system choose a free port, which host.Urls then tells.
        await using var host = HttpHost.Build(tight, "http://127.0.0.1:0", int.MaxValue);
        await host.StartAsync();
        using var transport = new HttpTransport(new Uri(host.Urls.Single()));
        // Blocks for the reply, because BackendPlayer takes a function that returns its answer
        // directly.
        string Send(string request) => transport.SendAsync(request, CancellationToken.None).Result;
        var players = Enumerable.Range(0, 16).Select(_ => new BackendPlayer(Send)).ToList();
        var grant = Wire.ToElement(FunctionRequest.Of(ServerFunction.AddGold, new AddGoldArgs(10, "WIN")));

        var replies = await Task.WhenAll(players.SelectMany(player => Enumerable.Range(0, 24).Select(async _ =>
        {
            // A new request id for each call keeps the grants from being taken for copies: 24
            // calls of 10 gold make 240 for each player.
            var request = new BackendRequest(BackendOperation.ExecuteFunction, grant, player.Login.Session, Guid.NewGuid().ToString("N"));
            return Wire.Read<BackendReply>(await transport.SendAsync(Wire.Write(request), CancellationToken.None));
        })));

        Assert.All(replies, reply => Assert.Null(reply.Error));
        Assert.All(players, player => Assert.Equal(240, player.Stats.Gold));
    }

    /// <summary>
    /// A first login from an address that stops while it makes its account, and a second new account of that address
    /// meanwhile, which waits for nothing. Only PostgreSQL can show it, since SQLite writes one transaction at a time.
    /// </summary>
    protected async Task ANewAccountWaitsForNoOtherLoginOfItsAddress()
    {
        // The order matters: the first login is held in its draw before the second begins, and Go
        // comes before the assertions, so that a failed check leaves no login waiting. The limit
        // of 30 seconds turns a blocked second login into a failed Assert.Same.
        var dice = new StoppingDice();
        using var bounded = new BackendService(options with { IdDice = dice });
        Task<BackendPlayer> NewAccount() => Task.Factory.StartNew(
            () => new BackendPlayer(request => bounded.Handle(request, "192.0.2.7")), TaskCreationOptions.LongRunning);

        dice.Stop();
        var first = NewAccount();
        dice.Stopped.Wait();
        var second = NewAccount();
        var done = await Task.WhenAny(second, Task.Delay(TimeSpan.FromSeconds(30)));
        dice.Go();
        await Task.WhenAll(first, second);

        Assert.Same(second, done);
        Assert.Equal("2", service.Database.Read(sql => sql.First<string>("SELECT times FROM caller_counts")?.Split(' ').Length.ToString()));
    }

    /// <summary>
    /// SqliteBackendTests gives a path ending in "backend.db"; anything else is a connection string
    /// to which settings can be added.
    /// </summary>
    private bool IsPostgres => !options.Database.EndsWith(".db", StringComparison.Ordinal);

    /// <summary>Draws player ids as any dice does, except the draw after <see cref="Stop"/>, which waits, or after <see cref="Fail"/>.</summary>
    private sealed class StoppingDice : Random
    {
        /// <summary>
        /// Stays set after Go, so one instance can hold back a draw only until then.
        /// </summary>
        private readonly ManualResetEventSlim going = new();
        /// <summary>
        /// What the next draw does: 0 draws as usual, 1 waits for Go, 2 throws.
        /// </summary>
        private int next;

        /// <summary>Set once the stopped draw waits.</summary>
        public ManualResetEventSlim Stopped { get; } = new();

        public void Stop() => next = 1;

        public void Fail() => next = 2;

        public void Go() => going.Set();

        // Whichever draw the ids are made of.
        public override int Next(int maxValue) => Draw(() => base.Next(maxValue));

        public override int Next(int minValue, int maxValue) => Draw(() => base.Next(minValue, maxValue));

        public override void NextBytes(byte[] buffer) => Draw(() => { base.NextBytes(buffer); return 0; });

        /// <summary>
        /// A span cannot be captured by a lambda, so the empty draw does the waiting or throwing
        /// first and the buffer is filled afterwards.
        /// </summary>
        public override void NextBytes(Span<byte> buffer)
        {
            Draw(() => 0);
            base.NextBytes(buffer);
        }

        private T Draw<T>(Func<T> draw)
        {
            // Takes the order and clears it in one step, so that exactly one draw obeys it, even
            // with several logins drawing at once.
            switch (Interlocked.Exchange(ref next, 0))
            {
                case 1:
                    Stopped.Set();
                    going.Wait();
                    break;
                case 2:
                    throw new InvalidOperationException("The dice fell off the table.");
            }
            return draw();
        }
    }
}
