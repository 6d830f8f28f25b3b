using System.Diagnostics;
using System.Reflection;
using System.Security;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Harnvale.Dev;

public enum Desktop { Windows, Linux, Mac }

/// <summary>A system that players download the game for.</summary>
public sealed record Platform(string Runtime, Desktop Desktop)
{
    public static readonly Platform[] All =
    [
        new("win-x64", Desktop.Windows), new("linux-x64", Desktop.Linux), new("linux-arm64", Desktop.Linux),
        new("osx-x64", Desktop.Mac), new("osx-arm64", Desktop.Mac),
    ];

    public string Archive => Desktop == Desktop.Linux ? ".tar.gz" : ".zip";

    /// <summary>How the Mach-O header names the processor.</summary>
    public string Processor => Runtime.EndsWith("arm64", StringComparison.Ordinal) ? "arm64" : "x86_64";
}

/// <summary>One package made: its archive and how much it holds.</summary>
public sealed record Package(Platform Platform, string File, long Bytes, long UnpackedBytes, int Files);

/// <summary>
/// Makes the packages that players download: the game with its own runtime, its content and the native libraries of
/// one platform, laid out the way that platform expects, in the usual archive.
/// </summary>
public sealed class Packager(string output)
{
    public const string Name = "Harnvale";

    /// <summary>What the runtime brings that the game never loads: debugging aids, crash dumps, other collectors.</summary>
    private static readonly string[] NeverLoaded =
        ["*.pdb", "*.dbg", "*.dwarf", "createdump*", "*clrgc*", "*mscordaccore*", "*mscordbi*", "Microsoft.DiaSymReader.*", "*traceptprovider*"];

    public static string Repository { get; } = Path.GetDirectoryName(Content.Root)!;

    public static string Version { get; } = typeof(Launcher).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!
        .InformationalVersion.Split('+')[0];

    public static string Title(Platform platform) => $"{Name}-{Version}-{platform.Runtime}";

    public Package Make(Platform platform)
    {
        using var scratch = new ScratchFolder();
        var top = Path.Combine(scratch.Path, Title(platform));
        var (program, programs) = Lay(platform, top);
        Publish(platform, program, scratch.Path);
        foreach (var pattern in NeverLoaded)
            foreach (var file in Directory.GetFiles(program, pattern))
                File.Delete(file);
        ForgetMissing(Path.Combine(program, "Harnvale.Desktop.deps.json"));
        var packed = platform.Desktop == Desktop.Mac ? Path.Combine(top, Name + ".app") : top;
        var archive = Path.Combine(output, Title(platform) + platform.Archive);
        Directory.CreateDirectory(output);
        if (platform.Desktop == Desktop.Linux)
            Archives.TarGz(packed, archive, programs);
        else
            Archives.Zip(packed, archive, programs);
        var files = Directory.GetFiles(top, "*", SearchOption.AllDirectories);
        return new Package(platform, archive, new FileInfo(archive).Length, files.Sum(file => new FileInfo(file).Length), files.Length);
    }

    /// <summary>Lays out everything but the program itself; returns the program's folder and what is to be run.</summary>
    private static (string Program, HashSet<string> Programs) Lay(Platform platform, string top)
    {
        switch (platform.Desktop)
        {
            case Desktop.Windows:
                CopyContent(Path.Combine(top, "content"));
                return (top, [Name + ".exe"]);
            case Desktop.Linux:
                CopyContent(Path.Combine(top, "content"));
                // Until the first start writes full paths, the menu entry finds the launcher beside itself (%k is the entry's
                // own path).
                foreach (var file in (string[])["harnvale", "harnvale.desktop"])
                    File.Copy(Path.Combine(LinuxFiles, file), Path.Combine(top, file));
                File.WriteAllBytes(Path.Combine(top, "harnvale.png"), Icons.Png(256));
                return (Path.Combine(top, "lib"), ["harnvale", "lib/" + Name]);
            default:
                var contents = Path.Combine(top, Name + ".app", "Contents");
                CopyContent(Path.Combine(contents, "Resources", "content"));
                Icons.WriteIcns(Path.Combine(contents, "Resources", Name + ".icns"));
                File.WriteAllText(Path.Combine(contents, "Info.plist"), InfoList.ReplaceLineEndings("\n"));
                return (Path.Combine(contents, "MacOS"), ["Contents/MacOS/" + Name]);
        }
    }

