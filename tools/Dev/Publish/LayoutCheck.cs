/*
 * Inspects the files of an unpacked package and gathers what is wrong as sentences in one list,
 * which Check creates and each helper appends to, so one problem does not hide the next. Check
 * first picks the program folder for the platform, then has Natives read the expected library
 * names, then looks through the whole tree for files of other platforms. Last it hands over to the
 * helper for Windows, Linux or macOS; the latter two need the names from Natives. The macOS helper
 * gets its facts about each binary from MachO.Read.
 */
using System.Buffers.Binary;
using System.Text.Json;
using System.Xml.Linq;

namespace Harnvale.Dev;

/// <summary>
/// What can be checked of an unpacked package without running it: the program and content are where the platform
/// looks, and every native library is there, of that platform and for its processor. For macOS, which no machine
/// here runs, that is the whole check.
/// </summary>
internal static class LayoutCheck
{
    /// <summary>
    /// Libraries asked for under these paths come with macOS, so CheckBundle counts them and does
    /// not look for them in the bundle.
    /// </summary>
    private static readonly string[] SystemLibraries = ["/usr/lib/", "/System/Library/"];
    /// <summary>
    /// CheckBundle cuts off whichever prefix matches and looks for the rest in Contents/MacOS, for
    /// all three alike.
    /// </summary>
    private static readonly string[] BundleRelative = ["@rpath/", "@loader_path/", "@executable_path/"];
    /// <summary>
    /// Listed by full name because .NET's managed assemblies also end in .dll on Linux and macOS,
    /// so the ending alone would condemn them.
    /// </summary>
    private static readonly string[] WindowsNatives = ["SDL2.dll", "openal.dll", "soft_oal.dll", "libSkiaSharp.dll", "libHarfBuzzSharp.dll", "e_sqlite3.dll"];

    /// <summary>ELF's names for the processors.</summary>
    private static readonly Dictionary<string, ushort> Machines = new() { ["x86_64"] = 62, ["arm64"] = 183 };

    // Windows' names for a program with windows of its own and for one that runs in a console.
    private const int WindowedSubsystem = 2;
    /// <summary>
    /// Serves only to choose the wording in CheckWindows; any subsystem but the windowed one is a
    /// problem.
    /// </summary>
    private const int ConsoleSubsystem = 3;

    /// <param name="top">The folder unpacked from the archive: the package's folder, or for macOS the one that holds the bundle.</param>
    /// <returns>What is wrong, and what was looked at.</returns>
    public static (List<string> Problems, string Seen) Check(Platform platform, string top)
    {
        var problems = new List<string>();
        var program = platform.Desktop switch
        {
            Desktop.Windows => top,
            Desktop.Linux => Path.Combine(top, "lib"),
            _ => Path.Combine(top, Packager.Name + ".app", "Contents", "MacOS"),
        };
        // The program folder of a bundle is Contents/MacOS, so the step up leads to
        // Contents/Resources/content.
        var content = platform.Desktop == Desktop.Mac ? Path.Combine(program, "..", "Resources", "content") : Path.Combine(top, "content");
        if (!File.Exists(Path.Combine(content, "settings.json")))
            problems.Add($"there is no content at {Path.GetRelativePath(top, content)}");
        // A missing deps.json throws here and ends the check, while a library it names that is
        // missing only adds a problem.
        var natives = Natives(program, problems);
        // Counts the names listed, missing ones included. Only the macOS case below replaces this
        // text.
        var seen = $"{natives.Count} native libraries of its own platform";
        foreach (var file in Directory.EnumerateFiles(top, "*", SearchOption.AllDirectories))
        {
            var name = Path.GetFileName(file);
            // Linux libraries are sought by ".so" anywhere in the name, because a version may
            // follow it, as in libfoo.so.1.
            var foreign = platform.Desktop switch
            {
                Desktop.Windows => name.Contains(".so", StringComparison.Ordinal) || name.EndsWith(".dylib", StringComparison.Ordinal),
                Desktop.Linux => name.EndsWith(".dylib", StringComparison.Ordinal) || WindowsNatives.Contains(name),
                _ => name.Contains(".so", StringComparison.Ordinal) || WindowsNatives.Contains(name),
            };
            if (foreign || name.EndsWith(".pdb", StringComparison.Ordinal))
                problems.Add($"{Path.GetRelativePath(top, file)} does not belong in a package for {platform.Runtime}");
        }
        switch (platform.Desktop)
        {
            case Desktop.Linux:
                CheckLinux(platform, top, program, natives, problems);
                break;
            case Desktop.Mac:
                seen = CheckBundle(platform, Path.Combine(top, Packager.Name + ".app", "Contents"), natives, problems);
                break;
            default:
                CheckWindows(top, problems);
                break;
        }
        return (problems, seen);
    }

