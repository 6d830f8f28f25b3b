/*
 * Lays out three gift cards behind an invitation. The constructor builds both panels with the card
 * panel hidden, OnStart puts a gift on each card, and Deal swaps the panels. The gifts are thus
 * fixed before the player asks for the deal. The wall goes away through the decline button or when
 * a card has paid.
 */
namespace Harnvale;

/// <summary>Face-down gifts, of which a video pays out one. Each visit to the shop deals anew.</summary>
public sealed class OfferWall : Behaviour
{
    private const int Cards = 3;

    public readonly OfferCard[] offerCards;

    private readonly Widget offerPanel;
    private readonly Widget invitation;

    private OfferWall()
    {
        // Made before the cards, because each card receives this node to destroy after paying.
        var wall = new Widget(nameof(OfferWall)).Backed("ui/kit/round").Coloured(Palette.Slate).Filled().Padded(14);
        offerCards = [.. Enumerable.Range(0, Cards).Select(_ => new OfferCard(wall))];
        offerPanel = new Column(14,
            Kit.Term("offers_pick", 22).Wrapped(),
            new Row(14, offerCards.Select(card => card.Node)).Packed(Align.Centre).Grown(),
            Kit.Button("offers_decline", Tone.Slate, Close).Named("DeclineOffers").Sized(220, 52)).Filled().Hidden();
        // The sides fan out the card backs: -1 gives x -100, y -12 and a turn of 14, while 0 stays
        // centred and upright. The middle one is added last, after the two it overlaps.
        invitation = new Column(14,
            Kit.Term("offers_title", 30),
            new Widget().Grown().Holding(new[] { -1, 1, 0 }.Select(side =>
                new Image("shop/props/card_back").Sized(140, 196).At(side * 100, -12 * Math.Abs(side)).Turned(side * -14))),
            Kit.Term("offers_about", 20).Prose(),
            Kit.Button("offers_deal", Tone.Blue, Deal).Named("DealOffers").Wide(220)).Filled();
        wall.Holding(invitation, offerPanel).Attach(this);
    }

    public static Node Build() => new OfferWall().Node;

    public void Close() => Node.DestroyNow();

    protected override void OnStart()
    {
        foreach (var card in offerCards)
            card.offer = ShopData.GetOffer(ShopData.OfferType.ITEMS);
        // Replaces the item gift of one random card, so each deal holds exactly one gem offer and
        // two item offers.
        Dice.Pick(offerCards).offer = ShopData.GetOffer(ShopData.OfferType.GEMS);
    }

    private void Deal() => (invitation.Active, offerPanel.Active) = (false, true);
}
