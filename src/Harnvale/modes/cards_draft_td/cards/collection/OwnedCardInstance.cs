namespace Harnvale;

/// <summary>One copy of a card that the player owns.</summary>
public sealed class OwnedCardInstance()
{
    public string instanceId = "";
    public string cardId = "";

    [NotStored]
    public bool isSelectedForMerge;

    private BattleCardData? _cachedCardData;

    public OwnedCardInstance(string cardId) : this() => (instanceId, this.cardId) = (Dice.NewGuid().ToString(), cardId);

    /// <summary>Null for a card that the catalogue no longer holds.</summary>
    public BattleCardData? GetCardData() => _cachedCardData ??= BattleCardDatabase.Instance?.GetCardById(cardId ?? "");

    public void ClearCache() => _cachedCardData = null;
}

/// <summary>The stored form of the owned cards.</summary>
public sealed class OwnedCardListWrapper
{
    public OwnedCardInstance[] items = [];
}
