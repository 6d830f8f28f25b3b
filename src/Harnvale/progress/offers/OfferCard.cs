/*
 * A card that turns over to show its gift and pays it out for a watched video. OfferWall creates
 * the card first and sets its offer later, in OnStart; until then Reveal does nothing. Reveal
 * writes the gift onto the face and flips the card, WatchAd plays the video, and the callback pays
 * and removes the whole wall.
 */
namespace Harnvale;

/// <summary>One gift of the offer wall.</summary>
public sealed class OfferCard : Behaviour
{
    public ShopData.Offer? offer;

    private readonly Node offerWall;
    private readonly Image itemPreview = Kit.Icon("icons/currency/GEM", 96);
    private readonly Label description = Kit.Text("", 30);
    private readonly RaisedButton watch =
        Kit.Button("shop_watch", Tone.Green, icon: "ui/signs/video").Named("WatchForOffer").Sized(null, 54);
    private readonly Button preReveal = new("RevealOffer", new Image("shop/props/card_back").Filled());
    private readonly Card postReveal;

    public OfferCard(Node offerWall)
    {
        this.offerWall = offerWall;
        var face = new Column(6, new Widget().Grown().Holding(Kit.Rays(150), itemPreview), description, watch.OnClick(WatchAd));
        postReveal = new Card("Offer", Tone.Purple, face.Filled().Padded(6));
        new Widget().Sized(176, 246).Holding(preReveal.Filled().OnClick(Reveal), postReveal.Filled().Hidden()).Attach(this);
    }

    public void Reveal()
    {
        if (offer == null)
            return;
        description.Text = $"{offer.num}x";
        // A gem offer needs no picture here, as the preview starts out with the gem icon.
        if (offer is ShopData.ItemOffer gift)
            itemPreview.Picture = ShopData.GetItemData(gift.item)?.image;
        SoundManager.PlayAtCamera("pop_sparkle");
        CardFlip.Turn(Node, preReveal, postReveal).Unscaled().OwnedBy(this);
    }

    public void WatchAd()
    {
        if (AdsManager.IsVideoOnOffer)
            AdsManager.instance?.ShowRewardedAd(AdFinishedStatusCallback, LogRewarded.OfferCard);
    }

    public void AdFinishedStatusCallback(bool isComplete)
    {
        if (!isComplete || offer == null)
            return;
        if (offer is ShopData.ItemOffer gift)
            ShopData.GiveItem(gift.item, gift.num, hasAnimation: true);
        else
            ShopData.GiveGems(offer.num, hasAnimation: true, "Gems");
        // The offer is cleared once paid, so a repeated callback stops at the null test.
        // Destroying the wall takes the other cards with it, which limits a deal to one gift
        // however many cards were turned.
        offer = null;
        offerWall.Destroy();
    }

    /// <summary>
    /// Checked on each frame because a video can become available, or cease to be, while the card
    /// lies open.
    /// </summary>
    protected override void OnFrame() => watch.Interactable = AdsManager.IsVideoOnOffer;
}
