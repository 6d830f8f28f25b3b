/*
 * Builds the fusion popup and redraws it from the slots and the owned cards. Changes to either are
 * followed by LoadUI, which sorts the cards, redraws the list and the slots, and then sets the
 * buttons, the count and the chance bar. The drawing methods read the state and don't change which
 * cards are chosen, so the slots and the selection flags must be right before LoadUI runs. The
 * open and the locked panel share one place, and CanFusion decides which is on show.
 */
using static Harnvale.BattleCardUtils;

namespace Harnvale;

// The slots and the chance on the left, the collection on the right.
public sealed partial class MergeCardV2
{
    private const float RateEasingTime = 0.3f;

    private static readonly Color TooFewColor = new(1, 0.5f, 0.5f);

    private readonly MergeCardScrollView _cardViews;
    private readonly MergeCardItem[] _mergeSlots;
    private readonly RaisedButton btnAutofill = Kit.Button("cards_autofill", Tone.Blue).Wide(null).Grown();
    private readonly RaisedButton btnMerge = Kit.Button("cards_fuse", Tone.Green, icon: "icons/battle/magic").Sized(null, 68);
    private readonly Bar _successRate = new(Palette.Gold, 34);
    private readonly Label _collectMoreCardsText = Kit.Text("", 24).Wrapped();
    private readonly Label _cardCountText = Kit.Text("", 24).Named("FusionCount");
    private readonly Widget _fusionAvailableObj;
    private readonly Widget _fusionLockedObj;
    /// <summary>
    /// Kept so that a new target can stop the easing still under way.
    /// </summary>
    private Tween? _successRateTween;

    private MergeCardV2()
    {
        showOnLoad = true;
        _cardViews = new MergeCardScrollView(this);
        // The slots must exist before the column below, which puts each in its frame.
        _mergeSlots = [.. Enumerable.Range(1, CardsPerFusion).Select(slot => new MergeCardItem(this).Named($"FusionSlot{slot}"))];
        _fusionAvailableObj = new Column(12,
            Kit.Term("cards_fusion_hint", 19).Prose(Palette.Muted),
            new Row(6, _mergeSlots.Select(EmptyFrame)).Packed(Align.Centre),
            Kit.Term("cards_chance", 22), _successRate, Kit.Spacer(), btnMerge.OnClick(ExecuteMerge),
            new Row(8, btnAutofill.OnClick(AutoFillMergeCards), Kit.Button("cards_clear", Tone.Slate, ClearMerge).Wide(null).Grown()),
            DeckButton()).Filled();
        _fusionLockedObj = new Column(16, Kit.Spacer(), Kit.Sign("lock", 110), _collectMoreCardsText,
            Kit.Term("cards_where_from", 19).Prose(Palette.Muted), Kit.Spacer(), DeckButton()).Filled().Hidden();
    }

    public void LoadUI(bool isKeepPosition)
    {
        // Lowest rarity first, and copies without card data last through int.MaxValue. The ordinal
        // id settles ties, so copies of one rarity keep their order between reloads. The order
        // also decides which three cards the autofill takes.
        data = [.. data.OrderBy(copy => (int?)copy.GetCardData()?.rarity ?? int.MaxValue)
            .ThenBy(copy => copy.instanceId, StringComparer.Ordinal)];
        // Each row asks Accepts and the selection flags for its locks, so a change of slots needs
        // the whole list drawn again.
        _cardViews.Show(data, isKeepPosition);
        UpdateMergeSlotsUI();
        UpdateMergeButtonState();
    }

    public void UpdateMergeSlotsUI()
    {
        foreach (var (slot, view) in _mergeSlots.Index())
        {
            // An emptied slot hides its card, and the plus sign of the frame behind it shows
            // again.
            if (_mergeCards[slot] is { } copy)
                view.InitAsMergeSlot(slot, copy);
            else
                view.Clear();
        }
    }

    public void UpdateMergeButtonState()
    {
        // Full slots aren't enough: the collection must also have reached the size that opens
        // fusion.
        btnMerge.Interactable = IsMaxMergeItem() && CanFusion();
        btnAutofill.Interactable = CanFusion() && HasAnyUpgradableItem();
        UpdateCardCountUI();
        UpdateSuccessRateUI();
    }

    public void UpdateCardCountUI()
    {
        var isOpen = CanFusion();
        (_fusionAvailableObj.Active, _fusionLockedObj.Active) = (isOpen, !isOpen);
        // If fusion opened at 10 cards, a player with 7 would see 7/10 and a message asking for 3
        // more; from 10 on, only the plain count shows.
        _cardCountText.Text = isOpen ? $"{data.Count}" : $"{data.Count}/{CardsToUnlockFusion}";
        _cardCountText.Color = isOpen ? Color.White : TooFewColor;
        if (!isOpen)
            _collectMoreCardsText.Text = Terms.Format("CollectMoreCards", CardsToUnlockFusion - data.Count);
    }

    public void UpdateSuccessRateUI()
    {
        // The bar grows with the filled slots. At a success rate of 0.6, two of three cards show
        // 0.4, and the full 0.6 comes with the third. With no rarity selected it goes to 0.
        var target = GetSelectedRarity() is { } rarity ? GetMergeSuccessRate(rarity) * GetMergeCardCount() / CardsPerFusion : 0;
        // Without this, two tweens would write the same bar at once.
        _successRateTween?.Kill();
        // Starts from the present fill, so quick clicks don't make the bar jump, and runs on
        // unscaled time.
        _successRateTween = Tween.Value(_successRate.Fill, target, RateEasingTime, ShowRate).Eased(Ease.OutQuad).Unscaled().OwnedBy(this);
    }

    [Template(Folder + nameof(MergeCardV2))]
    private static Node Build()
    {
        var popup = new MergeCardV2();
        var title = Kit.Text(Terms.Get("Cards") + ": ", 24);
        var heading = new Row(6, Kit.Icon("icons/currency/CARD", 34), title, popup._cardCountText).Packed(Align.End).Padded(20, 0);
        return Kit.Popup(popup, "cards_fusion", 1224, 680, new Row(16,
            new Widget().Wide(426).Filled().Holding(popup._fusionAvailableObj, popup._fusionLockedObj),
            new Column(8, heading, popup._cardViews.Grown()).Grown().Filled()).Grown());
    }

    private static Widget EmptyFrame(MergeCardItem slot) => new Widget().Backed("ui/kit/well")
        .Sized(MergeCardItem.CardWidth, MergeCardItem.CardHeight)
        .Holding(Kit.Sign("plus", 40).Coloured(Palette.Muted.WithAlpha(0.35f)), slot.Hidden());

    /// <summary>
    /// Makes a new button on each call, because both panels need one.
    /// </summary>
    private RaisedButton DeckButton() => Kit.Button("cards_deck_title", Tone.Blue, BtnCardDeck_Click, "icons/home/deck").Wide(null);

    /// <summary>
    /// Moves bar and label together, so the figure counts along with the easing; 0.4 reads 40%.
    /// </summary>
    private void ShowRate(float rate) => (_successRate.Fill, _successRate.Label.Text) = (rate, $"{MathF.Round(rate * 100)}%");
}
