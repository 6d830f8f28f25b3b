namespace Harnvale;

/// <summary>The popup that lists today's missions.</summary>
public sealed class DailyMissionV2 : PopupUIV2<DailyMissionV2>
{
    private const float RowHeight = 96;
    private const float ReorderCalm = 0.4f;

    private readonly RecyclingList<DailyMissionItem> scrollview;
    private List<DailyMissionData> data = [];
    private float reorderedAt = float.NegativeInfinity;

    private DailyMissionV2() => scrollview =
        Kit.List<DailyMissionItem>(RowHeight, () => new(), (row, index) => row.Named($"item-{index}").Init(data[index]), gap: 8);

    public void ShowAll(IEnumerable<DailyMissionData> missions)
    {
        SoundManager2.instance?.Play(SoundKey.POPUP_OPEN);
        Show();
        ReloadUI(missions);
        reorderedAt = float.NegativeInfinity;
    }

    /// <summary>
    /// A claim moves its row to the bottom, so the second click of a quick double click lands on whatever row
    /// slid under the pointer; that click must not lead the player away from the list.
    /// </summary>
    public bool JustReordered => Clock.RealTime - reorderedAt < ReorderCalm;

    /// <summary>Claimable missions come first and claimed ones last.</summary>
    public void ReloadUI(IEnumerable<DailyMissionData> missions)
    {
        data = [.. missions.OrderBy(mission => (!mission.IsCanReceive, mission.IsReceived))];
        scrollview.Reload(data.Count);
        scrollview.Offset = 0;
        reorderedAt = Clock.RealTime;
    }

    public override void Close()
    {
        base.Close();
        HomeUI.instance?.LoadUI();
    }

    [Template(Folder + nameof(DailyMissionV2))]
    private static Node Build()
    {
        var popup = new DailyMissionV2();
        return Kit.Popup(popup, "daily_title", 840, 680, Kit.Term("daily_hint", 19).Muted(), popup.scrollview.Grown());
    }
}
