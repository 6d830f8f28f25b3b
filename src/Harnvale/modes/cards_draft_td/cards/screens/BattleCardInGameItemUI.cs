namespace Harnvale;

/// <summary>One of the cards on offer in a run.</summary>
public sealed class BattleCardInGameItemUI() : SelectableCard(232, 330, 190, 25)
{
    public void Init(BattleCardData? cardData, int index)
    {
        (Index, Name, Active) = (index, $"Offer{index + 1}", cardData != null);
        Show(cardData);
        ResetCard();
    }
}
