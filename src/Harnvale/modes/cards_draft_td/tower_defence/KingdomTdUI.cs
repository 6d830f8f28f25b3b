namespace Harnvale;

/// <summary>The wave counter and clock of a tower-defence battle, and which of its houses are shown.</summary>
public sealed partial class KingdomTdUI : Singleton<KingdomTdUI>
{
    // The houses stand in a line behind the strip on which units walk, beginning past the first coins.
    private const float FirstHouseX = -22.8f;
    private const float HouseSpacing = 3.2f;
    private const float HouseY = Game.BATTLEFIELD_TOP + 0.1f;

    /// <summary>The widest that the lesson's hint grows in the top bar.</summary>
    private const float HintWidth = 560;

    /// <summary>The first is that of the lesson.</summary>
    public readonly List<KingdomTDHouse> houses = [];

    private readonly ClockUI clockUI = new();
    private readonly Label txtWave = Kit.Text("", 28).Named("Wave");
    // It stands in the top bar's free middle, as the field's signs may reach up to the bar.
    private readonly Widget hint = Kit.Parchment(Kit.Icon("icons/currency/GOLD", 36), Kit.Term("kingdom_hint", 20).Inked().Balanced().Grown())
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
        hud.inventory.KeepLow(hud.heroControls.PadRoom);
        var arrows = hud.Add(new Widget("GuideArrows") { IgnoresPointer = true }.Filled()).Attach(new Window_QuestPointer());
        scene.Attach(panel);
        scene.Attach(new GameHandler(arrows, panel.houses.ConvertAll(house => house.Doorway)));
        FlyEffects.Install(scene, "icons/currency/GOLD", canvasOrder: Hud.CanvasOrder - 1);
    }
}
