using System.Text.RegularExpressions;

namespace Harnvale.Dev;

/// <summary>The names that the game's source spells out exist, also where no view ever reaches them.</summary>
internal static partial class SourceChecks
{
    private static readonly string Source = Path.Combine(Path.GetDirectoryName(Content.Root)!, "src", "Harnvale");

    [Check]
    public static void TermsExist() => Require("term", TermName(), Terms.Has);

    [Check]
    public static void SoundsExist() => Require("sound", SoundName(), Sounds.Has);

    [Check]
    public static void PicturesExist()
    {
        var sheets = Art.SheetNames.ToHashSet();
        var folders = sheets.Select(sheet => sheet.Split('/')[0]).ToHashSet();
        Require("picture", PathName(), name => !folders.Contains(name.Split('/')[0]) || sheets.Contains(name) || Art.Find(name) != null
            || Art.NamesOn(name[..name.LastIndexOf('/')]).Any(picture => picture.StartsWith(name, StringComparison.Ordinal))
            || Content.Exists(name) || Content.Exists(name + ".json") || Content.Files(name, "").Any()
            || Terms.Has(name) || Sounds.Has(name));
    }

    // Log lines are read by developers, in English; what a player reads is a term, in every language.
    [Check]
    public static void LogLinesAreEnglish()
    {
        var code = Path.GetDirectoryName(Source)!;
        foreach (var file in Directory.EnumerateFiles(code, "*.cs", SearchOption.AllDirectories))
        {
            var text = File.ReadAllText(file);
            foreach (var line in LogLine().Matches(text).Where(line => line.Groups["text"].Value.Any(c => c > 127 && char.IsLetter(c))))
            {
                var number = text.AsSpan(0, line.Index).Count('\n') + 1;
                Log.Fault($"{Path.GetRelativePath(code, file)}:{number}: a log line is not in English: {line.Groups["text"].Value}");
            }
        }
    }

    private static void Require(string kind, Regex pattern, Func<string, bool> exists)
    {
        foreach (var file in Directory.EnumerateFiles(Source, "*.cs", SearchOption.AllDirectories))
        {
            foreach (var (index, line) in File.ReadLines(file).Index().Where(line => !line.Item.TrimStart().StartsWith("//")))
            {
                foreach (var name in pattern.Matches(line).Select(match => match.Groups["name"].Value).Where(name => !exists(name)))
                    Log.Fault($"{Path.GetRelativePath(Source, file)}:{index + 1}: missing {kind}: {name}");
            }
        }
    }

    [GeneratedRegex("""(?:Terms\.(?:Get|Format)\(|\bTerm = )"(?<name>[^"\\]+)"(?! *\+)""")]
    private static partial Regex TermName();

    [GeneratedRegex("""\b(?:Sounds\.Get|AudioSource\.(?:Effect|Music)|Play(?:Random)?Sound|PlayAtCamera)\("(?<name>[^"\\]+)"(?! *\+)""")]
    private static partial Regex SoundName();

    [GeneratedRegex("""\bLog\.(?:Info|Warning|Error|Fault)\(\s*\$?"(?<text>(?:[^"\\]|\\.)*)""")]
    private static partial Regex LogLine();

    [GeneratedRegex("""(?<!\+ *)"(?<name>[a-z]+(?:/[\w-]+)+(?:@\w+)*)"(?! *\+)""")]
    private static partial Regex PathName();
}
