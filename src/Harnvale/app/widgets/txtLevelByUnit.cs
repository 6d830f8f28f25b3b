namespace Harnvale;

/// <summary>Labels a kind of unit with its level in the mode that is being played.</summary>
public sealed class txtLevelByUnit(Label label, Unit.Type unitType) : Behaviour
{
    public Label txtLevel = label;
    public Unit.Type type = unitType;
    public bool isSurvivalMode;

    public void LoadLevel()
    {
        var level = isSurvivalMode && SurvivalGM.instance is { } cards ? cards.GetLevelUnit(true, type) : UpgradeData.GetPlayerLevel(type);
        txtLevel.Text = Terms.Format("Lv {0}", level);
    }

    protected override void OnStart()
    {
        isSurvivalMode = SceneUtils.isSurvivalMode;
        SurvivalGM.onLoadLevel += LoadLevel;
        LoadLevel();
    }

    protected override void OnDestroy() => SurvivalGM.onLoadLevel -= LoadLevel;
}
