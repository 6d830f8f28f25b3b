/*
 * Puts the level button on the card when it starts, adds a streak button in test mode, and opens
 * the level picker on a click. The card does not follow the streak by itself, so SetData has to
 * run after each change.
 */
namespace Harnvale;

/// <summary>Survival's share of its card on the mode menu: the level picker, and the unit growth that its battles need.</summary>
public sealed class SurvivalMenuUI(ModeCard card) : Behaviour
{
    private const int TestStreakStep = 5;

    public static void BtnLevel_Click()
    {
        var streak = SurvivalConFig.GetCurStreak();
        // An open picker is left alone, so repeated clicks do not stack popups.
        if (SelectLevelV2.instance == null)
            UISupport.CreatePopup<SelectLevelV2>().InitData(Level.GAME_TYPE.SURVIVAL, streak, streak + 1, 0);
    }

    public void SetData() => card.ShowStreak(SurvivalConFig.GetCurStreak());

    public void BtnTestAddStreak_Click()
    {
        UserData.SurvivalBestStreak = UserData.SurvivalCurrentStreak += TestStreakStep;
        SetData();
        Log.Info($"[DEBUG] Survival streak += 5 → Current: {UserData.SurvivalCurrentStreak}, Best: {UserData.SurvivalBestStreak}");
    }

    protected override void OnStart()
    {
        card.AddButton("btnSelectLevelSurvival", "icons/battle/flag", BtnLevel_Click);
        if (GlobalGameConfig.IsTestMode)
            card.AddButton("btnTestAddStreak", "ui/signs/plus", BtnTestAddStreak_Click);
        // IsLoadConfig keeps a return to the menu from loading the growth table again.
        if (SupportFunc.IsShowSurvivalMode() && !UpgradeConfig.IsLoadConfig && BackendGM.LoggedIn)
            UpgradeConfig.LoadConfig(null);
    }

    protected override void OnDestroy() => UpgradeConfig.DestroyAction();
}
