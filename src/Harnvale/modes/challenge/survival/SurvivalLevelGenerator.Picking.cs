/*
 * Chooses the kinds of unit in a round and divides the round's budget among them.
 * SelectRandomUnits filters the kinds by phase and progress and draws distinct ones, then
 * AllocateUnitCounts hands out units to that selection under a cap for each kind. Both draw
 * through PickWeightedUnit but with different weights, so how often a kind appears and how many
 * copies it gets can be tuned apart.
 */
using static Harnvale.ShadowConfig;
using static Harnvale.Unit.Type;

namespace Harnvale;

// Which kinds come in a round, and how its budget is shared among them.
public static partial class SurvivalLevelGenerator
{
    // Both in the order of UnitCategory.
    private static readonly float[] SelectionFactors = [1.25f, 1.15f, 0.85f, 0.45f, 0.6f];
    private static readonly float[] AllocationFactors = [1.25f, 1.05f, 0.8f, 1.25f, 0.55f];

    public static List<Unit.Type> SelectRandomUnits(int phase, int round, int targetTypeCount, float progress)
    {
        var allowed = UNIT_CATEGORIES.Keys.Where(type => IsAdmitted(type, phase, progress)).ToList();
        var bosses = allowed.FindAll(IsBoss);
        var ranged = allowed.FindAll(type => CategoryOf(type) == UnitCategory.Range);
        List<Unit.Type> selected = [];
        // The boss is drawn first and uses up one of the targetTypeCount places.
        if (round == BossRound && bosses.Count > 0 && ShouldSpawnBoss(phase, progress))
            selected.Add(PickWeightedUnit(bosses, GetSelectionWeight));
        // If a ranged kind is allowed and a place is left, one is certain to come, except in round
        // 1 of phase 0, where the chance is 75 %.
        if (ranged.Count > 0 && selected.Count < targetTypeCount && RNG.NextDouble() <= (phase == 0 && round == 1 ? 0.75 : 1))
            selected.Add(PickWeightedUnit(ranged, GetSelectionWeight));
        // Leaving bosses out of the general draw limits a round to one boss kind, and only in
        // BossRound. Ranged kinds not yet taken stay in it. The result is shorter than asked when
        // the pool runs out.
        var pool = allowed.Except(bosses).Except(ranged).Concat(ranged).Except(selected);
        return [.. selected, .. PickDistinct(pool, targetTypeCount - selected.Count)];
    }

    /// <summary>
    /// In phase 2 the chance rises from 40 % at the start to 85 % at the end. Earlier phases give
    /// no boss, later ones always pass.
    /// </summary>
    public static bool ShouldSpawnBoss(int phase, float progress) =>
        phase > 2 || (phase == 2 && RNG.NextDouble() <= 0.4f + 0.45f * Math.Clamp(progress, 0, 1));

    /// <summary>
    /// The selected kinds must be distinct, since they become dictionary keys. Kinds that receive
    /// nothing stay in the result with 0, and the caller filters them out.
    /// </summary>
    public static OrderedDictionary<Unit.Type, int> AllocateUnitCounts(
        List<Unit.Type>? selected, int phase, int round, int totalUnits, float progress)
    {
        if (selected == null || totalUnits <= 0)
            return [];
        var counts = new OrderedDictionary<Unit.Type, int>(selected.Select(type => KeyValuePair.Create(type, 0)));
        // The boss is paid from the same budget, so with a total of 1 no troops follow.
        if (round == BossRound && selected.Exists(IsBoss))
            counts[PickWeightedUnit(selected.FindAll(IsBoss), GetSelectionWeight)] = 1;
        var troops = selected.FindAll(type => !IsBoss(type));
        // Each active kind gets one unit before any gets a second, as far as the budget reaches.
        var active = PickDistinct(troops, Math.Min(GetActiveTypeCount(totalUnits, phase, round, progress), Remaining()));
        active.ForEach(type => counts[type]++);
        // Active kinds fill up to their caps before the other troops get a unit. The loop also
        // stops when all troops are full, so the sum can stay below totalUnits.
        while (Remaining() > 0 && troops.Exists(HasRoom))
            counts[PickWeightedUnit((active.Exists(HasRoom) ? active : troops).FindAll(HasRoom), GetAllocationWeight)]++;
        return counts;

        int Remaining() => totalUnits - counts.Values.Sum();
        bool HasRoom(Unit.Type type) => counts[type] < GetMaxCopiesPerType(type, phase, round, totalUnits);
    }

