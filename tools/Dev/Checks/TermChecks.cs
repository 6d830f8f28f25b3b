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

    [GeneratedRegex(@"\{(\w+)[^{}]*\}")]
    private static partial Regex Placeholder();
}
