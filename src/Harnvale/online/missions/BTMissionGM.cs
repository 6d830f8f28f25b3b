/*
 * Joins the stored mission counters, the backend and the missions window. Once a login is there
 * and the check-in has not answered, OnFrame asks BackendGM for it; CheckIn here sends the
 * request, resets the counters if the reply says so, and opens the window either way. A claim is
 * settled by the backend before anything changes on the device.
 */
namespace Harnvale;

/// <summary>The online missions. The device counts them; the backend starts each day and pays.</summary>
public sealed class BTMissionGM(BtMissionUI ui) : Singleton<BTMissionGM>
{
    private readonly CfMission missionDatas = Content.Load<CfMission>("online/missions");
    private bool _isCheckInAsked;

    public void LoadUI() => ui.LoadUI(ReadProgress().Exists(mission => mission.IsCanReceive));

    public void ShowMission() => ui.ShowPopup(ReadProgress());

    public void LoadConfig() => CheckIn();

    public void CheckIn()
    {
        Log.Info("Checking-in with Server...");
        BackendCloudFunction.Call(ServerFunction.CheckIn, null, result =>
        {
            Log.Info("Done: " + result);
            // Only an isReset of 1 clears the counters; a reply that reads as null leaves them as
            // they are.
            if (BackendClient.Read<CheckInResult>(result)?.isReset == 1)
                BtMissionConfig.ResetMission();
            ShowMission();
        }, _ => ShowMission());
    }

    /// <param name="onCompleted">Called however it ends.</param>
    public void ClaimMission(CfMissionType type, CfMissionData mission, Action<CfMissionData> onCompleted) =>
        BackendCloudFunction.Call<ClaimMissionResult>(ServerFunction.ClaimMission, new ClaimMissionArgs(type), result =>
        {
            // A refusal leaves the counter alone, so the mission can be claimed again. All three
            // endings call onCompleted, as the row waits for it to drop its spinner.
            if (result.isClaim == 1)
                Grant(mission, result.Gold);
            else
                OnlineKit.Notice("online_claim_refused");
            onCompleted(mission);
        }, _ =>
        {
            OnlineKit.Notice("online_not_saved");
            onCompleted(mission);
        });

    protected override void OnStart() => LoadUI();

    protected override void OnFrame()
    {
        if (_isCheckInAsked || BtMissionConfig.IsCheckDone || !BackendGM.LoggedIn)
            return;
        // Set before the call, so the frames that pass until the answer comes do not ask again.
        _isCheckInAsked = true;
        BackendGM.Required.CheckIn();
    }

    private List<CfMissionData> ReadProgress()
    {
        // Writes into the shared mission objects, which the rows hold too, so a row redrawn after
        // this sees the new counts.
        missionDatas.datas.ForEach(mission => mission.process = BtMissionConfig.GetProcess(mission.type));
        return missionDatas.datas;
    }

    private void Grant(CfMissionData mission, int? gold)
    {
        // The stored mark comes first and is then read back into the mission, so that the
        // onCompleted after Grant redraws the row as claimed.
        BtMissionConfig.SetComplete(mission.type);
        ReadProgress();
        // The backend sends the new total, not the amount added, so it replaces the gold; without
        // one the gold stays as it is.
        if (gold is { } total)
        {
            UpgradeConfig.Gold = total;
            BackendBattleGM.instance?.CallLoadData();
        }
        GlobalPopup.EffReceiveCurrency(OnlineKit.Gold, mission.reward);
    }
}
