namespace Harnvale;

/// <summary>The computer's deck on the opening scroll: how many cards of each rarity it holds.</summary>
public sealed class CardEnemyDisplayUI : Row
{
    public readonly SlotCardDisplayDictionary slots = [];

    public CardEnemyDisplayUI() : base(20)
    {
        foreach (var rarity in Enum.GetValues<BattleCardRarity>())
            slots[rarity] = Add(new CardDisplayItem().Named($"Enemy{rarity}"));
        this.Padded(20, 12);
    }

    public static Dictionary<BattleCardRarity, int> CountCardsByRarity(List<BattleCardData> cards) =>
        cards.CountBy(card => card.rarity).ToDictionary();

    public void DisplayEnemyDeck(List<BattleCardData>? enemyDeck)
    {
        HideAllSlots();
        foreach (var (rarity, count) in CountCardsByRarity(enemyDeck ?? []))
            slots.GetValueOrDefault(rarity)?.SetData(rarity, count);
    }

    public void HideAllSlots()
    {
        foreach (var slot in slots.Values)
            slot.Active = false;
    }
}

/// <summary>The pile that stands for each rarity.</summary>
public sealed class SlotCardDisplayDictionary : Dictionary<BattleCardRarity, CardDisplayItem>;

/// <summary>The back of a card in a rarity's colour, with a count.</summary>
public sealed class CardDisplayItem : Card
{
    private readonly Label txtAmount = Kit.Text("", 38);
    private readonly Label rarityTxt = Kit.Text("", 23);

    public CardDisplayItem() : base("Pile", Tone.Slate)
    {
        Face.Holding(new Column(14, CardFace.RarityBand(rarityTxt).Wide(148), Kit.Icon("icons/modes/BATTLE_CARD", 116), txtAmount));
        this.Sized(176, 250);
    }

    public void SetData(BattleCardRarity rarity, int count)
    {
        (Active, Tone, txtAmount.Text) = (true, BattleCardUtils.GetRarityTone(rarity), $"x{count}");
        BattleCardUtils.ShowRarity(rarityTxt, rarity);
    }
}
