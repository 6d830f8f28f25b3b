/*
 * Puts the shop's widgets together: tabs on the left, four panels in one shared space, and the gem
 * counter above. Two entries lead to the same Build, one for a scene with its own scenery and one
 * for an overlay with a shaded backdrop that blocks what lies behind. Build wires the tabs to the
 * Open methods and attaches the Shop behaviour, which then decides what is active.
 */
namespace Harnvale;

public sealed partial class Shop
{
    /// <summary>The room of each panel.</summary>
    public const float PanelWidth = 1116, PanelHeight = 600;

    /// <summary>
    /// The panels start hidden; OnStart activates them once the shop's data is loaded.
    /// </summary>
    public readonly Widget itemMenu = ItemShop.Build().Hidden();
    public readonly Widget skinMenu = SkinShop.Build().Hidden();
    public readonly Widget chestsMenu = ChestMenu.Build().Hidden();
    public readonly Widget gemShop = GemShop.Build().Hidden();

    private readonly Counter counter = new("icons/currency/GEM", hasPlus: true);
    private readonly Button shopButton = Tab("ItemsTab", "shop_items", "icons/items/KELVORN_RAGE");
    private readonly Button skinButton = Tab("SkinsTab", "shop_skins", "figures/giant-helms/royal");
    private readonly Button chestsButton = Tab("ChestsTab", "shop_chests", "icons/currency/CHEST");
    private readonly Button gemButton = Tab("GemsTab", "shop_gems", "icons/currency/GEM");
    /// <summary>
    /// The handler can be given here because ReadyButton is static. The tabs open panels through
    /// instance methods, which a field initializer cannot use, so Build wires them.
    /// </summary>
    private readonly RaisedButton readyButton = Kit.Button("shop_ready", Tone.Green, ReadyButton).Named("Ready").Sized(120, 72);

    private Button gemShopButton => counter.Plus;

    [Scene(StringConfig.Scene_Shop)]
    private static void BuildScene(Scene scene)
    {
        MenuScenery.Install(scene);
        scene.Attach(new AssetCache());
        scene.Add(Build(backdrop: null));
    }

    [Template(StringConfig.Scene_Shop)]
    private static Node BuildOverlay() => Build(Kit.Block(Palette.Slate).Filled().Blocking().Holding(Kit.Shade()));

    private static Canvas Build(Widget? backdrop)
    {
        var shop = new Shop();
        // The tag marks the counter's icon as the landing pad for RewardFlight.
        shop.counter.Icon.Tag = RewardFlight.LandingPadTag;
        shop.gemShopButton.OnClick(shop.OpenGems);
        shop.chestsButton.Face.Add(ChestInventoryCount.Badge());
        var tabs = new Column(8,
            shop.shopButton.OnClick(shop.OpenItems),
            shop.skinButton.OnClick(shop.OpenSkins),
            shop.chestsButton.OnClick(shop.OpenChests),
            shop.gemButton.OnClick(shop.OpenGems),
            Kit.Spacer(),
            shop.readyButton).Tall(PanelHeight);
        // The panels fill the same room, so switching is only a matter of which are active.
        var panels = new Widget().WideUpTo(PanelWidth).Tall(PanelHeight)
            .Holding(shop.itemMenu.Filled(), shop.skinMenu.Filled(), shop.chestsMenu.Filled(), shop.gemShop.Filled());
        // HackGems.Build gives null unless the player is a developer.
        var counters = new Row(10, HackGems.Build(), shop.counter.With(new ShopCounterScaler()));
        var page = Kit.PageBody("home_shop", shop.BackButton, new Widget().Holding(new Row(12, tabs, panels)), counters);
        return new Canvas(ShopLayers.Shop, backdrop, page, WelcomeToTheShopMessage.Build()).With(shop);
    }

    // The open panel's tab takes no clicks, and is golden instead of grey.
    private static Button Tab(string name, string term, Picture icon)
    {
        var tab = new Button(name, new Column(2, Kit.Icon(icon, 62), Kit.Term(term, 20)).Filled().Padded(new Edges(6, 8, 6, 14)));
        // This click sound is kept when Build adds the opener with a second OnClick.
        return tab.Sized(120, 116).OnClick(() => SoundManager2.instance?.Play(SoundKey.CLICK))
            .EveryFrame(() => tab.Face.Background = Kit.Toned("button", tab.Interactable ? Tone.Slate : Tone.Gold));
    }
}
