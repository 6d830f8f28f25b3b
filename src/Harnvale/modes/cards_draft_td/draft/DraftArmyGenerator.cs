/*
 * Builds two armies from random roles, unit types, counts and buffs, all steered by the streak.
 * Generate turns the streak into a difficulty and calls GenerateArmy once for each side. That
 * method asks GetWeightedRoles which roles are on offer, picks some by weight, and finds a type, a
 * count and buffs for each. The finished pair gets a ranged counter pick if needed and is then
 * balanced, so the counts drawn here are not final.
 */
using static Harnvale.LevelUnitRole;
using WeightedRoles = System.Collections.Generic.List<(Harnvale.LevelUnitRole Role, float Weight)>;

namespace Harnvale;

/// <summary>Draws a matchup for a streak: a few well-buffed units against many plain ones, of about equal power.</summary>
public static partial class DraftArmyGenerator
{
    public const int MAX_TYPES_PER_TEAM = 4;
    public const int MAX_UNITS_PER_TEAM = 50;

    private const Unit.Type NoType = (Unit.Type)(-1);
    private const float SmallestBuff = 0.05f;
    private const float LargestBuff = 3;
    private const float BuffStepsInOne = 20;
    private const float LargestBuffChance = 0.9f;

    /// <summary>Both ends are included.</summary>
    public static readonly Dictionary<LevelUnitRole, (int Min, int Max)> RoleBaseCount = new()
    {
        [MeleeLv1] = (5, 12),
        [MeleeLv2] = (3, 6),
        [MeleeLv3] = (3, 8),
        [RangedLv1] = (4, 10),
        [SummonLv1] = (1, 3),
        [GiantLv1] = (1, 5),
        [GiantLv2] = (1, 5),
        [TankLv2] = (1, 2),
    };

    /// <summary>
    /// Roles that join with the streak. The chance grows by Rate for each step past FromStreak and
    /// is held between MinChance and MaxChance.
    /// </summary>
    private static readonly (LevelUnitRole Role, int FromStreak, float Rate, float MinChance, float MaxChance)[] Schedule =
    [
        (MeleeLv2, 2, 0.15f, 0.1f, 1),
        (SummonLv1, 5, 0.12f, 0.1f, 0.8f),
        (GiantLv1, 4, 0.1f, 0.1f, 0.7f),
        (MeleeLv3, 8, 0.1f, 0.05f, 0.8f),
        (TankLv2, 10, 0.1f, 0.05f, 0.7f),
        (GiantLv2, 15, 0.08f, 0.05f, 0.6f),
    ];

    public static DraftMatchup Generate(int streak)
    {
        // Rises from 0.1 at streak 0 to its limit of 0.8 at streak 47. At streak 20 it is 0.4: the
        // elite gets 0.8 of its count and 2.2 times the buffs, the horde 1.24 and 0.52.
        var difficulty = Maths.Clamp(0.1f + 0.015f * streak, 0.1f, 0.8f);
        var eliteBuffs = 1 + 3 * difficulty;
        // The floor of 0.1 stays above SmallestBuff, below which GenerateBuffs would give the
        // horde nothing.
        var hordeBuffs = MathF.Max(1 - 1.2f * difficulty, 0.1f);
        var elite = GenerateArmy(streak, 1 - 0.5f * difficulty, eliteBuffs);
        var horde = GenerateArmy(streak, 1 + 0.6f * difficulty, hordeBuffs);
        if (HasGiantLv2(elite))
            EnsureRangedCounterPick(horde, streak, hordeBuffs);
        else if (HasGiantLv2(horde))
            EnsureRangedCounterPick(elite, streak, eliteBuffs);
        // Must follow the counter pick, because the added group raises one side's power.
        BalanceArmies(elite, horde);
        // A coin toss decides the sides, so the place of an army does not tell which kind it is.
        return Dice.Value > 0.5f ? new DraftMatchup { teamA = elite, teamB = horde } : new DraftMatchup { teamA = horde, teamB = elite };
    }

    public static DraftArmy GenerateArmy(int streak, float countScale, float buffScale)
    {
        var offered = GetWeightedRoles(streak);
        var usedTypes = new HashSet<Unit.Type>();
        var groups = new List<DraftUnitGroup>();
        // The upper end of a whole-number range is left out, hence the + 1: an army asks for 2 to
        // 4 roles. It can end with fewer groups when a role has no unused type.
        foreach (var role in PickWeightedRoles(offered, Dice.Range(2, MAX_TYPES_PER_TEAM + 1)))
        {
            var type = PickUniqueFromPool(role, usedTypes);
            if (type == NoType)
                continue;
            usedTypes.Add(type);
            var count = Scaled(GetCount(role), countScale);
            groups.Add(new DraftUnitGroup { unitType = type, count = count, buffs = GenerateBuffs(streak, buffScale) });
        }
        var army = new DraftArmy { unitGroups = [.. groups] };
        Cap(army);
        return army;
    }

