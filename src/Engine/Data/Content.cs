namespace Harnvale.Engine;

/// <summary>The catalogue of files under content/. Names are looked up in it, never opened as paths.</summary>
public static partial class Content
{
    private static readonly Lazy<SortedDictionary<string, string>> Catalogue = new(Scan);

    /// <summary>The content folder beside the program, or the nearest one above it; in a Mac bundle, among its resources.</summary>
    public static string Root { get; } = FindRoot();

    /// <param name="file">A name such as "art/ui/kit.svg".</param>
    public static bool Exists(string file) => Catalogue.Value.ContainsKey(file);

    public static string ReadText(string file) =>
        File.ReadAllText(Catalogue.Value.GetValueOrDefault(file) ?? throw new ContentException(file, "there is no such file"));

    /// <summary>Every file in or below a folder that has the given ending, in name order.</summary>
    public static IEnumerable<string> Files(string folder, string ending) => Catalogue.Value.Keys.Where(file =>
        file.StartsWith(folder + "/", StringComparison.Ordinal) && file.EndsWith(ending, StringComparison.Ordinal));

    private static SortedDictionary<string, string> Scan() => new(
        Directory.EnumerateFiles(Root, "*", SearchOption.AllDirectories)
            .ToDictionary(path => Path.GetRelativePath(Root, path).Replace('\\', '/')),
        StringComparer.Ordinal);

    private static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            foreach (var content in (ReadOnlySpan<string>)[Path.Combine(folder.FullName, "content"), Path.Combine(folder.FullName, "Resources", "content")])
                if (Directory.Exists(content))
                    return content;
        }
        throw new ContentException("content", "the folder is neither beside the program nor above it");
    }
}

public sealed class ContentException(string file, string problem) : Exception($"{file}: {problem}");
