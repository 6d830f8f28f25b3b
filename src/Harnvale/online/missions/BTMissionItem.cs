/*
 * Draws one mission and sends its claim. The list can give the row another mission through Init,
 * so Init sets each part that depends on the mission, and data tells which one is shown now. A
 * click covers the button and passes ClaimDone to BTMissionGM, which calls it however the claim
 * ends.
 */
namespace Harnvale;

/// <summary>One online mission: its progress, its reward and its claim button.</summary>
public sealed class BTMissionItem : Row
{
    private readonly Image icon = Kit.Icon(null, 58);
    private readonly Label txtDes = Kit.Text("", 23).Inked().Left();
    private readonly Label txtVal = Kit.Text("", 20).Inked();
    private readonly Bar progress = new(height: 26);
    private readonly RaisedButton btnClaim = Kit.Button("online_claim", Tone.Green).Filled().Sized(null, null);
    private readonly Widget lockObj = Kit.Sign("lock", 30).Floating(Anchor.TopRight, -8);
    private readonly Widget clearObj = Kit.Amount("ui/signs/check", Kit.Term("online_claimed", 20).Inked().Coloured(Palette.DarkGain));
    private readonly Widget loadingObj = Kit.Cover("spinner").Blocking();
    private CfMissionData data = new();

    public BTMissionItem() : base(14) => this.Backed("ui/kit/parchment").Padded(new Edges(12, 6, 14, 10)).Holding(
        Kit.Slot(68, icon),
        new Column(4, txtDes, progress).Grown(),
        new Column(0, Kit.Icon(OnlineKit.Gold, 38), txtVal).Wide(64),
        new Widget().Sized(150, 58).Holding(btnClaim.OnClick(BtnClaim_Click), lockObj, clearObj, loadingObj));

    public void Init(CfMissionData mission)
    {
        data = mission;
        icon.Picture = mission.icon;
        txtDes.Text = Terms.Format(mission.description, mission.total);
        txtVal.Text = mission.reward.ToString();
        // A claimed mission's counter no longer holds its progress, so the bar is filled from the
        // total. A count past the total is cut: 5 of 3 shows as 3 of 3.
        progress.Show(mission.IsReceived ? mission.total : Math.Min(mission.process, mission.total), mission.total);
        clearObj.Active = mission.IsReceived;
        btnClaim.Active = !mission.IsReceived;
        btnClaim.Interactable = mission.IsCanReceive;
        // The lock lies over a button that is shown but cannot be pressed yet; a received mission
        // has the check sign instead of both.
        lockObj.Active = !mission.IsReceived && !mission.IsCanReceive;
        ShowLoading(false);
    }

    public void ShowLoading(bool shown) => loadingObj.Active = shown;

    public void BtnClaim_Click()
    {
        if (!data.IsCanReceive)
            return;
        // The cover blocks the button, so one claim is not sent twice while the answer is awaited.
        ShowLoading(true);
        BTMissionGM.Required.ClaimMission(data.type, data, ClaimDone);
    }

    public void ClaimDone(CfMissionData mission)
    {
        // The answer may come after the row is gone or shows another mission. It is then not drawn
        // here; the stored counter already has the result for the next Init.
        if (this.Exists() && mission == data)
            Init(mission);
    }
}
