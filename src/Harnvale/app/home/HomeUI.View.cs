namespace Harnvale;

public sealed partial class HomeUI
{
    private const float TileSize = 96;
    private const float ToolSize = 52;
    private const float Rim = 14;

    // A canvas this much taller than the usual one has room under the logo, above the camp, for the cards beside PLAY.
    private const float RoomUnderLogo = 150;

    private const float PlayHeight = 112;

    // How tall the stack of cards over PLAY may grow: a quest card with a timed offer over it.
    private const float StackOverPlay = 360;

    private readonly Counter gems = new("icons/currency/GEM", hasPlus: true);
    private readonly Button btnRateInHome = Tool("btnRateInHome", "rate");
    private readonly Button btnAlert = Tool("btnAlert", "mail");
    private readonly Button btnEditIcon = new("btnEditIcon");
    private readonly Button btnEditName = Kit.IconButton("btnEditName", "icons/home/edit", Tone.Slate, size: 44);

    private readonly Button btnDailyMission = Tile("btnDailyMission", "daily_missions");
    private readonly Button btnWheel = Tile("btnWheel", "wheel");
    private readonly Button btnHiddenBox = Tile("btnHiddenBox", "hidden_box");
    private readonly Button btnFreeAdsPass = Tile("btnFreeAdsPass", "pass");
    private readonly Button btnFreeReward = Tile("btnFreeReward", "free_reward");
    private readonly Button btnHero = Tile("btnHero", "hero");
    private readonly Button btnSkill = Tile("btnSkill", "skills");
    private readonly Button btnBattleCard = Tile("btnBattleCard", "deck");
    private readonly Button btnSandBox = Tile("btnSandBox", "sandbox");

    private readonly Widget _lockHeroObj = Padlock();
    private readonly Widget _lockSkillObj = Padlock();
    private readonly Widget _lockSandBoxObj = Padlock();
    private readonly Widget _tutPlay = Kit.PointingHand(72).Floating(Anchor.BottomRight, new Edges(0, 0, -2, -10));
    private readonly Widget _effHiddenBoxObj = Kit.Rays(150);
    private readonly Label txtHiddenBox = Kit.Text("", 18);
    private readonly Widget checkDailyMission = Kit.Dot();
    private readonly Widget checkAdsPass = Kit.Dot();
    private readonly Widget dotWheel = Kit.Dot();
    private readonly CheckTimeUI timeWheel = new(Kit.Text("", 16).Coloured(Palette.Gold));
    private readonly Column quests = Keeps(new Column(8, Spot(HomeSpot.AbovePlay)).Named("Quests").Pinned(Anchor.Bottom));
    private readonly Column offers = Keeps(new Column(8, Spot(HomeSpot.SkyCorner)).Named("Offers"));
    private readonly Column gifts = Keeps(new Column(8, Spot(HomeSpot.Greeting)).Named("Gifts").Pinned(Anchor.Bottom));

    private Label txtGem => gems.Label;

    private Button btnBuyGem => gems.Plus;

    /// <summary>A tile with the picture "icons/home/id" and the term "home_id".</summary>
    public static Button Tile(string name, string id, Action? onClick = null) =>
        Kit.Tile($"home_{id}", $"icons/home/{id}", onClick, TileSize).Named(name);

    /// <summary>A countdown to the right of a tile on the left rail.</summary>
    public static Widget TimePlate(Label time) => new Widget().Backed("ui/kit/round").Coloured(Palette.Ink.WithAlpha(0.75f))
        .Sized(132, 28).Floating(Anchor.Left, new Edges(TileSize - 2, 0, 0, 12)).Holding(time);

