using System.CommandLine;
using Harnvale.Backend;

namespace Harnvale.Dev;

/// <summary>Shows whether the new accounts of one address wait for each other.</summary>
internal static class RushVerb
{
    [Verb]
    public static Command Describe()
    {
        var database = new Option<string>("--db") { Description = ScratchDatabase.Description, DefaultValueFactory = _ => "postgres" };
        var count = new Option<int>("--count") { Description = "New accounts made at once.", DefaultValueFactory = _ => 512 };
        var addresses = new Option<int>("--addresses")
        {
            Description = "Loopback addresses that they come from in the turns where they do not all come from one.",
            DefaultValueFactory = _ => 128,
        };
        var turns = new Option<int>("--turns") { Description = "Turns of each, alternated.", DefaultValueFactory = _ => 3 };
        var bound = new Option<int?>("--accounts-an-hour") { Description = "The server's bound on new accounts; off by default." };
        var command = new Command("rush", "Make many new accounts at once, from one loopback address and then from many, in turns.")
        {
            database, count, addresses, turns, bound,
        };
        command.SetAction(async given =>
        {
            using var scratch = new ScratchDatabase(given.GetValue(database)!);
            var result = await NewAccountRush.RunAsync(scratch.Address, Math.Max(1, given.GetValue(count)),
                Math.Clamp(given.GetValue(addresses), 1, 254), Math.Clamp(given.GetValue(turns), 1, 254), given.GetValue(bound));
            Console.WriteLine(Wire.Write(result));
            return result.failed == 0 ? 0 : 1;
        });
        return command;
    }
}
