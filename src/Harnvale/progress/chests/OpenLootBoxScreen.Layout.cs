/*
 * Builds the chest screen and the timeline that opens a chest. Build places mainView and the
 * hidden openMenu, where a prize card shares a holder with its card back, and registers Opening
 * under "open". Opening puts sparks and holders back at the chest, then sets the burst, the deal
 * and the card turns on one sequence. A turn activates the card's node, which makes ChestItemCard
 * grant its prize, so the timing here also decides when prizes are paid.
 */
namespace Harnvale;

public sealed partial class OpenLootBoxScreen
{
    private const float BurstTime = 1.2f;
    private const float DealSeconds = 0.4f;
    /// <summary>
    /// Leaves time for the deal: the last card starts at 1.2 + 3 * 0.08 = 1.44 and lands at 1.84.
    /// </summary>
    private const float FirstTurnTime = 1.9f;
    /// <summary>
    /// Longer than the 0.42 seconds of CardFlip.Turn, so one card finishes before the next begins.
    /// </summary>
    private const float TurnInterval = 0.5f;
    private const float CardPitch = 226;
    private const float CardHeight = 124;
    private const float ChestHeight = -215;
    private const int Sparks = 18;

    /// <summary>
    /// Paired with backs by index, so both arrays need the same length.
    /// </summary>
    public readonly ChestItemCard[] cards = [.. Enumerable.Range(0, LootBoxData.LootBox.NUM_ITEMS).Select(_ => new ChestItemCard())];

    private readonly RaisedButton openNext = Kit.Button("chest_open", Tone.Green, OpenLootBox).Named("OpenChest").Sized(260, 72);
    private readonly RaisedButton openNextOnOpenScreen =
        Kit.Button("chest_open_next", Tone.Green, OpenLootBox).Named("OpenNext").Sized(240, 68);
    private readonly Label inventoryCount = Kit.Text("", 28);
    private readonly Label inventoryCountOnMainLootBoxMenu = Kit.Text("", 28);
    private readonly Label noChests = Kit.Term("chest_none", 22).Prose();
    private readonly Animator openChestAnimator = new() { Unscaled = true };
    /// <summary>
    /// The chest of openMenu, kept in a field for the opening; mainView gets a separate one that
    /// only idles.
    /// </summary>
    private readonly Skeleton chestAnimator = ChestFigure.Make();
    private readonly Widget mainView = new();
    private readonly Widget openMenu = new Widget("Opening").Filled().Hidden();
    private readonly Image light = Kit.Rays(900).At(0, ChestHeight + 20);
    private readonly Image[] sparks = [.. Enumerable.Range(0, Sparks).Select(i => Kit.Sign(i % 2 == 0 ? "star" : "sparkle", 44))];
    private readonly Image[] backs = [.. Enumerable.Range(0, LootBoxData.LootBox.NUM_ITEMS).Select(_ => new Image("shop/props/card_back"))];

    [Template(TemplatePath)]
    private static Node Build()
    {
        var screen = new OpenLootBoxScreen();
        screen.mainView.Add(new Column(16,
            new Widget().Holding(Kit.Rays(620), ChestFigure.Box(1.5f)),
            Stock(screen.inventoryCountOnMainLootBoxMenu),
            screen.openNext,
            screen.noChests).Wide(560));
        screen.openMenu.Holding(screen.light, ChestFigure.Box(0.95f, screen.chestAnimator).At(0, ChestHeight))
            .Holding(screen.sparks)
            .Holding(screen.cards.Zip(screen.backs, (card, back) => new Widget().Sized(204, 286).Holding(back.Filled(), card.Node)))
            .Holding(new Row(12, Stock(screen.inventoryCount), screen.openNextOnOpenScreen).Pinned(Anchor.BottomRight, 36));
        screen.openChestAnimator["open"] = screen.Opening;
        return new Canvas(ShopLayers.ChestScreen,
            Kit.Block(Palette.Slate).Filled().Blocking().Holding(Kit.Shade()),
            screen.mainView,
            screen.openMenu,
            Kit.Ribbon("item_basic_loot_box").Pinned(Anchor.Top, 16),
            new Row(14, GemsDisplay.Counter(), Kit.CloseButton(screen.Close).Named("CloseChest")).Pinned(Anchor.TopRight, 16))
            .With(screen.openChestAnimator).With(screen);
    }

    private static Row Stock(Label count) => Kit.Pill(Kit.Icon("icons/currency/CHEST", 40), count).Aligned(Align.Centre);

    private Sequence Opening()
    {
        var events = new AnimationChestEvent(this);
        var opening = new Sequence().ThenWait(0.1f).Then(events.StartChestAnimation)
            .Insert(BurstTime, Tween.Delay(0, () => AnimationChestEvent.PlaySound("magical_stars")))
            .Insert(BurstTime, light.Scaled(0).ScaleTo(1, DealSeconds).Eased(Ease.OutBack));
        foreach (var (index, spark) in sparks.Index())
        {
            // Spreads the sparks over a half circle: index 0 flies at 0 degrees, index 17 at 180.
            var flight = Maths.Direction(180f * index / (Sparks - 1)) * Dice.Cosmetic.Range(300f, 560f);
            spark.At(0, ChestHeight).Scale = 0;
            // The target is worked out at once from LocalPosition, so the spark must already be
            // back at the chest. The sine swells it to 1.3 halfway and shrinks it to 0, and Max
            // cuts off a tiny negative value at the end.
            opening.Insert(BurstTime, spark.MoveLocalTo(spark.LocalPosition + flight.WithZ(), 0.9f))
                .Insert(BurstTime, Tween.Value(0, MathF.PI, 0.9f, turn => spark.Scale = MathF.Max(MathF.Sin(turn), 0) * 1.3f));
        }
        foreach (var (index, back) in backs.Index())
        {
            // The holder carries back and face together, so dealing and turning move both.
            var holder = back.Parent!.At(0, ChestHeight).Scaled(0);
            // Centres the row: the four cards stand at -339, -113, 113 and 339.
            var place = new Vector3((index - (backs.Length - 1) / 2f) * CardPitch, CardHeight, 0);
            var dealt = BurstTime + index * 0.08f;
            // The turn of an earlier opening leaves the back switched off.
            back.Active = true;
            opening.Insert(dealt, holder.MoveLocalTo(place, DealSeconds).Eased(Ease.OutBack))
                .Insert(dealt, holder.ScaleTo(1, DealSeconds))
                .Insert(FirstTurnTime + index * TurnInterval, CardFlip.Turn(holder, back, cards[index].Node));
        }
        return opening;
    }
}
