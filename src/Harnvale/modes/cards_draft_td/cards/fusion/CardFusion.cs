namespace Harnvale;

/// <summary>Which owned cards can go into a fusion.</summary>
public static class CardFusion
{
    public static IEnumerable<OwnedCardInstance> Fusable(IEnumerable<OwnedCardInstance> owned, BattleCardRarity rarity) =>
        owned.Where(copy => copy.GetCardData() is { } card && card.rarity == rarity && BattleCardDatabase.CanMergeToHigherRarity(card));

    /// <summary>The first three cards of the lowest rarity that has three, if there is one.</summary>
    public static OwnedCardInstance[]? FirstSet(List<OwnedCardInstance> owned) => Enum.GetValues<BattleCardRarity>()
        .Select(rarity => Fusable(owned, rarity).Take(BattleCardUtils.CardsPerFusion).ToArray())
        .FirstOrDefault(set => set.Length == BattleCardUtils.CardsPerFusion);
}
