using System.Text.Json;

namespace Harnvale;

/// <summary>The active deck, from which a run deals. It names cards, not owned copies, and fills itself up when it is short.</summary>
public static partial class BattleCardUtils
{
    public const string ACTIVE_CARDS_KEY = "ActiveBattleCards";
    public const int MaxActiveCards = 20;

    /// <summary>The cards that one fusion consumes.</summary>
    public const int CardsPerFusion = 3;

    /// <summary>The smallest collection that may fuse: a full deck must be left.</summary>
    public const int CardsToUnlockFusion = MaxActiveCards + CardsPerFusion;

    private static List<BattleCardData>? _cachedActiveCards;

    public static List<BattleCardData> LoadActiveCards(BattleCardDatabase? database = null)
    {
        if (_cachedActiveCards != null)
            return [.. _cachedActiveCards];
        database ??= BattleCardDatabase.Instance;
        if (database == null)
            return [];

        var ids = Prefs.Parse(ACTIVE_CARDS_KEY, Prefs.GetString(ACTIVE_CARDS_KEY), ParseDeck)?.ids ?? [];
        var deck = ids.Where(id => !string.IsNullOrEmpty(id))
            .Select(id => database.GetCardById(id.Trim())).OfType<BattleCardData>().ToList();
        var stored = deck.Count;
        if (deck.Count < MaxActiveCards)
            TopUp(deck, BattleCardStorage.LoadOwnedCardDatas());
        if (deck.Count < MaxActiveCards)
            TopUp(deck, [.. database.GetCardsByRarity(BattleCardRarity.Common), .. database.GetCardsByRarity(BattleCardRarity.Rare)]);
        _cachedActiveCards = [.. deck];
        if (deck.Count > stored)
            SaveActiveCards(deck);
        return deck;
    }

    public static void SaveActiveCards(List<BattleCardData>? activeCards)
    {
        if (activeCards is { Count: > 0 })
        {
            _cachedActiveCards = [.. activeCards];
            Prefs.SetJson(ACTIVE_CARDS_KEY, new CardIdList { ids = [.. activeCards.Select(card => card.cardId).Where(id => id != "")] });
        }
        else
        {
            // An empty deck is never kept: a run could deal nothing from it.
            ClearActiveCardsCache();
            Prefs.Delete(ACTIVE_CARDS_KEY);
        }
        Prefs.Save();
    }

    /// <summary>Makes the next load read the store and fill the deck up.</summary>
    public static void ClearActiveCardsCache() => _cachedActiveCards = null;

    public static void RemoveFromActiveCards(string cardId) => RemoveFromActiveCards([cardId]);

    public static void RemoveFromActiveCards(List<string> cardIds)
    {
        var deck = LoadActiveCards();
        if (deck.RemoveAll(card => cardIds.Contains(card.cardId)) > 0)
            SaveActiveCards(deck);
    }

    public static List<BattleCardData> GetRandomCards(int count)
    {
        if (BattleCardDatabase.Instance is not { } database)
            return [];
        List<BattleCardData>[] sources = [LoadActiveCards(database), database.GetDefaultCards(), database.allCards];
        return GetRandomFromList(Array.Find(sources, cards => cards.Count > 0), count);
    }

    /// <summary>Draws without putting back, so there may be fewer than asked for.</summary>
    public static List<BattleCardData> GetRandomFromList(List<BattleCardData>? source, int count) =>
        [.. Shuffled(source ?? []).Take(count)];

    public static List<T> Shuffled<T>(IEnumerable<T> items)
    {
        var copy = items.ToList();
        ShuffleList(copy);
        return copy;
    }

    public static void ShuffleList<T>(List<T> list) => ShuffleList(list, bound => Dice.Range(0, bound));

    /// <param name="drawBelow">Gives a whole number from 0 up to, but not including, its argument.</param>
    public static void ShuffleList<T>(List<T> list, Func<int, int> drawBelow)
    {
        for (var last = list.Count - 1; last > 0; last--)
        {
            var other = drawBelow(last + 1);
            (list[last], list[other]) = (list[other], list[last]);
        }
    }

    private static void TopUp(List<BattleCardData> deck, List<BattleCardData> source) =>
        deck.AddRange(GetRandomFromList(source.FindAll(card => !deck.Contains(card)), MaxActiveCards - deck.Count));

    private static CardIdList ParseDeck(string text)
    {
        try
        {
            return Json.Read<CardIdList>(text);
        }
        catch (JsonException problem)
        {
            Log.Error("[BattleCardUtils] Failed to parse active cards JSON: " + problem.Message);
            throw;
        }
    }

    /// <summary>The stored form of the active deck.</summary>
    public sealed class CardIdList
    {
        public List<string> ids = [];
    }
}
