/*
 * Offers a video on the win screen and pays the gems of the win a second time. OnStart shows the
 * panel only if a video is on offer and gems were won; WatchAd plays the video, and its callback
 * pays.
 */
namespace Harnvale;

/// <summary>The win screen's offer to double the gems of the win for a video.</summary>
public sealed class GemBonusForWatchingAdMenu : Behaviour
{
    private static int GemsWon => Game.instance?.gemReward ?? 0;

    public static Widget Build()
    {
        var bonus = new GemBonusForWatchingAdMenu();
        return ResultScreen.Beside(Anchor.Right, Kit.Panel(
            new Row(10, new Image("shop/props/gem_heap").Sized(110, 84), Kit.Text("x2", 44).Coloured(Palette.Gold)).Aligned(Align.Centre),
            Kit.Term("offers_double", 22).Wrapped(),
            Kit.Button("shop_watch", Tone.Green, bonus.WatchAd, "ui/signs/video").Named("DoubleGems")).Wide(284).At(0, -80)).With(bonus);
    }

    public void WatchAd()
    {
        if (AdsManager.IsVideoOnOffer)
            AdsManager.instance?.ShowRewardedAd(AdFinishedStatusCallback, LogRewarded.GameWinGemBonus);
    }

    public void AdFinishedStatusCallback(bool isComplete)
    {
        // The panel's visibility doubles as the mark of payment: it is hidden before the gems are
        // added, so another callback pays nothing.
        if (!isComplete || !Node.Active)
            return;
        Node.Active = false;
        // Only the extra share is added: for a win of 40 gems this gives 40, while the effect gets
        // 40 and 80.
        ShopData.AddGems(GemsWon);
        GemRewardEffect.Spawn().Init(GemsWon, 2 * GemsWon, null);
    }

    protected override void OnStart() => Node.Active = AdsManager.IsVideoOnOffer && GemsWon > 0;
}
