using System.CommandLine;

namespace Harnvale.Dev;

/// <summary>One PNG of every view, from the real window.</summary>
internal static class ShotsVerb
{
    [Verb]
    public static Command Describe()
    {
        var folder = new Argument<string>("DIR");
        var language = new Option<Language>("--language") { Description = "The language of the texts." };
        var command = new Command("shots", "Save a picture of every scene and popup.")
        {
            folder, SharedOptions.Size, language, DevOptions.Only,
        };
        command.SetAction(given =>
        {
            var size = given.GetValue(SharedOptions.Size);
            var only = given.GetValue(DevOptions.Only);
            var (into, speaking) = (given.GetRequiredValue(folder), given.GetValue(language));
            using var tour = new Tour(size, only);
            List<string> problems = [.. tour.Views.SelectMany(view => Shoot(tour, view, speaking, into))];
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
}
