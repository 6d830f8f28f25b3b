/*
 * Holds the chosen copies and carries out the fusion. Cards enter the slots through AddMergeItem,
 * by a click or by the autofill, and ExecuteMerge rolls, spends them and adds the prize. A copy's
 * isSelectedForMerge flag goes with its place in _mergeCards, and data follows the stored
 * collection, so each change has to touch both sides. LoadDatas must run before the first LoadUI,
 * and each change of slots ends in LoadUI.
 */
using static Harnvale.BattleCardUtils;

namespace Harnvale;

/// <summary>Fusion: three cards of one rarity are always spent, and with luck one of the next rarity comes back.</summary>
public sealed partial class MergeCardV2 : PopupUIV2<MergeCardV2>
{
    /// <summary>
    /// Null means an empty slot. Gaps can stand anywhere, since the player may empty any slot.
    /// </summary>
    private readonly OwnedCardInstance?[] _mergeCards = new OwnedCardInstance?[CardsPerFusion];
    private List<OwnedCardInstance> data = [];

    private IEnumerable<OwnedCardInstance> Slotted => _mergeCards.OfType<OwnedCardInstance>();

    public void LoadDatas() => data = BattleCardStorage.LoadOwnedCardInstances();

    public bool CanFusion() => data.Count >= CardsToUnlockFusion;

    public int GetMergeCardCount() => Slotted.Count();

    public int CountItemMerge() => GetMergeCardCount();

    public bool IsMaxMergeItem() => GetMergeCardCount() == CardsPerFusion;

    /// <summary>
    /// Null while the slots are empty, which callers read as any rarity being welcome. One card is
    /// enough to ask, as AddMergeItem keeps other rarities out.
    /// </summary>
    public BattleCardRarity? GetSelectedRarity() => Slotted.FirstOrDefault()?.GetCardData()?.rarity;

    /// <summary>
    /// Counts the cards in the slots too. A rarity with exactly three therefore stays open while
    /// its cards move into the slots.
    /// </summary>
    public int GetMergeableCardCountByRarity(BattleCardRarity rarity) => CardFusion.Fusable(data, rarity).Count();

    public bool HasEnoughCardsForRarity(BattleCardRarity rarity) => GetMergeableCardCountByRarity(rarity) >= CardsPerFusion;

    public bool HasAnyUpgradableItem() => CardFusion.FirstSet(data) != null;

    /// <summary>Whether a free card of that rarity may join those in the slots.</summary>
    public bool Accepts(BattleCardRarity rarity) =>
        CanFusion() && HasEnoughCardsForRarity(rarity) && (GetSelectedRarity() ?? rarity) == rarity;

    public void AddMergeItem(OwnedCardInstance? cardInstance)
    {
        if (cardInstance?.GetCardData() is not { } card)
            return;
        var isOfOtherRarity = (GetSelectedRarity() ?? card.rarity) != card.rarity;
        if (isOfOtherRarity)
            Notify("cards_same_rarity");
        cardInstance.isSelectedForMerge = !isOfOtherRarity && !IsMaxMergeItem();
        // IsMaxMergeItem has ruled out full slots, so IndexOf finds a null and can't return -1.
        if (cardInstance.isSelectedForMerge)
            _mergeCards[Array.IndexOf(_mergeCards, null)] = cardInstance;
        LoadUI(isKeepPosition: true);
    }

    public void OnMergeSlotClicked(int slotIndex)
    {
        // Covers both an index outside the slots and a slot that is already empty.
        if (_mergeCards.ElementAtOrDefault(slotIndex) is not { } copy)
            return;
        (copy.isSelectedForMerge, _mergeCards[slotIndex]) = (false, null);
        LoadUI(isKeepPosition: true);
    }

    public void AutoFillMergeCards()
    {
        // Empties the slots first, so the set isn't mixed with earlier choices and has room for
        // all its cards.
        ClearMerge();
        if (data.Count < CardsPerFusion)
            Notify("Not enough cards to fusion!");
        else if (CardFusion.FirstSet(data) is { } set)
            Array.ForEach(set, AddMergeItem);
        else
            Notify("Not enough 3 cards of the same level to fusion!");
    }

    /// <summary>
    /// Overwrites all the slots at once and fuses without waiting for the button. An array of
    /// another length is ignored.
    /// </summary>
    public void MergeItem(OwnedCardInstance[] selected)
    {
        if (selected.Length != CardsPerFusion)
            return;
        selected.CopyTo(_mergeCards, 0);
        ExecuteMerge();
    }

    public void ExecuteMerge()
    {
        if (!IsMaxMergeItem())
        {
            Notify("cards_need_three");
            return;
        }
        SoundManager2.instance?.Play(SoundKey.UI_Craft_Proc);
        if (GetSelectedRarity() is not { } rarity)
            return;
        // The last check before anything is spent: a refusal up to here leaves the cards where
        // they are.
        if (BattleCardDatabase.GetNextMergeRarity(rarity) is not { } next)
        {
            Notify("cards_no_higher");
            return;
        }
        // At a rate of 0.6, a roll of 0.45 wins and one of 0.8 loses.
        var succeeds = Dice.Value <= GetMergeSuccessRate(rarity);
        SpendSlottedCards();
        if (!succeeds)
            ShowMergeLose();
        else if (BattleCardDatabase.Instance?.GetCardsByRarity(next) is { Count: > 0 } prizes)
        {
            var prize = Dice.Pick(prizes);
            // The prize goes into storage and the list on show together, so no fresh load is
            // needed.
            data.Add(BattleCardStorage.AddOwnedCard(prize.cardId));
            ShowMergeSucess(prize);
        }
        // The slots still hold the spent copies until this call, which also redraws the list
        // without them.
        ClearMerge();
        RefreshCardDeskV2IfShowing();
    }

    public void ClearMerge()
    {
        // The flags go first, because Slotted reads the array that is cleared next.
        foreach (var copy in Slotted)
            copy.isSelectedForMerge = false;
        Array.Clear(_mergeCards);
        LoadUI(isKeepPosition: false);
    }

    public void RefreshCardDeskV2IfShowing()
    {
        if (CardDeskV2.instance is { IsShowing: true } desk)
            desk.RefreshAfterMerge();
    }

    public void OpenItemDetail(BattleCardData? card)
    {
        if (card != null)
            ResultMergeCardV2.instance?.ShowWin(card);
    }

    public void BtnCardDeck_Click()
    {
        Close();
        ShowCardDeck();
    }

    public override void Close()
    {
        // Takes the flags off the chosen copies before the popup goes.
        ClearMerge();
        base.Close();
    }

    protected override void OnStart()
    {
        LoadDatas();
        LoadUI(isKeepPosition: false);
    }

    private static void Notify(string term) => GlobalPopup.ShowNotice(Terms.Get(term));

    private void SpendSlottedCards()
    {
        // The ids are copied out while the slots still hold the cards.
        RemoveFromActiveCards([.. Slotted.Select(copy => copy.cardId)]);
        foreach (var copy in Slotted)
        {
            BattleCardStorage.RemoveOwnedCardByInstanceId(copy.instanceId);
            // Keeps data in step with storage. The loop walks the slots and not data, so removing
            // here doesn't disturb it.
            data.Remove(copy);
        }

        // The deck may be short now, and only a fresh load fills it up.
        ClearActiveCardsCache();
    }
}
