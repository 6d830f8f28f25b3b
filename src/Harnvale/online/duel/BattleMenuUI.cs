/*
 * Puts a tile on the home screen that leads to the battle scene. Build nests the turning rays, the
 * tile, its sparkle and its lock cover, and OnCreate then switches them by whether the mode is
 * unlocked. A press without a login asks for one and returns without loading the scene.
 */
namespace Harnvale;

/// <summary>A menu entry that opens the army screen for the shadow tower.</summary>
public sealed class BattleMenuUI : Behaviour
{
    /// <summary>While locked the entry is hidden altogether, instead of showing the level that opens it.</summary>
    public bool isHide = true;

    private readonly Button btnStartGame = Kit.Tile("online_army", "icons/modes/SHADOW_TOWER");
    private readonly Image effObj = Kit.Icon("ui/kit/rays", 150).Coloured(Palette.Gold).Floating(Anchor.Centre);
    private readonly Label txtLockLevel = Kit.Text("", 16).Floating(Anchor.Top, 4);
    private readonly Widget lockObj = Kit.Cover();
    private readonly Widget unLockObj = Kit.Sign("sparkle", 28).Floating(Anchor.TopRight, -4);

    public static Widget Build(bool isHide = true)
    {
        var entry = new BattleMenuUI { isHide = isHide };
        entry.effObj.Attach(new RotateObject { rotateSpeed = 20 });
        entry.btnStartGame.Face.Holding(entry.unLockObj, entry.lockObj.Holding(entry.txtLockLevel));
        return new Widget(nameof(BattleMenuUI)).Holding(entry.effObj, entry.btnStartGame).With(entry);
    }

    public void StartNewGame()
    {
        if (!BackendGM.LoggedIn)
        {
            UISupport.instance?.CallLoginV2();
            return;
        }
        // Set before the load, because the flag is static and would otherwise keep the value of an
        // earlier visit.
        UpgradeConfig.IsPvPMode = false;
        LoadingScreen.Go(SCENE_NAME.Battle);
    }

    [HomeWidget(HomeSpot.RightRail, Order = 20)]
    private static Widget OnHome() => Build();

    protected override void OnCreate()
    {
        var unlocked = SupportFunc.IsShowPvpMode();
        btnStartGame.OnClick(StartNewGame).Interactable = unlocked;
        unLockObj.Active = effObj.Active = unlocked;
        lockObj.Active = !unlocked;
        // Takes the campaign level reached, then the level required. The text is seen only with
        // isHide off, since a locked entry otherwise disappears as a whole.
        txtLockLevel.Format("online_lock_level", SupportFunc.GetMaxLevelCampain(), RemoteData.passLevelUnlockPvP);
        if (isHide)
            Node.Active = unlocked;
    }
}
