/*
 * Turns a unit kind, level and count into the power and gold by which generated waves are
 * measured. One private table fills the dictionaries when the class is initialised, and the
 * lookups by kind read those. A kind missing from the table still gets an answer: the normal
 * category, the default power and the default gold. LevelDataST and FloorData sum these totals
 * over their entries.
 */
using static Harnvale.ShadowConfig.UnitCategory;
using static Harnvale.Unit.Type;

namespace Harnvale;

/// <summary>What the level generators know of each kind of unit, and the chance that they share.</summary>
public static class ShadowConfig
{
    public const float POWER_BONUS = 0.01f;
    public const int DEFAULT_POWER = 120;
    public const int DEFAULT_GOLD = 100;

    private const int FloorsPerGroup = 32;
    private const int LastGroup = 5;

    /// <summary>
    /// Must stay above the dictionaries built from it, because static fields are initialised in
    /// textual order. A kind listed twice would make ToDictionary throw and leave the class
    /// unusable.
    /// </summary>
    private static readonly (Unit.Type Type, UnitCategory Category, int Power, int Gold)[] Rows =
    [
        (KELVORN, Normal, 120, 100), (ARCHER, UnitCategory.Range, 150, 150), (TASKAR, Normal, 170, 200), (WYZZOR, Summon, 300, 250),
        (GIANT, Normal, 200, 350), (GIANT_BOSS, Boss, 400, 1400), (GIANT_LEADER, Boss, 400, 1200), (ZOMBIE, Normal, 120, 100),
        (ZOMBIE_TANK, Normal, 200, 500), (ZOMBIE_VUSK, Normal, 200, 1200), (SOLVANE, Support, 150, 135),
        (ZOMBIE_LEADER, Normal, 200, 1350), (ZOMBIE_TANK_LEADER, Normal, 180, 1100), (AKAGAMA, Boss, 500, 2000),
        (DIVINE_LANCER, Boss, 450, 1850), (MORVATH_LEADER, Boss, 400, 1400), (ZOMBIE_TANK_SUMMON, Boss, 350, 1400),
        (ZOMBIE_RIDER, Summon, 350, 900), (ZOMBIE_RUNNER, Normal, 160, 100), (ZEUS, UnitCategory.Range, 200, 150),
        (BOSS_SKARN, Summon, 380, 250), (BOSS_VESHKAR, UnitCategory.Range, 150, 150), (ARUKAI, Boss, 400, 1400),
    ];

    public static readonly Random RNG = Dice.NewGenerator();
    public static readonly Dictionary<Unit.Type, string> UNIT_TYPES = Rows.ToDictionary(row => row.Type, row => row.Type.ToString());
    public static readonly Dictionary<Unit.Type, int> BASE_POWER = Rows.ToDictionary(row => row.Type, row => row.Power);
    public static readonly Dictionary<Unit.Type, int> UNIT_GOLD = Rows.ToDictionary(row => row.Type, row => row.Gold);

    public static readonly OrderedDictionary<Unit.Type, UnitCategory> UNIT_CATEGORIES =
        new(Rows.Select(row => KeyValuePair.Create(row.Type, row.Category)));

    public enum UnitCategory { Normal, Range, Summon, Boss, Support }

    public static UnitCategory CategoryOf(Unit.Type type) => UNIT_CATEGORIES.GetValueOrDefault(type, Normal);

    public static UnitTitleData Entry(Unit.Type type, int level, int total) => new()
    {
        type = type,
        level = level,
        total = total,
        typeStr = UNIT_TYPES.GetValueOrDefault(type, "UNKNOWN"),
        category = CategoryOf(type).ToString(),
    };

    /// <summary>
    /// Levels 1 to 32 give group 0, 33 gives 1, and 161 and above stay at 5; zero and below are
    /// clamped to 0.
    /// </summary>
    public static int GetFloorGroup(int level) => Math.Clamp((level - 1) / FloorsPerGroup, 0, LastGroup);

    /// <summary>
    /// The same input gives the same number from 1 to 21. Masking off the sign bit keeps the
    /// remainder from going negative. An input of 1 is mixed into 270369, whose remainder 15 gives
    /// 16; 0 stays 0 and gives 1.
    /// </summary>
    public static int Hash(int x)
    {
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        return (x & int.MaxValue) % 21 + 1;
    }

    public static int GetGold(Unit.Type type) => UNIT_GOLD.GetValueOrDefault(type, DEFAULT_GOLD);

    /// <summary>
    /// Multiplies as long and caps at the largest int, so a huge count cannot wrap round; a
    /// negative count costs nothing.
    /// </summary>
    public static int GetTotalGold(Unit.Type type, int total) => int.CreateSaturating((long)Math.Max(total, 0) * GetGold(type));

    public static int GetPower(Unit.Type unitType) => BASE_POWER.GetValueOrDefault(unitType, DEFAULT_POWER);

    /// <summary>
    /// A level adds one percent of the base power: three GIANT at level 10 give 1.1 x 200 x 3 =
    /// 660. Negative levels and counts are taken as zero, and the result is capped like the gold.
    /// </summary>
    public static int GetTotalPower(Unit.Type type, int level, int total) =>
        int.CreateSaturating(Math.Round((1 + (double)POWER_BONUS * Math.Max(level, 0)) * GetPower(type) * Math.Max(total, 0)));
}