    /// <summary>
    /// Phase 2, round 3 and progress 0.6 give 2 + 1 + 1 = 4 kinds, or 3 if the budget is only 3.
    /// </summary>
    public static int GetActiveTypeCount(int totalUnits, int phase, int round, float progress) =>
        Math.Max(1, Math.Min((round == 1 ? 1 : 2) + (phase >= 1 ? 1 : 0) + (phase >= 2 && progress >= 0.5f ? 1 : 0), totalUnits));

    /// <summary>
    /// In phase 1, round 2, the caps are 5 for Range, 4 for Summon, 2 for Support and 7 for the
    /// default case, each cut to totalUnits.
    /// </summary>
    public static int GetMaxCopiesPerType(Unit.Type type, int phase, int round, int totalUnits)
    {
        var cap = CategoryOf(type) switch
        {
            UnitCategory.Range => round + phase + 2,
            UnitCategory.Summon => round + phase + 1,
            UnitCategory.Support => phase + (round == BossRound ? 2 : 1),
            UnitCategory.Boss => 1,
            _ => round + 2 * phase + 3,
        };
        return cap <= 0 ? 1 : Math.Min(cap, Math.Max(totalUnits, 0));
    }

    public static float GetSelectionWeight(Unit.Type type) =>
        SelectionFactors[(int)CategoryOf(type)] * Math.Clamp(Weakness(type), 0.65f, 1.4f);

    /// <summary>
    /// The clamp is wider than in GetSelectionWeight, so power matters more for copies than for
    /// selection. A power of 440 gives 0.5, which stays here but is raised to 0.65 there.
    /// </summary>
    public static float GetAllocationWeight(Unit.Type type) =>
        AllocationFactors[(int)CategoryOf(type)] * Math.Clamp(Weakness(type), 0.45f, 1.75f);

    public static Unit.Type PickWeightedUnit(List<Unit.Type>? candidates, Func<Unit.Type, float> weightOf)
    {
        if (candidates is not { Count: > 0 })
            return MINION;
        var total = 0f;
        // Running sums turn the weights into adjoining ranges: weights 1, 2, 1 give 1, 3, 4, and a
        // draw of 2.5 takes the second. The minimum of 0.01 leaves a kind with no weight a small
        // chance.
        var sums = candidates.ConvertAll(type => total += MathF.Max(weightOf(type), 0.01f));
        var draw = RNG.NextDouble() * total;
        return sums.FindIndex(sum => sum >= draw) is var index and >= 0 ? candidates[index] : candidates[^1];
    }

    /// <summary>
    /// Works on a copy, so the source keeps its entries. A count of 0 or less gives an empty list.
    /// </summary>
    private static List<Unit.Type> PickDistinct(IEnumerable<Unit.Type> from, int count)
    {
        List<Unit.Type> pool = [.. from];
        List<Unit.Type> picked = [];
        while (picked.Count < count && pool.Count > 0)
        {
            picked.Add(PickWeightedUnit(pool, GetSelectionWeight));
            pool.Remove(picked[^1]);
        }
        return picked;
    }

    private static float Weakness(Unit.Type type) => 220f / Math.Max(GetPower(type), 1);

    private static bool IsBoss(Unit.Type type) => CategoryOf(type) == UnitCategory.Boss;

    /// <summary>
    /// A kind not named here waits until phase 3, so a new kind needs its own case to come earlier.
    /// </summary>
    private static bool IsAdmitted(Unit.Type type, int phase, float progress) => type switch
    {
        KELVORN or ARCHER => true,
        TASKAR or ZOMBIE => phase >= 1,
        GIANT => phase >= 2 || (phase == 1 && progress >= 0.5f),
        WYZZOR or GIANT_BOSS or SOLVANE or MORVATH_LEADER or ZOMBIE_TANK_SUMMON => phase >= 2,
        _ => phase >= 3,
    };
}
