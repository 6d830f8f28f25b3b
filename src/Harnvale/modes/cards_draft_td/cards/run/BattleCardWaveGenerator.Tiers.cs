/*
 * Lists the uncut waves, one builder for each tier from 0 to 11. BuildWaveForTier picks a builder
 * from the table and passes it the wave index, from 0, and a base level; the builder states its
 * lines and Build turns them into entries through Spawn, which draws a unit kind for each role.
 * The counts are larger than what reaches the field, since ApplyBattleCardWaveNerf cuts the list
 * afterwards. Changing a number here therefore shows only as far as that cut lets it through.
 */
using static System.Math;
using static Harnvale.LevelUnitRole;

namespace Harnvale;

// The wave of each tier before it is cut down. A line is a role, a count and a level; one with a count of 0 is left out.
// The order matters, since the cut keeps the first heavy entry and drops what comes after the cap.
public static partial class BattleCardWaveGenerator
{
    /// <summary>
    /// The position is the tier index from GetTierIndex, so the order must follow the rows of the
    /// tier table. A tier past the end falls back to BuildTier11.
    /// </summary>
    private static readonly Func<int, int, List<UnitSpawn>>[] Builders =
    [
        BuildTier0, BuildTier1, BuildTier2, BuildTier3, BuildTier4, BuildTier5,
        BuildTier6, BuildTier7, BuildTier8, BuildTier9, BuildTier10, BuildTier11,
    ];

    /// <summary>
    /// Wave 3 lists Min(5, 6) = 5 melee units and 1 giant; the cut then leaves floor(5 × 0.35) = 1
    /// of the melee units.
    /// </summary>
    public static List<UnitSpawn> BuildTier0(int wave, int baseLevel) => Build(
        (MeleeLv1, Min(wave + 2, 6), Min(baseLevel, 3)),
        (GiantLv1, OneIf(wave >= 2), 0));

    /// <summary>
    /// Integer division splits one total between two roles: in wave 2 the total is 5, giving 5 / 2
    /// + 1 = 3 melee and 5 / 2 = 2 ranged. An even total gains one, so wave 1 with 4 also lists 3
    /// and 2.
    /// </summary>
    public static List<UnitSpawn> BuildTier1(int wave, int baseLevel) => Build(
        (MeleeLv1, Min(wave + 3, 8) / 2 + 1, Min(baseLevel, 5)),
        (RangedLv1, Min(wave + 3, 8) / 2, Min(baseLevel, 5)),
        (GiantLv1, OneIf(wave >= 2), Min(baseLevel, 2)));

    public static List<UnitSpawn> BuildTier2(int wave, int baseLevel) => Build(
        (MeleeLv2, Min(wave + 3, 9) / 2 + 1, Min(baseLevel, 5)),
        (RangedLv1, Min(wave + 3, 9) / 2, Min(baseLevel, 5)),
        (SummonLv1, OneIf(wave >= 3), Min(baseLevel, 3)),
        (GiantLv1, OneIf(wave >= 1), Min(baseLevel, 3)));

    /// <summary>
    /// A giant stands in each wave. From wave 3 it comes from the stronger role but with a lower
    /// level cap, 2 in place of 4.
    /// </summary>
    public static List<UnitSpawn> BuildTier3(int wave, int baseLevel) => Build(
        (MeleeLv2, Min(wave + 3, 9) / 2 + 1, Min(baseLevel, 6)),
        (RangedLv1, 2 * OneIf(wave >= 2), Min(baseLevel, 5)),
        (SummonLv1, OneIf(wave >= 3), Min(baseLevel, 5)),
        wave >= 3 ? (GiantLv2, 1, Min(baseLevel, 2)) : (GiantLv1, 1, Min(baseLevel, 4)));

    public static List<UnitSpawn> BuildTier4(int wave, int baseLevel) => Build(
        (MeleeLv3, Min(wave + 3, 10) / 2, Min(baseLevel, 6)),
        (RangedLv1, Min(wave + 3, 10) / 3 + 1, Min(baseLevel, 6)),
        (SummonLv1, OneIf(wave >= 2), Min(baseLevel, 5)),
        (SupportLv1, OneIf(wave >= 3), Min(baseLevel, 5)),
        wave >= 2 ? (GiantLv2, 1, Min(baseLevel, 2)) : (GiantLv1, 1, Min(baseLevel, 3)));

    /// <summary>
    /// Among waves 0 to 3 the tank appears in wave 3 alone: 0 is also divisible by 3, but the first
    /// condition rules it out.
    /// </summary>
    public static List<UnitSpawn> BuildTier5(int wave, int baseLevel) => Build(
        (MeleeLv3, Min(wave + 3, 10) / 2 + 1, Min(baseLevel, 7)),
        (RangedLv1, 2 * OneIf(wave >= 1), Min(baseLevel, 6)),
        (SummonLv1, OneIf(wave >= 2), Min(baseLevel, 6)),
        (TankLv2, OneIf(wave >= 2 && wave % 3 == 0), 0),
        (GiantOf(wave), 1, Min(baseLevel, 3)));

