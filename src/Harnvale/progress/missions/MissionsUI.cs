/*
 * Builds the missions scene, picks the mission pictures and counts claimable missions on a badge.
 * Build creates the MissionsGM and attaches it to the page, whose body is the scroller that the
 * MissionsGM owns. When the MissionsGM calls Show, the scroll view copies the missions and
 * reloads, and the list then asks for rows by index into that copy.
 */
namespace Harnvale;

/// <summary>The scene of the missions, and their pictures.</summary>
public static class MissionsUI
{
    private const string KillPrefix = "KILL_";
    private const string SummonPrefix = "SUMMON_";

    /// <summary>
    /// The arms run from the particular to the general. KILL_ENEMY has to precede the unit arm,
    /// which strips "KILL_" and tries the rest as a unit type. What is no unit is looked up as an
    /// item picture without "SUMMON_", and the general missions icon stands in when no picture is
    /// found.
    /// </summary>
    public static Widget GetIcon(MISSION_TYPE type, float size) => type switch
    {
        MISSION_TYPE.KILL_ENEMY => Kit.Icon("icons/battle/attack", size),
        MISSION_TYPE.LEVEL_NORMAL_COMPLETE => Kit.Icon("Achievements/FINISH_NORMAL", size),
        MISSION_TYPE.LEVEL_HARD_COMPLETE => Kit.Icon("Achievements/FINISH_HARD", size),
        MISSION_TYPE.LEVEL_INSANE_COMPLETE => Kit.Icon("Achievements/FINISH_INSANE", size),
        _ when Enum.TryParse(type.ToString().Replace(KillPrefix, ""), out Unit.Type unit) => new UnitPortrait(unit, size, enemy: true),
        _ => Kit.Icon(Art.Find($"icons/items/{type.ToString().Replace(SummonPrefix, "")}") ?? "icons/home/missions", size),
    };

    [Scene(StringConfig.Scene_Missions)]
    private static void Build(Scene scene)
    {
        var missions = new MissionsGM();
        MenuScenery.Install(scene);
        var body = Kit.Panel(missions.allAchievements.scroller.Grown()).Wide(940);
        scene.Add(Kit.Page("home_missions", MissionsGM.MainMenuButton, body, GemsDisplay.Counter(leadsToShop: true)).With(missions));
    }
}

/// <summary>The scrolling list of missions.</summary>
public sealed class MissionsScrollView
{
    public const float heightCell = 100;

    public readonly RecyclingList<MissionItem> scroller;

    private List<Mission> data = [];

    /// <summary>
    /// The row callback reads the data field each time it runs, so it follows the list that Show
    /// puts there.
    /// </summary>
    public MissionsScrollView() => scroller =
        Kit.List<MissionItem>(heightCell, () => new(), (row, index) => row.Named("[Row]").Init(data[index]), "missions_none", gap: 8);

    public void Show(IEnumerable<Mission> missions, bool keepPosition)
    {
        // The offset is read before the reload and written after it, which keeps the player's
        // place when a claim reorders the rows.
        var offset = keepPosition ? scroller.Offset : 0;
        // The new data must be in place before Reload, because rows are filled by index from it.
        data = [.. missions];
        scroller.Reload(data.Count);
        scroller.Offset = offset;
    }
}

/// <summary>The badge that counts the missions waiting to be claimed.</summary>
public sealed class MissionsInventoryCount(Label inventory) : Behaviour
{
    public static Button AddTo(Button tile)
    {
        var count = Kit.Text("", 18);
        tile.Face.Add(Kit.Badge(count));
        return tile.With(new MissionsInventoryCount(count));
    }

    /// <summary>
    /// The count is taken here and nothing in this class refreshes it. The label's parent is what
    /// gets hidden at zero, so the label must already sit in its badge, as AddTo arranges before
    /// attaching this behaviour.
    /// </summary>
    protected override void OnCreate()
    {
        var waiting = RemoteConfig.instance?.GetMissionsComplete() ?? 0;
        inventory.Text = waiting.ToString();
        inventory.Parent!.Active = waiting > 0;
    }
}
