namespace Harnvale;

/// <summary>The tower's door on the army screen: the floor to be fought, and the button that starts it.</summary>
public sealed class ShadowTowerUI : Row
{
    private readonly Label txtFloor = Kit.Text("", 36).Coloured(Palette.Gold).Named("Floor");
    private readonly RaisedButton btnShadowTower = Kit.Button("tower_climb", Tone.Purple).Sized(170, 68);
    private readonly CheckTimeUI timeUI = new(Kit.Text("", 17).Muted());
    private readonly Widget playObj = Kit.Icon("icons/modes/SHADOW_TOWER", 92).Hidden();
    private readonly Widget lockObj = Kit.Sign("lock", 56).Hidden();
    private readonly Widget loadingObj = Kit.Spinner();

    public ShadowTowerUI() : base(6)
    {
        btnShadowTower.OnClick(BtnShadowTower_Click).Interactable = false;
        this.Backed("ui/kit/panel").Sized(396, 136).Padded(new Edges(16, 12, 20, 16)).With(timeUI).Holding(
            new Widget().Wide(92).Holding(playObj, lockObj, loadingObj),
            new Column(0, Kit.Term("tower_floor", 20), txtFloor).Grown(),
            new Column(2, btnShadowTower, new Row(4, Kit.Sign("clock", 20), timeUI.lbCountDown)));
    }

    public void LoadUI(bool isComplete)
    {
        btnShadowTower.Interactable = playObj.Active = !isComplete;
        lockObj.Active = isComplete;
        loadingObj.Active = false;
        timeUI.LoadTime(TimeData.DTimeToUTime(Clock.LocalNow.Date.AddDays(1)), null);
    }

    public void SetData() => txtFloor.Text = ShadowTowerConfig.GetShowFloor();

    public void BtnShadowTower_Click()
    {
        if (ShadowTowerGM.instance?.IsHasComplete() == true)
            return;
        SceneUtils.Launch("ShadowTower", GlobalGameConfig.LevelShadowTowerToLoad, UserData.LevelShadowTower, Level.GAME_TYPE.SHADOW_TOWER);
    }
}

/// <summary>Opens the tower's door once the player's unit levels have arrived.</summary>
public sealed class ShadowTowerGM(ShadowTowerUI ui) : Singleton<ShadowTowerGM>
{
    private bool _isLoaded;

    // The door has a locked state for a day's climb that is done, though nothing ends a day's climb yet.
    private bool _isComplete;

    public static string GetKeyFloor(int floor) => $"Floor_{ShadowTowerConfig.GetIndexFloor(floor)}";

    public bool IsHasComplete() => _isComplete;

    public void LoadUI()
    {
        _isComplete = ShadowTowerConfig.isComplete = false;
        ui.LoadUI(_isComplete);
        ui.SetData();
    }

    protected override void OnFrame()
    {
        if (_isLoaded || UpgradeConfig.IsPvPMode || UpgradeUnitGM.instance is not { isLoadDone: true })
            return;
        _isLoaded = true;
        LoadUI();
    }
}
