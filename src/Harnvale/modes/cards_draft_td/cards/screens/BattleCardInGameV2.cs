/*
 * Shows the cards on offer and reports the one clicked. ShowWithCards stores the callback and
 * fills the slots before showing the popup; a click goes through HandleCardSelected, which calls
 * the callback and then closes. Opening sets the time scale to 0 and closing sets it back to 1,
 * while ShowTimeLeft is fed the remaining seconds from outside.
 */
namespace Harnvale;

/// <summary>The pick of a run. It holds the battle still, and only a click on a card closes it.</summary>
public sealed class BattleCardInGameV2 : PopupUIV2<BattleCardInGameV2>
{
    public readonly BattleCardInGameItemUI[] items =
        [.. Enumerable.Range(0, BattleCardLevelUtils.CardsToChoose).Select(_ => new BattleCardInGameItemUI())];

    public Action<BattleCardData>? OnCardChosen;

    private readonly Bar timeLeft = new Bar(Palette.Gold).Wide(420);
    private readonly Label hint = Kit.Term("cards_pick_hint", 22);

    public BattleCardData? SelectedCard { get; private set; }

    public void ShowWithCards(List<BattleCardData> cards, Action<BattleCardData>? onCardChosen)
    {
        (OnCardChosen, SelectedCard) = (onCardChosen, null);
        // With fewer cards than slots, the rest receive null and Init hides them.
        foreach (var (index, item) in items.Index())
            item.Init(cards.ElementAtOrDefault(index), index);
        Show();
    }

    /// <summary>The run keeps the time. Once it is up, a click only lets the battle go on.</summary>
    public void ShowTimeLeft(float seconds)
    {
        // The bar is built hidden and appears with the first time report.
        timeLeft.Active = true;
        timeLeft.Fill = seconds / BattleCardLv.CARD_SELECTION_TIMEOUT;
        // Rounded up, so 0.2 seconds still reads 1 and 0 appears when the time is really up.
        timeLeft.Label.Text = ((int)MathF.Ceiling(seconds)).ToString();
        if (seconds > 0)
            return;
        hint.Term = "cards_pick_missed";
        Array.ForEach(items, item => item.Tint = Palette.Dimmed);
    }

    public void HandleCardSelected(int index, BattleCardData? cardData)
    {
        if (cardData == null)
            return;
        SelectedCard = cardData;
        // SelectedCard is set before the callback, which may read it, and the popup closes after
        // the callback has run.
        OnCardChosen?.Invoke(cardData);
        Close();
    }

    public override void Showed() => Clock.TimeScale = 0;

    /// <summary>
    /// Sets 1 and not the earlier scale, so a different speed from before the pick is not restored.
    /// </summary>
    public override void Closed() => Clock.TimeScale = 1;

    public override void ClosePopUp() => Close();

    protected override void OnCreate()
    {
        base.OnCreate();
        Array.ForEach(items, item => item.OnCardSelected = HandleCardSelected);
    }

    [Template(Folder + nameof(BattleCardInGameV2))]
    private static Node Build()
    {
        var popup = new BattleCardInGameV2();
        return Kit.Popup(popup, RoomBesideHud.Around(new Column(22, Kit.Ribbon("cards_pick_title"),
            new Row(22, popup.items).Packed(Align.Centre), popup.hint, popup.timeLeft.Aligned(Align.Centre).Hidden())));
    }
}
