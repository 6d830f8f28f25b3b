/*
 * Shows one currency's picture over its amount, rarity or gear name. The constructor sets the
 * currency's general picture and SetData fills in what was granted; WinMenu makes the slot visible
 * afterwards.
 */
namespace Harnvale;

/// <summary>One reward on the win screen.</summary>
public sealed class SlotRewardUI : Column
{
    public readonly Label rewardText = Kit.Text("", 22);
    public readonly Image iconReward;

    public SlotRewardUI(Currency currency) : base(2)
    {
        Name = $"Reward{currency}";
        // Currencies without a picture of their own among the currency icons use the one for
        // items.
        iconReward = Kit.Icon(Art.Find($"icons/currency/{currency}") ?? Art.Get($"icons/items/{currency}"), 58);
        this.Wide(104).Holding(Hint.On(Kit.Slot(72, iconReward), () => Prizes.HintOf(currency)), rewardText);
    }

    public void SetData(GrantedReward granted)
    {
        var rewardData = granted.Reward;
        switch (rewardData.currency)
        {
            case Currency.CARD:
                if (granted.Card is { } card)
                    BattleCardUtils.ShowRarity(rewardText, card.rarity);
                break;
            case Currency.GEAR:
                // An id of -1, or one that the database does not know, leaves the general picture
                // and the present text. A card reward without a card likewise changes nothing.
                if (rewardData.gearId != -1 && EquipmentDatabase.GetByTypeAndId(rewardData.equipmentType, rewardData.gearId) is { } gear)
                    (iconReward.Picture, rewardText.Text) = (gear.icon, EquipmentUtils.GetRarityAndColor(gear));
                break;
            default:
                rewardText.Text = SupportFunc.FormatAmount(rewardData.reward);
                break;
        }
    }
}

/// <summary>The win screen's slot for each currency.</summary>
public sealed class SlotRewardUiDictionary : OrderedDictionary<Currency, SlotRewardUI>;
