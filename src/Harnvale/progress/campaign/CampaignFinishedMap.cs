namespace Harnvale;

/// <summary>The road through the first levels, on which whoever has finished the campaign picks the one that the slot replays.</summary>
public sealed class CampaignFinishedMap : Behaviour
{
    private const int LastReplayLevel = 12;
    private const float PointSpacing = 84;

    private readonly List<RaisedButton> mapPoints = [];

    public void SelectLevel(int levelIndex)
    {
        CampaignData.finishedCampaignLevelSelected = Math.Clamp(levelIndex, 1, LastReplayLevel);

        // The slot is loaded afresh before every battle, which would forget an unsaved choice.
        CampaignData.Save();
        ShowChoice();
    }

    protected override void OnCreate()
    {
        CampaignData.Load();
        Node.Active = CampaignData.isCampaignFinished;
        ShowChoice();
    }

    [Scene(StringConfig.Scene_Map, Order = 1)]
    private static void Build(Scene scene)
    {
        var map = new CampaignFinishedMap();
        var road = new Widget("Road").Sized((LastReplayLevel + 1) * PointSpacing, 170);
        for (var step = 0f; step < LastReplayLevel; step += 0.2f)
            road.Add(OnTheRoad(Kit.Icon("ui/kit/disc", 9).Coloured(Palette.FadedInk), step));

        // The first point is the castle, from which the road leads to the first level.
        map.mapPoints.Add(Kit.IconButton("Castle", "icons/battle/garrison", Tone.Slate, () => map.SelectLevel(0), 56));
        foreach (var level in Enumerable.Range(1, LastReplayLevel))
        {
            var button = new RaisedButton("Level" + level, Tone.Blue, Kit.Text(level.ToString(), 22));
            map.mapPoints.Add(button.Sized(60, 56).OnClick(() => map.SelectLevel(level)));
        }
        road.Holding(map.mapPoints.Select((point, i) => OnTheRoad(point, i)));
        // The hint says once, over the road, what its title says after that; the camp stands on the sheet, in view.
        // The title takes the hint's room when it goes, so that neither the sheet nor the camp on it moves.
        var hint = Hint();
        var title = Kit.Term("map_replay", 22).Inked().Aligned(Align.Centre, Align.Centre);
        var heading = new Widget().Holding(hint, title);
        var room = 0f;
        heading.EveryFrame(() =>
        {
            if (hint.Active)
                room = heading.CanvasRect.Height;
            else if (heading.Height == null && room > 0)
                heading.Tall(room);
            title.Active = !hint.Active;
        });
        var sheet = Kit.Parchment(new Column(0, heading, road)).Pinned(Anchor.Bottom, 30).Named(MenuScenery.CampGround);
        scene.Add(new Canvas(1, new Widget().Filled().Holding(sheet).With(map)));
    }

    /// <summary>Says once how a replay is started, since the road alone only chooses.</summary>
    private static Widget Hint()
    {
        var once = new TapToPlayAnyLevelOnlyShowOnce();
        var hint = new Row(14,
            Kit.Icon("icons/battle/flag", 48),
            Kit.Term("map_hint", 20).Inked().Left().Wrapped().Grown(),
            Kit.Button("map_hint_ok", Tone.Blue, once.Close).Named("HintOk").Wide(150));
        return hint.WideUpTo(720).Aligned(Align.Centre).Named("ReplayHint").With(once);
    }

    private static Widget OnTheRoad(Widget widget, float step) =>
        widget.At((step - LastReplayLevel / 2f) * PointSpacing, 48 * MathF.Sin(step * 1.1f));

    private void ShowChoice()
    {
        for (var i = 1; i < mapPoints.Count; i++)
            mapPoints[i].Tone = i == Math.Clamp(CampaignData.finishedCampaignLevelSelected, 1, LastReplayLevel) ? Tone.Gold : Tone.Blue;
    }
}
