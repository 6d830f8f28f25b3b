/*
 * Builds the window and links it to BTMissionGM, which Install creates and places on the window's
 * canvas. The buttons call the manager; it reads the counters and calls back LoadUI for the dot
 * and ShowPopup for the rows.
 */
namespace Harnvale;

/// <summary>The missions button with its dot, and the window that it opens.</summary>
public sealed class BtMissionUI
{
    private const float RowHeight = 100;

    private readonly Button btnShow;
    private readonly Image dotObj = Kit.Dot();
    private readonly RecyclingList<BTMissionItem> scrollview;
    private readonly Widget popup;
    private List<CfMissionData> data = [];

    private BtMissionUI(Button btnShow)
    {
        this.btnShow = btnShow.OnClick(() => BTMissionGM.Required.ShowMission());
        btnShow.Face.Add(dotObj);
        // Rows are filled by index from the data of that moment, so the field is read anew each
        // time and not captured as a list.
        scrollview = Kit.List<BTMissionItem>(RowHeight, () => new(), (row, index) => row.Named($"item-{index}").Init(data[index]), gap: 8);
        popup = OnlineKit.Window("online_missions_title", BtnClose_Click, 820, 688,
            Kit.Term("online_missions_hint", 19).Muted(), scrollview.Grown());
    }

    public static void Install(Scene scene, Button btnShow)
    {
        var ui = new BtMissionUI(btnShow);
        scene.Add(new Canvas(OnlineKit.WindowOrder, ui.popup).Named(nameof(BTMissionGM)).With(new BTMissionGM(ui)));
    }

    public void LoadUI(bool claimable)
    {
        dotObj.Active = claimable;
        // The button stays hidden until the check-in has answered and the player has a team.
        btnShow.Active = BtMissionConfig.IsCheckDone && BattleEditorGM.Required.IsHasTeam();
    }

    public void ShowPopup(IEnumerable<CfMissionData> missions)
    {
        popup.Active = true;
        // Must be replaced before Reload, whose rows read data[index]. The list is a copy, but the
        // missions in it are the manager's own.
        data = [.. missions];
        scrollview.Offset = 0;
        scrollview.Reload(data.Count);
    }

    private void BtnClose_Click()
    {
        popup.Active = false;
        // Claims made in the window may have used up the last reward, so the dot is worked out
        // again.
        BTMissionGM.Required.LoadUI();
    }
}
