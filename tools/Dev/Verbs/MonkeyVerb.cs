using System.CommandLine;
using System.Text.Json;

namespace Harnvale.Dev;

/// <summary>Random play, to find faults and dead ends.</summary>
internal static class MonkeyVerb
{
    [Verb]
    public static Command Describe()
    {
        var minutes = new Option<float>("--minutes") { Description = "Minutes of game time.", DefaultValueFactory = _ => 10 };
        var trace = new Option<bool>("--trace") { Description = "Print every move." };
        var command = new Command("monkey", "Click and type at random, with everything unlocked.") { DevOptions.Seed, minutes, trace };
        command.SetAction(given =>
        {
            using var data = new ScratchFolder();
            var options = Session.Options(data.Path) with { Seed = given.GetValue(DevOptions.Seed) };
            Session.RunFresh(options, Furnish);
            var monkey = new Monkey(given.GetValue(DevOptions.Seed)) { IsTraced = given.GetValue(trace) };
            Session.Run(options with { Scene = LaunchOptions.FirstScene }, () => monkey.Play(given.GetValue(minutes) * 60));
            var result = new { exceptions = monkey.Faults.Count, stuck = monkey.DeadEnds, scenes = monkey.ScenesSeen };
            Console.WriteLine(JsonSerializer.Serialize(result));
            return monkey.Faults.Count + monkey.DeadEnds == 0 ? 0 : 1;
        });
        return command;
    }

    /// <summary>
    /// Everything unlocked, a saved army for the duels and the tower, two campaigns that stand before their last level,
    /// whose win ends them, and one played to its end, whose map is open. Deleting a slot leads to a new campaign.
    /// </summary>
    private static void Furnish()
    {
        Profiles.Apply(OnlineWorkbench.Veteran);
        Profiles.Apply(Profiles.Unlocked);
        foreach (var (slot, isFinished) in new[] { (0, false), (1, true), (2, false) })
        {
            CampaignData.saveSlotIndex = slot;
            CampaignData.Load();
            (CampaignData.level, CampaignData.isCampaignFinished, CampaignData.upgradePoints) = (CampaignData.maxLevel, isFinished, 10);
            CampaignData.Save();
        }
        CampaignData.saveSlotIndex = 0;
    }
}
