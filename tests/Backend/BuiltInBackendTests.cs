/*
 * Runs LocalTransport on a database file in a scratch folder, breaks something on disk, then
 * checks both what the player still gets and what reaches the Report callback. Requests go through
 * a BackendPlayer or as raw text from LoginRequest, and reports land in a list that each test
 * counts, so a repeated message fails a test just as a missing one does. The scratch folder is
 * declared before the transport that uses it, so the transport is disposed first.
 */
using Harnvale.Backend;

namespace Harnvale.Tests;

/// <summary>The backend inside the game, which keeps a copy of its database on the player's disk.</summary>
public sealed class BuiltInBackendTests
{
    [Fact]
    public void ADamagedOrLostDatabaseComesBackFromItsCopy()
    {
        (string Name, Action<string> Damage)[] damages =
        [
            ("emptied", file => File.WriteAllBytes(file, [])),
            ("cut in half", file => File.WriteAllBytes(file, File.ReadAllBytes(file)[..(int)(new FileInfo(file).Length / 2)])),
            ("overwritten at the start", file => File.WriteAllBytes(file, [.. new byte[4096], .. File.ReadAllBytes(file)[4096..]])),
            ("deleted", File.Delete),
        ];
        foreach (var (name, damage) in damages)
        {
            using var folder = new ScratchFolder();
            var reports = new List<string>();
            var options = new BackendOptions
            {
                Database = Path.Combine(folder.Path, "backend.db"),
                ContentFolder = Content.Root,
                Report = reports.Add,
                // On the machine's clock, and its battles take no time.
                ShortestFight = TimeSpan.Zero,
            };
            string secret;
            BattleStatsResult before;
            using (var backend = new LocalTransport(options))
            {
                var player = new BackendPlayer(request => backend.SendAsync(request, default).Result);
                player.AddGold(6270);
                player.Save(("ARCHER", 28));
                player.Scout("");
                player.Report(player.Id, "Victory");
                (secret, before) = (player.Secret, player.Stats);
            }

            // The first transport is disposed by now, so it no longer works on the file being
            // damaged. The overwriting case needs a database of at least 4096 bytes, as its slice
            // throws on a shorter one.
            damage(options.Database);
            using var restarted = new LocalTransport(options);
            var stats = new BackendPlayer(request => restarted.SendAsync(request, default).Result, secret).Stats;

            // The gold is compared with what the first run read back, while Elo and victories are
            // fixed numbers. The name tells which damage failed.
            Assert.True((140, 1, before.Gold) == (stats.Elo, stats.Victory, stats.Gold), name);
            // The list is shared by both runs, so a report from the undamaged first run would fail
            // this too.
            Assert.Contains("its copy takes its place", Assert.Single(reports));
        }
    }

    [Fact]
    public void ADatabaseThatCannotOpenIsToldOnceAndOpensOnceItCan()
    {
        using var folder = new ScratchFolder();
        var reports = new List<string>();
        var options = BuiltIn(folder, reports);
        // A folder in the file's place fails to open on every request, for any user, as a folder that cannot be written does.
        Directory.CreateDirectory(options.Database);
        using var backend = new LocalTransport(options);
        // GetResult throws the IOException itself, where Result would wrap it in an
        // AggregateException and fail the assertion.
        for (var request = 0; request < 5; request++)
            Assert.ThrowsAny<IOException>(() => backend.SendAsync(LoginRequest(), default).GetAwaiter().GetResult());

        Assert.StartsWith($"The built-in backend could not open {options.Database}: ", Assert.Single(reports));
        // This delete is not recursive, so it throws if anything was put into the folder. The same
        // transport must then recover without being restarted.
        Directory.Delete(options.Database);
        Assert.Null(new BackendPlayer(request => backend.SendAsync(request, default).Result).Send(
            BackendOperation.ExecuteFunction, FunctionRequest.Of(ServerFunction.AddGold, new AddGoldArgs(5, "WIN"))).Error);
        Assert.Single(reports);
    }

    [Fact]
    public void ACopyThatCannotBeRenewedIsToldOncePerOutageAndReason()
    {
        using var folder = new ScratchFolder();
        var reports = new List<string>();
        var options = BuiltIn(folder, reports);
        var copy = options.Database + ".bak";
        using var backend = new LocalTransport(options);
        var player = new BackendPlayer(request => backend.SendAsync(request, default).Result);

        // Folders where the copy is written, or where it is put, stand for a disk that takes no new file.
        (string Name, Action Break, Action Mend)[] outages =
        [
            ("the copy cannot be written", () => Directory.CreateDirectory(copy + ".tmp"), () => Directory.Delete(copy + ".tmp")),
            ("the copy cannot be put in place", () => { File.Delete(copy); Directory.CreateDirectory(copy); }, () => Directory.Delete(copy)),
        ];
        var told = new List<string>();
        var gold = player.AddGold(1);
        // The first outage comes round again at the end: its reason was told before, but a renewal
        // lies between, so it must be told again. Three rounds make three reports.
        foreach (var (name, breakCopy, mend) in outages.Concat([outages[0]]))
        {
            // The second outage deletes the copy first, because a folder cannot be created where a
            // file stands.
            breakCopy();
            // A failing copy must not cost the player the change itself: each call returns a
            // balance one higher, and the three failures add one report between them.
            for (var change = 0; change < 3; change++)
                Assert.Equal(++gold, player.AddGold(1));
            Assert.True(reports.Count == told.Count + 1, $"{name}: {string.Join(" | ", reports)}");
            told.Add(reports[^1]);
            mend();
            // Renewed again, which is not told; the same failure after this is a new outage.
            Assert.Equal(++gold, player.AddGold(1));
            Assert.Equal(told.Count, reports.Count);
        }

        Assert.All(told, report => Assert.StartsWith("The copy of the database could not be renewed: ", report));
        Assert.NotEqual(told[0], told[1]);
        Assert.Equal(told[0], told[2]);
        Assert.Equal(3, reports.Count);
        // The second round removed the copy, so a file here was written after that outage was
        // mended.
        Assert.True(File.Exists(copy));
    }

    private static BackendOptions BuiltIn(ScratchFolder folder, List<string> reports) => new()
    {
        Database = Path.Combine(folder.Path, "backend.db"),
        ContentFolder = Content.Root,
        Report = reports.Add,
    };

    /// <summary>
    /// Each call makes a new CustomId, so five calls log in as five different users.
    /// </summary>
    private static string LoginRequest() => Wire.Write(new BackendRequest(BackendOperation.Login,
        Wire.ToElement(new LoginRequest { TitleId = Wire.DefaultTitleId, CustomId = Guid.NewGuid().ToString() }), null, Guid.NewGuid().ToString()));
}
