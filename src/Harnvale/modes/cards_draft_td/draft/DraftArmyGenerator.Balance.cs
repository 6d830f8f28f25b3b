/*
 * Measures an army's power and evens out two armies by changing head counts, not unit types or
 * buffs. Generate first adds a ranged group where one side has a large giant, then calls
 * BalanceArmies. Changes of size go through Scale, and Cap shrinks an army that has grown past
 * MAX_UNITS_PER_TEAM.
 */
using static Harnvale.Unit.Type;

namespace Harnvale;

// What makes two drawn armies a fair match.
public static partial class DraftArmyGenerator
{
    public const float BALANCE_TOLERANCE = 0.9f;

    private const float RangeBuffWeight = 0.5f;
    private const int CounterPickCount = 4;
    private const int ZeusFromStreak = 10;
    private const float ZeusChance = 0.4f;

    public static float CalculatePower(DraftArmy army) => army.unitGroups.Aggregate(0f, (power, group) => power + PowerOf(group));

    public static bool IsBalanced(DraftArmy a, DraftArmy b)
    {
        var (powerA, powerB) = (CalculatePower(a), CalculatePower(b));
        var larger = MathF.Max(powerA, powerB);
        // Powers of 90 and 100 just pass. Two armies without power count as balanced, which also
        // avoids dividing by 0.
        return larger <= 0 || MathF.Min(powerA, powerB) / larger >= BALANCE_TOLERANCE;
    }

    /// <summary>Enlarges the weaker army; the stronger is never cut down.</summary>
    public static void BalanceArmies(DraftArmy a, DraftArmy b)
    {
        var (powerA, powerB) = (CalculatePower(a), CalculatePower(b));
        // Leaves the armies alone while the ratio lies between 0.9 and about 1.11. The checks for
        // zero come first, as the ratio would divide by powerB.
        if (powerA <= 0 || powerB <= 0 || powerA / powerB is >= BALANCE_TOLERANCE and <= 1 / BALANCE_TOLERANCE)
            return;
        var weaker = powerA < powerB ? a : b;
        // With powers of 60 and 100 the factor is about 1.67, so a group of 3 becomes 5. Cap runs
        // afterwards, so the size limit goes before equal power.
        Scale(weaker, MathF.Max(powerA, powerB) / MathF.Min(powerA, powerB));
        Cap(weaker);
    }

    public static bool HasGiantLv2(DraftArmy army) =>
        army.unitGroups.Any(group => group.unitType is GIANT_BOSS or GIANT_LEADER or MORVATH_LEADER);

    public static void EnsureRangedCounterPick(DraftArmy army, int streak, float buffScale)
    {
        if (army.unitGroups.Any(group => group.unitType is ARCHER or ZEUS))
            return;
        // Below a streak of 10 this is an archer without a roll of the dice.
        var type = streak >= ZeusFromStreak && Dice.Value < ZeusChance ? ZEUS : ARCHER;
        var counter = new DraftUnitGroup { unitType = type, count = CounterPickCount, buffs = GenerateBuffs(streak, buffScale) };
        army.unitGroups = [.. army.unitGroups, counter];
        Cap(army);
    }

    private static float PowerOf(DraftUnitGroup group)
    {
        // Bonuses add up before they multiply: a range buff of 0.2 and another buff of 0.2 make
        // 0.1 + 0.2, so the group counts 1.3 times.
        var bonus = group.buffs.Aggregate(0f, (sum, buff) => sum + buff.value * (buff.type == DraftBuffType.RANGE ? RangeBuffWeight : 1));
        return UnitUtils.GetPowerByUnit(group.unitType) * group.count * (1 + bonus);
    }

    /// <summary>
    /// At least 1, so that shrinking an army does not empty a group, which CanFight would reject on
    /// loading.
    /// </summary>
    private static int Scaled(int count, float factor) => Math.Max(Maths.Round(count * factor), 1);

    private static void Scale(DraftArmy army, float factor)
    {
        foreach (var group in army.unitGroups)
            group.count = Scaled(group.count, factor);
    }

    private static void Cap(DraftArmy army)
    {
        // Groups of 40 and 20 make 60, so the factor is 50 / 60 and they become 33 and 17. Without
        // the cast, the whole-number division would give 0.
        if (army.TotalUnits() is > MAX_UNITS_PER_TEAM and var total)
            Scale(army, MAX_UNITS_PER_TEAM / (float)total);
    }
}
