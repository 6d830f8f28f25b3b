namespace Harnvale.Dev;

/// <summary>The game did not do what a script, a test or a check expected. Its message says all; no stack is needed.</summary>
public sealed class Failure(string message) : Exception(message)
{
    /// <summary>Goes by the name of the class, since the exception may come from another copy of the game.</summary>
    public static string Describe(Exception problem) =>
        problem.GetType().Name is nameof(Failure) or nameof(ContentException) or nameof(StorageInUseException) or nameof(NoWindowException)
        || problem is IOException ? problem.Message : problem.ToString();

    /// <summary>Prints each problem once and a last line; returns the exit code.</summary>
    public static int Report(List<string> problems, string done)
    {
        var distinct = problems.Distinct().ToList();
        distinct.ForEach(Console.WriteLine);
        Console.WriteLine($"{done}, {distinct.Count} problems");
        return distinct.Count == 0 ? 0 : 1;
    }
}
