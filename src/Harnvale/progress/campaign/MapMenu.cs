namespace Harnvale;

/// <summary>
/// The old stop between levels: the gems and upgrade points in hand, and where to spend them. A finished slot leads here.
/// </summary>
public sealed class MapMenu : Behaviour
{
    private const int GemsWorthSpending = 20;

    private readonly Counter gems = new("icons/currency/GEM");
    private readonly Counter upgradePoints = new("ui/signs/star");
    private readonly Widget gemsToSpendNotification = Kit.Dot();
    private readonly Widget upgradePointsToSpendNotification = Kit.Dot();

    public void LoadArmory()
    {
        ArmoryMenu.justCameFromMap = true;
        LoadingScreen.Go(StringConfig.Scene_Armory);
    }

    public void LoadShop() => LoadingScreen.Go(StringConfig.Scene_Shop);

    public void Back() => LoadingScreen.Go(StringConfig.Scene_MainMenu);

    protected override void OnStart()
    {
        AnalyticsController.LogScene(StringConfig.Scene_Map);
        ShopData.Load();
    }

    protected override void OnPhysicsStep()
    {
        gems.Label.Text = ShopData.gems.ToString();
        upgradePoints.Label.Text = CampaignData.upgradePoints.ToString();
        gemsToSpendNotification.Active = ShopData.gems >= GemsWorthSpending;
        upgradePointsToSpendNotification.Active = CampaignData.upgradePoints > 0;
    }

    [Scene(StringConfig.Scene_Map)]
    private static void Build(Scene scene)
    {
        var map = new MapMenu();
        var armory = Kit.Tile("home_armory", "icons/home/armory", map.LoadArmory, 150).Holding(map.upgradePointsToSpendNotification);
        var shop = Kit.Tile("home_shop", "icons/home/shop", map.LoadShop, 150).Holding(map.gemsToSpendNotification);
        var camp = MenuScenery.Camp();
        scene.Add(MenuScenery.Land(camp));
        scene.Add(camp);
        // The tiles stand in the sky's corners, clear of the camp that stands on the road's sheet below.
        var body = new Widget().Holding(armory.Pinned(Anchor.TopLeft, new Edges(24, 20)), shop.Pinned(Anchor.TopRight, new Edges(24, 20)));
        scene.Add(Kit.Page("mode_CAMPAIGN", map.Back, body, map.upgradePoints, map.gems).With(map));
    }
}
