/*
 * Deals the computer's deck of 20 cards for a streak. GenerateEnemyDeck returns the cached deck if
 * the streak matches; otherwise GenerateDeckByStreak turns the tier's rarity weights into card
 * counts, draws that many of each rarity, fills any gap and shuffles. The cache holds one deck for
 * one streak, until ClearCache or a forced call replaces it.
 */
namespace Harnvale;

/// <summary>Deals the computer's deck, whose rarities grow richer with the player's streak.</summary>
public static class EnemyBattleCardGenerator
{
    public const int ENEMY_DECK_SIZE = 20;

    private static List<BattleCardData>? _cachedEnemyDeck;
    private static int _cachedStreak = -1;

    public static List<BattleCardData> GenerateEnemyDeck(int streak, bool forceRegenerate = false)
    {
        // GetCachedDeck hands out a new list, so a caller may reorder or shorten its deck without
        // touching the cache.
        if (streak == _cachedStreak && !forceRegenerate && GetCachedDeck() is { Count: > 0 } cached)
            return cached;
        if (BattleCardDatabase.Instance is not { } database)
        {
            Log.Error("[EnemyBattleCardGenerator] BattleCardDatabase.Instance is null!");
            // Nothing is cached here, so a later call tries again.
            return [];
        }
        var deck = GenerateDeckByStreak(database, streak);
        (_cachedEnemyDeck, _cachedStreak) = ([.. deck], streak);
        Log.Info($"[EnemyDeck] Generated for streak={streak}, tier=T{BattleCardWaveGenerator.GetTierIndex(streak)}, cards={deck.Count}");
        return deck;
    }

    public static List<BattleCardData> GenerateDeckByStreak(BattleCardDatabase database, int streak)
    {
        var weights = GetRarityWeightsByTier(BattleCardWaveGenerator.GetTierIndex(streak));
        float sum = weights.Values.Sum();
        var counts = weights.ToDictionary(entry => entry.Key, entry => (int)MathF.Round(entry.Value / sum * ENEMY_DECK_SIZE));
        // Rounding can miss the deck size, and Common takes the difference. Three equal weights
        // give 6.67 each, rounded to 7, which makes 21, so Common drops to 6.
        counts[BattleCardRarity.Common] += ENEMY_DECK_SIZE - counts.Values.Sum();

        List<BattleCardData> deck = [];
        foreach (var rarity in Enum.GetValues<BattleCardRarity>())
            deck.AddRange(GetRandomCardsFromList(database.GetCardsByRarity(rarity), counts.GetValueOrDefault(rarity)));
        // Fills the places of a rarity that has no cards in the database; with a full deck the
        // count is 0 and nothing is added.
        deck.AddRange(GetRandomCardsFromList(database.allCards, ENEMY_DECK_SIZE - deck.Count));
        // The cards were added rarity by rarity, so the order has to be mixed.
        ShuffleDeck(deck);
        return deck;
    }

    /// <summary>
    /// The position in the weights array is taken as the numeric value of the rarity.
    /// </summary>
    public static Dictionary<BattleCardRarity, int> GetRarityWeightsByTier(int tier) =>
        BattleCardTier.Of(tier).rarityWeights.Index().ToDictionary(entry => (BattleCardRarity)entry.Index, entry => entry.Item);

    /// <summary>Repeats cards only when there are too few of them.</summary>
    public static List<BattleCardData> GetRandomCardsFromList(List<BattleCardData>? source, int count)
    {
        if (source is not { Count: > 0 } || count <= 0)
            return [];
        return source.Count < count
            ? [.. Enumerable.Range(0, count).Select(_ => Dice.Pick(source))]
            : BattleCardUtils.GetRandomFromList(source, count);
    }

    public static void ShuffleDeck(List<BattleCardData> deck) => BattleCardUtils.ShuffleList(deck);

    public static void ClearCache() => (_cachedEnemyDeck, _cachedStreak) = (null, -1);

    public static List<BattleCardData>? GetCachedDeck() => _cachedEnemyDeck?.ToList();
}
