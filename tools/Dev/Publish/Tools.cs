/*
 * Looks up each program of a fixed table through the shell and has apt-get install the packages
 * listed for those not found. Install ends in a Failure if something is missing and apt-get is
 * too, or if the shell command exits with an error.
 */
using System.Diagnostics;

namespace Harnvale.Dev;

/// <summary>The system's programs that trying the packages needs, installed with apt-get where they are missing.</summary>
internal static class Tools
{
    private static readonly (string Program, string[] Packages)[] Needed =
    [
        ("Xvfb", ["xvfb"]), ("xdotool", ["xdotool"]), ("wine", ["wine", "wine64"]),
    ];

    public static bool HasWine => Which("wine");

    public static void Install()
    {
        // A program may stand for several packages: if wine alone is missing, the list is wine and
        // wine64.
        var missing = Needed.Where(tool => !Which(tool.Program)).SelectMany(tool => tool.Packages).ToList();
        if (missing.Count == 0)
            return;
        if (!Which("apt-get"))
            throw new Failure($"Trying the packages needs {string.Join(", ", missing)}; install them.");
        Console.Error.WriteLine($"Installing {string.Join(" ", missing)}");
        // The variable goes through env, after sudo, because sudo by default drops the caller's
        // environment.
        var asRoot = System.Environment.UserName == "root" ? "" : "sudo ";
        Run($"{asRoot}apt-get update -qq && {asRoot}env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends {string.Join(" ", missing)} >/dev/null");
    }

    private static bool Which(string program) => Run($"command -v {program} >/dev/null", quiet: true) == 0;

    /// <summary>
    /// A quiet run hands back a non-zero exit code instead of throwing, since for Which that code
    /// is the answer.
    /// </summary>
    private static int Run(string line, bool quiet = false)
    {
        using var shell = Process.Start(new ProcessStartInfo("sh", ["-c", line]) { RedirectStandardOutput = quiet, RedirectStandardError = quiet })!;
        shell.WaitForExit();
        if (!quiet && shell.ExitCode != 0)
            throw new Failure($"{line} failed.");
        return shell.ExitCode;
    }
}
