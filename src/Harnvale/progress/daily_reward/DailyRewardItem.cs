/*
 * Shows a calendar day as a button whose look and clickability follow from its status. The
 * constructor builds the parts once, and SetData may then be called again and again, since it
 * switches each mark both on and off.
 */
namespace Harnvale;

/// <summary>One leaf of the calendar. Today's can be clicked to claim it.</summary>
public sealed class DailyRewardItem : Button
{
    private readonly Label txtDay = Kit.Text("", 22);
    private readonly Label txtReward = Kit.Text("", 26);
    private readonly Image icon = Kit.Icon(null, 78);
    private readonly Widget objSelected = Kit.Highlight();
    private readonly Widget glow = Kit.Rays(150);
    private readonly Widget objBlock = Kit.Sign("lock", 30).Floating(Anchor.TopRight, -6);
    private readonly Widget objClear = Kit.Cover("check", 64);

    public DailyRewardItem()
    {
        var leaf = new Column(4, txtDay, new Widget().Grown().Holding(glow, icon), txtReward);
        this.Sized(146, 180).Face.Holding(leaf.Backed("ui/kit/parchment").Padded(new Edges(6, 10, 6, 14)).Filled());
        // Added after the leaf, so that the marks lie over the parchment.
        Face.Holding(objSelected, objBlock, objClear);
    }

    public static Color GetTextColor(DAILYREWARD_STATUS status) => status == DAILYREWARD_STATUS.UNLOCK ? Palette.Gold : Palette.Cream;

    public void SetData(DailyRewardData data)
    {
        Name = $"Day{data.day}";
        txtDay.Text = $"{Terms.Get("DAY")} {data.day}";
        txtReward.Text = $"+{data.reward}";
        txtDay.Color = txtReward.Color = GetTextColor(data.status);
        icon.Picture = Prizes.IconOf(data.type);
        // One condition drives the click and the highlight, so a locked or received day cannot be
        // clicked. The lock and the check below exclude each other, and an unlocked day shows
        // neither.
        Interactable = objSelected.Active = glow.Active = data.status == DAILYREWARD_STATUS.UNLOCK;
        objBlock.Active = data.status == DAILYREWARD_STATUS.LOCK;
        objClear.Active = data.status == DAILYREWARD_STATUS.RECEIVED;
    }
}
