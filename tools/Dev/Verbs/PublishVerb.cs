/*
 * Builds a package for every platform in turn and, when asked, checks each one right after it is
 * made. Progress goes to standard error, which leaves standard output to the one line of JSON at
 * the end. Check unpacks a package into a scratch folder, looks at its layout and then starts the
 * game if this machine has a way to run it.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;

namespace Harnvale.Dev;

/// <summary>Makes the packages that players download, and with --check tries them as a player would.</summary>
internal static class PublishVerb
{
    [Verb]
    public static Command Describe()
    {
        var folder = new Argument<string?>("DIR") { Description = "Where the packages go; artifacts/packages by default.", Arity = ArgumentArity.ZeroOrOne };
        var check = new Option<bool>("--check")
        {
            Description = "Also start the Windows package under Wine and the Linux one without dotnet, and look the macOS bundles over.",
        };
        var shots = new Option<string?>("--shots") { Description = "With --check: where the screenshots go; DIR/shots by default.", HelpName = "DIR" };
        var command = new Command("publish", "Make a package of the game for each platform.") { folder, check, shots };
        command.SetAction(given =>
        {
            var output = Path.GetFullPath(given.GetValue(folder) ?? Path.Combine(Packager.Repository, "artifacts", "packages"));
            var doCheck = given.GetValue(check);
            // The tools are installed before the first package is made, so a failure there shows
            // up before the long work.
            if (doCheck)
                Tools.Install();
            var figures = new List<Dictionary<string, object>>();
            var packager = new Packager(output);
            foreach (var platform in Platform.All)
            {
                var watch = Stopwatch.StartNew();
                var package = packager.Make(platform);
                Console.Error.WriteLine($"{Path.GetFileName(package.File)}: {Megabytes(package.Bytes)} MB, {Megabytes(package.UnpackedBytes)} MB in "
                    + $"{package.Files} files unpacked, made in {watch.Elapsed.TotalSeconds:0} s.");
                figures.Add(new()
                {
                    ["package"] = Path.GetFileName(package.File),
                    ["mb"] = Megabytes(package.Bytes),
                    ["unpacked_mb"] = Megabytes(package.UnpackedBytes),
                });
                if (doCheck)
                    Check(package, given.GetValue(shots) ?? Path.Combine(output, "shots"));
            }
            // Reached only when every package was made and no check threw, so "checked" tells
            // whether checks were asked for, not how they went.
            Console.WriteLine(JsonSerializer.Serialize(new Dictionary<string, object> { ["packages"] = figures, ["checked"] = doCheck }));
        });
        return command;
    }

    private static void Check(Package package, string shots)
    {
        using var scratch = new ScratchFolder();
        var watch = Stopwatch.StartNew();
        Archives.Unpack(package.File, scratch.Path);
        // The macOS package is looked at from the folder it was unpacked into, the others from the
        // titled folder inside it.
        var top = package.Platform.Desktop == Desktop.Mac ? scratch.Path : Path.Combine(scratch.Path, Packager.Title(package.Platform));
        var (problems, seen) = LayoutCheck.Check(package.Platform, top);
        // A bad layout ends the whole command here: this package isn't started, and the platforms
        // after it aren't made.
        if (problems.Count > 0)
            throw new Failure($"{Path.GetFileName(package.File)}: {string.Join("; ", problems)}.");
        Console.Error.WriteLine($"{package.Platform.Runtime}: the layout holds, with {seen}.");
        var run = new PackageRun(shots, Console.Error.WriteLine);
        if (package.Platform.Runtime == "win-x64")
        {
            run.Windows(top, WindowSize.Usual);
            // The second run uses another window size and passes playing as false, unlike the
            // first.
            run.Windows(top, new WindowSize(1366, 768), playing: false);
        }
        else if (package.Platform.Runtime == RuntimeOfThisMachine)
            run.Linux(top, new WindowSize(1366, 768));
        else
            return;
        Console.Error.WriteLine($"{package.Platform.Runtime}: checked in {watch.Elapsed.TotalSeconds:0} s.");
    }

    private static string RuntimeOfThisMachine => System.Runtime.InteropServices.RuntimeInformation.RuntimeIdentifier;

    /// <summary>
    /// Counts a megabyte as a million bytes, so 12,345,678 bytes become 12.3.
    /// </summary>
    private static double Megabytes(long bytes) => Math.Round(bytes / 1_000_000.0, 1);
}
