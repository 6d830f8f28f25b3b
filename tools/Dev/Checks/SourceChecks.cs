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

    // Log lines are read by developers, in English; what a player reads is a term, in every language. The lines below are
    // older than that rule and keep the words that the game's logs have always had, so that a search for them still finds
    // them. Each is written as its format reads, with {0}, {1}, … for what it fills in; each must still be logged word for
    // word, and no other line is let through.
    private static readonly string[] LongStandingLines =
    [
        "Danh sách vật thể môi trường trống! Hãy thêm vật thể vào environmentObjects.",
        "Không tìm thấy EquipmentData với type = {0} và id = {1}",
        "[Merge] Không tìm thấy cấp độ kế tiếp cho ID = {0}",
        "Không thể lưu item chưa có UniqueId.",
        "Không thể load item chưa có UniqueId.",
        "Đã upgrade skill {0} lên level {1}",
        "Đã reset tất cả skill levels.",
        "Có {0} active skills nhưng chỉ có {1} buttons. Một số skills sẽ không hiển thị.",
        "Hero đã đạt Max Level {0}",
        "[SurvivalGM] Không tìm thấy tier phù hợp trong streakConfig.",
        "[SurvivalGM] SetEnemyItem: pool rỗng!",
        "[SurvivalGM] EnemyGetStarterItem: Không có COMMON item nào cho enemy.",
        "[SurvivalGM] Không có COMMON item nào trong dicItems! Kiểm tra Inspector.",
        "[SurvivalGM] ShowStarterItems: {0} COMMON cards sẵn sàng.",
        "Ban Chua Chon Xong",
        "事件管理器注册完毕",
    ];

    [Check]
    public static void LogLinesAreEnglish()
    {
        var code = Path.GetDirectoryName(Source)!;
        var logged = new HashSet<string>();
        foreach (var file in Directory.EnumerateFiles(code, "*.cs", SearchOption.AllDirectories))
        {
            foreach (var (number, written, format) in LogLines(File.ReadAllText(file)))
            {
                if (LongStandingLines.Contains(format))
                    logged.Add(format);
                else if (format.Any(c => c > 127 && char.IsLetter(c)))
                    Log.Fault($"{Path.GetRelativePath(code, file)}:{number}: a log line is not in English: {written}");
            }
        }
        foreach (var line in LongStandingLines.Except(logged))
            Log.Fault($"A line that the game's logs have always had is no longer logged word for word: {line}");
    }

    /// <summary>
    /// The lines that a file's code logs, each with the number of the line it is written on, its text as written, and its
    /// format: the text with {0}, {1}, … for what it fills in. A line handed over in a variable is not seen.
    /// </summary>
    internal static IEnumerable<(int Number, string Written, string Format)> LogLines(string code)
    {
        foreach (Match line in LogLine().Matches(code))
        {
            var written = line.Groups["text"].Value;
            var format = line.Groups["interpolated"].Success ? Hole().Replace(written, Numbered()) : written;
            yield return (code.AsSpan(0, line.Index).Count('\n') + 1, written, format);
        }
    }

    // Numbers the holes of an interpolated line in their order, keeping each one's format.
    private static MatchEvaluator Numbered()
    {
        var next = 0;
        return hole => $"{{{next++}{hole.Groups["format"].Value}}}";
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

    // A plain, verbatim or raw string, interpolated or not, or the format of a string.Format.
    [GeneratedRegex("""\bLog\.(?:Info|Warning|Error|Fault)\(\s*(?:string\.Format\(\s*)?(?:(?<interpolated>\$+)@?|@(?<interpolated>\$+)?)?"+(?<text>(?:[^"\\]|\\.)*)""")]
    private static partial Regex LogLine();

    [GeneratedRegex("""(?<!\{)\{(?!\{)[^{}:]+(?<format>:[^{}]*)?\}""")]
    private static partial Regex Hole();

    [GeneratedRegex("""(?<!\+ *)"(?<name>[a-z]+(?:/[\w-]+)+(?:@\w+)*)"(?! *\+)""")]
    private static partial Regex PathName();
}
