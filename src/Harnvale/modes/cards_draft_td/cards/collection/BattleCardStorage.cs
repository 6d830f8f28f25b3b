/*
 * Keeps the owned cards as one JSON list in Prefs, an entry per copy, each with its own instance
 * id. LoadOwnedCardInstances is the way in: it deals starters on first use, then tries
 * ReadInstances, and falls back to MigrateIds when that gives null. Adding and removing load the
 * list, change it and write it back whole. A separate flag key records that starters were dealt,
 * so a collection that has been emptied stays empty instead of being dealt anew.
 */
using System.Text.Json;
using static Harnvale.BattleCardRarity;

namespace Harnvale;

/// <summary>The cards that the player owns. Every operation reads the whole list afresh, and every change saves it.</summary>
public static partial class BattleCardStorage
{
    public const string KEY_OWNED_CARDS = "BattleCard_OwnedCards";
    public const string KEY_OWNED_INITIALIZED = "BattleCard_OwnedInitialized";

    private const int StarterCount = 20;
    private const float StarterCommonShare = 0.7f;

    public static List<OwnedCardInstance> LoadOwnedCardInstances()
    {
        // Without a catalogue the dealing stops before the flag is set, so a later load tries
        // again.
        if (!Prefs.Has(KEY_OWNED_INITIALIZED))
            InitializeDefaultOwnedCards();
        // Null also stands for an empty list; MigrateIds then finds no ids and returns an empty
        // list without saving.
        return ReadInstances() ?? MigrateIds();
    }

    public static List<OwnedCardInstance> LoadOwnedCards() => LoadOwnedCardInstances();

    /// <summary>A card that is owned twice stands twice.</summary>
    public static List<BattleCardData> LoadOwnedCardDatas() =>
        [.. LoadOwnedCardInstances().Select(owned => owned.GetCardData()).OfType<BattleCardData>()];

    /// <summary>
    /// Replaces the stored list, so pass the full collection and not just the changed copies.
    /// </summary>
    public static void SaveOwnedCardInstances(List<OwnedCardInstance> instances)
    {
        Prefs.SetJson(KEY_OWNED_CARDS, new OwnedCardListWrapper { items = [.. instances] });
        Prefs.Save();
    }

    public static void InitializeDefaultOwnedCards()
    {
        if (BattleCardDatabase.Instance is not { } database)
        {
            Log.Error("[BattleCardStorage] Cannot load database for initialization!");
            return;
        }
        var (commons, rares) = (database.GetCardsByRarity(Common), database.GetCardsByRarity(Rare));
        List<OwnedCardInstance> starters = [];
        for (var i = 0; i < StarterCount; i++)
        {
            // A roll below 0.7 takes a common and the rest take a rare, about 14 to 6 over the 20
            // draws. If one pool is empty the other serves; if both are, the count check below
            // skips the draw. Cards are drawn with replacement, so starters may repeat.
            var pool = (Dice.Value < StarterCommonShare && commons.Count > 0) || rares.Count == 0 ? commons : rares;
            if (pool.Count > 0)
                starters.Add(new OwnedCardInstance(Dice.Pick(pool).cardId));
        }
        // Set before the list is saved, so that the one Prefs.Save inside SaveOwnedCardInstances
        // covers both keys.
        Prefs.SetInt(KEY_OWNED_INITIALIZED, 1);
        SaveOwnedCardInstances(starters);
        Log.Info($"[BattleCardStorage] Initialized {starters.Count} default owned cards");
    }

    public static OwnedCardInstance AddOwnedCard(string cardId)
    {
        var owned = LoadOwnedCardInstances();
        owned.Add(new OwnedCardInstance(cardId));
        SaveOwnedCardInstances(owned);
        return owned[^1];
    }

    public static bool RemoveOwnedCardByInstanceId(string instanceId) => RemoveFirst(owned => owned.instanceId == instanceId);

    /// <summary>
    /// Takes away one copy, the first in the list with this id; further copies stay.
    /// </summary>
    public static bool RemoveOwnedCard(string cardId) => RemoveFirst(owned => owned.cardId == cardId);

