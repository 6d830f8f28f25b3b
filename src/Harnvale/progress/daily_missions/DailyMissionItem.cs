/*
 * Shows a mission as a row and acts on its two buttons. Init sets all that depends on the mission,
 * because the list can hand the same row a different one. A claim raises the spinner, goes to
 * DailyMissionGM.ClaimMission and comes back through ClaimDone, while Go leads to a battle, the
 * play menu or the login.
 */
using static Harnvale.DailyMissionType;

namespace Harnvale;

/// <summary>One daily mission, with a button that claims it or leads to where it is played.</summary>
public sealed class DailyMissionItem : GoalRow
{
    private readonly Image icon = Kit.Icon(null, IconSize);
    private readonly RaisedButton btnGo = Kit.Button("Go", Tone.Blue).Filled().Sized(null, null);
    private readonly Widget loadingObj = Kit.Cover("spinner").Blocking();
    private DailyMissionData data = new();

    public DailyMissionItem()
    {
        iconSlot.Add(icon);
        btnClaim.Clicked += BtnClaim_Click;
        actions.Holding(btnGo.OnClick(BtnGo_Click), loadingObj);
    }

    public void Init(DailyMissionData mission)
    {
        data = mission;
        icon.Picture = mission.icon;
        lbTitle.Text = Terms.Format(mission.description, mission.total);
        iconReward.Picture = DailyMissionGM.instance?.GetSpReward(mission.rewardData);
        lbReward.Text = mission.rewardData.reward.ToString();
        // A claimed mission stores -1, so its bar is drawn full instead; a count past the goal is
        // capped, 7 of 5 showing as 5 of 5.
        progress.Show(mission.IsReceived ? mission.total : Math.Min(mission.process, mission.total), mission.total);
        ShowState(mission.IsReceived, mission.IsCanReceive);
        // COMPLETE and LOGIN have no place to be played, so they get no Go button.
        btnGo.Active = !mission.IsReceived && !mission.IsCanReceive && mission.type is not (COMPLETE or LOGIN);
        if (btnGo.Active)
            btnClaim.Active = objLock.Active = false;
        // A reused row may still carry the spinner of the mission it showed before.
        ShowLoading(false);
    }

    public void ShowLoading(bool shown) => loadingObj.Active = shown;

    public void BtnClaim_Click()
    {
        if (!data.IsCanReceive)
            return;
        SoundManager2.instance?.Play(SoundKey.STAR_COLLECT);
        ShowLoading(true);
        DailyMissionGM.instance?.ClaimMission(data, ClaimDone);
    }

    public void ClaimDone(DailyMissionData mission)
    {
        // The grant may answer after the row has been destroyed or given another mission, and then
        // it must not be redrawn with the old one.
        if (this.Exists() && mission == data)
            Init(mission);
    }

    public void BtnGo_Click()
    {
        if (DailyMissionV2.instance?.JustReordered == true)
            return;
        SoundManager2.instance?.Play(SoundKey.STAR_COLLECT);
        if (data.type is not (PLAY_PVP or WIN_PVP or PLAY_TOWER or WIN_TOWER))
        {
            LoadingScreen.Go(StringConfig.Scene_PlayMenu);
        }
        else if (BackendGM.LoggedIn)
        {
            // PvP and tower load the same battle scene, so this flag tells them apart: true for
            // WIN_PVP, false for WIN_TOWER.
            UpgradeConfig.IsPvPMode = data.type is PLAY_PVP or WIN_PVP;
            UISupport.Required.Run(LoadingScreen.LoadLevel(SCENE_NAME.Battle, shouldShowLoadingImage: true, LoadingScreen.UsualTime));
        }
        else
        {
            UISupport.instance?.CallLoginV2();
        }
        DailyMissionV2.instance?.Close();
    }
}
