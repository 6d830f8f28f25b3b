/*
 * Shows what BattleEditorGM holds and passes the player's clicks back to it. StateBattle sets the
 * screen at rest, and BtnEdit_OnClick notes the gold, swaps the bars and starts the edit. Each
 * change to the army then returns by two ways: the manager calls BuildUnits to redraw the
 * soldiers, and addUnitEvent refreshes the gold and the Save button. The static events are
 * followed only while the screen is enabled.
 */
namespace Harnvale;

/// <summary>The army screen, at rest and while editing.</summary>
public sealed partial class BattleEditorUI : Behaviour
{
    private const string AlertState = "Alert";
    private const int PlacesInRow = 4;

    /// <summary>
    /// Grows to the largest army shown and never shrinks; soldiers not needed are hidden and used
    /// again.
    /// </summary>
    private readonly List<BuildUnitItem> buildUnits = [];

    /// <summary>The online gold when the editing started.</summary>
    private int curGold;

    private static BattleEditorGM Editor => BattleEditorGM.Required;

    public void StateBattle()
    {
        var hasArmy = Editor.IsHasTeam();
        btnSave.Active = btnCancel.Active = chooseUnitObj.Active = false;
        restBar.Active = true;
        btnUpgrade.Active = btnWorldBoss.Active = shopObj.Active = hasArmy;
        btnBattle.Active = hasArmy && UpgradeConfig.IsPvPMode;
        btnShadowTower.Active = hasArmy && !UpgradeConfig.IsPvPMode;
        helpUI.ShowHelp(!hasArmy);
        ShowGold();
    }

    public void StateEditTeam()
    {
        chooseUnitObj.Active = true;
        restBar.Active = false;
        // With no army there is nothing to go back to, so a first army is built without a Cancel
        // button.
        btnCancel.Active = Editor.IsHasTeam();
    }

    public void BuildUnits(List<Unit.Type> army)
    {
        // Places run 4, 3, 2, 1 along a row, which slants it. Index 5 is in the second row at
        // place 3, and SetData moves it 3 * 20 = 60 to the side.
        for (var i = 0; i < army.Count; i++)
            SpawnUnit(i).SetData(PlacesInRow - i % PlacesInRow, army[i]);
        foreach (var spare in buildUnits.Skip(army.Count))
            spare.Node.Active = false;
        ShowPopulation(army.Count);
        ShowWorth();
        emptyCamp.Active = army.Count == 0;
    }

    public BuildUnitItem SpawnUnit(int index)
    {
        // The count before adding is the new soldier's index, so index 5 gets row 1, depth 1. Its
        // spot is fixed from then on; only type and place change.
        while (buildUnits.Count <= index)
            buildUnits.Add(BuildUnitItem.AddTo(transParent, armyTags, buildUnits.Count / PlacesInRow, buildUnits.Count % PlacesInRow));
        buildUnits[index].Node.Active = true;
        return buildUnits[index];
    }

    public void ShowPopulation(int count) => population.Label.Text = $"{count}/{RemoteData.PvPMaxPopulation}";

    /// <summary>
    /// Gold below zero is shown as 0, but the stored value is left as it is.
    /// </summary>
    public void ShowGold() => gold.Label.Text = Math.Max(UpgradeConfig.Gold, 0).ToString();

    public void ShowLoading(bool shown) => loadingObj.Active = shown;

    public void AlertPopulation() => alertPopulation.Play(AlertState);

    public void CheckTeam() => btnSave.Active = Editor.IsSaveTeam();

    public void BtnSave_OnClick()
    {
        AudioController.Click();
        Editor.SaveTeam();
    }

    public void BtnEdit_OnClick()
    {
        // Must be noted before any unit changes hands, because AddUnit spends and refunds
        // UpgradeConfig.Gold directly.
        curGold = UpgradeConfig.Gold;
        AudioController.Click();
        StateEditTeam();
        Editor.EditTeam();
    }

    public void BtnCancel_OnClick()
    {
        AudioController.Click();
        // Gold and army are undone separately: the gold here, the units in CancelEditTeam. From
        // 500, buying a unit for 80 leaves 420, and Cancel brings back 500.
        UpgradeConfig.Gold = curGold;
        Editor.CancelEditTeam();
        StateBattle();
    }

    public void BtnBack_OnClick()
    {
        AudioController.Click();
        Editor.CancelEditTeam();
        LoadingScreen.Required.Run(LoadingScreen.LoadLevel("PlayMenu", false, LoadingScreen.UsualTime));
    }

    public void BtnBattle_Click()
    {
        AudioController.Click();
        BattleBoardGM.Required.ShowPlayerInBattle();
    }

    public void BtnWorldBoss_Click()
    {
        AudioController.Click();
        // An open popup is left alone, so a second click does not stack another.
        if (WorldBossV2.instance == null)
            UISupport.CreatePopup<WorldBossV2>();
    }

    protected override void OnEnable()
    {
        BattleEditorGM.addUnitEvent += OnArmyChanged;
        BackendBattleGM.OnGetUserData += ShowGold;
        CoreUser.userDataChange += ShowGold;
        ShowGold();
    }

    protected override void OnDisable()
    {
        // These events are static and outlive the screen; a handler left on them would keep it in
        // memory and run against it.
        BattleEditorGM.addUnitEvent -= OnArmyChanged;
        BackendBattleGM.OnGetUserData -= ShowGold;
        CoreUser.userDataChange -= ShowGold;
    }

    private void OnArmyChanged()
    {
        ShowGold();
        CheckTeam();
    }

    private void ShowWorth()
    {
        // The cast keeps the fraction: an army worth 300 against a needed 400 fills 0.75 of the
        // bar.
        worth.Fill = Editor.Worth / (float)UpgradeConfig.GoldCheck;
        worth.Filling.Color = Editor.IsSaveTeam() ? Palette.Gain : Palette.Gold;
        var term = Editor.IsSaveTeam() ? "online_worth" : "online_worth_needed";
        worth.Label.Text = Terms.Format(term, Editor.Worth, UpgradeConfig.GoldCheck);
        txtEmptyCamp.Text = Terms.Format("online_first_army", UpgradeConfig.GoldCheck, RemoteData.PvPMaxPopulation);
    }
}
