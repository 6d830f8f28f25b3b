/*
 * Answers what a kind of unit is worth, how large it is shown and whether it is ranged, from one
 * table that is loaded once. These lookups go through WorthOf, where a kind missing from the table
 * counts as power 1, gold 1, usual size and not ranged instead of failing. The power of a card
 * rarity is fixed in code.
 */
namespace Harnvale;

/// <summary>What each kind of unit is worth to the generated modes, and how large their screens show it.</summary>
public static partial class UnitUtils
{
    private static readonly Worth Unlisted = new(1, 1);
    private static readonly Dictionary<Unit.Type, Worth> Table = Content.Load<Dictionary<Unit.Type, Worth>>("draft/worth");

    public enum SizeClass { Usual, Small, Large }

    public static float GetPowerByUnit(Unit.Type type) => WorthOf(type).Power;

    public static int GetGoldByUnit(Unit.Type type) => WorthOf(type).Gold;

    /// <summary>
    /// A rarity not named here gets 5, less than a common card.
    /// </summary>
    public static float GetPowerByRarity(BattleCardRarity rarity) => rarity switch
    {
        BattleCardRarity.Common => 8,
        BattleCardRarity.Rare => 12,
        BattleCardRarity.Epic => 24,
        BattleCardRarity.Legendary => 45,
        _ => 5,
    };

    public static bool IsSmallUnit(Unit.Type type) => WorthOf(type).Size == SizeClass.Small;

    public static bool IsLargeUnit(Unit.Type type) => WorthOf(type).Size == SizeClass.Large;

    public static bool IsRangedUnit(Unit.Type type) => WorthOf(type).IsRanged;

    private static Worth WorthOf(Unit.Type type) => Table.GetValueOrDefault(type, Unlisted);

    public sealed record Worth(float Power, int Gold, SizeClass Size = SizeClass.Usual, bool IsRanged = false);
}
