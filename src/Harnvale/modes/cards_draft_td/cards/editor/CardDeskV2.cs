/*
 * Edits the deck of 20 slots against the cards the player owns. _allDatas lists the owned copies,
 * _activeCardsSlots the cards in the deck, and _slotToOriginalIndex ties a slot to a place in
 * _allDatas, so the three must change together. OnCreate calls LoadData, which reads the copies,
 * ties the saved deck to them and fills empty slots. A click then places or removes a copy, saves
 * through BattleCardUtils and calls Refresh. Fusion and reset change the store, after which
 * LoadData rebuilds everything.
 */
namespace Harnvale;

/// <summary>The deck editor. Each edit is saved at once, so that neither a fusion's reload nor a sudden exit undoes it.</summary>
public sealed partial class CardDeskV2 : PopupUIV2<CardDeskV2>
{
    public const int MaxActiveCards = BattleCardUtils.MaxActiveCards;

    /// <summary>
    /// Null marks an empty slot. Removing a card leaves a gap on screen, but the saved deck has
    /// none, so the gap closes on the next load.
    /// </summary>
    private readonly BattleCardData?[] _activeCardsSlots = new BattleCardData?[MaxActiveCards];

    /// <summary>The owned copy in each slot, as its place in <see cref="_allDatas"/>. A card that was only lent has none.</summary>
    private readonly Dictionary<int, int> _slotToOriginalIndex = [];

    private List<BattleCardData> _allDatas = [];
    private BattleCardType? _currentFilter;

    private int FirstEmptySlot => Array.IndexOf(_activeCardsSlots, null);

    /// <summary>The owned copies that are not in the deck.</summary>
    private List<int> FreeCopies => [.. Enumerable.Range(0, _allDatas.Count).Except(_slotToOriginalIndex.Values)];

    public override void Show()
    {
        SoundManager2.instance?.Play(SoundKey.POPUP_OPEN);
        // Hides a reset question left open from the last time the desk was shown.
        resetAsk.Active = false;
        Refresh();
        base.Show();
    }

    public override void Close()
    {
        SaveActiveCards();
        base.Close();
    }

    public void LoadData()
    {
        // Must be read before the deck, because the ties are places in this list.
        _allDatas = BattleCardStorage.LoadOwnedCardDatas();
        LoadActiveCards();
    }

    public void LoadActiveCards()
    {
        Array.Clear(_activeCardsSlots);
        _slotToOriginalIndex.Clear();
        // Forces a read from the store, which may have changed since the deck was cached.
        BattleCardUtils.ClearActiveCardsCache();
        foreach (var (slot, card) in BattleCardUtils.LoadActiveCards().Take(MaxActiveCards).Index())
        {
            _activeCardsSlots[slot] = card;
            // Ties each slot to a copy not yet taken. With A, B, A owned and a deck of A, A, A,
            // the slots tie to 0 and 2, and the third finds none and stays untied. The default is
            // -1 because 0 is a real place.
            if (FreeCopies.FirstOrDefault(copy => _allDatas[copy] == card, -1) is >= 0 and var tied)
                _slotToOriginalIndex[slot] = tied;
        }
        AutoFillActiveCards();
    }

    public void AutoFillActiveCards()
    {
        if (FirstEmptySlot < 0 || FreeCopies.Count == 0)
            return;
        // Both the shuffled copies and the number to take are fixed before the first Place. With
        // 17 slots filled and 5 copies free, 3 are placed.
        foreach (var copy in BattleCardUtils.Shuffled(FreeCopies).Take(MaxActiveCards - GetActiveCardCount()))
            Place(copy);
        SaveActiveCards();
    }

    /// <summary>
    /// Saving an empty deck deletes the stored one, so the next load fills it up again.
    /// </summary>
    public void SaveActiveCards() => BattleCardUtils.SaveActiveCards(GetActiveCards());

    public List<BattleCardData> GetActiveCards() => [.. _activeCardsSlots.OfType<BattleCardData>()];

    public int GetActiveCardCount() => GetActiveCards().Count;

    /// <summary>
    /// Compares ids, so it is true for every copy of a card once one of them is in the deck.
    /// </summary>
    public bool IsCardActive(BattleCardData card) => GetActiveCards().Exists(active => active.cardId == card.cardId);

    public void SetFilter(BattleCardType? filter)
    {
        _currentFilter = filter;
        UpdateFilterButtonsUI();
        RefreshAllCardsView();
    }

