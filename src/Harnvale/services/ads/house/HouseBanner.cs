namespace Harnvale;

/// <summary>The banner: a strip along the bottom edge, up whenever it is both wanted and loaded.</summary>
public sealed class HouseBanner(string unitId) : HouseAd(AdFormat.Banner, unitId)
{
    /// <summary>Over popups, as a banner is; only the veil of a scene change covers it.</summary>
    public const int CanvasOrder = UISupport.CanvasOrder + 1;

    private const float StripHeight = 28;
    private const float TrimHeight = 2;

    private Node? strip;

    /// <summary>How much of the bottom edge of the canvas the strip takes while it is up; none while it is not.</summary>
    public static float Taken { get; private set; }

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

    private static Canvas Strip(AdCard card)
    {
        var line = new Row(8, Kit.Icon(card.emblem, 24), Kit.Term(card.LineTerm, 17).Muted().Coloured(Palette.Cream));
        var plate = new Widget().Holding(Kit.Block(Palette.Slate.WithAlpha(0.92f)).Covering(), line).Tall(StripHeight);
        var trim = Kit.Block(Palette.Gold.WithAlpha(0.6f)).Tall(TrimHeight);
        var bar = new Column(0, trim, plate).Aligned(Align.Fill, Align.End);
        return new Canvas(CanvasOrder, bar) { Name = "AdBanner", IgnoresPointer = true }.With(new DontDestroy());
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
            strip = Stage.Add(Strip(card));
            ReportSeen(card);
        }
        Taken = strip == null ? 0 : StripHeight + TrimHeight;
    }
}
