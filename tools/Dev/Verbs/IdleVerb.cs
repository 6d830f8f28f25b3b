/*
 * Runs the idle flood with the given numbers, prints its result and turns the logins that
 * succeeded into the exit code.
 */
using System.CommandLine;

namespace Harnvale.Dev;

/// <summary>Shows that the server goes on serving players while strangers hold silent connections to it.</summary>
internal static class IdleVerb
{
    [Verb]
    public static Command Describe()
    {
        var count = new Option<int?>("--count") { Description = "Silent connections to open; by default as many as the file limit allows." };
        var addresses = new Option<int>("--addresses")
        {
            Description = "Loopback addresses that they come from, 127.0.0.1 first.",
            DefaultValueFactory = _ => 32,
        };
        var command = new Command("idle", "Hold silent connections to the server program and time logins meanwhile.") { count, addresses };
        command.SetAction(async given =>
        {
            // The addresses are held to 1 to 254, so 0 becomes 1 and 300 becomes 254; a missing
            // count is passed on as null.
            var result = await IdleFlood.RunAsync(given.GetValue(count), Math.Clamp(given.GetValue(addresses), 1, 254));
            Console.WriteLine(Wire.Write(result));
            // One login short of LoginCount is enough to fail the command.
            return result.logins == IdleFlood.LoginCount ? 0 : 1;
        });
        return command;
    }
}
