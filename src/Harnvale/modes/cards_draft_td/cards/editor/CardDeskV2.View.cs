/*
 * Builds the desk's widgets and redraws them from _activeCardsSlots, _allDatas and _currentFilter.
 * Build makes the tree and wires its buttons, and Refresh brings every view up to date after an
 * edit. Nothing watches the data, so code that changes it must call Refresh itself. Cards in the
 * collection are followed by their place in _allDatas, so that a click in the filtered, sorted
 * list still finds the right copy.
 */
namespace Harnvale;

// The deck on the left, the collection on the right.
public sealed partial class CardDeskV2
{
    private const int SlotsPerRow = 5;

    /// <summary>
    /// A tab's index is its index here, both when a tab is chosen and when one is marked. A null
    /// type lets all cards through; Resource cards have no tab and show only under that one.
    /// </summary>
    private static readonly (BattleCardType? Type, string Term)[] Filters =
        [(null, "cards_filter_all"), (BattleCardType.Unit, "cards_filter_unit"), (BattleCardType.Buff, "cards_filter_buff")];

    private readonly CardsScrollView allCardsScrollView = new();
    /// <summary>
    /// The view at index i shows slot i of _activeCardsSlots, though the widget names count from 1.
    /// </summary>
    private readonly BattleCardItemUI[] activeCards =
        [.. Enumerable.Range(1, MaxActiveCards).Select(slot => new BattleCardItemUI(132, 126, 52).Named($"Slot{slot}"))];

    private readonly Tabs filterButtons = new([.. Filters.Select(filter => Kit.PriceButton(filter.Term, null).Sized(null, 52).Grown())]);
    private readonly Label activeSummaryText = Kit.Text("", 24).Left();
    private readonly Label totalCardSummaryText = Kit.Text("", 24).Named("OwnedCount");
    private readonly RaisedButton btnFusion = Kit.Button("cards_fusion", Tone.Purple, icon: "icons/battle/magic").Wide(null).Grown();
    private readonly Control disFusion = new Control("FusionCover").Covering().Holding(Kit.Sign("lock", 34).Floating(Anchor.TopRight, -8));
    private readonly Widget resetAsk = Kit.Shade().Named("ResetAsk").Hidden();

    public void UpdateFilterButtonsUI() => filterButtons.Selected = Array.FindIndex(Filters, filter => filter.Type == _currentFilter);

    public void UpdateCardTypeCountTexts()
    {
        // Each tab counts by its own type, not by the current filter, so the numbers stay the same
        // when the tab changes.
        foreach (var ((type, term), button) in Filters.Zip(filterButtons.Buttons))
            button.Label.Text = $"{Terms.Get(term)} ({_allDatas.Count(card => Passes(card, type))})";
        totalCardSummaryText.Text = _allDatas.Count.ToString();
    }

    public void UpdateActiveCountText() => activeSummaryText.Text = Terms.Format("Active", $"{GetActiveCardCount()}/{MaxActiveCards}");

    // The padlock on the corner reaches this far into the Fusion button past the room of its label, which keeps clear of it.
    private const float PadlockRoom = 20;

    /// <summary>
    /// Button and cover both follow CanFusion, so just one of them is active at a time.
    /// </summary>
    public void UpdateFusionButtonState()
    {
        (btnFusion.Interactable, disFusion.Active) = (CanFusion(), !CanFusion());
        btnFusion.Label.Padding = CanFusion() ? default : new Edges(0, 0, PadlockRoom, 0);
    }

    public void RefreshAllCardsView()
    {
        // Holds places in _allDatas rather than cards, best rarity first; the sort is stable, so
        // equals keep their owned order. With a Common, a Legendary and a Rare owned, shown is 1,
        // 2, 0.
        var shown = Enumerable.Range(0, _allDatas.Count)
            .Where(copy => Passes(_allDatas[copy], _currentFilter))
            .OrderByDescending(copy => _allDatas[copy].rarity)
            .ToList();
        // The clicked place is turned back through shown: in that example a click on place 0
        // reports copy 1. The tied copies go along as well, since equal cards can be told apart
        // only by their place.
        allCardsScrollView.Show(shown.ConvertAll(copy => _allDatas[copy]), isKeepPosition: true,
            (place, card) => OnCardClickedFromAll(shown[place], card), [.. _slotToOriginalIndex.Values], shown);
    }