    public static WeightedRoles GetWeightedRoles(int streak)
    {
        // These two are on offer at every streak, so the list is never empty.
        WeightedRoles roles = [(MeleeLv1, 1), (RangedLv1, 1)];
        foreach (var (role, fromStreak, rate, minChance, maxChance) in Schedule)
            AddRoleIfChance(roles, role, streak, fromStreak, rate, minChance, maxChance);
        return roles;
    }

    public static void AddRoleIfChance(
        WeightedRoles roles, LevelUnitRole role, int streak, int threshold, float rate, float minChance, float maxChance)
    {
        if (streak < threshold)
            return;
        // The chance is also the role's weight. GiantLv1 at streak 7 gets (7 - 4) * 0.1 = 0.3: it
        // is offered in about 3 of 10 draws, and then weighs 0.3 against 1 for a basic role. At
        // streak 4 the product is 0, so the least chance of 0.1 holds.
        var chance = MathF.Max(MathF.Min((streak - threshold) * rate, maxChance), minChance);
        if (Dice.Value <= chance)
            roles.Add((role, chance));
    }

    public static List<LevelUnitRole> PickWeightedRoles(WeightedRoles weightedRoles, int numTypes)
    {
        // A copy, from which picked roles are removed: no entry is picked twice and the caller's
        // list stays whole. When it runs out, fewer roles than asked for come back.
        var left = weightedRoles.ToList();
        var picked = new List<LevelUnitRole>();
        while (picked.Count < numTypes && left.Count > 0)
        {
            var draw = Dice.Range(0, left.Aggregate(0f, (total, entry) => total + entry.Weight));
            var index = 0;
            // Walks along the weights until their sum reaches the draw. With weights 1, 1 and 0.3,
            // a draw of 1.7 passes the first and stops at the second, where the sum is 2. The
            // limit on index keeps rounding from running past the last entry.
            for (var sum = left[0].Weight; sum < draw && index < left.Count - 1; sum += left[index].Weight)
                index++;
            picked.Add(left[index].Role);
            left.RemoveAt(index);
        }
        return picked;
    }

    /// <summary>-1 when the role has no kind left.</summary>
    public static Unit.Type PickUniqueFromPool(LevelUnitRole role, HashSet<Unit.Type> usedTypes)
    {
        var candidates = UnitHelper.GetPoolByRole(role).Where(entry => !usedTypes.Contains(entry.Key)).ToList();
        // If the weighted draw gives null, the last candidate is taken, so NoType comes back only
        // when no candidate is left.
        return candidates.Count == 0 ? NoType : UnitHelper.DrawByWeight(candidates) ?? candidates[^1].Key;
    }

    public static int GetCount(LevelUnitRole role)
    {
        // A role without an entry in the table counts 3 to 8.
        var (min, max) = RoleBaseCount.GetValueOrDefault(role, (3, 8));
        return Dice.Range(min, max + 1);
    }

    public static List<DraftBuff> GenerateBuffs(int streak, float buffScale)
    {
        var buffs = new List<DraftBuff>();
        if (buffScale <= SmallestBuff)
            return buffs;
        // The largest value and the chance both grow with streak and scale. At streak 20 a scale
        // of 0.52 gives a top of about 0.21 and a chance of about 0.62; a scale of 2.2 gives 0.88
        // and the full 0.9.
        var top = Maths.Clamp(streak * 0.02f * buffScale, SmallestBuff, LargestBuff);
        var chance = Maths.Clamp(streak * 0.06f * buffScale, 0, LargestBuffChance);
        foreach (var type in DraftBuff.Kinds)
        {
            if (Dice.Value > chance)
                continue;
            // Rounds to steps of 0.05: a draw of 0.13 becomes 2.6 steps, then 3, then 0.15.
            var value = Maths.Round(Dice.Range(SmallestBuff, top) * BuffStepsInOne) / BuffStepsInOne;
            buffs.Add(new DraftBuff { type = type, value = Maths.Clamp(value, SmallestBuff, LargestBuff) });
        }
        return buffs;
    }

    public static void ShuffleList<T>(IList<T> list)
    {
        for (var last = list.Count - 1; last > 0; last--)
        {
            // The range includes last itself, so an item may stay where it is; without that, some
            // orders could not come up.
            var other = Dice.Range(0, last + 1);
            (list[other], list[last]) = (list[last], list[other]);
        }
    }
}
