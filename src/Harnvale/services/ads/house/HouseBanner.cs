namespace Harnvale;

/// <summary>The banner: a strip along the bottom edge, up whenever it is both wanted and loaded.</summary>
public sealed class HouseBanner(string unitId) : HouseAd(AdFormat.Banner, unitId)
{
    private Node? strip;

    public bool IsWanted
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    }

    protected override void OnLoaded()
    {
        base.OnLoaded();
        Refresh();
    }

    private void Refresh()
    {
        if (!IsWanted || !IsReady)
        {
            strip?.DestroyNow();
            strip = null;
        }
        else if (strip == null)
        {
            var card = HouseAds.DrawCard();
            // WIRE(BannerStrip): strip = BannerStrip.Open(card);
            ReportSeen(card);
        }
    }
}
