namespace Harnvale;

/// <summary>The deck editor's list of owned cards, which marks the copies that sit in the deck.</summary>
public sealed class CardsScrollView() : CardGrid<BattleCardIRowUI>(BattleCardIRowUI.CardHeight, BattleCardIRowUI.CardWidth, BattleCardIRowUI.Count, () => new())
{
    private List<BattleCardData> data = [];
    private Action<int, BattleCardData>? _onCardClicked;
    private HashSet<int> _activeIndices = [];
    private List<int> _originalIndices = [];

    /// <param name="activeIndices">The places in the collection of the copies that are in the deck.</param>
    /// <param name="originalIndices">The place in the collection of each card on show; by default its place in the list.</param>
    public void Show(List<BattleCardData> list, bool isKeepPosition, Action<int, BattleCardData>? onCardClicked = null,
        HashSet<int>? activeIndices = null, List<int>? originalIndices = null)
    {
        (data, _onCardClicked, _activeIndices) = ([.. list], onCardClicked, activeIndices ?? []);
        _originalIndices = originalIndices is { Count: > 0 } ? originalIndices : [.. Enumerable.Range(0, data.Count)];
        Reload(data.Count, isKeepPosition);
    }

    public void Show(List<BattleCardData> list, bool isKeepPosition, Action<int, BattleCardData>? onCardClicked,
        HashSet<string> activeCardIds) =>
        Show(list, isKeepPosition, onCardClicked,
            Enumerable.Range(0, list.Count).Where(i => activeCardIds.Contains(list[i].cardId)).ToHashSet());

    public void OnCardClicked(int displayIndex, BattleCardData card) => _onCardClicked?.Invoke(displayIndex, card);

    public bool IsCardActive(int displayIndex) =>
        displayIndex >= 0 && displayIndex < _originalIndices.Count && _activeIndices.Contains(_originalIndices[displayIndex]);

    protected override void Fill(BattleCardIRowUI row, int startingIndex, int count) => row.Init(data, startingIndex, count, this);
}

/// <summary>One row of the deck editor's list.</summary>
public sealed class BattleCardIRowUI : Row
{
    public const int Count = 3;
    public const float CardHeight = 152;
    public const float CardWidth = 142;

    private readonly BattleCardItemUI[] cards = [.. Enumerable.Range(0, Count).Select(_ => new BattleCardItemUI(CardWidth, CardHeight, 76))];

    public BattleCardIRowUI() : base(CardsScrollView.Gap) => this.Named("[Item]").Packed(Align.Start).Holding(cards);

    public void Init(List<BattleCardData> data, int startingIndex, int count, CardsScrollView scrollView)
    {
        foreach (var (place, view) in cards.Index())
        {
            var index = startingIndex + place;
            view.Init(data.ElementAtOrDefault(index), index, isInUse: scrollView.IsCardActive(index));
            (view.Name, view.Active, view.OnCardSelected) = ($"Owned{index + 1}", place < count && index < data.Count, scrollView.OnCardClicked);
        }
    }
}
