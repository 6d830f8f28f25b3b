using System.Collections.Concurrent;
using System.CommandLine;

namespace Harnvale.Dev;

/// <summary>Finds dangling names and broken content before a player does.</summary>
internal static class CheckVerb
{
    // Views are looked at a few at a time, each in both languages at once.
    private const int ViewsAtOnce = 3;

    // Every view is looked at in a window of the usual shape, and in a narrower one whose canvas is drawn smaller.
    private static readonly WindowSize[] Sizes = [WindowSize.Usual, new(1024, 768)];

    [Verb]
    public static Command Describe()
    {
        var command = new Command("check", "Load all content and build every scene, popup and level.") { DevOptions.Only };
        command.SetAction(given =>
        {
            var only = given.GetValue(DevOptions.Only);
            var tours = Sizes.Select(size => new Tour(size, only, mayBeEmpty: true)).ToArray();
            try
            {
                var jobs = tours.SelectMany(tour => tour.Views.Select(view => new Func<List<string>>(() => Visit(tour, view))));
                return Failure.Report(RunAll(jobs.Prepend(ApplyRules), ViewsAtOnce),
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

    private static List<string> Visit(Tour tour, string view) => RunAll(
        Enum.GetValues<Language>().Select(language => new Func<List<string>>(() => tour.Visit(view, language, null))),
        atOnce: Enum.GetValues<Language>().Length);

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
