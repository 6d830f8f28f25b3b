using System.Diagnostics.CodeAnalysis;

namespace Harnvale.Engine;

/// <summary>The order of the texts of a term.</summary>
public enum Language { English, Vietnamese }

/// <summary>Every text that a player sees, by term, from the files in content/text.</summary>
public static class Terms
{
    private const string LanguageKey = "Language";

    private static readonly Lazy<Dictionary<string, string[]>> Texts = new(LoadTexts);

    /// <summary>The player chose another language.</summary>
    public static event Action? Changed;

    public static Language Language
    {
        get => Prefs.GetString(LanguageKey) == nameof(Language.Vietnamese) ? Language.Vietnamese : Language.English;
        set
        {
            var changed = value != Language;
            Prefs.SetString(LanguageKey, value.ToString());
            if (changed)
                Changed?.Invoke();
        }
    }

    /// <summary>Each term with its text in every language.</summary>
    public static IReadOnlyDictionary<string, string[]> All => Texts.Value;

    public static bool Has(string key) => All.ContainsKey(key);

    public static bool TryGet(string key, [NotNullWhen(true)] out string? text)
    {
        text = All.GetValueOrDefault(key)?[(int)Language];
        return text != null;
    }

    /// <summary>An unknown term is reported as missing and shown as it is.</summary>
    public static string Get(string key)
    {
        if (TryGet(key, out var text))
            return text;
        Missing.Report("term", key);
        return key;
    }

    public static string Format(string key, params object?[] args) => Fill(Get(key), args);

    /// <summary>Puts the values into a text that has been looked up already; a noun after a count agrees with it.</summary>
    public static string Fill(string text, params object?[] args) => string.Format(Counted.Format, text, args);

    private static Dictionary<string, string[]> LoadTexts()
    {
        var languages = Enum.GetValues<Language>().Length;
        var terms = new Dictionary<string, string[]>();
        var origins = new Dictionary<string, string>();
        foreach (var file in Content.Files("text", ".json"))
        {
            foreach (var (key, texts) in Content.Load<Dictionary<string, string[]>>(file))
            {
                if (texts?.Length != languages)
                    throw new ContentException(file, $"\"{key}\" needs an English and a Vietnamese text");
                // The first text stays, so that one clash does not take every other text down with it.
                if (terms.TryAdd(key, texts))
                    origins[key] = file;
                else if (!terms[key].SequenceEqual(texts))
                    Log.Fault($"{file}: \"{key}\" has other texts in {origins[key]}");
            }
        }
        return terms;
    }
}
