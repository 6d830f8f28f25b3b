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

            damage(options.Database);
            using var restarted = new LocalTransport(options);
            var stats = new BackendPlayer(request => restarted.SendAsync(request, default).Result, secret).Stats;

            Assert.True((140, 1, before.Gold) == (stats.Elo, stats.Victory, stats.Gold), name);
            Assert.Contains("its copy takes its place", Assert.Single(reports));
        }
    }
}
