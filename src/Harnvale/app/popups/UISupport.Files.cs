/*
 * Turns paths into addresses and copies one file or web resource into the data folder. CopyFile
 * runs the Copying routine, which checks the destination, starts a task that fetches and writes
 * the bytes, and yields until that task ends before it logs the outcome.
 */
namespace Harnvale;

public sealed partial class UISupport
{
    /// <summary>Where the game's own files lie.</summary>
    public static string GetStreamingPath() => GetWebRequestUrl(Content.Root + "/");

    public static string GetPersistentPath() => Storage.Folder + "/";

    public static string GetWebRequestUrl(string path) =>
        path.Contains("file://") || path.StartsWith("http", StringComparison.Ordinal) ? path : "file://" + path;

    /// <summary>Copies a file or a web resource into the data folder. Any other destination is refused.</summary>
    public Routine CopyFile(string sourcePath, string desPath) => Run(Copying(sourcePath, desPath));

    private static IEnumerable<Wait> Copying(string sourcePath, string desPath)
    {
        // The separator at the end matters: without it, "/data2/x" would pass the prefix test for
        // "/data".
        var folder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(Storage.Folder)) + Path.DirectorySeparatorChar;
        // A relative desPath is resolved against the folder and ".." is collapsed here, before the
        // test.
        var destination = Path.GetFullPath(desPath, folder);
        if (!destination.StartsWith(folder, StringComparison.Ordinal))
        {
            Log.Error($"Cannot copy to {desPath}: it lies outside the data folder");
            yield break;
        }
        var copy = Task.Run(async () => await File.WriteAllBytesAsync(destination, await Fetch(new Uri(GetWebRequestUrl(sourcePath)))));
        yield return Wait.Until(() => copy.IsCompleted);
        // A cancelled task carries no exception, and HttpClient reports its timeout as a
        // cancellation, hence the fallback message.
        if (copy.IsCompletedSuccessfully)
            Log.Info($"Copy file from {sourcePath} to {desPath}");
        else
            Log.Error(copy.Exception?.GetBaseException().Message ?? $"Copying {sourcePath} timed out");
    }

    private static async Task<byte[]> Fetch(Uri source)
    {
        if (source.IsFile)
            return await File.ReadAllBytesAsync(source.LocalPath);
        using var client = new HttpClient();
        return await client.GetByteArrayAsync(source);
    }
}