    public void RefreshActiveCardsView()
    {
        foreach (var (slot, view) in activeCards.Index())
        {
            // A null entry makes an empty slot, whose click OnCardClickedFromActive ignores.
            view.Init(_activeCardsSlots[slot], slot);
            view.OnCardSelected = OnCardClickedFromActive;
        }
    }

    [Template(Folder + nameof(CardDeskV2))]
    private static Node Build()
    {
        var desk = new CardDeskV2 { showOnLoad = true };
        desk.filterButtons.Chosen += index => desk.SetFilter(Filters[index].Type);
        // The cover shares the button's handler, so that a click while fusion is locked still
        // arrives and is answered with the number of cards needed.
        desk.btnFusion.OnClick(desk.OnFusionClicked).Add(desk.disFusion.OnClick(desk.OnFusionClicked));
        var heading = new Row(10, desk.activeSummaryText, Kit.Term("cards_deck_hint", 18).Muted().Justified(Anchor.Right).Grown()).Tall(34);
        var addBuffTestButton = Kit.IconButton("addBuffTestButton", "ui/signs/plus", Tone.Orange, desk.AddOneRandomLegendaryCardForTest);
        // The button grants cards for nothing, so it shows only for developers.
        addBuffTestButton.Active = App.IsDeveloper;
        var tools = new Row(8,
            Kit.Amount("icons/currency/CARD", desk.totalCardSummaryText, 40), desk.btnFusion,
            Kit.Button("cards_reset", Tone.Red, desk.AskToReset).Named("cards_reset").Wide(130), addBuffTestButton);
        // A taller window moves the rows of the active cards a little apart, rather than leaving the room under them bare.
        var popup = Kit.Popup(desk, "cards_deck_title", 1224, 680, new Row(16,
            new Column(8, heading, Kit.Lent(new Grid(SlotsPerRow, 6, desk.activeCards) { Spreads = true })).Wide(684),
            new Column(8, desk.filterButtons, desk.allCardsScrollView.Grown(), tools).Grown().Filled()).Grown());
        popup.Add(desk.BuildResetAsk());
        return popup;
    }

    // A reset throws away every fused and won card, so one stray click must not do it.
    private Widget BuildResetAsk()
    {
        var stay = Kit.Button("cards_reset_keep", Tone.Blue, () => resetAsk.Active = false).Named("No");
        // Escape answers No, so leaving by the keyboard keeps the collection.
        stay.Hotkey = Key.Escape;
        var answers = new Row(14, stay, Kit.Button("cards_reset", Tone.Red, ConfirmReset).Named("Yes"));
        return resetAsk.Holding(Kit.Dialog(Kit.Term("hud_are_you_sure", 34), null,
            Kit.Term("cards_reset_warning", 22).Prose().Spaced(10), answers).Wide(600));
    }

    private void AskToReset() => resetAsk.Active = true;

    private void ConfirmReset()
    {
        resetAsk.Active = false;
        ResetAllCards();
    }

    /// <summary>
    /// A null filter passes every card.
    /// </summary>
    private static bool Passes(BattleCardData card, BattleCardType? filter) => filter == null || card.cardType == filter;

    /// <summary>
    /// Without a sound it redraws silently, as Show and RefreshAfterMerge need. SetFilter skips it
    /// and redraws only the tabs and the list, because a filter changes neither the deck nor the
    /// counts.
    /// </summary>
    private void Refresh(SoundKey? sound = null)
    {
        if (sound is { } key)
            SoundManager2.instance?.Play(key);
        UpdateFilterButtonsUI();
        UpdateCardTypeCountTexts();
        UpdateFusionButtonState();
        RefreshAllCardsView();
        RefreshActiveCardsView();
        UpdateActiveCountText();
    }
}