    public static int GetOwnedCardCount(string cardId) => LoadOwnedCardInstances().Count(owned => owned.cardId == cardId);

    public static OwnedCardInstance? GetOwnedCardByInstanceId(string instanceId) =>
        LoadOwnedCardInstances().Find(owned => owned.instanceId == instanceId);

    /// <summary>Grants the card of a reward.</summary>
    public static BattleCardData? ReceiveRandomCard()
    {
        if (BattleCardDatabase.Instance is not { } database)
        {
            Log.Error("[BattleCardStorage] Cannot load database!");
            return null;
        }
        // The arms are tried in order, so the bands are 3, 5, 10 and 82 percent. A roll of 0.06
        // becomes 6, which misses the first arm and meets the second, giving Epic.
        var rarity = (Dice.Value * 100) switch { < 3 => Legendary, < 8 => Epic, < 18 => Rare, _ => Common };
        var pool = database.GetCardsByRarity(rarity);
        // A rarity with no cards falls back to Common, so a reward is lost only when that pool is
        // empty too.
        if (pool.Count == 0)
            pool = database.GetCardsByRarity(Common);
        if (pool.Count == 0)
        {
            Log.Warning("[BattleCardStorage] No cards available!");
            return null;
        }
        var card = Dice.Pick(pool);
        AddOwnedCard(card.cardId);
        Log.Info($"[BattleCardStorage] Received card: {card.cardId} ({rarity})");
        return card;
    }

    /// <summary>Forgets the collection, so that the next load deals new starters.</summary>
    public static void ResetOwnedCardsInitialization() => Delete(KEY_OWNED_CARDS, KEY_OWNED_INITIALIZED);

    private static List<OwnedCardInstance>? ReadInstances()
    {
        try
        {
            var items = Json.Read<OwnedCardListWrapper>(Prefs.GetString(KEY_OWNED_CARDS))?.items;
            // Only the first entry decides whether this is the current form: it must have a
            // non-empty instanceId. Null entries further on are dropped.
            return items is [{ instanceId.Length: > 0 }, ..] ? [.. items.OfType<OwnedCardInstance>()] : null;
        }
        catch (Exception problem) when (problem is JsonException or FormatException or InvalidOperationException or ArgumentException)
        {
            // It may be the older form, a list of bare ids.
            return null;
        }
    }

    /// <summary>
    /// Gives each bare id a new instance and saves at once. The next load then passes
    /// ReadInstances, so the instance ids stay the same from there on.
    /// </summary>
    private static List<OwnedCardInstance> MigrateIds()
    {
        var ids = ReadIds(KEY_OWNED_CARDS);
        if (ids.Count == 0)
            return [];
        Log.Info($"[BattleCardStorage] Migrating {ids.Count} cards from old format...");
        var instances = ids.ConvertAll(id => new OwnedCardInstance(id));
        SaveOwnedCardInstances(instances);
        Log.Info("[BattleCardStorage] Migration complete!");
        return instances;
    }

    /// <summary>
    /// Missing data or a missing list reads as an empty list, and blank ids are dropped. The unlock
    /// list is read through here as well.
    /// </summary>
    private static List<string> ReadIds(string key) =>
        Prefs.GetJson<StringListWrapper>(key)?.items?.FindAll(id => !string.IsNullOrEmpty(id)) ?? [];

    private static bool RemoveFirst(Predicate<OwnedCardInstance> matches)
    {
        var owned = LoadOwnedCardInstances();
        if (owned.Find(matches) is not { } found)
            return false;
        // OwnedCardInstance has no equality of its own, so this removes exactly the found object
        // and not another copy of the same card.
        owned.Remove(found);
        SaveOwnedCardInstances(owned);
        return true;
    }

    private static void Delete(params string[] keys)
    {
        Array.ForEach(keys, Prefs.Delete);
        Prefs.Save();
    }

    /// <summary>The stored form of a list of card ids.</summary>
    public sealed class StringListWrapper
    {
        public List<string> items = [];
    }
}
