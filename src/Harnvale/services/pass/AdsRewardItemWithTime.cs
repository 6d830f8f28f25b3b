namespace Harnvale;

/// <summary>A reward on offer for a while. It must be neither a shop item nor a card, which this road cannot grant.</summary>
public sealed class AdsRewardTimeData
{
    public RewardData reward = new();

    /// <summary>Seconds for which the offer stays up.</summary>
    public int cooldownTime;
}

/// <summary>A timed offer: watch a video before the countdown ends, and the reward is yours.</summary>
public sealed class AdsRewardItemWithTime : Behaviour
{
    // Narrow enough to stand between the home screen's logo and its right rail.
    private const float Width = 156;

    private readonly Image icon = Kit.Icon(null, 34);
    private readonly Label amount = Kit.Text("", 24);
    private readonly Bar timer = new(Palette.Gold, 26);
    private AdsRewardTimeData? data;
    private float remaining;

    public static Widget Build(AdsRewardTimeData? data = null)
    {
        var offer = new AdsRewardItemWithTime();
        var button = Kit.IconButton("TimedOfferWatch", "ui/signs/video", Tone.Green, offer.OnAdsClick, 44);
        var panel = Kit.Panel(new Row(2, offer.icon, offer.amount.Grown(), button), offer.timer).Padded(new Edges(10, 12, 10, 18));
        panel.Named("TimedOffer").Wide(Width).With(offer);
        if (data != null)
            offer.SetData(data);
        return panel;
    }

    public void SetData(AdsRewardTimeData offer)
    {
        data = offer;
        remaining = offer.cooldownTime;
        icon.Picture = ResourceAssetManager.Required.GetSpCurrency(offer.reward.currency);
        amount.Text = $"+{offer.reward.reward}";
        DrawTimer(offer);
    }

    public void OnAdsClick() => AdsManager.instance?.ShowRewardedAd(OnAdsComplete, LogRewarded.FreeReward);

    public void OnAdsComplete(bool earned)
    {
        if (earned && data != null)
            CurrencyConfig.AddReward(data.reward, LocalType.ADS_PASS, OnRewardGranted);
    }

    public void OnRewardGranted(bool granted)
    {
        if (!granted || data == null)
            return;
        GlobalPopup.EffReceiveCurrency(icon.Picture!, data.reward.reward);
        HomeUI.instance?.LoadUI();
        Node.Active = false;
    }

    protected override void OnFrame()
    {
        if (data == null)
            return;
        remaining -= Clock.Delta;
        if (remaining <= 0)
            Node.Active = false;
        else
            DrawTimer(data);
    }

    private void DrawTimer(AdsRewardTimeData offer)
    {
        timer.Label.Text = TimeData.GetTimeStr((int)remaining, isShowTic: true);
        // An offer without a time has nothing to count down, and hides itself on its first frame.
        if (offer.cooldownTime > 0)
            timer.Fill = remaining / offer.cooldownTime;
    }
}
