using static Harnvale.Unit.Type;

namespace Harnvale;

public enum LevelUnitRole { MeleeLv1, MeleeLv2, MeleeLv3, RangedLv1, SummonLv1, GiantLv1, GiantLv2, TankLv2, SupportLv1 }

/// <summary>The kinds of unit that fill each role in a generated wave, and the two ways of drawing from them.</summary>
public static class UnitHelper
{
    // In the order of LevelUnitRole. Both draws walk a pool in the order written here.
    private static readonly OrderedDictionary<Unit.Type, float>[] Pools =
    [
        new() { [MINION] = 1, [JUNIOR_SKARN] = 1, [KELVORN] = 1.5f, [ZOMBIE] = 1.2f, [ZOMBIE_RISER] = 1.4f, [ZOMBIE_RUNNER] = 1.7f },
        new() { [TASKAR] = 1, [KELVORN_GENERAL] = 0.85f, [KELVORN_ENDLESS_GRULKS] = 0.85f },
        new() { [TASKAR_ELITE] = 1, [TASKAR_BROVAAL] = 1, [TASKAR_GOLD] = 1.6f, [ZOMBIE_TANK] = 1.5f, [ARUKAI] = 1.8f },
        new() { [ARCHER] = 1, [ARCHER_ELITE] = 1.1f, [BOSS_VESHKAR] = 0.9f, [ZOMBIE_THROWER] = 0.8f, [ZEUS] = 1.2f },
        new() { [WYZZOR] = 1, [BOSS_SKARN] = 1.1f, [ZOMBIE_RIDER] = 2.5f },
        new() { [GIANT] = 1 },
        new() { [GIANT_BOSS] = 1.1f, [MORVATH_LEADER] = 1.2f, [GIANT_LEADER] = 1, [AKAGAMA] = 1.3f, [DIVINE_LANCER] = 1.4f },
        new() { [ZOMBIE_TANK_LEADER] = 1, [ZOMBIE_TANK_SUMMON] = 1.15f },
        new() { [SOLVANE] = 1 },
    ];

    public static IReadOnlyDictionary<Unit.Type, float> GetPoolByRole(LevelUnitRole role) => Pools[Enum.IsDefined(role) ? (int)role : 0];

    /// <summary>Reads the weights as chances. None when there is nothing to draw.</summary>
    public static Unit.Type? DrawByWeight(IEnumerable<KeyValuePair<Unit.Type, float>> pool)
    {
        var candidates = pool.ToList();
        var draw = candidates.Aggregate(0f, (total, entry) => total + entry.Value) * Dice.Value;
        var sum = 0f;
        foreach (var (type, weight) in candidates)
        {
            sum += weight;
            if (sum >= draw)
                return type;
        }
        return null;
    }

    /// <summary>Reads the weights as costs: any kind that the budget affords, and as many of it as it buys.</summary>
    public static (Unit.Type Type, int Count) DrawByBudget(IEnumerable<KeyValuePair<Unit.Type, float>> pool, int totalEq)
    {
        var budget = Math.Max(totalEq, 1);
        var affordable = pool
            .Select(entry => (Type: entry.Key, Count: (int)MathF.Floor(budget / entry.Value)))
            .Where(offer => offer.Count > 0)
            .ToList();
        return affordable.Count > 0 ? Dice.Pick(affordable) : (MINION, 2);
    }
}
