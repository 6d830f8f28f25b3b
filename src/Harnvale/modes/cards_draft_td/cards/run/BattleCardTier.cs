namespace Harnvale;

/// <summary>One step of a battle-card run's difficulty: a row of content/modes/card-tiers.json.</summary>
public sealed class BattleCardTier
{
    public int firstStreak;
    public int startingGold;

    /// <summary>The make-up of the computer's deck, from Common to Legendary.</summary>
    public int[] rarityWeights = [];

    public static IReadOnlyList<BattleCardTier> All => field ??= Content.Load<List<BattleCardTier>>("modes/card-tiers");

    /// <summary>The last tier stands for every one that the table lacks.</summary>
    public static BattleCardTier Of(int tier) => All.ElementAtOrDefault(tier) ?? All[^1];
}
