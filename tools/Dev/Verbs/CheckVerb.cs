using System.Collections.Concurrent;
using System.CommandLine;
using System.Diagnostics;

namespace Harnvale.Dev;

/// <summary>Finds dangling names and broken content before a player does.</summary>
internal static class CheckVerb
{
    // A process slows down with every fresh game that it has loaded, so a long tour is shared among several.
    private const int ViewsAProcess = 12;
    private const int ProcessesAtOnce = 3;

    // Every view is looked at in a window of the usual shape, and in a narrower one whose canvas is drawn smaller.
    private static readonly WindowSize[] Sizes = [WindowSize.Usual, new(1024, 768)];

    [Verb]
    public static Command Describe()
    {
        var share = new Option<int?>("--share") { Hidden = true };
        var command = new Command("check", "Load all content and build every scene, popup and level.") { DevOptions.Only, share };
        command.SetAction(given =>
        {
            var only = given.GetValue(DevOptions.Only);
            var tours = Sizes.Select(size => new Tour(size, only, mayBeEmpty: true)).ToArray();
            try
            {
                var shares = tours.SelectMany(tour => tour.Views.Chunk(ViewsAProcess).Select(views => (tour, views))).ToArray();
                if (given.GetValue(share) is { } index)
                {
                    Visit(shares[index].tour, shares[index].views).ForEach(Console.WriteLine);
                    return 0;
                }
                var jobs = shares.Select((job, i) =>
                    new Func<List<string>>(() => shares.Length == 1 ? Visit(job.tour, job.views) : VisitApart(i, only)));
                return Failure.Report(RunAll(jobs.Prepend(ApplyRules), ProcessesAtOnce),
                    $"content and {tours[0].Views.Length} views checked in {string.Join(" and ", Sizes)} windows");
            }
            finally
            {
                Array.ForEach(tours, tour => tour.Dispose());
            }
        });
        return command;
    }

    private static List<string> RunAll(IEnumerable<Func<List<string>>> jobs, int atOnce) =>
    [
        .. Partitioner.Create(jobs, EnumerablePartitionerOptions.NoBuffering)
            .AsParallel().AsOrdered().WithDegreeOfParallelism(atOnce).Select(job => job()).SelectMany(problems => problems),
    ];

    private static List<string> Visit(Tour tour, string[] views) => RunAll(
        views.SelectMany(view => Enum.GetValues<Language>()
            .Select(language => new Func<List<string>>(() => tour.Visit(view, language, null)))),
        atOnce: Enum.GetValues<Language>().Length);

    private static List<string> VisitApart(int share, string? only)
    {
        var workbench = Path.Combine(AppContext.BaseDirectory, "Harnvale.Dev.dll");
        string[] arguments = [workbench, "check", "--share", $"{share}", .. only == null ? [] : new[] { "--only", only }];
        using var process = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
        List<string> problems = [.. process.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries)];
        process.WaitForExit();
        return process.ExitCode == 0 ? problems : [.. problems, $"Share {share} of the views ended with code {process.ExitCode}."];
    }

    private static List<string> ApplyRules()
    {
        var problems = new List<string>();
        using var scratch = new ScratchFolder();
        Session.Run(Session.Options(scratch.Path), () =>
        {
            Driver.Boot();
            foreach (var (_, rule) in Registry.Find<CheckAttribute, Action>())
                Log.Guard(rule);
            problems.AddRange(Session.TakeFaults());
        });
        return problems;
    }
}
