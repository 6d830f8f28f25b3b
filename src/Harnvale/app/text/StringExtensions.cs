/*
 * Extends strings with conversions to numbers, dates, colours, lists, hashes and Base64. They
 * differ in how they meet bad input, so callers must know which one they use: the parsers for
 * double and float and the Base64 decoder throw, ConvertToDateTime returns its fallback, and
 * ToIntArray logs an error and returns null.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;

namespace Harnvale;

/// <summary>Small conversions of text.</summary>
public static class StringExtensions
{
    /// <summary>A comma counts as the decimal point.</summary>
    public static double ToDouble(this string text) => double.Parse(text.Replace(',', '.'), CultureInfo.InvariantCulture);

    /// <summary>
    /// "1,5" and "1.5" both give 1.5. Thousands separators are not supported: "1,234.5" turns into
    /// "1.234.5" and throws.
    /// </summary>
    public static float ToFloat(this string text) => float.Parse(text.Replace(',', '.'), CultureInfo.InvariantCulture);

    /// <summary>
    /// Lower case comes first because ToTitleCase leaves words in all capitals alone. Each word
    /// gets its capital: "HELLO world" gives "Hello World".
    /// </summary>
    public static string FirstCharToUpper(this string text) => CultureInfo.InvariantCulture.TextInfo.ToTitleCase(text.ToLowerInvariant());

    /// <summary>The words of a text in lower case, each in Base64.</summary>
    public static string[] SplitWords(this string text) =>
        [.. Regex.Split(text, @"\W+").Select(word => word.ToLowerInvariant().Trim().Base64Encode()).Where(word => word != "")];

    public static string Base64Encode(this string text) => Convert.ToBase64String(Encoding.UTF8.GetBytes(text));

    public static string Base64Decode(this string text) => Encoding.UTF8.GetString(Convert.FromBase64String(text));

    /// <summary>The distinct pieces between commas.</summary>
    public static List<string> ToList(this string text) =>
        [.. text.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries).Distinct()];

    public static string MD5Hash(this string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    /// <summary>The hash in the platform's own encoding, which is UTF-8 wherever the game runs.</summary>
    public static string ComputeHash(this string text) => text.MD5Hash();

    /// <summary>
    /// The dots come on top of the length: "abcdef" cut to 4 gives "abcd...", seven characters.
    /// </summary>
    public static string TruncateString(this string text, int length) => text.Length > length ? text[..length] + "..." : text;

    public static DateTime ConvertToDateTime(this string? text, DateTime fallback) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, out var moment) ? moment : fallback;

    public static int[]? ToIntArray(this string[] texts)
    {
        var numbers = new int[texts.Length];
        for (var i = 0; i < texts.Length; i++)
        {
            // One bad entry discards the whole result, so callers never get a partly filled array.
            if (int.TryParse(texts[i], out numbers[i]))
                continue;
            Log.Error($"Failed to cast {texts[i]} to integer, quitting operation");
            return null;
        }
        return numbers;
    }

    /// <summary>
    /// "0xFF0000", "#FF0000" and "FF0000" all reach the parser as "#FF0000".
    /// </summary>
    public static Color ToColor(this string hex) => Color.Parse("#" + hex.Replace("0x", "").Replace("#", ""));
}