    /// <summary>The native libraries that the program's list of dependencies names; each must be there.</summary>
    private static List<string> Natives(string program, List<string> problems)
    {
        using var list = JsonDocument.Parse(File.ReadAllText(Path.Combine(program, "Harnvale.Desktop.deps.json")));
        // Goes from each target to its libraries and on to their "native" files; a library without
        // that entry adds nothing. Only the file name is kept, so runtimes/osx/native/libfoo.dylib
        // is sought as libfoo.dylib right beside the program, and a name listed twice counts once.
        var names = list.RootElement.GetProperty("targets").EnumerateObject()
            .SelectMany(target => target.Value.EnumerateObject())
            .SelectMany(library => library.Value.TryGetProperty("native", out var native) ? native.EnumerateObject().Select(file => file.Name) : [])
            .Select(Path.GetFileName)
            .OfType<string>()
            .Distinct()
            .ToList();
        // Missing names stay in the returned list, so CheckLinux has to test again before it opens
        // a file.
        problems.AddRange(names.Where(name => !File.Exists(Path.Combine(program, name))).Select(name => $"{name} is named but missing"));
        return names;
    }

    private static void CheckWindows(string top, List<string> problems)
    {
        var program = Packager.Name + ".exe";
        if (!File.Exists(Path.Combine(top, program)))
            problems.Add($"there is no {program}");
        // A console program opened from the desktop gets a console window beside the game, and closing it ends the game.
        else if (Subsystem(Path.Combine(top, program)) is var subsystem && subsystem != WindowedSubsystem)
            problems.Add(subsystem == ConsoleSubsystem
                ? $"{program} is a console program, which opens a console window beside the game"
                : $"{program} is not a windowed Windows program");
    }

