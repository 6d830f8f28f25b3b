/*
 * Runs the same tests against SQLite and PostgreSQL: the two sealed classes differ in the database
 * they hand to the abstract BackendTests, which holds the facts. xUnit makes a new instance for
 * each test, so each one starts with its own folder, database, clock and service, and Dispose
 * removes the service and folder afterwards. NewPlayer logs in to that service, while tests that
 * need a second server build it from the same options and so share the database. Helpers here,
 * such as OwnRows and CodeOf, serve the other parts of the class too.
 */
using System.Text.Json;
using Harnvale.Backend;

namespace Harnvale.Tests;

public sealed class SqliteBackendTests() : BackendTests(folder => Path.Combine(folder, "backend.db"));

/// <summary>
/// The class fixture keeps one cluster for the tests of this class, and each test instance asks it
/// for a new database.
/// </summary>
public sealed class PostgresBackendTests(PostgresCluster cluster)
    : BackendTests(_ => cluster.NewDatabase()), IClassFixture<PostgresCluster>
{
    /// <summary>
    /// The test itself is a protected method without Fact in the base class, so SQLite, where it
    /// could not pass, does not run it.
    /// </summary>
    [Fact]
    public Task ANewAccountsCountHoldsItsAddressOnlyWhileItCounts() => ANewAccountWaitsForNoOtherLoginOfItsAddress();
}