    [Scene(StringConfig.Scene_MainMenu, Order = -100)]
    private static void Build(Scene scene)
    {
        var menu = scene.Attach(new MainMenu());
        var home = new HomeUI();
        scene.Attach(new GameServices());
        MenuMusic.Install(scene);
        var camp = MenuScenery.Camp();
        scene.Add(MenuScenery.Land(camp));
        scene.Add(camp);
        home.MarkTiles();
        var corner = new Widget().Pinned(Anchor.TopRight, new Edges(0, 8, -10, 0)).Holding(home.offers);
        var underLogo = new Row(14).Named("UnderLogo").Packed(Align.Centre);
        var logo = Logo();
        // The gifts wait in the sky, where they take no room, until one comes.
        var sky = new Widget().Filled().Spaced(new Edges(130, 90, 130, 240)).Holding(corner, home.gifts);
        // The name and avatar popups bring up the tip strip along the bottom edge: the dock stands above it meanwhile.
        var bars = new Column(14, home.TopBar(menu), home.Rails(menu).Grown(), home.BottomBar(menu)).Filled().Padded(Rim);
        bars.EveryFrame(() => bars.Padding = new Edges(Rim, Rim, Rim, Rim + HouseBanner.Taken));
        scene.Add(new Canvas(0, new Column(16, logo, underLogo).Pinned(Anchor.Top, 72), sky, bars).With(home));
        scene.Attach(new HangsUnderLogo(home, logo, underLogo, corner, sky));
        scene.Add(new Canvas(10, menu.languageSelectMenu.Build(menu.HidePopupLanguage)));
    }

    private static Button Tool(string name, string id, Action? onClick = null) =>
        Kit.IconButton(name, $"icons/home/{id}", Tone.Slate, onClick, ToolSize);

    private static Column Keeps(Column cards)
    {
        cards.Tag = MenuScenery.CampKeepsClear;
        return cards;
    }

    private static Widget Padlock() => Kit.Sign("lock", 34).Floating(Anchor.TopRight, -4);

    private static Image Logo()
    {
        var logo = new Image("menu/title/logo").Named("Logo").Sized(665, 228);
        return logo.EveryFrame(() => logo.At(0, 3 * MathF.Sin(Clock.RealTime * 1.3f)));
    }

    private static IEnumerable<Widget> Spot(HomeSpot spot, params Widget[] own)
    {
        var added = Registry.Find<HomeWidgetAttribute, Func<Widget>>().Where(entry => entry.Mark.Spot == spot);
        return own.Select(widget => (Order: 0, Widget: widget))
            .Concat(added.Select(entry => (entry.Mark.Order, Widget: entry.Method())))
            .OrderBy(entry => entry.Order)
            .Select(entry => entry.Widget);
    }

    private void MarkTiles()
    {
        gems.Icon.Tag = RewardFlight.LandingPadTag;
        btnHero.Face.Add(_lockHeroObj);
        btnSkill.Face.Add(_lockSkillObj);
        btnSandBox.Face.Add(_lockSandBoxObj);
        btnDailyMission.Face.Add(checkDailyMission);
        btnFreeAdsPass.Face.Add(checkAdsPass);
        btnFreeReward.Face.Add(Kit.Dot());
        btnAlert.Face.Add(Kit.Dot());
        btnHiddenBox.Face.Holding(Kit.Badge(txtHiddenBox, Tone.Gold), _effHiddenBoxObj);
        _effHiddenBoxObj.SiblingIndex = 0;
        btnWheel.Face.Add(dotWheel);
        btnWheel.Add(TimePlate(timeWheel.lbCountDown).With(timeWheel));
    }

    private Widget Profile()
    {
        var avatar = Kit.Icon(null, 62);
        var name = Kit.Text("", 21).Verbatim().Left();
        var level = Kit.Text("", 17).Coloured(Palette.Gold).Left();
        btnEditIcon.Face.Add(Kit.Slot(68, avatar));
        var plate = Kit.Pill(new Column(0, name, level).Grown(), btnEditName).Sized(280, 66).Padded(new Edges(50, 4, 14, 8));
        var profile = new Widget().Holding(plate.Spaced(new Edges(26, 0, 0, 0)), btnEditIcon.Pinned(Anchor.Left));
        return profile.With(new UserUI(name, level, avatar));
    }

    private Row TopBar(MainMenu menu) => new Row(8,
        new Row(8, Spot(HomeSpot.Profile, Profile())),
        Kit.Spacer(),
        btnAlert,
        btnRateInHome,
        Tool("btnGuide", "guide", menu.EncylopediaButton),
        Tool("btnCredits", "credits", menu.CreditsButton),
        menu.languageSelectMenu.BuildButton(menu.ShowPopupLanguage, ToolSize),
        menu.BuildMusicToggle(ToolSize),
        gems.Spaced(new Edges(8, 0, 0, 0))).Named("TopBar");

