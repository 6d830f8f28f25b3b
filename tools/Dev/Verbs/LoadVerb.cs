using System.CommandLine;
using Harnvale.Backend;

namespace Harnvale.Dev;

/// <summary>Measures the shared server under load.</summary>
internal static class LoadVerb
{
    [Verb]
    public static Command Describe()
    {
        var database = new Option<string>("--db") { Description = "A scratch SQLite file or PostgreSQL connection string." };
        var command = new Command("load", "Run 64 clients against a server on loopback.") { database };
        command.SetAction(async given =>
        {
            using var scratch = new ScratchFolder();
            var result = await LoadTest.RunAsync(new BackendOptions
            {
                Database = given.GetValue(database) ?? Path.Combine(scratch.Path, "load.db"),
                ContentFolder = Content.Root,
            });
            Console.WriteLine(Wire.Write(result));
            return result is { errors: 0, gold_drift: 0 } ? 0 : 1;
        });
        return command;
    }
}
