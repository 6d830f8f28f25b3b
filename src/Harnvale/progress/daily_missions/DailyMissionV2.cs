namespace Harnvale;

/// <summary>The popup that lists today's missions.</summary>
public sealed class DailyMissionV2 : PopupUIV2<DailyMissionV2>
{
    private const float RowHeight = 96;

    private readonly RecyclingList<DailyMissionItem> scrollview;
    private List<DailyMissionData> data = [];

    private DailyMissionV2() => scrollview =
        Kit.List<DailyMissionItem>(RowHeight, () => new(), (row, index) => row.Named($"item-{index}").Init(data[index]), gap: 8);

    public void ShowAll(IEnumerable<DailyMissionData> missions)
    {
        SoundManager2.instance?.Play(SoundKey.POPUP_OPEN);
        Show();
        ReloadUI(missions);
    }

    /// <summary>Claimable missions come first and claimed ones last.</summary>
    public void ReloadUI(IEnumerable<DailyMissionData> missions)
    {
        data = [.. missions.OrderBy(mission => (!mission.IsCanReceive, mission.IsReceived))];
        scrollview.Reload(data.Count);
        scrollview.Offset = 0;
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
