/*
 * Builds the command line by reflection: each static method marked with VerbAttribute is called
 * for its Command, then the arguments are parsed and run. Such a method must take no parameters
 * and return a Command.
 */
using System.CommandLine;
using System.Reflection;

namespace Harnvale.Dev;

/// <summary>The workbench.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        var workbench = new RootCommand("The Harnvale workbench.");
        var verbs = typeof(Program).Assembly.GetTypes()
            .SelectMany(type => type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            .Where(method => method.IsDefined(typeof(VerbAttribute)))
            .Select(method => (Command)method.Invoke(null, null)!);
        foreach (var verb in verbs.OrderBy(verb => verb.Name))
            workbench.Add(verb);
        try
        {
            // With the library's handler off, a verb's exception reaches the catch below and gives
            // exit code 1.
            return workbench.Parse(args).Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
        }
        catch (Exception problem)
        {
            Console.Error.WriteLine(Failure.Describe(problem));
            return 1;
        }
    }
}
