namespace Harnvale;

// The daily check-in and the reports that end a battle.
public sealed partial class BackendGM
{
    public void CheckIn()
    {
        Log.Info("Checking-in with Server...");
        BackendCloudFunction.Call<CheckInResult>(ServerFunction.CheckIn, new CheckInArgs("ONE"), result =>
        {
            if (result.isReset == 1)
                BtMissionConfig.ResetMission();
            BtMissionConfig.IsCheckDone = true;
            BTMissionGM.instance?.LoadUI();
        }, null);
    }

    /// <summary>The online missions count the win as its battle's report goes out, so that they are saved with its rewards.</summary>
    public void Win(BattleReport? report = null)
    {
        ReportDuel(CfBattleData.Victory, CfBattleData.Defeat, report);
        if (report != null)
            report.Count(BtMissionConfig.CheckWin);
        else
            BtMissionConfig.CheckWin();
    }

    public void Lose(BattleReport? report = null) => ReportDuel(CfBattleData.Defeat, CfBattleData.Victory, report);

    /// <summary>The backend takes one result of each side for each reading of the opponent's army, and a rematch is a new duel.</summary>
    public void Rematch() => BackendClient.Send<PlayerDataResult>(BackendOperation.GetPlayerData,
        new PlayerDataRequest(CfBattleData.enemyId ?? "", [CfBattleData.Teams], CfBattleData.indexBattleBoss), null, BackendClient.LogError);

    public void UpdatePlayerStatistics(string? playerID, string state, Action<string>? onCompleted, BattleReport? report = null) =>
        BackendCloudFunction.Call(ServerFunction.UpdatePlayerStatistics, new UpdatePlayerStatisticsArgs(playerID, state), onCompleted,
            BackendClient.LogError, report);

    public void PassFloor() => PassFloorStatistics(CoreUser.ins.ReLoadInfo);

    public void PassFloorStatistics(Action<string>? onCompleted) =>
        BackendCloudFunction.Call(ServerFunction.CompleteFloor, new EmptyArgs(), onCompleted, BackendClient.LogError);

    public void PassSurvival() => PassSurvivalStatistics(CoreUser.ins.ReLoadInfo);

    public void PassSurvivalStatistics(Action<string>? onCompleted) =>
        BackendCloudFunction.Call(ServerFunction.CompleteSurvival, new EmptyArgs(), onCompleted, error => Log.Info(error.Report));

    public void WinWorldBoss(BattleReport? report = null)
    {
        Log.Info($"indexBoss - {CfBattleData.indexBattleBoss}, _indexRank - {CfBattleData.indexMineRank}");
        ClaimBossSlot(CfBattleData.indexBattleBoss, CfBattleData.indexMineRank, report: report);
    }

    public void ClaimBossSlot(int slot, int slotHeld, int? avatar = null, BattleReport? report = null)
    {
        if (!RequireLogin())
            return;
        var claim = new SetBossDataArgs(slot, playerId, displayName, slotHeld, avatar);
        BackendCloudFunction.Call(ServerFunction.SetBossData, claim, null, BackendClient.LogError, report);
    }

    private void ReportDuel(string ownState, string enemyState, BattleReport? report)
    {
        // Until the answer comes, the change of the duel before must not be counted up again.
        CoreUser.ins.bonusVictory = CoreUser.ins.subDefeat = 0;
        UpdatePlayerStatistics(CfBattleData.enemyId, enemyState, null, report);
        UpdatePlayerStatistics(playerId, ownState, CoreUser.ins.ReLoadInfo, report);
    }
}
