namespace Harnvale;

/// <summary>The wave counter and clock of a tower-defence battle, and which of its houses are shown.</summary>
public sealed class KingdomTdUI : Singleton<KingdomTdUI>
{
    // The houses stand in a line behind the strip on which units walk, beginning past the first coins.
    private const float FirstHouseX = -22.8f;
    private const float HouseSpacing = 3.2f;
    private const float HouseY = Game.BATTLEFIELD_TOP + 0.1f;

    /// <summary>The least room between the hero and the edge of the window while the camera holds the houses in view.</summary>
    private const float HeroRoom = 3;

    /// <summary>The room kept between the outermost signs and the edge of the window.</summary>
    private const float SignMargin = 0.2f;

    /// <summary>The widest that the lesson's hint grows in the top bar.</summary>
    private const float HintWidth = 560;

    /// <summary>How far the lowest coin's picture reaches below where it lies, with a little room under it.</summary>
    private const float CoinRoom = 0.2f;

    /// <summary>
    /// The camera's y while the hero's buttons are not in view. Once they are, the camera looks low enough for the lowest
    /// coin to lie above them, and keeps to that.
    /// </summary>
    private float cameraY;

    /// <summary>The first is that of the lesson.</summary>
    public readonly List<KingdomTDHouse> houses = [];

    private readonly ClockUI clockUI = new();
    private readonly Label txtWave = Kit.Text("", 28).Named("Wave");
    // It stands in the top bar's free middle, as the field's signs may reach up to the bar.
    private readonly Widget hint = Kit.Parchment(Kit.Icon("icons/currency/GOLD", 36), Kit.Term("kingdom_hint", 20).Inked().Wrapped().Grown())
        .Named("KingdomHint").WideUpTo(HintWidth).Aligned(Align.Fill, Align.Start);

    public void InitHousesVisibility()
    {
        hint.Active = KingdomTdHelper.IsShowTutorial;
        foreach (var (index, house) in houses.Index())
            house.Node.Active = index == 0 || !KingdomTdHelper.IsShowTutorial;
    }

    public void ShowAllHouses() => houses.ForEach(house => house.Node.Active = true);

    public void OnFirstHouseUnlocked()
    {
        if (!KingdomTdHelper.IsShowTutorial)
            return;
        KingdomTdHelper.MarkTutorialCompleted();
        Hud.instance?.swipeAnimation.Active = false;
        hint.Active = false;
        ShowAllHouses();
    }

    /// <summary>
    /// Where the camera looks, given where it would follow the hero: as near to that as it can while every sign of the shown
    /// houses stays whole in the window, so that none is cut at its edge, and never so far that the hero nears the edge.
    /// </summary>
    public float Framing(float target, float heroX)
    {
        // Every frame: a loop, so as to allocate nothing.
        var (left, right) = (float.MaxValue, float.MinValue);
        foreach (var house in houses)
        {
            if (house.Node.IsLive)
                (left, right) = (MathF.Min(left, house.Node.X - house.SignReach), MathF.Max(right, house.Node.X + house.SignReach));
        }
        if (left > right)
            return target;
        var half = Camera.HalfWidth;
        (left, right) = (left - SignMargin, right + SignMargin);
        var framed = right - left <= 2 * half ? Maths.Clamp(target, right - half, left + half) : target;
        return Maths.Clamp(framed, heroX - half + HeroRoom, heroX + half - HeroRoom);
    }

    /// <summary>
    /// Lowers the camera, with the ground going on under the field, until the whole strip on which units walk and coins lie
    /// stands above the hero's row of buttons, so that they cover nothing that moves. The bag stands on that ground beside
    /// the thumb pad, and goes when the hero's controls go, as at the battle's end.
    /// </summary>
    protected override void OnFrame()
    {
        if (Hud.instance is { heroControls: var controls } hud)
        {
            hud.inventoryHud.Active = controls.Node.Active;
            if (controls.Node.IsLive && controls.RowTop() is var top and > float.MinValue)
            {
                var foot = Game.BATTLEFIELD_BOTTOM - KingdomTDLv.CoinScatter.Y - CoinRoom;
                var (row, bar) = (WorldY(top), WorldY(hud.topBar.CanvasRect.Min.Y));
                // Where the window is too short for both, the signs stay clear of the top bar and the foot comes nearest the row.
                cameraY = MathF.Min(0, MathF.Max(foot - row, SignsTop() - bar));
            }
        }
        Camera.Y = cameraY;
    }

    // The world's y at a height of the canvas, with the camera at its usual height.
    private static float WorldY(float canvasY) => Camera.CanvasToWorld(new Vector2(0, canvasY)).Y - Camera.Y;

    private float SignsTop()
    {
        var top = float.MinValue;
        foreach (var house in houses)
        {
            if (house.Node.IsLive)
                top = MathF.Max(top, house.SignTop);
        }
        return top;
    }

    public void SetTime(float seconds) => clockUI.SetData(seconds);

    public void SetWave(int current, int total) => txtWave.Text = $"{current}/{total}";

    public void ResetTime() => clockUI.ResetTime();

    protected override void OnCreate()
    {
        base.OnCreate();
        InitHousesVisibility();
    }

    [Scene(SCENE_NAME.KingdomTD)]
    private static void Build(Scene scene)
    {
        BattleScene.Build(scene);
        var hud = scene.Get<Hud>();
        var panel = new KingdomTdUI();
        foreach (var (index, config) in KingdomTDHouseSO.All.Index())
        {
            var house = new KingdomTDHouse(config) { isFirstHouse = index == 0 };
            scene.Add(house.Node.At(FirstHouseX + index * HouseSpacing, HouseY, HouseY));
            panel.houses.Add(house);
        }
        var wave = Kit.Pill(Kit.Icon("icons/battle/wave", 38), Kit.Term("kingdom_wave", 20), panel.txtWave);
        hud.topBar.Add(new Row(12, wave, panel.clockUI.Build()).Tall(76).Aligned(Align.Auto, Align.Start)).SiblingIndex =
            hud.counters.SiblingIndex + 1;
        hud.topBarMiddle.Add(panel.hint);
        hud.heroControls.KeepLow();
        hud.inventory.KeepLow();
        var arrows = hud.Add(new Widget("GuideArrows") { IgnoresPointer = true }.Filled()).Attach(new Window_QuestPointer());
        scene.Attach(panel);
        scene.Attach(new GameHandler(arrows, panel.houses.ConvertAll(house => house.Doorway)));
        FlyEffects.Install(scene, "icons/currency/GOLD", canvasOrder: Hud.CanvasOrder - 1);
    }
}
