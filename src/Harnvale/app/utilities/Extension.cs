namespace Harnvale;

/// <summary>Small conversions.</summary>
public static class Extension
{
    /// <summary>Reads one hexadecimal number as RRGGBBAA. What is no such number is clear.</summary>
    public static Color HexColorToColor(this string? text) => Color.TryParse(text?.PadLeft(8, '0'), out var color) ? color : Color.Clear;
}