    /// <summary>
    /// Giants are listed before the tank, so a heavy giant takes the single heavy place of a late
    /// wave and a heavy tank after it is dropped.
    /// </summary>
    public static List<UnitSpawn> BuildTier6(int wave, int baseLevel) => Build(
        (MeleeLv3, Min(wave + 4, 11) / 2 + 1, Min(baseLevel, 7)),
        (RangedLv1, Min(wave + 4, 11) / 3, Min(baseLevel, 7)),
        (SummonLv1, OneIf(wave >= 2), Min(baseLevel, 6)),
        (SupportLv1, OneIf(wave >= 3), Min(baseLevel, 6)),
        (GiantOf(wave), 1 + OneIf(wave >= 3), Min(baseLevel, 3)),
        (TankLv2, OneIf(wave >= 1 && wave % 3 == 0), 0));

    /// <summary>
    /// The tank comes in even waves, 0 and 2, and wave 0 has no lower bound to exclude it here.
    /// </summary>
    public static List<UnitSpawn> BuildTier7(int wave, int baseLevel) => Build(
        (MeleeLv3, Min(wave + 4, 12) / 2 + 1, Min(baseLevel, 8)),
        (RangedLv1, Min(wave + 4, 12) / 3, Min(baseLevel, 7)),
        (SummonLv1, 1, Min(baseLevel, 7)),
        (SupportLv1, OneIf(wave >= 2), Min(baseLevel, 7)),
        (GiantOf(wave), 1 + OneIf(wave >= 2), Min(baseLevel, 3)),
        (TankLv2, OneIf(wave % 2 == 0), 0));

    public static List<UnitSpawn> BuildTier8(int wave, int baseLevel) => Build(
        (MeleeLv3, Min(wave + 5, 13) / 2 + 1, Min(baseLevel, 8)),
        (RangedLv1, Min(wave + 5, 13) / 3, Min(baseLevel, 8)),
        (SummonLv1, 1, Min(baseLevel, 7)),
        (SupportLv1, 1, Min(baseLevel, 7)),
        (GiantOf(wave), 1 + OneIf(wave >= 2), Min(baseLevel, 3)),
        (TankLv2, 1, 0));

    /// <summary>
    /// In wave 3 the total is Min(8, 14) = 8, which lists 8 / 2 + 1 = 5 melee and 8 / 3 = 2 ranged
    /// units.
    /// </summary>
    public static List<UnitSpawn> BuildTier9(int wave, int baseLevel) => Build(
        (MeleeLv3, Min(wave + 5, 14) / 2 + 1, Min(baseLevel, 8)),
        (RangedLv1, Min(wave + 5, 14) / 3, Min(baseLevel, 8)),
        (SummonLv1, 1, Min(baseLevel, 8)),
        (SupportLv1, 1, Min(baseLevel, 8)),
        LateGiants(wave, baseLevel),
        (TankLv2, 1 + OneIf(wave >= 3), 0));

    public static List<UnitSpawn> BuildTier10(int wave, int baseLevel) => Build(
        (MeleeLv3, Min(wave + 6, 15) / 2 + 1, Min(baseLevel, 8)),
        (RangedLv1, Min(wave + 6, 15) / 3, Min(baseLevel, 8)),
        (SummonLv1, 2, Min(baseLevel, 8)),
        (SupportLv1, 1, Min(baseLevel, 8)),
        LateGiants(wave, baseLevel),
        (TankLv2, 2 + OneIf(wave >= 3), 0));

    public static List<UnitSpawn> BuildTier11(int wave, int baseLevel) => Build(
        (MeleeLv3, Min(wave + 6, 16) / 2 + 2, Min(baseLevel, 8)),
        (RangedLv1, Min(wave + 6, 16) / 3 + 1, Min(baseLevel, 8)),
        (SummonLv1, 2, Min(baseLevel, 8)),
        (SupportLv1, 2, Min(baseLevel, 8)),
        LateGiants(wave, baseLevel),
        (TankLv2, 3 + OneIf(wave >= 3), 0));

    /// <summary>
    /// Turns a condition into a count. A 0 makes Spawn skip the line, which is how a role is left
    /// out of a wave.
    /// </summary>
    private static int OneIf(bool holds) => holds ? 1 : 0;

    private static LevelUnitRole GiantOf(int wave) => wave >= 2 ? GiantLv2 : GiantLv1;

    /// <summary>
    /// From wave 2 the level is a fixed 3, whatever the base level; before that it follows the base
    /// level up to 3. Spawn may still lower it to the maximum of the kind drawn.
    /// </summary>
    private static (LevelUnitRole, int, int) LateGiants(int wave, int baseLevel) =>
        wave >= 2 ? (GiantLv2, 2, 3) : (GiantLv1, 1, Min(baseLevel, 3));

    /// <summary>
    /// Entries keep the order of the lines. The whole count of a line shares one drawn kind, and a
    /// role with an empty pool leaves no entry.
    /// </summary>
    private static List<UnitSpawn> Build(params (LevelUnitRole Role, int Count, int Level)[] lines)
    {
        List<UnitSpawn> result = [];
        foreach (var (role, count, level) in lines)
            Spawn(result, role, count, level);
        return result;
    }
}
