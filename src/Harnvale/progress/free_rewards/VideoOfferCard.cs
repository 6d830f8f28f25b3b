/*
 * Holds what the reward popups share: a card that sells its offer for a video, and a row of
 * balances. A subclass fills the card through Show and pays in GetReward, which the button hands
 * to the ad as its callback.
 */
namespace Harnvale;

/// <summary>The look of an offer that a video pays for: a title, a picture, an amount and a button.</summary>
public abstract class VideoOfferCard : Column
{
    protected readonly Label txtTitle = Kit.Text("", 23).Inked();
    protected readonly Image icon = Kit.Icon(null, 112);
    protected readonly Label txtAmount = Kit.Text("", 34).Coloured(Palette.Gold);
    protected readonly RaisedButton btnGet = Kit.Button("free_get", Tone.Green, icon: "ui/signs/video").Named("Get").Filled();
    /// <summary>
    /// Holds the button, and also whatever a subclass puts in its place, such as the countdown of
    /// FreeRewardItem.
    /// </summary>
    protected readonly Widget footer = new Widget().Tall(62);

    protected VideoOfferCard() : base(8) => this.Backed("ui/kit/parchment").Wide(236).Padded(new Edges(14, 12, 14, 18)).Holding(
        txtTitle, new Widget().Tall(140).Holding(Kit.Rays(180), icon), txtAmount, footer.Holding(btnGet.OnClick(BtnGet_Click)));

    /// <summary>
    /// Pay only when earned is true; the callback also carries the outcome of a video that did not
    /// count.
    /// </summary>
    public abstract void GetReward(bool earned);

    protected void Show(string title, Picture picture, int amount)
    {
        txtTitle.Text = Terms.Get(title);
        icon.Picture = picture;
        txtAmount.Text = $"+{amount}";
    }

    private void BtnGet_Click() => AdsManager.instance?.ShowRewardedAd(GetReward, LogRewarded.FreeReward);
}

/// <summary>The counters above the offers.</summary>
public sealed class OfferWallet : Row
{
    private readonly Counter gold = new("icons/currency/GOLD", width: 176);
    private readonly Counter gems = new("icons/currency/GEM", width: 176);
    private readonly Counter spins = new("icons/currency/SPIN", width: 140);
    private readonly Counter keys = new("icons/currency/KEY", width: 140);

    public OfferWallet() : base(10) => this.Packed(Align.Centre).Holding(gold, gems, spins, keys);

    /// <summary>
    /// Copies the balances once, so call it again after a change.
    /// </summary>
    public void Show()
    {
        // Gold is below zero until the backend has reported a balance, and shows as 0 until then.
        gold.Label.Text = Math.Max(UpgradeConfig.Gold, 0).ToString();
        gems.Label.Text = ShopData.gems.ToString();
        spins.Label.Text = PickerWheelData.Energy.ToString();
        keys.Label.Text = HiddenBoxConfig.Key.ToString();
    }
}
