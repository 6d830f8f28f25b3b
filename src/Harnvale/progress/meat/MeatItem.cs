namespace Harnvale;

/// <summary>One pack in the meat shop. Once taken, it shows the time until it is back.</summary>
public sealed class MeatItem : Widget
{
    private readonly MeatData _data;
    private readonly int _meatAmount;
    private readonly RaisedButton btnGet;
    private readonly CheckTimeUI timeUI = new(Kit.Text("", 20));
    private readonly Widget objDisable;

    public MeatItem(MeatData pack) : base($"Meat{pack.iap}")
    {
        _data = pack;
        _meatAmount = MeatUtils.GetMeatByPacket(pack.iap);
        btnGet = Kit.PriceButton("Get", IsForGems ? "icons/currency/GEM" : "ui/signs/video", Tone.Green, BtnGet_Click).Wide(190);
        btnGet.Label.Text = IsForGems ? pack.gem.ToString() : Terms.Get("meat_watch");
        objDisable = Kit.Pill(Kit.Sign("clock", 28), timeUI.lbCountDown).Named("Cooldown").Wide(190);
        var amount = Kit.Text($"+{_meatAmount}", 36).Inked().Left().Grown();
        this.With(timeUI).Add(Kit.Parchment(Kit.Slot(84, Kit.Icon("icons/currency/MEAT", IsForGems ? 76 : 56)), amount, btnGet, objDisable).Filled());
        LoadUI();
    }

    private bool IsForGems => _data.iap == MeatData.Kind.GEM;

    public void LoadUI()
    {
        var key = IsForGems ? MeatUtils.KEY_GET_MEAT_BY_GEM : MeatUtils.KEY_GET_MEAT_BY_ADS;
        btnGet.Active = TimeUtils.IsFree(key) && (IsForGems || AdsManager.instance?.IsLoadedVideo() == true);
        objDisable.Active = !btnGet.Active;
        if (objDisable.Active)
            timeUI.LoadTime(Math.Max(TimeUtils.GetNextTime(key), TimeData.Now), LoadUI);
    }

    public void BtnGet_Click()
    {
        if (!IsForGems)
        {
            AdsManager.instance?.ShowRewardedAd(OnVideoEnded, LogRewarded.FreeReward);
        }
        else if (ShopData.gems < _data.gem)
        {
            GlobalPopup.ShowNotice(Terms.Get("You don't have enough gem"));
        }
        else
        {
            ShopData.SpendGems(_data.gem);
            MeatUtils.SetNextTimeGem();
            Grant();
        }
    }

    private void OnVideoEnded(bool isEarned)
    {
        if (!isEarned)
            return;
        MeatUtils.SetNextTimeAds();
        Grant();
    }

    private void Grant()
    {
        if (ShopMeatsV2.instance is not { } shop)
        {
            CurrencyConfig.AddCurrency(Currency.MEAT, _meatAmount, LocalType.BUY_GEM);
            return;
        }
        shop.AddMeat(_meatAmount, btnGet);
        LoadUI();
    }
}
