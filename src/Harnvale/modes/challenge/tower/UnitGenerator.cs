/*
 * Turns a floor number into unit levels, unit counts and a power figure, without keeping any
 * state. GenerateUnitLevel adds a random offset from GetLevelOffsetWindow to a level earned by
 * climbing, and NormalizeRoundLevels can then pull a round's levels together in place.
 */
using static Harnvale.ShadowConfig;

namespace Harnvale.ShadowGen;

/// <summary>The levels, numbers and power of the units on a floor.</summary>
public static class UnitGenerator
{
    public const float UNIT_COUNT_MUL = 0.8f;
    public const int UNIT_COUNT_GROUP_LEN = 42;
    public const int GLOBAL_STEP = 3;

    /// <summary>The power and the gold of a kind that the tables lack.</summary>
    public const int Unlisted = 50;

    public static int GenerateUnitLevel(int gameLevel, Unit.Type type, bool isBossRound)
    {
        if (gameLevel < 2)
            return 1;
        // The hash staggers the kinds, so they need not all step up on the same floor. With
        // remainder 2, floor 10 earns (10 - 2 - 1) / 3 = 2, and a Range unit outside a boss round
        // gets level 3 to 5.
        var earned = Math.Max(0, (gameLevel - Hash((int)type) % 3 - 1) / GLOBAL_STEP);
        var (low, high) = GetLevelOffsetWindow(type, isBossRound);
        return Math.Max(1, earned + 1 + RNG.Next(low, high + 1));
    }

    public static (int Low, int High) GetLevelOffsetWindow(Unit.Type type, bool isBossRound)
    {
        var (low, high) = CategoryOf(type) switch
        {
            UnitCategory.Range => (0, 2),
            UnitCategory.Boss => (1, 3),
            UnitCategory.Support => (-1, 0),
            _ => (-1, 1),
        };
        return isBossRound ? (low + 1, high + 1) : (low, high);
    }

    public static int SoftBiasToWindow(int level, int min, int max) => level + Math.Sign((min + max) / 2 - level);

    /// <summary>Numbers rise through each cycle of floors and fall back at its start.</summary>
    public static int CalculateTotalUnits(int gameLevel, int baseMin, int baseMax, float difficultyMul = 1)
    {
        var place = gameLevel % UNIT_COUNT_GROUP_LEN;
        // A multiple of 42 is the end of its cycle, not the start. With bases 10 and 20 the bounds
        // are 8 and 16: floor 42 gives 16, floor 43 gives 8.
        var progress = (float)Math.Pow((place == 0 ? UNIT_COUNT_GROUP_LEN : place) / (float)UNIT_COUNT_GROUP_LEN, 1.25);
        var scale = difficultyMul * UNIT_COUNT_MUL;
        var (low, high) = (Maths.Round(scale * baseMin), Maths.Round(scale * baseMax));
        return Math.Min(Math.Max(low + Maths.Round(progress * (high - low)), Math.Max(1, low)), Math.Max(1, high));
    }

    public static void NormalizeRoundLevels(List<UnitTitleData> units, int bandDown, int bandUp)
    {
        if (units.Count == 0)
            return;
        // For an even count this is the upper of the two middle levels.
        var middle = units.Select(entry => entry.level).Order().ElementAt(units.Count / 2);
        foreach (var entry in units)
        {
            var allowance = CategoryOf(entry.type) switch { UnitCategory.Boss => 4, UnitCategory.Support => -2, _ => 0 };
            // The allowance moves only the cap. With middle 5 and both bands 1, a level 9 boss
            // stays at 9, while a level 9 support drops to 4.
            entry.level = Math.Max(1, Math.Min(Math.Max(entry.level, middle - bandDown), middle + bandUp + allowance));
        }
    }

    public static int CalculatePower(Unit.Type type, int level, int total) =>
        (int)Math.Round((1 + 0.01 * level) * BASE_POWER.GetValueOrDefault(type, Unlisted) * total);
}
