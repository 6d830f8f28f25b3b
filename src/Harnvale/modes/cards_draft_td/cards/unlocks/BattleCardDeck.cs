/*
 * Holds the cards in an available and a used list, and draws hands from the first. Initialize must
 * run before any draw, since it makes the random generator. DrawCards offers a hand but leaves its
 * cards in the pile; SelectCard then moves the one chosen card to the used list and closes the
 * choice until the next draw.
 */
namespace Harnvale;

/// <summary>A draw pile with dice of its own. A card leaves the pile only when it is selected. No screen uses it yet.</summary>
public sealed class BattleCardDeck
{
    private List<BattleCardData> _availableCards = [];
    private List<BattleCardData> _usedCards = [];
    private Random _random = null!;

    public event Action<List<BattleCardData>>? OnCardsDrawn;
    public event Action<BattleCardData>? OnCardSelected;

    public List<BattleCardData> CurrentDrawnCards { get; set; } = [];
    public bool IsWaitingForSelection { get; set; }
    public int RemainingCardCount => _availableCards.Count;
    public int UsedCardCount => _usedCards.Count;
    public int TotalCardCount => RemainingCardCount + UsedCardCount;

    public void Initialize(BattleCardCollection collection, int? seed = null)
    {
        Initialize(collection.GetUnlockedCards(), seed);
        Log.Info($"[BattleCardDeck] Initialized with {RemainingCardCount} cards");
    }

    /// <summary>
    /// Works on a copy of the list, so later draws do not change the caller's. The same cards in
    /// the same order with the same seed give the same draws.
    /// </summary>
    public void Initialize(List<BattleCardData> cards, int? seed = null)
    {
        (_availableCards, _usedCards, CurrentDrawnCards) = ([.. cards], [], []);
        _random = seed is { } given ? new Random(given) : Dice.NewGenerator();
        IsWaitingForSelection = false;
    }

    public List<BattleCardData> DrawCards(int count)
    {
        // Used cards come back only when the pile is too small. If that is still not enough, the
        // hand is short: 2 available and 1 used with a count of 5 give a hand of 3.
        if (RemainingCardCount < count)
            ReshuffleDeck();
        var hand = CurrentDrawnCards = [];
        // Drawn positions leave this copy, so one hand cannot take the same entry twice while the
        // pile stays whole.
        var rest = _availableCards.ToList();
        while (hand.Count < count && rest.Count > 0)
        {
            var position = _random.Next(rest.Count);
            hand.Add(rest[position]);
            rest.RemoveAt(position);
        }
        IsWaitingForSelection = hand.Count > 0;
        OnCardsDrawn?.Invoke(hand);
        Log.Info($"[BattleCardDeck] Drew {hand.Count} cards");
        return hand;
    }

    public void ReshuffleDeck()
    {
        Log.Info("[BattleCardDeck] Reshuffling deck...");
        _availableCards.AddRange(_usedCards);
        _usedCards.Clear();
        BattleCardUtils.ShuffleList(_availableCards, _random.Next);
    }

    public BattleCardData? SelectCard(int index)
    {
        // The hand is not emptied by a selection, so this flag alone stops a second card being
        // taken from it.
        if (!IsWaitingForSelection)
        {
            Log.Warning("[BattleCardDeck] Not waiting for selection");
            return null;
        }
        if (CurrentDrawnCards.ElementAtOrDefault(index) is not { } card)
        {
            Log.Warning($"[BattleCardDeck] Invalid card index: {index}");
            return null;
        }
        _usedCards.Add(card);
        _availableCards.Remove(card);
        // Cleared before the event, so that a handler which draws the next hand does not have its
        // new wait cancelled.
        IsWaitingForSelection = false;
        OnCardSelected?.Invoke(card);
        return card;
    }

    /// <summary>
    /// A card that is not in the hand gives null without a warning.
    /// </summary>
    public BattleCardData? SelectCard(BattleCardData card) =>
        CurrentDrawnCards.IndexOf(card) is >= 0 and var index ? SelectCard(index) : null;

    /// <summary>
    /// The hand turned down never left the pile, so its cards can come up again.
    /// </summary>
    public List<BattleCardData> Reroll(int count) => DrawCards(count);

    public BattleCardData? AutoSelectRandom() =>
        IsWaitingForSelection && CurrentDrawnCards.Count > 0 ? SelectCard(_random.Next(CurrentDrawnCards.Count)) : null;

    public List<BattleCardData> GetDrawnCardsByRarity(BattleCardRarity rarity) => CurrentDrawnCards.FindAll(card => card.rarity == rarity);

    public bool HasHighRarityCard() => CurrentDrawnCards.Exists(card => card.rarity is BattleCardRarity.Epic or BattleCardRarity.Legendary);
}