    private static void Publish(Platform platform, string folder, string scratch)
    {
        List<string> arguments =
        [
            "publish", Path.Combine(Repository, "src", "Desktop", "Desktop.csproj"), "-c", "Release", "-r", platform.Runtime,
            "-o", folder, "-v", "q", "-clp:NoSummary", "-nologo",
        ];
        if (platform.Desktop == Desktop.Windows)
        {
            var icon = Path.Combine(scratch, Name + ".ico");
            Icons.WriteIco(icon);
            arguments.Add($"-p:ApplicationIcon={icon}");
        }
        Run("dotnet", arguments);
        // The program is called after the game; its code keeps its own name, which the game's library already has.
        var built = Path.Combine(folder, "Harnvale.Desktop" + (platform.Desktop == Desktop.Windows ? ".exe" : ""));
        File.Move(built, Path.Combine(folder, Name + (platform.Desktop == Desktop.Windows ? ".exe" : "")));
    }

    /// <summary>Takes the files that were left out off the runtime's list of what the program brings.</summary>
    private static void ForgetMissing(string list)
    {
        var folder = Path.GetDirectoryName(list)!;
        var root = JsonNode.Parse(File.ReadAllText(list))!;
        var kinds = root["targets"]!.AsObject().SelectMany(target => target.Value!.AsObject())
            .SelectMany(library => library.Value!.AsObject().Where(kind => kind.Key is "native" or "runtime").Select(kind => kind.Value).OfType<JsonObject>());
        foreach (var files in kinds.ToList())
            foreach (var name in files.Select(file => file.Key).Where(name => !File.Exists(Path.Combine(folder, Path.GetFileName(name)))).ToList())
                files.Remove(name);
        File.WriteAllText(list, root.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
    }

    private static void CopyContent(string destination)
    {
        foreach (var file in Directory.EnumerateFiles(Content.Root, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(destination, Path.GetRelativePath(Content.Root, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }

    private static void Run(string program, IEnumerable<string> arguments)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        using var process = Process.Start(start)!;
        var said = process.StandardOutput.ReadToEndAsync();
        var complained = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new Failure($"{program} {string.Join(' ', arguments)} failed:\n{said.Result}{complained}");
    }

    /// <summary>What a Linux package holds beside its program: the launcher script, and a menu entry that names it.</summary>
    public static string LinuxFiles { get; } = Path.Combine(Repository, "tools", "Dev", "Publish", "Linux");

    private static string InfoList => $"""
        <?xml version="1.0" encoding="UTF-8"?>
        <!DOCTYPE plist PUBLIC "-//Apple//DTD PLIST 1.0//EN" "http://www.apple.com/DTDs/PropertyList-1.0.dtd">
        <plist version="1.0">
        <dict>
          <key>CFBundleName</key><string>{Name}</string>
          <key>CFBundleDisplayName</key><string>{Name}</string>
          <key>CFBundleIdentifier</key><string>game.harnvale</string>
          <key>CFBundleExecutable</key><string>{Name}</string>
          <key>CFBundleIconFile</key><string>{Name}.icns</string>
          <key>CFBundlePackageType</key><string>APPL</string>
          <key>CFBundleShortVersionString</key><string>{SecurityElement.Escape(Version)}</string>
          <key>CFBundleVersion</key><string>{SecurityElement.Escape(Version)}</string>
          <key>CFBundleInfoDictionaryVersion</key><string>6.0</string>
          <key>LSApplicationCategoryType</key><string>public.app-category.strategy-games</string>
          <key>LSMinimumSystemVersion</key><string>14.0</string>
          <key>NSHighResolutionCapable</key><true/>
        </dict>
        </plist>

        """;
}
