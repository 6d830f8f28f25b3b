namespace Harnvale;

/// <summary>The popup that trades a video for gold, gems or a spin, each once an hour.</summary>
public sealed class FreeRewardV2 : PopupUIV2<FreeRewardV2>
{
    private readonly OfferWallet wallet = new();
    private readonly FreeRewardItem[] item =
        [.. Content.Load<FreeRewardData[]>("gifts/free_rewards").Select(data => new FreeRewardItem(data))];

    public override void Init()
    {
        foreach (var row in item)
            row.LoadUI();
        LoadUI();
        base.Init();
    }

    public void LoadUI() => wallet.Show();

    public override void Close()
    {
        HomeUI.instance?.LoadUI();
        base.Close();
    }

    [Template(Folder + nameof(FreeRewardV2))]
    private static Node Build()
    {
        var popup = new FreeRewardV2 { showOnLoad = true };
        return Kit.Popup(popup, "free_title", 820, null,
            popup.wallet, new Row(14, popup.item).Packed(Align.Centre), Kit.Term("free_hint", 19).Muted());
    }
}

/// <summary>One free reward, or the time until it comes back.</summary>
public sealed class FreeRewardItem : VideoOfferCard
{
    private readonly FreeRewardData _data;
    private readonly CheckTimeUI timeUI = new(Kit.Text("", 20));
    private readonly Widget objDisable = new Widget("Waiting").Backed("ui/kit/pill").Filled();
    private readonly Widget objCheck = Kit.Dot();

    public FreeRewardItem(FreeRewardData data)
    {
        _data = data;
        footer.Add(objDisable.Holding(timeUI.lbCountDown));
        this.Named(data.key).Holding(objCheck).With(timeUI);
    }

    public void LoadUI()
    {
        if (!this.Exists())
            return;
        Show(_data.title, _data.icon, _data.reward.reward);
        var isClaimable = AdsManager.IsVideoOnOffer && FreeRewardConfig.IsFree(_data.key);
        btnGet.Active = objCheck.Active = isClaimable;
        objDisable.Active = !isClaimable;
        if (!isClaimable)
            timeUI.LoadTime(FreeRewardConfig.GetNextTime(_data.key), LoadUI);
        Active = FreeRewardConfig.IsOffered(_data.key);
    }

    public override void GetReward(bool earned)
    {
        if (!earned)
            return;
        // The wait starts at once, so that the row cannot be claimed twice while the backend answers.
        var waitedUntil = FreeRewardConfig.GetNextTime(_data.key);
        FreeRewardConfig.SetNextTime(_data.key);
        LoadUI();
        CurrencyConfig.AddCurrency(
            _data.reward.currency, _data.reward.reward, LocalType.FREE_REWARD, granted => AddCurrencyDone(granted, waitedUntil));
    }

    /// <summary>A reward that did not arrive gives the row back, since the video was watched for nothing.</summary>
    private void AddCurrencyDone(bool granted, double waitedUntil)
    {
        if (granted)
        {
            GlobalPopup.EffReceiveCurrency(Prizes.IconOf(_data.reward), _data.reward.reward);
        }
        else
        {
            FreeRewardConfig.SetNextTime(_data.key, waitedUntil);
            Prizes.ReportFailure();
            LoadUI();
        }
        FreeRewardV2.instance?.LoadUI();
    }
}
