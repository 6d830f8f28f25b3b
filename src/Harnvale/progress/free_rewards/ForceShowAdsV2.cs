/*
 * Offers up to three drawn rewards and pays the one whose video was watched. Init fills the cards;
 * a card's button ends in its own GetReward, which passes the reward to the popup's GetReward.
 * That method pays by reward type, tells AdsConfig that the forced offer is done and closes the
 * popup.
 */
namespace Harnvale;

/// <summary>content/gifts/forced_ads.json: the rewards from which the popup draws its offers.</summary>
public sealed record ForceAdsSO(List<ForceRewardData> items);

/// <summary>One such reward.</summary>
public sealed record ForceRewardData(
    Picture icon, string title, RewardType rewardType, int Amount, Picture iconCurrency, ShopData.Item item = default);

/// <summary>Offers a few different rewards, of which a video buys one.</summary>
public sealed class ForceShowAdsV2 : PopupUIV2<ForceShowAdsV2>
{
    private const int Offers = 3;

    private readonly OfferWallet wallet = new();
    private readonly Row cards = new Row(14).Packed(Align.Centre);

    public override void Init()
    {
        var left = Content.Load<ForceAdsSO>("gifts/forced_ads").items;
        // Taking each drawn reward out of the list keeps it from being offered twice. A list of
        // two entries ends the loop at two cards.
        while (cards.Children.Count < Offers && left.Count > 0)
        {
            var drawn = Dice.Pick(left);
            left.Remove(drawn);
            cards.Add(new ForceShowAdsItem(drawn, this));
        }
        LoadUI();
        base.Init();
    }

    public void LoadUI() => wallet.Show();

    public void GetReward(ForceRewardData data)
    {
        switch (data.rewardType)
        {
            // An item is granted directly, so its effect is started here; gold and gems go through
            // ReceiveAdward, whose callback refreshes the wallet.
            case RewardType.ITEM:
                ShopData.ForceBuyItem(data.item, data.Amount);
                GlobalPopup.EffReceiveCurrency(data.iconCurrency, data.Amount);
                break;
            case RewardType.GOLD or RewardType.GEM:
                var currency = data.rewardType == RewardType.GEM ? Currency.GEM : Currency.GOLD;
                SupportFunc.ReceiveAdward(
                    Prizes.IconOf(currency), RewardDropGenerator.GenCurrency(currency, data.Amount), LocalType.FORCE_REWARD, _ => LoadUI());
                break;
            case RewardType.CHEST:
                Prizes.GiveChests(1);
                break;
        }
        AdsConfig.ForceShowAdsDone();
        Close();
    }

    /// <summary>
    /// Set again on each frame, so a pause or slowdown that other code applies does not last while
    /// the popup runs.
    /// </summary>
    protected override void OnFrame() => Clock.TimeScale = 1;

    [Template(Folder + nameof(ForceShowAdsV2))]
    private static Node Build()
    {
        var popup = new ForceShowAdsV2 { showOnLoad = true };
        return Kit.Popup(popup, "free_choose", 820, null, popup.wallet, popup.cards);
    }
}

/// <summary>One of the offers.</summary>
public sealed class ForceShowAdsItem : VideoOfferCard
{
    private readonly ForceRewardData _data;
    private readonly ForceShowAdsV2 popup;

    public ForceShowAdsItem(ForceRewardData data, ForceShowAdsV2 popup)
    {
        (_data, this.popup) = (data, popup);
        Show(data.title, data.icon, data.Amount);
    }

    public override void GetReward(bool earned)
    {
        // Without a completed video nothing is paid and the popup stays open, so the player can
        // still choose.
        if (earned)
            popup.GetReward(_data);
    }
}