    private Row Rails(MainMenu menu)
    {
        var chests = Kit.Tile("home_chest", "icons/home/chest", menu.OpenChestMenu, TileSize).Named("btnChests");
        chests.Face.Add(ChestInventoryCount.Badge());
        return new Row(0,
            new Column(14, Spot(HomeSpot.LeftRail, btnDailyMission, btnWheel, btnHiddenBox)).Packed(Align.Start).Filled(),
            Kit.Spacer(),
            new Column(14, Spot(HomeSpot.RightRail, chests, btnFreeAdsPass, btnFreeReward)).Packed(Align.Start).Filled());
    }

    private Row BottomBar(MainMenu menu)
    {
        var play = Kit.Button("home_play", Tone.Green, menu.PlayMenuButton, "icons/home/play").Named("btnPlay").Sized(null, null).Filled();
        play.Label.FontSize = 52;
        play.Icon.Sized(76, 76);
        play.Add(_tutPlay);
        var dock = new Row(2, Spot(HomeSpot.Dock,
            Tile("btnShop", "shop", menu.StoreButton),
            Tile("btnArmory", "armory", menu.LoadArmory),
            btnHero,
            btnSkill,
            btnBattleCard,
            btnSandBox,
            MissionsInventoryCount.AddTo(Tile("btnMissions", "missions", menu.MissionsButton)),
            Tile("btnAchievements", "achievements", menu.AchievementsButton)));
        // Set to the left, to leave room for a full rail on the right, and stacked upward from just over PLAY.
        var abovePlay = new Widget().Wide(300).Floating(Anchor.BottomRight, new Edges(0, -StackOverPlay, TileSize + 8, PlayHeight + 8))
            .Holding(quests);
        // The dock keeps its tiles whole; in a canvas too narrow for both, PLAY gives up some of its width.
        var playRoom = new Widget().WideUpTo(300).Tall(PlayHeight).Aligned(Align.End).Grown().Holding(abovePlay, play);
        return new Row(14, dock.Packed(Align.Start).Aligned(Align.Fill, Align.End), playRoom);
    }

    /// <summary>
    /// In a canvas with room under the logo, as a 4:3 or 5:4 window has, the cards beside PLAY and the panel in the sky's
    /// corner hang under the logo instead: there they cover none of the figures of the camp, nor the tail of the logo's ribbon.
    /// Elsewhere the panel stands over the cards above PLAY where the sky's corner beside the logo is too narrow for it, as in
    /// a 16:10 window. A gift that comes stands beside them under the logo, or in their place above PLAY. The camp stands clear
    /// of them all.
    /// </summary>
    private sealed class HangsUnderLogo(HomeUI home, Image logo, Row underLogo, Widget corner, Widget sky) : Behaviour
    {
        private Widget? abovePlay;

        protected override void OnFrame()
        {
            abovePlay ??= (Widget)home.quests.Parent!;
            var room = Screen.CanvasSize.Y - Screen.Reference.Y >= RoomUnderLogo;
            var besideLogo = logo.CanvasRect.Max.X + home.offers.Size.X <= corner.CanvasRect.Max.X;
            Widget offers = room ? underLogo : besideLogo ? corner : home.quests;
            if (home.offers.Parent != offers)
            {
                offers.Add(home.offers);
                home.offers.SiblingIndex = 0;
            }
            var quests = room ? underLogo : abovePlay;
            if (home.quests.Parent != quests)
                quests.Add(home.quests);
            // Over PLAY there is room for no more than the cards, so a gift that comes stands in their place until it is taken.
            var gift = MenuScenery.CampInView.Shows(home.gifts);
            home.quests.Active = room || !gift;
            var gifts = !gift ? sky : room ? underLogo : abovePlay;
            if (home.gifts.Parent != gifts)
                gifts.Add(home.gifts);
        }
    }
}
