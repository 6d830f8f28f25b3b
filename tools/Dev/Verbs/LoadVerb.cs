/*
 * Sets up a scratch database, runs the load test against its address and prints the result.
 */
using System.CommandLine;
using Harnvale.Backend;

namespace Harnvale.Dev;

/// <summary>Measures the shared server under load.</summary>
internal static class LoadVerb
{
    [Verb]
    public static Command Describe()
    {
        var database = new Option<string>("--db") { Description = ScratchDatabase.Description, DefaultValueFactory = _ => "sqlite" };
        var clients = new Option<int>("--clients")
        {
            Description = "How many players call at once.",
            DefaultValueFactory = _ => LoadTest.UsualClients,
        };
        var command = new Command("load", "Run many clients against the server program on loopback.") { database, clients };
        command.SetAction(async given =>
        {
            // The database must outlive the awaited run, and is disposed of only after the result
            // is printed and judged.
            using var scratch = new ScratchDatabase(given.GetValue(database)!);
            var result = await LoadTest.RunAsync(scratch.Address, given.GetValue(clients));
            Console.WriteLine(Wire.Write(result));
            // Speed doesn't affect the exit code: only a run without errors and without any drift
            // in the gold returns 0.
            return result is { errors: 0, gold_drift: 0 } ? 0 : 1;
        });
        return command;
    }
}
