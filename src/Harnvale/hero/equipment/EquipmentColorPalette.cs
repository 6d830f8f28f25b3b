/*
 * Looks up a tier's colour by its place in one table.
 */
namespace Harnvale;

/// <summary>The colours of the tiers. The two highest share one.</summary>
public static class EquipmentColorPalette
{
    private static readonly string[] Hex =
        ["C8C8C8", "8AFF8A", "50B4FF", "AA64FF", "FF28C8", "00FFE6", "7832C8", "FF821E", "FFD700", "FF5028", "FF1E1E"];

    public static Color GetColor(int levelOrTier) => Color.Parse("#" + GetHex(levelOrTier));

    /// <summary>
    /// Out-of-range tiers take the nearest end: -1 gives the first colour, 50 the last. The text
    /// has no leading #, so GetColor adds it.
    /// </summary>
    public static string GetHex(int levelOrTier, bool includeAlpha = false) =>
        Hex[Math.Clamp(levelOrTier, 0, Hex.Length - 1)] + (includeAlpha ? "FF" : "");

    public static Color GetNormalSlotColor() => Color.Parse("#C2A478");
}
