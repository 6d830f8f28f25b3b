using System.Collections.Concurrent;
using System.CommandLine;

namespace Harnvale.Dev;

/// <summary>Finds dangling names and broken content before a player does.</summary>
internal static class CheckVerb
{
    [Verb]
    public static Command Describe()
    {
        var command = new Command("check", "Load all content and build every scene, popup and level.") { DevOptions.Only };
        command.SetAction(given =>
        {
            using var tour = new Tour(WindowSize.Usual, given.GetValue(DevOptions.Only), mayBeEmpty: true);
            var visits = tour.Views.SelectMany(view => Enum.GetValues<Language>().Select(language =>
                new Func<List<string>>(() => tour.Visit(view, language, null))));
            var problems = Partitioner.Create(visits.Prepend(ApplyRules), EnumerablePartitionerOptions.NoBuffering)
                .AsParallel().AsOrdered().Select(job => job());
            return Failure.Report([.. problems.SelectMany(found => found)], $"content and {tour.Views.Length} views checked");
        });
        return command;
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
