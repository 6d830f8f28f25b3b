/*
 * Keeps the ids of unlocked cards in a set, which BattleCardStorage loads and saves. TryUnlockCard
 * checks the card, spends the souls and hands over to UnlockCardFree, which adds the id, saves and
 * announces it. The number of souls is not held here: GetSouls reads it from storage. Without a
 * database the card lists are empty and no card can be unlocked.
 */
namespace Harnvale;

/// <summary>The cards that have been unlocked for souls, or are unlocked from the start. No screen uses it yet.</summary>
public sealed class BattleCardCollection
{
    private readonly BattleCardDatabase? _database;
    private HashSet<string> _unlockedCardIds = [];

    public BattleCardCollection(BattleCardDatabase? database)
    {
        _database = database;
        LoadCollection();
    }

    public event Action<BattleCardData>? OnCardUnlocked;
    public event Action<int>? OnSoulsChanged;

    public int UnlockedCardCount => _unlockedCardIds.Count;
    public int TotalCardCount => _database?.TotalCardCount ?? 0;

    /// <summary>From 0 to 1.</summary>
    public float CompletionPercent => TotalCardCount == 0 ? 0 : UnlockedCardCount / (float)TotalCardCount;

    /// <summary>
    /// The set merges both sources, so a default card that was also stored counts once.
    /// </summary>
    public void LoadCollection() =>
        _unlockedCardIds = [.. BattleCardStorage.LoadUnlockedCards(), .. _database?.GetDefaultCards().Select(card => card.cardId) ?? []];

    public void SaveCollection() => BattleCardStorage.SaveUnlockedCards([.. _unlockedCardIds]);

    /// <summary>
    /// Ids that the database does not know are dropped here, so the list can be shorter than
    /// UnlockedCardCount.
    /// </summary>
    public List<BattleCardData> GetUnlockedCards() =>
        [.. _unlockedCardIds.Select(id => _database?.GetCardById(id)).OfType<BattleCardData>()];

    public List<BattleCardData> GetPurchasableCards() =>
        _database?.GetPurchasableCards().FindAll(card => !IsCardUnlocked(card.cardId)) ?? [];

    /// <summary>
    /// Asks the database as well, so a default card counts as unlocked even when its id is not in
    /// the set.
    /// </summary>
    public bool IsCardUnlocked(string cardId) =>
        _unlockedCardIds.Contains(cardId) || _database?.GetCardById(cardId) is { isDefaultUnlocked: true };

    public bool TryUnlockCard(string cardId)
    {
        if (IsCardUnlocked(cardId))
        {
            Log.Info("[BattleCardCollection] Card already unlocked: " + cardId);
            return false;
        }
        if (_database?.GetCardById(cardId) is not { } card)
        {
            Log.Warning("[BattleCardCollection] Card not found: " + cardId);
            return false;
        }
        // Payment comes after the other checks, so a card already owned or unknown costs nothing.
        if (!BattleCardStorage.SpendSouls(card.unlockCost))
        {
            Log.Info($"[BattleCardCollection] Not enough souls. Need: {card.unlockCost}, Have: {GetSouls()}");
            return false;
        }
        UnlockCardFree(cardId);
        OnSoulsChanged?.Invoke(GetSouls());
        return true;
    }

    public void UnlockCardFree(string cardId)
    {
        if (IsCardUnlocked(cardId) || _database?.GetCardById(cardId) is not { } card)
            return;
        _unlockedCardIds.Add(cardId);
        SaveCollection();
        OnCardUnlocked?.Invoke(card);
    }

    public int GetSouls() => BattleCardStorage.LoadSouls();

    public void AddSouls(int amount)
    {
        BattleCardStorage.AddSouls(amount);
        OnSoulsChanged?.Invoke(GetSouls());
    }
}
