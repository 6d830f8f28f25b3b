using System.Formats.Tar;
using System.IO.Compression;

namespace Harnvale.Dev;

/// <summary>
/// Packs a folder as its platform expects: a zip for Windows and macOS, a gzipped tar for Linux. The programs inside
/// keep the right to run, whatever system packs them.
/// </summary>
internal static class Archives
{
    private const UnixFileMode Program = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute
        | UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute;

    private const UnixFileMode Data = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead;

    /// <param name="folder">Packed under its own name, so that unpacking makes one folder.</param>
    /// <param name="programs">The paths, from inside the folder, that are to be run.</param>
    public static void Zip(string folder, string archive, IReadOnlySet<string> programs)
    {
        File.Delete(archive);
        using var zip = ZipFile.Open(archive, ZipArchiveMode.Create);
        foreach (var (path, name) in Files(folder))
        {
            var entry = zip.CreateEntryFromFile(path, name, CompressionLevel.SmallestSize);
            entry.ExternalAttributes = (int)(programs.Contains(Inner(name)) ? Program : Data) << 16;
        }
    }

    public static void TarGz(string folder, string archive, IReadOnlySet<string> programs)
    {
        using var output = File.Create(archive);
        using var gzip = new GZipStream(output, CompressionLevel.SmallestSize);
        using var tar = new TarWriter(gzip, TarEntryFormat.Pax);
        foreach (var (path, name) in Files(folder))
        {
            using var data = File.OpenRead(path);
            tar.WriteEntry(new PaxTarEntry(TarEntryType.RegularFile, name)
            {
                DataStream = data,
                Mode = programs.Contains(Inner(name)) ? Program : Data,
                ModificationTime = File.GetLastWriteTimeUtc(path),
            });
        }
    }

    /// <summary>Unpacks either kind, keeping the right to run where this system has one.</summary>
    public static void Unpack(string archive, string folder)
    {
        Directory.CreateDirectory(folder);
        if (archive.EndsWith(".zip", StringComparison.Ordinal))
        {
            using var zip = ZipFile.OpenRead(archive);
            foreach (var entry in zip.Entries)
            {
                var path = Path.Combine(folder, entry.FullName);
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                entry.ExtractToFile(path);
                if (!OperatingSystem.IsWindows() && entry.ExternalAttributes >> 16 is var mode and not 0)
                    File.SetUnixFileMode(path, (UnixFileMode)mode);
            }
            return;
        }
        using var input = File.OpenRead(archive);
        using var gzip = new GZipStream(input, CompressionMode.Decompress);
        TarFile.ExtractToDirectory(gzip, folder, overwriteFiles: false);
    }

    private static IEnumerable<(string Path, string Name)> Files(string folder)
    {
        var parent = Path.GetDirectoryName(Path.GetFullPath(folder))!;
        return Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Order(StringComparer.Ordinal)
            .Select(path => (path, Path.GetRelativePath(parent, path).Replace('\\', '/')));
    }

    /// <summary>A name in the archive less the folder that holds everything.</summary>
    private static string Inner(string name) => name[(name.IndexOf('/') + 1)..];
}
