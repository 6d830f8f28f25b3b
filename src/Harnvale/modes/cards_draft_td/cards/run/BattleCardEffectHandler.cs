/*
 * Turns a card into entries in a side's context, by card type. Nothing is spawned and no unit is
 * changed here: units wait in the context until the battle consumes them, and buffs are stored
 * there for later reading.
 */
namespace Harnvale;

/// <summary>The one road from a picked card to a side.</summary>
public static class BattleCardEffectHandler
{
    /// <summary>
    /// A missing card or context is logged and skipped; a card of another type does nothing.
    /// </summary>
    public static void ApplyCardEffect(BattleCardData? card, BattleCardContext? context)
    {
        if (card == null || context == null)
            Log.Warning("[BattleCardEffectHandler] Card or context is null");
        else if (card.cardType == BattleCardType.Buff)
            ApplyBuffCard(card, context);
        else if (card.cardType == BattleCardType.Unit)
            ApplyUnitCard(card, context);
    }

    public static void ApplyUnitCard(BattleCardData card, BattleCardContext context)
    {
        if (card.unitCount <= 0)
        {
            Log.Warning("[BattleCardEffectHandler] Unit card has 0 count: " + card.cardId);
            return;
        }
        context.AddPendingUnits(card.unitType, card.unitCount);
        Log.Info($"[BattleCardEffectHandler] Added {card.unitCount}x {card.unitType}");
    }

    public static void ApplyBuffCard(BattleCardData card, BattleCardContext context)
    {
        // The label also works as the filter: a buff type without one gives null and is dropped
        // before it reaches the context.
        var stat = card.buffType switch
        {
            BattleCardBuffType.AttackPercent => "ATK",
            BattleCardBuffType.HpPercent => "HP",
            BattleCardBuffType.SpeedPercent => "Speed",
            BattleCardBuffType.RangePercent => "Range",
            _ => null,
        };
        if (stat == null)
            return;
        // A duration of 0 or less never counts down, so such a buff stays until the context is
        // cleared.
        context.AddBuff(card.buffType, card.buffValue, card.buffDuration);
        // Values are fractions: 0.25 is logged as +25%.
        Log.Info($"[BattleCardEffectHandler] Added {stat} buff: +{card.buffValue * 100}%");
    }
}