    /// <summary>Which of Windows' subsystems a program's PE header names; none for a file that is no Windows program.</summary>
    internal static int? Subsystem(string file)
    {
        var header = new byte[1024];
        int length;
        // A file shorter than the buffer is no error here; length says how many bytes are real,
        // and the tests below rely on it.
        using (var stream = File.OpenRead(file))
            length = stream.ReadAtLeast(header, header.Length, throwOnEndOfStream: false);
        // 64 bytes is the size of the DOS header, whose last four bytes, from 0x3c, are read next.
        if (length < 64 || !header.AsSpan(0, 2).SequenceEqual("MZ"u8))
            return null;
        // The optional header follows the signature and the file header; PE32 and PE32+ keep the subsystem at one offset.
        var signature = BinaryPrimitives.ReadInt32LittleEndian(header.AsSpan(0x3c));
        // Skips the 4-byte signature, the 20-byte file header and 68 bytes of the optional header:
        // with the signature at 128, the subsystem is at 220.
        var at = signature + 4 + 20 + 68;
        if (signature < 0 || at + 2 > length || !header.AsSpan(signature, 4).SequenceEqual("PE\0\0"u8))
            return null;
        return BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(at));
    }

    private static void CheckLinux(Platform platform, string top, string program, List<string> natives, List<string> problems)
    {
        foreach (var file in new[] { "harnvale", "harnvale.desktop", "harnvale.png", Path.Combine("lib", Packager.Name) })
            if (!File.Exists(Path.Combine(top, file)))
                problems.Add($"there is no {file}");
        // Windows keeps no Unix file modes, so the permission can be tested only elsewhere. A
        // missing launcher was already reported above.
        if (File.Exists(Path.Combine(top, "harnvale")) && !OperatingSystem.IsWindows()
            && !File.GetUnixFileMode(Path.Combine(top, "harnvale")).HasFlag(UnixFileMode.UserExecute))
            problems.Add("harnvale may not be run");
        var machine = Machines[platform.Processor];
        // The program itself is an ELF file too and is tested with its libraries; missing ones
        // were reported before.
        foreach (var name in natives.Append(Packager.Name).Where(name => File.Exists(Path.Combine(program, name))))
        {
            // Twenty bytes just reach the end of the processor field at 18 and 19. A shorter file
            // leaves zeros, which match neither processor.
            var header = new byte[20];
            using (var file = File.OpenRead(Path.Combine(program, name)))
                file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false);
            if (!header.AsSpan(0, 4).SequenceEqual("\u007fELF"u8) || BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(18)) != machine)
                problems.Add($"{name} is not a Linux library for {platform.Processor}");
        }
    }

    private static string CheckBundle(Platform platform, string contents, List<string> natives, List<string> problems)
    {
        var (files, inside, ofSystem) = (0, 0, 0);
        // Without an Info.plist this is empty, so the checks that follow report their problems as
        // well.
        var info = ReadInfo(Path.Combine(contents, "Info.plist"), problems);
        if (info.GetValueOrDefault("CFBundlePackageType") != "APPL" || !info.ContainsKey("CFBundleIdentifier") || !info.ContainsKey("CFBundleShortVersionString"))
            problems.Add("Info.plist lacks the type, identifier or version of an application");
        var icon = Path.Combine(contents, "Resources", info.GetValueOrDefault("CFBundleIconFile") ?? "-");
        if (!File.Exists(icon) || !File.ReadAllBytes(icon).AsSpan().StartsWith("icns"u8))
            problems.Add("the icon that Info.plist names is not an icon file in Resources");
        var macOS = Path.Combine(contents, "MacOS");
        var executable = info.GetValueOrDefault("CFBundleExecutable") ?? "-";
        if (!File.Exists(Path.Combine(macOS, executable)))
            problems.Add($"the program that Info.plist names, {executable}, is not in MacOS");
        else if (!OperatingSystem.IsWindows() && !File.GetUnixFileMode(Path.Combine(macOS, executable)).HasFlag(UnixFileMode.UserExecute))
            problems.Add($"{executable} may not be run");
        // Looks at the files directly in MacOS, not in folders below it.
        foreach (var file in Directory.EnumerateFiles(macOS))
        {
            var name = Path.GetFileName(file);
            var header = MachO.Read(file);
            if (header == null)
            {
                // Managed assemblies and data files lie here too and are no Mach-O files, so only
                // a named native library or the program itself counts as wrong.
                if (natives.Contains(name) || name == executable)
                    problems.Add($"{name} is not a Mac program or library");
                continue;
            }
            // A universal file passes if any of its parts is for this processor, and only that
            // part's libraries are followed.
            if (!header.Loads.TryGetValue(platform.Processor, out var loads))
            {
                problems.Add($"{name} is built for {string.Join(" and ", header.Loads.Keys)}, not {platform.Processor}");
                continue;
            }
            files++;
            if (platform.Processor == "arm64" && !header.Signed.Contains("arm64"))
                problems.Add($"{name} carries no signature, so Apple silicon would not run it");
            ofSystem += loads.Count(wanted => SystemLibraries.Any(wanted.StartsWith));
            foreach (var wanted in loads.Where(wanted => !SystemLibraries.Any(wanted.StartsWith)))
            {
                var path = BundleRelative.FirstOrDefault(wanted.StartsWith) is { } prefix ? wanted[prefix.Length..] : null;
                if (path == null || !File.Exists(Path.Combine(macOS, path)))
                    problems.Add($"{name} asks for {wanted}, which the bundle does not hold");
                else
                    inside++;
            }
        }
        return $"{natives.Count} native libraries named, {files} Mach-O files built for {platform.Processor}, which ask for {inside} "
            + $"libraries inside the bundle and {ofSystem} of the system's";
    }

    private static Dictionary<string, string> ReadInfo(string file, List<string> problems)
    {
        if (!File.Exists(file))
        {
            problems.Add("there is no Contents/Info.plist");
            return [];
        }
        var entries = XDocument.Load(file).Root?.Element("dict")?.Elements().ToList() ?? [];
        // A plist's dict holds keys and values as neighbours, so each element is paired with the
        // next. From key, string, key, true only the first pair is kept: string-key is no entry,
        // and key-true has no text. A key repeated with string values would throw.
        return entries.Zip(entries.Skip(1))
            .Where(pair => pair.First.Name == "key" && pair.Second.Name == "string")
            .ToDictionary(pair => pair.First.Value, pair => pair.Second.Value);
    }
}
