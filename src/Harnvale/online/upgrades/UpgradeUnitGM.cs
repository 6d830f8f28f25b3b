/*
 * Runs the traffic between the army screen and the cloud functions. OnFrame waits for a login and
 * starts the first load; OnConfig applies the reply, and EndLoadConfig closes every load by hiding
 * the spinner or offering a retry. An upgrade goes out from the window through Upgrade, and its
 * reply updates the shared gold and level data before the window redraws from them.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Harnvale;

/// <summary>Loads the army screen's configuration once the player is logged in, and sends upgrades. The backend decides on each.</summary>
public sealed class UpgradeUnitGM(UpgradeUnitUI ui) : Singleton<UpgradeUnitGM>
{
    private bool _isCheckLogin;

    /// <summary>A load has ended, well or badly.</summary>
    public bool isLoadDone { get; private set; }

    private static CfUnitData units => UnitDataCache.instance.unitData;

    public void LoadConfig()
    {
        // Set before the request so that OnFrame does not send another one each frame. It stays
        // set after a failure, so a retry comes from the reload button, which calls this method
        // directly.
        _isCheckLogin = true;
        LoadDataGM.Required.ShowLoading(true);
        BackendCloudFunction.Call(ServerFunction.LoadConfigUpgradeV2, new EmptyArgs(), OnConfig, error =>
        {
            BackendClient.LogError(error);
            EndLoadConfig(false);
        });
    }

    public void EndLoadConfig(bool loaded)
    {
        // The reply may arrive after the screen has gone, when there are no overlays left to
        // change.
        if (!IsRunning)
            return;
        LoadDataGM.Required.ShowLoading(false);
        if (!loaded)
            LoadDataGM.Required.ShowReload(true);
        isLoadDone = true;
    }

    public void ChooseUnit(Unit.Type type) => ui.LoadUnit(units.datas[type]);

    public void Upgrade(Unit.Type type) => BackendCloudFunction.Call<UpgradeUnitResult>(
        ServerFunction.UpgradeUnit, new UpgradeUnitArgs(type.ToString()), result => OnUpgraded(type, result), error =>
        {
            BackendClient.LogError(error);
            ui.ShowLoadingUpgrade(false);
            OnlineKit.Notice("online_not_saved");
        });

    protected override void OnStart()
    {
        ui.LoadBtnChooseUnits(units);
        if (!BackendGM.LoggedIn)
            LoadDataGM.Required.ShowReload(true);
    }

    protected override void OnFrame()
    {
        if (!_isCheckLogin && BackendGM.LoggedIn)
            LoadConfig();
    }

    private void OnConfig(string result)
    {
        if (!IsRunning)
            return;
        var loaded = false;
        try
        {
            var config = JsonNode.Parse(result)!.AsObject();
            var whole = UpgradeConfig.Apply(config);
            CoreUser.ins.ReLoadInfo(result);
            BattleEditorGM.Required.LoadData(config[CfBattleData.Teams]?.AsObject());
            ui.LoadGold();
            // Set last, so that an exception in any step above leaves it false and the reload
            // offer appears. A configuration that Apply reports as not whole ends the same way.
            loaded = whole;
        }
        catch (Exception problem) when (problem is JsonException or InvalidOperationException or FormatException)
        {
            Log.Error($"The upgrade configuration could not be read: {problem.Message}");
        }
        EndLoadConfig(loaded);
    }

    private void OnUpgraded(Unit.Type type, UpgradeUnitResult result)
    {
        // A reply without gold keeps the amount already known.
        UpgradeConfig.Gold = result.Gold ?? UpgradeConfig.Gold;
        if (result.isUpgrade == 1)
        {
            UpgradeData.SetPlayerLevel(type, result.level ?? UpgradeData.GetPlayerLevel(type));
            AudioController.instance?.Playsound(Sound_Type.Done);
        }
        // Gold and level are stored even if the screen has closed; only the redraw needs it.
        if (IsRunning)
            ui.ReloadData(celebrate: result.isUpgrade == 1);
    }
}
