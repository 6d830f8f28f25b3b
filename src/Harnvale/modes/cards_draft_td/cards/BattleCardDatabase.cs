/*
 * Holds the list of battle cards and answers lookups by id, rarity, type and unlock state.
 * Instance goes through LoadFromResources, which reads the table once and keeps the result in a
 * static field. Read copies each row's name into cardId, and BuildDictionary then indexes the
 * cards by it. The filters scan allCards while GetCardById uses the dictionary, so whoever changes
 * allCards must call BuildDictionary afterwards.
 */
namespace Harnvale;

/// <summary>The catalogue of all battle cards: a table of content whose row names are the cards' ids.</summary>
public sealed class BattleCardDatabase
{
    public const string DATABASE_PATH = "BattleCards/BattleCardDatabase";
    public const string CARDS_FOLDER_PATH = "BattleCards";

    private static BattleCardDatabase? _instance;

    public List<BattleCardData> allCards;

    private Dictionary<string, BattleCardData> _cardDictionary = [];

    public BattleCardDatabase(IEnumerable<BattleCardData> cards)
    {
        allCards = [.. cards];
        BuildDictionary();
    }

    /// <summary>Null when the catalogue's file is missing.</summary>
    public static BattleCardDatabase? Instance => LoadFromResources();

    public int TotalCardCount => allCards.Count;
    public int DefaultCardCount => GetDefaultCards().Count;

    public static BattleCardDatabase? LoadFromResources()
    {
        if (_instance != null)
            return _instance;
        // A missing file leaves _instance null, so each later call looks for the file and logs the
        // error again.
        if (Content.Exists(DATABASE_PATH + ".json"))
            _instance = new BattleCardDatabase(Read(DATABASE_PATH));
        else
            Log.Error($"[BattleCardDatabase] Cannot find database at Resources/{DATABASE_PATH}");
        return _instance;
    }

    public static bool CanMergeToHigherRarity(BattleCardData? card) => card is { rarity: not BattleCardRarity.Legendary };

    /// <summary>
    /// Common gives Rare and Epic gives Legendary; Legendary, or a number outside the enum, gives
    /// null.
    /// </summary>
    public static BattleCardRarity? GetNextMergeRarity(BattleCardRarity currentRarity) =>
        currentRarity is >= BattleCardRarity.Common and < BattleCardRarity.Legendary ? currentRarity + 1 : null;

    public void BuildDictionary()
    {
        _cardDictionary = [];
        foreach (var card in allCards)
        {
            // The first card with an id wins. A later duplicate stays in allCards, so the filters
            // still return it, but GetCardById does not.
            if (card.cardId != "" && !_cardDictionary.TryAdd(card.cardId, card))
                Log.Warning("[BattleCardDatabase] Duplicate cardId: " + card.cardId);
        }
    }

    /// <summary>
    /// Reads the folder instead of the single table. When it holds no JSON the present cards stay
    /// as they are.
    /// </summary>
    public void LoadAllCardsFromResources()
    {
        if (!Content.Files(CARDS_FOLDER_PATH, ".json").Any())
        {
            Log.Warning($"[BattleCardDatabase] No cards found at Resources/{CARDS_FOLDER_PATH}");
            return;
        }
        allCards = Read(CARDS_FOLDER_PATH);
        BuildDictionary();
        Log.Info($"[BattleCardDatabase] Loaded {allCards.Count} cards from Resources");
    }

    public BattleCardData? GetCardById(string cardId)
    {
        if (_cardDictionary.Count == 0)
            BuildDictionary();
        // An unknown id is logged and returned as null, so callers must expect null.
        if (!_cardDictionary.TryGetValue(cardId, out var card))
            Log.Warning("[BattleCardDatabase] Card not found: " + cardId);
        return card;
    }

    public List<BattleCardData> GetCardsByRarity(BattleCardRarity rarity) => allCards.FindAll(card => card.rarity == rarity);

    public List<BattleCardData> GetCardsByType(BattleCardType type) => allCards.FindAll(card => card.cardType == type);

    public List<BattleCardData> GetUnitCards() => GetCardsByType(BattleCardType.Unit);

    public List<BattleCardData> GetDefaultCards() => allCards.FindAll(card => card.isDefaultUnlocked);

    /// <summary>
    /// A card that is neither unlocked by default nor priced above zero is in neither this list nor
    /// the default one.
    /// </summary>
    public List<BattleCardData> GetPurchasableCards() => allCards.FindAll(card => !card.isDefaultUnlocked && card.unlockCost > 0);

    private static List<BattleCardData> Read(string table)
    {
        var rows = Content.Table<BattleCardData>(table);
        // The id must be set before BuildDictionary runs, because that skips cards whose id is
        // empty.
        foreach (var (name, card) in rows)
            card.cardId = name;
        return [.. rows.Values];
    }
}
