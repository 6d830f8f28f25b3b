using System.CommandLine;
using System.Diagnostics;

namespace Harnvale.Dev;

/// <summary>One PNG of every view, from the real window.</summary>
internal static class ShotsVerb
{
    // Each fresh game leaves its copy of the code in the process when it ends, some 20 MB a view at 2560x1080, and the process
    // slows down with each: the serializer's caches, shared by all copies, keep the types that they have met, and copies that
    // were let go made the runtime call one method's code for another's. So a long tour is shared among processes that run
    // one after another; --together keeps it in one, to measure it. The window of each view gives back what it took.
    private const int ViewsAProcess = 12;

    [Verb]
    public static Command Describe()
    {
        var folder = new Argument<string>("DIR");
        var language = new Option<Language>("--language") { Description = "The language of the texts." };
        var share = new Option<int?>("--share") { Hidden = true };
        var together = new Option<bool>("--together") { Hidden = true };
        var command = new Command("shots", "Save a picture of every scene and popup.")
        {
            folder, SharedOptions.Size, language, DevOptions.Only, share, together,
        };
        command.SetAction(given =>
        {
            var size = given.GetValue(SharedOptions.Size);
            var only = given.GetValue(DevOptions.Only);
            var (into, speaking) = (given.GetRequiredValue(folder), given.GetValue(language));
            using var tour = new Tour(size, only);
            var shares = tour.Views.Chunk(given.GetValue(together) ? tour.Views.Length : ViewsAProcess).ToArray();
            if (given.GetValue(share) is { } index)
            {
                shares[index].SelectMany(view => Shoot(tour, view, speaking, into)).ToList().ForEach(Console.Error.WriteLine);
                return 0;
            }
            var problems = shares.Length == 1
                ? [.. tour.Views.SelectMany(view => Shoot(tour, view, speaking, into))]
                : Enumerable.Range(0, shares.Length).SelectMany(i => ShootApart(i, into, size, speaking, only)).ToList();
            return Failure.Report(problems, $"{tour.Views.Length} shots");
        });
        return command;
    }

    private static List<string> Shoot(Tour tour, string view, Language language, string folder)
    {
        var file = Path.Combine(folder, view + ".png");
        return tour.Visit(view, language, () =>
        {
            Session.Window.SaveShot(file);
            Console.WriteLine(file);
        });
    }

    // The files shot go straight to the output, and the problems found come back on the error stream.
    private static List<string> ShootApart(int share, string folder, WindowSize size, Language language, string? only)
    {
        var workbench = Path.Combine(AppContext.BaseDirectory, "Harnvale.Dev.dll");
        string[] arguments =
        [
            workbench, "shots", folder, "--share", $"{share}", "--size", $"{size}", "--language", $"{language}",
            .. only == null ? [] : new[] { "--only", only },
        ];
        using var process = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardError = true })!;
        List<string> problems = [.. process.StandardError.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries)];
        process.WaitForExit();
        return process.ExitCode == 0 ? problems : [.. problems, $"Share {share} of the views ended with code {process.ExitCode}."];
    }
}
