/*
 * Runs a tower battle on waves generated as it starts. OnStart calls Begin, which starts play, has
 * InitData take the waves and the purse, and only then sends the enemy team to attack. BuildScene
 * lays out the battle under the scene name that the tower is launched with.
 */
namespace Harnvale;

/// <summary>A floor of the shadow tower, drawn afresh for every battle. The player's purse matches the worth of its waves.</summary>
public sealed class ShadowTowerLv : GeneratedWavesLevel
{
    public override GAME_TYPE GetGameType() => GAME_TYPE.SHADOW_TOWER;

    public void Begin()
    {
        CfBattleData.PlayGame();
        InitData();
        Battle.friendlyStatue.isPassiveIncomeEnabled = false;
        Battle.enemyTeam.Attack();
    }

    public void InitData()
    {
        TakeWaves(ShadowGen.LevelGenerator.GenerateLevel(Game.levelToPlay));
        Battle.friendlyTeam.gold = friendlyTeam.startingGold = _levelDatas.gold;
    }

    protected override void OnStart() => Begin();

    [Scene("ShadowTower")]
    private static void BuildScene(Scene scene)
    {
        BattleScene.Build(scene);
        // levelToPlay counts from zero, so 0 shows as floor 1.
        var floor = Kit.Text((Game.levelToPlay + 1).ToString(), 26).Coloured(Palette.Gold).Named("TowerFloor");
        scene.Get<Hud>().modeColumn.Add(
            Kit.Pill(Kit.Icon("icons/modes/SHADOW_TOWER", 34), Kit.Term("tower_floor"), floor).Aligned(Align.End));
        BattleGameUI.Install(scene);
    }
}
