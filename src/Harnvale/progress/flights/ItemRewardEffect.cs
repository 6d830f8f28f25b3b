/*
 * Flies the picture of one item across its own canvas. Spawn only builds it; Init must follow,
 * since it picks the image and the target and launches the flight.
 */
namespace Harnvale;

/// <summary>The picture of a gained item, flying to its card in the shop or else to the gem counter.</summary>
public sealed class ItemRewardEffect : RewardFlight
{
    private const string TemplatePath = "Effects/ItemRewardEffect";

    public Vector2 itemsLandingPad;
    public bool isForItemBuy;

    protected override Image Picture { get; } = Kit.Icon(null, 76).Floating(Anchor.Centre);
    protected override Vector2 Target => itemsLandingPad;
    protected override float Pace => isForItemBuy ? 2 : 1;

    public static ItemRewardEffect Spawn() => Templates.Get(TemplatePath).Instantiate().Get<ItemRewardEffect>()!;

    public void Init(ShopData.Item item, float delay, bool isForItemBuy)
    {
        // Set before the launch, because Pace depends on it: 2 for a bought item, otherwise 1.
        this.isForItemBuy = isForItemBuy;
        Picture.Picture = ShopData.GetItemData(item)?.image;
        var card = ItemShop.instance is { Node.IsLive: true } shop ? shop.itemToButtons.GetValueOrDefault(item) : null;
        // The item's card in a live shop comes first, then the foremost landing pad; with neither,
        // the flight ends at the zero point.
        itemsLandingPad = (card?.Node ?? Foremost(LandingPadTag))?.XY ?? Vector2.Zero;
        Launch(Vector2.Zero, radius: 4, spread: 5, delay);
    }

    // The inventory has changed already.
    protected override void Arrive() { }

    [Template(TemplatePath)]
    private static Node Build()
    {
        var flight = new ItemRewardEffect();
        // The canvas ignores the pointer, so that clicks reach what lies under the flight.
        return new Canvas(ShopLayers.Flights, flight.Picture) { IgnoresPointer = true }.With(flight);
    }
}