/// <summary>What the backend must do on either database. This part holds accounts, boards and bad requests.</summary>
public abstract partial class BackendTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("harnvale-backend-");
    private readonly SettableTime time = new();
    /// <summary>
    /// Receives what the service passes to its Report callback. Tests for bad input check that it
    /// stays empty, since a refusal is not a failure of the server.
    /// </summary>
    private readonly List<string> reports = [];
    /// <summary>
    /// Kept so that tests can start further services on the same database and clock, changing
    /// single values with a with expression.
    /// </summary>
    private readonly BackendOptions options;
    private readonly BackendService service;

    /// <summary>
    /// Takes a function instead of a string, because the folder is made by the field initializer
    /// and its path is not known to the derived class. The remote configuration file does not exist
    /// yet; a test that needs it writes it.
    /// </summary>
    protected BackendTests(Func<string, string> database)
    {
        options = new BackendOptions
        {
            Database = database(folder.FullName),
            ContentFolder = Content.Root,
            RemoteConfigFile = Path.Combine(folder.FullName, "remote.json"),
            Clock = time,
            Report = reports.Add,
        };
        service = new BackendService(options);
    }

    public void Dispose()
    {
        // Comes before the deletion, as an open database file may keep the folder from being
        // removed.
        service.Dispose();
        folder.Delete(recursive: true);
        GC.SuppressFinalize(this);
    }

    [Fact]
    public void ASecretFindsItsAccountAgainOnAnotherServerAndIsNeverStored()
    {
        var player = NewPlayer();
        player.Ask<JsonElement>(BackendOperation.SetDisplayName, new DisplayNameRequest("Trần Đức 7"));
        player.Ask<JsonElement>(BackendOperation.SetAvatar, new AvatarRequest("3"));
        player.AddGold(40);

        using var second = new BackendService(options);
        // The second server shares just the database with the first, so the name, avatar and gold
        // must have been stored for the secret to bring them back.
        var again = new BackendPlayer(second.Handle, player.Secret).Login.Profile!;

        Assert.Equal((player.Id, "Trần Đức 7", "3", 40), (again.PlayerId, again.DisplayName, again.AvatarUrl, again.Statistic("Gold")));
        Assert.NotEqual(player.Id, NewPlayer().Id);
        // Collects the stored hashes of both tables, among which neither the secret nor the
        // session token may appear in plain form.
        var stored = service.Database.Read(sql =>
            sql.All<string>("SELECT secret_hash FROM players UNION SELECT token_hash FROM sessions"));
        Assert.DoesNotContain(player.Secret, stored);
        Assert.DoesNotContain(player.Login.Session, stored);
    }

    [Fact]
    public void BadRequestsGetACodeAndChangeNothing()
    {
        var player = NewPlayer();
        // Gives the player something to lose: the refused calls below must leave exactly these 500
        // gold and the first Elo of 100.
        player.AddGold(500);
        (string Function, object Arguments, BackendErrorCode Code)[] functions =
        [
            ("DropTables", new { }, BackendErrorCode.UnknownFunction),
            ("UpdateLeaderboard", new UpdateLeaderboardArgs("Gold", "9"), BackendErrorCode.UnknownFunction),
            ("AddGold", new AddGoldArgs(-1, "WIN"), BackendErrorCode.InvalidArgument),
            ("AddGold", new AddGoldArgs(50_001, "WIN"), BackendErrorCode.InvalidArgument),
            ("AddGold", new { amount = 1L << 40, local = "WIN" }, BackendErrorCode.InvalidArgument),
            ("AddGold", new { amount = "5", local = "WIN" }, BackendErrorCode.InvalidArgument),
            ("AddGold", new[] { 5 }, BackendErrorCode.InvalidArgument),
            ("UpgradeUnit", new UpgradeUnitArgs("Teams"), BackendErrorCode.InvalidArgument),
            ("SaveTeam", new SaveTeamArgs("{\"Datas\":["), BackendErrorCode.InvalidArgument),
            ("SaveTeam", new SaveTeamArgs(BackendPlayer.Army(("GIANT_BOSS", 2))), BackendErrorCode.InvalidArgument),
            ("ClaimMission", new { type = 31 }, BackendErrorCode.InvalidArgument),
            ("SetBossData", new SetBossDataArgs(10), BackendErrorCode.InvalidArgument),
            ("UpdatePlayerStatistics", new { VantrelId = player.Id, Win = 12 }, BackendErrorCode.InvalidArgument),
            ("UpdatePlayerStatistics", new UpdatePlayerStatisticsArgs("\0' OR 1=1", "Defeat"), BackendErrorCode.InvalidArgument),
        ];
        (string Operation, object Arguments, BackendErrorCode Code)[] operations =
        [
            ("Nothing", new { }, BackendErrorCode.UnknownOperation),
            ("Login", new LoginRequest { TitleId = "OTHER", CustomId = player.Secret }, BackendErrorCode.InvalidTitleId),
            ("Login", new LoginRequest { TitleId = Wire.DefaultTitleId, CustomId = "_cf_user" }, BackendErrorCode.InvalidArgument),
            ("UpdateStatistics", new UpdateStatisticsRequest([new("kill_2", 5), new("Elo", 9000)]), BackendErrorCode.NotAllowed),
            ("UpdateStatistics", new UpdateStatisticsRequest([null!]), BackendErrorCode.InvalidArgument),
            ("GetTop", new TopRequest("Elo", 0, 1000), BackendErrorCode.InvalidArgument),
            ("GetPlayerData", new PlayerDataRequest("nobody"), BackendErrorCode.PlayerNotFound),
            ("SetDisplayName", new DisplayNameRequest("<b>Boss</b>"), BackendErrorCode.InvalidName),
            ("SetDisplayName", new DisplayNameRequest("Odo (CPU)"), BackendErrorCode.InvalidName),
            ("SetDisplayName", new DisplayNameRequest(new string('a', 21)), BackendErrorCode.InvalidName),
            ("SetDisplayName", new DisplayNameRequest(new string('a', 20_000)), BackendErrorCode.RequestTooLarge),
            ("SetAvatar", new AvatarRequest("../x"), BackendErrorCode.InvalidArgument),
        ];

        // UpdateLeaderboard is unknown here because TestFunctions is off. The amounts fail in
        // different ways: below zero, above the limit of one call, too large for an int, and sent
        // as text.
        Assert.All(functions, bad => Assert.Equal(bad.Code, player.Refusal(bad.Function, bad.Arguments)));
        // Names fail at two levels: 21 letters are an invalid name, while 20,000 make the whole
        // request too large. The update of kill_2 together with Elo must be refused as a whole, or
        // kill_2 would appear among the statistics below.
        Assert.All(operations, bad => Assert.Equal(bad.Code, player.Send(bad.Operation, bad.Arguments).Error?.Code));
        Assert.All(["", "null", "[]", "{\"Operation\":7}"], text => Assert.Equal(BackendErrorCode.InvalidRequest, CodeOf(text)));
        // Carries no session, which is a different answer from the expired one that follows 25
        // hours later.
        Assert.Equal(BackendErrorCode.NotLoggedIn, CodeOf(Wire.Write(new BackendRequest(BackendOperation.GetTop))));
        time.Now += TimeSpan.FromHours(25);
        Assert.Equal(BackendErrorCode.SessionExpired, player.Refusal("AddGold", new AddGoldArgs(5, "WIN")));

        // A new login, as the old session has ended, to read what is really stored.
        var after = new BackendPlayer(service.Handle, player.Secret).Login.Profile!;
        Assert.Equal([new StatisticValue("Gold", 500), new StatisticValue("Elo", 100)], after.Statistics);
        Assert.Equal(("", ""), (after.DisplayName, after.AvatarUrl));
        Assert.Empty(reports);
    }

    [Fact]
    public void BoardsKeepBestsOrLatestAndAgreeWithOwnPlaces()
    {
        BackendPlayer[] players = [NewPlayer(), NewPlayer(), NewPlayer()];
        // Far above the computers, which stand on these boards too.
        const int Above = 100_000;
        // The pairs are an index into players and a floor. A second passes before each, so that
        // equal values can be ordered by time.
        foreach (var (player, floor) in new[] { (0, 12), (1, 30), (2, 12), (1, 4), (0, 12) })
        {
            time.Now += TimeSpan.FromSeconds(1);
            players[player].Submit(USER_ATT.Floor, Above + floor);
            players[player].Submit(USER_ATT.GEM, Above + floor);
        }

        var rows = players[0].Top(USER_ATT.Floor).Take(3);
        // The Floor board keeps the best: the later 4 does not replace 30. Of the two with 12, the
        // one who reached it first stands higher, and sending 12 again at the end does not cost
        // that place.
        Assert.Equal([(1, players[1].Id, Above + 30), (2, players[0].Id, Above + 12), (3, players[2].Id, Above + 12)],
            rows.Select(row => (row.Position, row.Profile.PlayerId, row.Value)));
        Assert.Equal([2, 1, 3], players.Select(player => OwnRows(player, USER_ATT.Floor).Single().Position));
        // The GEM board keeps the latest, so the 4 has replaced the 30 and stands last of the
        // three. The start is counted from 0 and the position from 1, hence 2 and 3.
        Assert.Equal((3, Above + 4), players[0].Top(USER_ATT.GEM, start: 2).Select(row => (row.Position, row.Value)).First());
        // Nobody has a value here and no computers stand on this board, so it is empty.
        Assert.Empty(players[0].Top(USER_ATT.SCORE));
        Assert.Empty(OwnRows(players[0], USER_ATT.SCORE));
    }

    [Fact]
    public void ALonePlayerFindsComputersOnEveryMainBoardAboveWhereThePlayerWouldAppear()
    {
        var player = NewPlayer();
        (string Statistic, int Least)[] boards =
        [
            (USER_ATT.KILL_ENEMY, 200), (USER_ATT.GEM, 50), (USER_ATT.CAMP_NORMAL, 31), (USER_ATT.CAMP_HARD, 31), (USER_ATT.CAMP_INSANE, 31),
            (USER_ATT.ENDLESS, 21), (USER_ATT.Floor, 11), (USER_ATT.Survival, 11), (USER_ATT.AttackTime, 11), (USER_ATT.KingdomTd, 1),
            (BackendStatistics.HeroLevel, 2), (USER_ATT.BattleCard, 6), (USER_ATT.DraftArmy, 11),
        ];
        // Least is the lowest value a computer may show on that board. The name is passed as the
        // message, so that a failure tells which board it was.
        foreach (var (statistic, least) in boards)
        {
            var rows = player.Top(statistic);
            Assert.True(rows.Count > 0, statistic);
            Assert.All(rows, row => Assert.True(row.Profile.DisplayName.EndsWith("(CPU)") && row.Value >= least, statistic));
            // Compares the rows with a sorted copy of themselves, which allows equal values but no
            // rise.
            Assert.Equal(rows.Select(row => row.Value).OrderDescending(), rows.Select(row => row.Value));
        }
        Assert.Equal(29, player.Top(USER_ATT.KILL_ENEMY).Count);
        Assert.Empty(OwnRows(player, USER_ATT.KILL_ENEMY));
    }

    [Fact]
    public void ABadRemoteConfigurationIsReportedAndTheLastGoodOneStays()
    {
        var player = NewPlayer();
        string Fetch() => player.Ask<JsonElement>(BackendOperation.GetRemoteConfig, new EmptyArgs()).GetRawText();
        // Without a file, the shipped values are the answer.
        Assert.Equal("""{"Ad_DelayBeforeFirstFS":600,"Ad_DelayBetweenFS":720,"Ad_DelayBetweenRVAndFS":300}""", Fetch());

        // Written while the service runs, so it must be picked up without a restart. The comment
        // and the last comma are not strict JSON and are accepted.
        File.WriteAllText(options.RemoteConfigFile!,
            """{ "PvPMaxPopulation": 10, /* for a day */ "enableSurvival": false, "Ad_DelayBetweenFS": 90, }""");
        var good = Fetch();
        File.WriteAllText(options.RemoteConfigFile!, "{ broken");

        // The file's members replace the shipped ones in their places and add their own.
        Assert.Equal("""{"Ad_DelayBeforeFirstFS":600,"Ad_DelayBetweenFS":90,"Ad_DelayBetweenRVAndFS":300,""" +
            "\"PvPMaxPopulation\":10,\"enableSurvival\":false}", good);
        Assert.Equal(good, Fetch());
        Assert.Single(reports);
        // The last good file still rules: 30 units are more than its PvPMaxPopulation of 10.
        Assert.Equal(0, player.Save(("ARCHER", 30)).isUpgrade);
    }

    [Fact]
    public void TestFunctionsWorkWhenSwitchedOn()
    {
        using var testServer = new BackendService(options with { TestFunctions = true });
        // The two players log in to different servers, yet each finds the other, because both
        // servers use one database.
        var (player, other) = (new BackendPlayer(testServer.Handle), NewPlayer());

        player.Call<MessageResult>(ServerFunction.UpdateLeaderboard, new UpdateLeaderboardArgs("Kill", "12"));
        player.Call<MessageResult>(ServerFunction.UpdatePlayerDatas, new UpdatePlayerDatasArgs(other.Id, player.Id));

        Assert.Equal(12, player.Top("Kill").Single().Value);
        // The call stored the caller's id under "Defeat" in the data of the other player, which
        // the caller can read.
        Assert.Equal(player.Id, player.Ask<CombinedInfoResult>("GetCombinedInfo", new CombinedInfoRequest(other.Id)).Data["Defeat"]);
    }

    [Fact]
    public void ADatabaseFromANewerProgramIsLeftAlone()
    {
        // A version higher than the program knows. The service already running is not disturbed;
        // the next one refuses in its constructor.
        service.Database.Write(sql => sql.Execute("INSERT INTO schema_versions VALUES (99)"));
        Assert.Throws<InvalidDataException>(() => new BackendService(options));
    }

    /// <summary>
    /// Empty when the player has no value for the statistic, and otherwise the player's own row
    /// with its position.
    /// </summary>
    private static IReadOnlyList<BoardRow> OwnRows(BackendPlayer player, string statistic) =>
        player.Ask<BoardResult>(BackendOperation.GetOwnPlace, new OwnPlaceRequest(statistic)).Rows;

    private BackendPlayer NewPlayer() => new(service.Handle, fighting: Fight);

    /// <summary>The battle that follows a read, as long as the shortest that the backend takes.</summary>
    private void Fight() => time.Advance(options.ShortestFight);

    /// <summary>
    /// Takes the raw text, for requests that BackendPlayer could not build, and gives null when the
    /// request succeeds.
    /// </summary>
    private BackendErrorCode? CodeOf(string request) => Wire.Read<BackendReply>(service.Handle(request)).Error?.Code;

    /// <summary>A clock that only the test moves, from any thread.</summary>
    private sealed class SettableTime : TimeProvider
    {
        /// <summary>
        /// Starts at 20:00 UTC, so tests reach the next day by adding five hours.
        /// </summary>
        private long ticks = new DateTimeOffset(2030, 3, 1, 20, 0, 0, TimeSpan.Zero).UtcTicks;

        /// <summary>
        /// Adding to Now is a read followed by a separate write, which can lose a step when threads
        /// do it together; Advance adds in one step and is what parallel duels use.
        /// </summary>
        public DateTimeOffset Now
        {
            get => new(Interlocked.Read(ref ticks), TimeSpan.Zero);
            set => Interlocked.Exchange(ref ticks, value.UtcTicks);
        }

        public override DateTimeOffset GetUtcNow() => Now;

        public void Advance(TimeSpan span) => Interlocked.Add(ref ticks, span.Ticks);
    }
}