    /// <summary>
    /// Works as a toggle: a copy already in a slot is taken out, any other is placed if there is
    /// room.
    /// </summary>
    public void OnCardClickedFromAll(int originalIndex, BattleCardData? card)
    {
        if (card == null)
            return;
        if (_slotToOriginalIndex.ContainsValue(originalIndex))
            RemoveCardByOriginalIndex(originalIndex);
        else if (HasRoomOrSaysSo())
        {
            Place(originalIndex);
            SaveActiveCards();
            Refresh(SoundKey.STAR_COLLECT);
        }
    }

    /// <summary>
    /// The copy must be tied to a slot, otherwise First throws; OnCardClickedFromAll checks this
    /// beforehand.
    /// </summary>
    public void RemoveCardByOriginalIndex(int originalIndex) =>
        OnCardClickedFromActive(_slotToOriginalIndex.First(tie => tie.Value == originalIndex).Key, _allDatas[originalIndex]);

    public void OnCardClickedFromActive(int slotIndex, BattleCardData? card)
    {
        // An index outside the slots reads as null here and is ignored, like an empty slot.
        if (card == null || _activeCardsSlots.ElementAtOrDefault(slotIndex) == null)
            return;
        _activeCardsSlots[slotIndex] = null;
        // Does nothing for a lent card, which has no tie.
        _slotToOriginalIndex.Remove(slotIndex);
        SaveActiveCards();
        Refresh(SoundKey.CLICK);
    }

    /// <summary>
    /// Needs 20 + 3 = 23 cards, so 22 is too few. Owned cards that the catalogue no longer holds
    /// are not in _allDatas and do not count.
    /// </summary>
    public bool CanFusion() => _allDatas.Count >= BattleCardUtils.CardsToUnlockFusion;

    public void OnFusionClicked()
    {
        SoundManager2.instance?.Play(SoundKey.CLICK);
        if (CanFusion())
            UISupport.CreatePopup<MergeCardV2>();
        else
            GlobalPopup.ShowNotice(Terms.Format("cards_fusion_needs", BattleCardUtils.CardsToUnlockFusion, MaxActiveCards));
    }

    /// <summary>
    /// A fusion shifts the places in the owned list, so all ties are rebuilt and not patched.
    /// </summary>
    public void RefreshAfterMerge()
    {
        LoadData();
        Refresh();
    }

    public void ResetAllCards()
    {
        // Both stores must be cleared before LoadData, which then deals new starters and builds a
        // deck from them instead of bringing back the old one.
        BattleCardStorage.ResetOwnedCardsInitialization();
        BattleCardUtils.SaveActiveCards(null);
        LoadData();
        Refresh(SoundKey.STAR_COLLECT);
    }

    public void AddOneRandomLegendaryCardForTest()
    {
        if (BattleCardDatabase.Instance?.GetCardsByRarity(BattleCardRarity.Legendary) is { Count: > 0 } legendaries)
            AddOwnedCardToDeskForTest(Dice.Pick(legendaries));
    }

    /// <summary>
    /// Picks the buff with the fewest owned copies, the rarer one on a tie. Without a catalogue or
    /// any buffs it passes null, which is ignored.
    /// </summary>
    public void AddOneBuffCardForTest() => AddOwnedCardToDeskForTest(BattleCardDatabase.Instance?.GetCardsByType(BattleCardType.Buff)
        .OrderBy(card => BattleCardStorage.GetOwnedCardCount(card.cardId)).ThenByDescending(card => card.rarity).FirstOrDefault());

    public void AddOwnedCardToDeskForTest(BattleCardData? card)
    {
        // Room is checked before the grant, so a full deck adds nothing to the collection.
        if (card == null || !HasRoomOrSaysSo())
            return;
        BattleCardStorage.AddOwnedCard(card.cardId);
        _allDatas = BattleCardStorage.LoadOwnedCardDatas();
        // AddOwnedCard appends, so the last match is the new copy and the earlier places, with
        // their ties, still hold.
        OnCardClickedFromAll(_allDatas.LastIndexOf(card), card);
        SoundManager2.instance?.Play(SoundKey.CLICK);
        SaveActiveCards();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        LoadData();
    }

    private bool HasRoomOrSaysSo()
    {
        if (FirstEmptySlot < 0)
            BattleCardUtils.ShowMaxCardsNotice();
        return FirstEmptySlot >= 0;
    }

    /// <summary>
    /// Needs an empty slot: FirstEmptySlot is -1 in a full deck and the array access would throw.
    /// Callers check for room first.
    /// </summary>
    private void Place(int copy)
    {
        var slot = FirstEmptySlot;
        (_activeCardsSlots[slot], _slotToOriginalIndex[slot]) = (_allDatas[copy], copy);
    }
}
