namespace Harnvale;

/// <summary>Labels a kind of unit with its level in the mode that is being played.</summary>
public sealed class txtLevelByUnit(Label label, Unit.Type unitType) : Behaviour
{
    public Label txtLevel = label;
    public Unit.Type type = unitType;
    public bool isSurvivalMode;

    public void LoadLevel()
    {
        // WIRE(SurvivalGM): in survival the level is SurvivalGM.GetLevelUnit(type, the player's side); also listen to onLoadLevel from OnStart to OnDestroy.
        txtLevel.Text = Terms.Format("Lv {0}", UpgradeData.GetPlayerLevel(type));
    }

    protected override void OnStart()
    {
        isSurvivalMode = SceneUtils.isSurvivalMode;
        LoadLevel();
    }
}
