/*
 * Fixed tables that give each rarity its fusion odds, colour, frame and units, and each card type
 * its share of the catalogue. The switches end in a neutral default, so a new enum value without
 * an arm does not throw but gets 0, white, grey or an empty list. Text colouring runs from
 * GetRarityColor through GetRarityColorHex to ColorizeText.
 */
using static Harnvale.BattleCardRarity;
using static Harnvale.Unit.Type;

namespace Harnvale;

// What goes with each rarity and type of card.
public static partial class BattleCardUtils
{
    /// <summary>
    /// Legendary falls to 0, in keeping with GetNextMergeRarity, which has no rarity above it.
    /// </summary>
    public static float GetMergeSuccessRate(BattleCardRarity rarity) =>
        rarity switch { Common => 0.75f, Rare => 0.3f, Epic => 0.09f, _ => 0 };

    public static Color GetRarityColor(BattleCardRarity rarity) => rarity switch
    {
        Common => new Color(0.5f, 0.8f, 1),
        Rare => new Color(0.4f, 0.75f, 0.35f),
        Epic => new Color(0.6f, 0.4f, 0.85f),
        Legendary => new Color(1, 0.6f, 0.2f),
        _ => Color.White,
    };

    /// <summary>The kit's frame in the rarity's colour.</summary>
    public static Tone GetRarityTone(BattleCardRarity rarity) =>
        rarity switch { Common => Tone.Blue, Rare => Tone.Green, Epic => Tone.Purple, Legendary => Tone.Orange, _ => Tone.Grey };

    /// <summary>
    /// The hash is trimmed because ColorizeText writes its own.
    /// </summary>
    public static string GetRarityColorHex(BattleCardRarity rarity) => GetRarityColor(rarity).ToHex().TrimStart('#');

    public static string ColorizeText(string text, BattleCardRarity rarity) => $"<color=#{GetRarityColorHex(rarity)}>{text}</color>";

    /// <summary>Writes the rarity's name in its colour.</summary>
    public static void ShowRarity(Label label, BattleCardRarity rarity) =>
        (label.Term, label.Color) = ($"card_rarity_{rarity}", GetRarityColor(rarity));

    /// <summary>The share of the catalogue that each type is meant to have.</summary>
    public static float GetCardTypeRatio(BattleCardType cardType) =>
        cardType switch { BattleCardType.Unit => 0.85f, BattleCardType.Buff => 0.15f, _ => 0 };

    /// <summary>
    /// For 33 cards, units come to 28.05 and buffs to 4.95, which round to 28 and 5; Resource gets
    /// 0.
    /// </summary>
    public static int GetCardCountByType(BattleCardType cardType, int totalCards) =>
        (int)MathF.Round(GetCardTypeRatio(cardType) * totalCards);

    /// <summary>
    /// The lists overlap: ZEUS is both Epic and Legendary, ARCHER both Common and Rare. A unit
    /// therefore does not tell its card's rarity.
    /// </summary>
    public static Unit.Type[] GetUnitsByRarity(BattleCardRarity rarity) => rarity switch
    {
        Common => [MINION, KELVORN, ZOMBIE, ZOMBIE_RUNNER, ARCHER],
        Rare => [KELVORN, ARCHER, TASKAR, KELVORN_GENERAL],
        Epic => [BOSS_VESHKAR, TASKAR_GOLD, TASKAR_BROVAAL, WYZZOR, ZEUS, ZOMBIE_RIDER, ZOMBIE_TANK_LEADER],
        Legendary => [ZEUS, BOSS_VESHKAR, GIANT, GIANT_LEADER, GIANT_BOSS, ZOMBIE_TANK_SUMMON, BOSS_SKARN, MORVATH_LEADER, ARUKAI, AKAGAMA],
        _ => [],
    };

    /// <summary>
    /// Holds every unit of the rarity lists above plus DIVINE_LANCER, and is kept in step with them
    /// by hand.
    /// </summary>
    public static Unit.Type[] GetUnitInDeck() =>
    [
        MINION, KELVORN, KELVORN_GENERAL, ARCHER, TASKAR, TASKAR_GOLD, TASKAR_BROVAAL, WYZZOR, GIANT, GIANT_LEADER, GIANT_BOSS, ZOMBIE,
        ZOMBIE_RUNNER, ZOMBIE_TANK_SUMMON, ZOMBIE_TANK_LEADER, ZOMBIE_RIDER, MORVATH_LEADER, ZEUS, BOSS_SKARN, BOSS_VESHKAR, ARUKAI,
        AKAGAMA, DIVINE_LANCER,
    ];
}
