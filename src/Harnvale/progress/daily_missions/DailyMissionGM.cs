/*
 * Holds the day's missions in memory and keeps them in step with the stored counters. CheckData
 * does the core work: it sets the goal of COMPLETE, starts a new day when the deadline has passed,
 * and copies the stored progress into each mission. Showing the popup and finishing a claim both
 * go through Refresh, which repeats that check and redraws the list and the home screen.
 */
namespace Harnvale;

/// <summary>Starts the daily missions afresh after midnight, and pays them.</summary>
public sealed class DailyMissionGM : Singleton<DailyMissionGM>
{
    public readonly DailyMission missionDatas = Content.Load<DailyMission>("goals/daily");

    public static void ResetMission()
    {
        // Moving the deadline to the next midnight is what keeps CheckData from resetting again at
        // its next call.
        TimeData.TimeFreeDailyMission = TimeData.NextMidnight;
        DailyMissionConfig.ResetMission();
    }

    public void CheckData()
    {
        var missions = missionDatas.datas;
        // COMPLETE asks for all the other missions: of 8 in the list, 7. This comes before the
        // reset and the reading, since the total is part of the claim key.
        foreach (var mission in missions.Where(mission => mission.type == DailyMissionType.COMPLETE))
            mission.total = missions.Count - 1;
        if (TimeData.TimeFreeDailyMission < TimeData.Now)
            ResetMission();
        foreach (var mission in missions)
            mission.process = DailyMissionConfig.GetProcess(mission.type, mission.total);
    }

    /// <summary>
    /// A claimed mission holds -1, which is below its total, so it does not count here.
    /// </summary>
    public bool IsHasClaimMission() => missionDatas.datas.Any(mission => mission.IsCanReceive);

    public void ShowMission()
    {
        if (DailyMissionV2.instance == null)
            UISupport.CreatePopup<DailyMissionV2>().ShowAll(missionDatas.datas);
        Refresh();
    }

    public Picture? GetSpReward(RewardData reward) => reward.currency switch
    {
        Currency.KEY => missionDatas.spBlindBox,
        Currency.GEM => missionDatas.spGem,
        _ => missionDatas.spGold,
    };

    public void ClaimMission(DailyMissionData mission, Action<DailyMissionData>? onCompleted)
    {
        var reward = mission.rewardData;
        if (!mission.IsCanReceive || !missionDatas.datas.Contains(mission) || !Prizes.Admits(reward))
        {
            // A refused claim still reports back, so that the row can drop its spinner.
            Finish();
            return;
        }
        // Marked before the grant, so that it cannot be claimed again while the backend thinks.
        DailyMissionConfig.SetComplete(mission.type, mission.total);
        mission.process = DailyMissionData.Claimed;
        CurrencyConfig.AddCurrency(reward.currency, reward.reward, LocalType.DAILY_MISSION, granted =>
        {
            if (granted)
            {
                GlobalPopup.EffReceiveCurrency(GetSpReward(reward), reward.reward);
                DailyMissionConfig.SetProcess(DailyMissionType.COMPLETE);
            }
            else
            {
                // Only the stored mark is taken back; mission.process stays at -1 until Refresh
                // reads the counter again.
                DailyMissionConfig.SetComplete(mission.type, mission.total, isClaimed: false);
                Prizes.ReportFailure();
            }
            Finish();
        });

        void Finish()
        {
            onCompleted?.Invoke(mission);
            Refresh();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Must come before CheckData, whose reset walks the list that DailyMissionConfig holds.
        DailyMissionConfig.SetMissionData(missionDatas);
        CheckData();
    }

    [Scene(StringConfig.Scene_MainMenu, Order = -110)]
    private static void Install(Scene scene) => scene.Attach(new DailyMissionGM());

    private void Refresh()
    {
        CheckData();
        DailyMissionV2.instance?.ReloadUI(missionDatas.datas);
        HomeUI.instance?.LoadUI();
    }
}
