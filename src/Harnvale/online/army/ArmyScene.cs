/*
 * Assembles the army screen from its managers and panels, with UpgradeConfig.IsPvPMode choosing
 * the backdrop and the tint of the ground. BattleEditorUI is installed before the panels that take
 * its buttons or its Back handler.
 */
namespace Harnvale;

/// <summary>The army screen, which serves both the duel and the shadow tower.</summary>
public static class ArmyScene
{
    private static readonly Color Dusk = new(0.56f, 0.5f, 0.74f);

    [Scene(SCENE_NAME.Battle, Order = -10)]
    private static void Build(Scene scene)
    {
        var duel = UpgradeConfig.IsPvPMode;
        scene.Add(Scenery.Backdrop(duel ? "meadow" : "shadow"));
        var camp = new Image("online/camp/ground") { Fit = ImageFit.Cover, Color = duel ? Color.White : Dusk };
        scene.Add(new Canvas(-1, camp.Filled()));
        MenuMusic.Install(scene);
        scene.Attach(new AudioController());
        scene.Attach(new BackendBattleGM());

        var screen = BattleEditorUI.Install(scene);
        BattleBoardUI.Install(scene);
        UpgradeUnitUI.Install(scene, screen);
        BtMissionUI.Install(scene, screen.btnMissions);
        new BT_LeaderDoardGM(screen.leaderObj).Install(scene);
        new ST_LeaderDoardGM(screen.leaderObj).Install(scene);
        LoadDataUI.Install(scene, screen.BtnBack_OnClick);
        // Attached in both modes, but its OnFrame returns early in the duel, so the floor panel
        // loads only for the tower.
        scene.Attach(new ShadowTowerGM(screen.btnShadowTower.Add(new ShadowTowerUI())));
    }
}
