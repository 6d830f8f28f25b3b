/*
 * Maps a template's id to its Rarity, and from that to a level cap and a translated label, which
 * is wrapped in rich-text colour tags for display.
 */
namespace Harnvale;

/// <summary>The rules that all screens of gear share. This part has the tiers' level caps and labels.</summary>
public static partial class EquipmentUtils
{
    /// <summary>By tier.</summary>
    public static readonly IReadOnlyList<int> RARITY_MAX_LEVEL = [20, 30, 40, 60, 80, 100, 120, 140, 160, 190, 220, 250];

    public static int GetMaxLevelById(int id) => RARITY_MAX_LEVEL[(int)RarityOf(id)];

    public static string GetRarityById(int id) => RarityOf(id).ToString();

    public static string GetRarityAndColor(EquipmentData data) => InTierColour(data, RarityLabel(data));

    public static string GetRarityAndName(EquipmentData data) =>
        $"{InTierColour(data, $"[{RarityLabel(data)}] - ")} {Terms.Get(data.displayName)}";

    /// <summary>
    /// An id outside the enum counts as Common, which keeps the index into RARITY_MAX_LEVEL in
    /// range as long as that list has an entry for each tier. Id 3 is Epic with cap 60; id 50 falls
    /// back to cap 20.
    /// </summary>
    private static Rarity RarityOf(int id) => Enum.IsDefined((Rarity)id) ? (Rarity)id : Rarity.Common;

    private static string RarityLabel(EquipmentData data) => Terms.Get($"gear_tier_{GetRarityById(data.id)}");

    private static string InTierColour(EquipmentData data, string text) =>
        $"<color=#{EquipmentColorPalette.GetHex(data.id)}><b>{text}</b></color>";
}
