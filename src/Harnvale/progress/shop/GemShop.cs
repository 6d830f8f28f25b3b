/*
 * Pays gems for a rewarded video and limits the watches with five time stamps in Prefs, slot 0 the
 * oldest and slot 4 the newest. OnFrame reads the oldest stamp to enable the button or show the
 * wait. A click shifts the stamps before the ad is asked for, and the ad's callback pays. HackGems
 * stands apart and gives a developer gems directly.
 */
namespace Harnvale;

/// <summary>The shop's gem panel, whose card pays gems for a video five times an hour.</summary>
public sealed class GemShop : Behaviour
{
    private const int WatchesAnHour = 5;
    private const int Hour = 3600;
    private const int Minute = 60;

    public int gemsForWatchingAd = 10;

    private readonly Label watchAdText = Kit.Text("", 21).Wrapped();
    private readonly Label rewardText = Kit.Text("", 44);
    private readonly RaisedButton watchButton = Kit.Button("shop_watch", Tone.Green, icon: "ui/signs/video").Named("WatchForGems");
    private readonly Label noVideo = Kit.Term("shop_no_video", 21).Muted().Wrapped();
    private readonly Card watchAdCard;

    private GemShop() => watchAdCard = new Card("GemCard", Tone.Blue, new Column(8,
        new Widget().Grown().Holding(Kit.Rays(270, Palette.Gem), new Image("shop/props/gem_heap")),
        rewardText,
        watchAdText.Tall(56),
        watchButton.OnClick(WatchAdToEarnGems)).Filled().Padded(14));

    /// <summary>
    /// Watches at minutes 0, 10, 20, 30 and 40 close the button until just past minute 60, when
    /// slot 0 is over 3600 seconds old. A negative age means the clock went back; it counts as
    /// available, or a stamp in the future would lock the button.
    /// </summary>
    public static bool IsAvailable => SecondsSinceOldestWatch is > Hour or < 0;

    private static int Now => (int)(Clock.LocalNow - DateTime.UnixEpoch).TotalSeconds;
    private static long SecondsSinceOldestWatch => (long)Now - Prefs.GetInt(WatchKey(0));

    public static Widget Build()
    {
        var shop = new GemShop();
        var video = Kit.Well(new Widget().Grown().Holding(shop.noVideo, shop.watchAdCard.Filled()))
            .Wide(320).Aligned(Align.Auto, Align.Fill);
        var offers = Kit.Well(new Widget().Grown().Holding(Kit.Term("offers_gone", 21).Muted().Wrapped(), OfferWall.Build())).Filled();
        var panel = new Widget(nameof(GemShop)).Blocking();
        var dialog = Kit.Dialog(Kit.Term("shop_free_gems", 34), Kit.CloseButton(() => panel.Active = false),
            new Row(14, video, offers.Grown()).Grown());
        return panel.Holding(new Widget().Backed("ui/kit/round").Coloured(Palette.Shade).Covering(), Kit.Fitted(dialog, 1030, 560)).With(shop);
    }

    public void WatchAdToEarnGems()
    {
        if (!IsAvailable)
            return;
        // Runs upwards so that each slot takes its neighbour's stamp before that is overwritten. A
        // missing stamp becomes Now - 3600, which passes the limit a second later, so a first
        // watch does not use up the hour.
        for (var slot = 0; slot < WatchesAnHour - 1; slot++)
            Prefs.SetInt(WatchKey(slot), Prefs.GetInt(WatchKey(slot + 1), Now - Hour));
        Prefs.SetInt(WatchKey(WatchesAnHour - 1), Now);
        Prefs.Save();
        if (AdsManager.IsVideoOnOffer)
            AdsManager.instance?.ShowRewardedAd(AdFinishedStatusCallback, LogRewarded.ShopGemBonus);
    }

    public void AdFinishedStatusCallback(bool isComplete)
    {
        if (!isComplete)
            return;
        ShopData.GiveGems(gemsForWatchingAd, hasAnimation: true, "Gems");
        // Hides the card behind a note until the next OnEnable decides again.
        ShowCard(false, "shop_video_paid");
    }

    protected override void OnEnable()
    {
        // Read at each showing, so the label and the later payout use the same amount.
        gemsForWatchingAd = RemoteData.gemsForWatchingAd;
        rewardText.Text = $"+{gemsForWatchingAd}";
        ShowCard(AdsManager.IsVideoOnOffer, "shop_no_video");
    }

    protected override void OnFrame()
    {
        // The division drops the remainder: 3599 seconds left reads as 59 minutes, and 59 as 59
        // seconds.
        var left = Hour - SecondsSinceOldestWatch;
        var wait = left >= Minute ? $"{left / Minute} {Terms.Get("minutes")}" : $"{left} {Terms.Get("seconds")}";
        watchButton.Interactable = IsAvailable;
        watchAdText.Text = IsAvailable ? Terms.Get("Watch An Ad To Earn Gems") : $"{Terms.Get("Next ad available in")} {wait}";
    }

    private static string WatchKey(int slot) => $"AdWatch{slot}";

    private void ShowCard(bool isShown, string excuseTerm) =>
        (watchAdCard.Active, noVideo.Active, noVideo.Term) = (isShown, !isShown, excuseTerm);
}

/// <summary>A developer's button that fills the wallet.</summary>
public static class HackGems
{
    private const int Amount = 10000;

    public static Widget? Build() => App.IsDeveloper ? Kit.IconButton(nameof(HackGems), "icons/home/gift", Tone.Purple, Give, 56) : null;

    public static void Give() => ShopData.GiveGems(Amount, hasAnimation: false);
}
