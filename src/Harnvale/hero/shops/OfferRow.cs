namespace Harnvale;

/// <summary>A shop row whose button gives way to a countdown while its cooldown runs, or while there is no video to watch.</summary>
public abstract class OfferRow : Row
{
    protected readonly RaisedButton btnGet = Kit.PriceButton("Get", "ui/signs/video").Wide(180);

    private readonly Widget objDisable;
    private readonly CheckTimeUI timeUI = new(Kit.Text("", 21));

    protected OfferRow() : base(14)
    {
        objDisable = Kit.Pill(Kit.Sign("clock", 28), timeUI.lbCountDown).Named("Cooldown").Wide(180);
        btnGet.Label.Text = Terms.Get("gear_free");
        btnGet.OnClick(HeroKit.Clicking(Get));
        this.Backed("ui/kit/parchment").Padded(new Edges(14, 12, 14, 14)).With(timeUI);
    }

    public abstract bool IsBuyUseAds { get; }

    protected abstract string CooldownKey { get; }

    /// <summary>A remote list; one that cannot be read is empty.</summary>
    public static List<T> ReadList<T>(string json)
    {
        try
        {
            return JsonListHelper.FromJson<T>(json)?.FindAll(entry => entry != null) ?? [];
        }
        catch (System.Text.Json.JsonException problem)
        {
            Log.Warning($"The remote list of {typeof(T).Name} is unreadable: {problem.Message}");
            return [];
        }
    }

    public void LoadUI()
    {
        var isAvailable = TimeUtils.IsFree(CooldownKey) && (!IsBuyUseAds || AdsManager.instance?.IsLoadedVideo() == true);
        (btnGet.Active, objDisable.Active) = (isAvailable, !isAvailable);
        if (!isAvailable)
            timeUI.LoadTime(TimeUtils.GetNextTime(CooldownKey), LoadUI);
    }

    /// <summary>Puts what is offered before the button.</summary>
    protected void Present(params IEnumerable<Node?> goods) => this.Holding([.. goods, btnGet, objDisable]);

    protected abstract void Get();

    /// <summary>The pay-out must not rely on the row: the shop may be gone when the video ends.</summary>
    protected static void WatchVideo(Action payOut) => AdsManager.instance?.ShowRewardedAd(isComplete =>
    {
        if (isComplete)
            payOut();
    }, LogRewarded.FreeReward);
}
