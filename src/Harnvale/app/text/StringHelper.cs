/*
 * Wraps text in a colour tag with the code in quotes.
 */
namespace Harnvale;

/// <summary>Rich-text markup.</summary>
public static class StringHelper
{
    public static string StringColorHexan(string text, string colorCode) => $"<color=\"{colorCode}\">{text}</color>";
}
