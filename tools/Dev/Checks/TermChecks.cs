using System.Text.RegularExpressions;

namespace Harnvale.Dev;

/// <summary>Every term can be shown in both languages.</summary>
internal static partial class TermChecks
{
    [Check]
    public static void TextsHaveGlyphs()
    {
        foreach (var (term, texts) in Terms.All)
        {
            if (texts.Any(string.IsNullOrWhiteSpace))
                Log.Fault($"The term {term} has an empty text");
            // Measuring a label reports each character that can be drawn neither from the font nor as a picture.
            foreach (var text in texts)
                _ = new Label(Placeholder().Replace(text, "0")).TextWidth;
        }
    }

    [Check]
    public static void PlaceholdersAgree()
    {
        foreach (var (term, texts) in Terms.All)
        {
            var sets = texts.Select(text => Placeholder().Matches(text).Select(match => match.Groups[1].Value).ToHashSet()).ToList();
            if (!sets.TrueForAll(sets[0].SetEquals))
                Log.Fault($"The texts of the term {term} have different placeholders");
        }
    }

    /// <summary>"Summon it 1 times": an English count that meets a plural noun must give the noun's singular too.</summary>
    [Check]
    public static void CountsAgreeWithTheirNouns()
    {
        foreach (var (term, texts) in Terms.All)
        {
            var english = texts[(int)Language.English];
            foreach (Match count in CountBeforePlural().Matches(english))
            {
                if (!english.Contains($"{{{count.Groups[1].Value}:", StringComparison.Ordinal) && !NotNouns.Contains(count.Groups[2].Value))
                    Log.Fault($"The term {term} counts \"{count.Groups[2].Value}\" without a form for one: write {{0}} {{0:one|many}}");
            }
        }
    }

    private static readonly HashSet<string> NotNouns = ["is", "has", "was", "does", "as", "its", "this", "us", "plus", "s"];

    // A count, a few capitalised words or "more", and a word ending in s.
    [GeneratedRegex(@"\{(\d+)\}(?:\s+(?:[A-Z]\w*|more|daily))*\s+([A-Za-z]*s)\b")]
    private static partial Regex CountBeforePlural();

    [GeneratedRegex(@"\{(\w+)[^{}]*\}")]
    private static partial Regex Placeholder();
}
