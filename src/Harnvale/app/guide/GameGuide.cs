/*
 * Turns the chapters of the guide's content into tabs, each with a panel of pages that hold rows
 * of cards. Build loads the chapters, makes one InfoPages panel for each and connects the tabs to
 * PickPanel by index. PickPanel finds the panels by their shared tag and leaves one active.
 * OnStart picks the first, since Build leaves them all as they were made.
 */
namespace Harnvale;

/// <summary>The guide to the rules, the units and the controls, from content/menu/guide.json.</summary>
public sealed class GameGuide : Behaviour
{
    private const string PanelTag = "Panel";

    /// <summary>
    /// Build sets this before OnStart reads it.
    /// </summary>
    private Widget defaultPanel = null!;

    public void PickPanel(Node panel)
    {
        // The chosen panel is switched off with the rest and then on again, so its InfoPages
        // starts over at the first page.
        foreach (var other in Stage.FindAllTagged(PanelTag))
            other.Active = false;
        panel.Active = true;
    }

    public void OpenCredits() => LoadingScreen.Go(StringConfig.Scene_Credits);

    public void BackButton() => LoadingScreen.Go(StringConfig.Scene_MainMenu);

    protected override void OnStart()
    {
        PickPanel(defaultPanel);
        AnalyticsController.LogScene(StringConfig.Scene_GameGuide);
    }

    [Scene(StringConfig.Scene_GameGuide, Order = -100)]
    private static void Build(Scene scene)
    {
        // The nesting is chapter, page, topic. The dictionary keeps the order of the chapters, so
        // a tab and its panel have the same index.
        var chapters = Content.Load<OrderedDictionary<string, Topic[][]>>("menu/guide");
        var panels = chapters.Values
            .Select(pages => InfoPages.Build(pages.Select(topics => new Row(12, topics.Select(Describe)))).Tagged(PanelTag))
            .ToList();
        // The content must have at least one chapter, or this index throws.
        var guide = new GameGuide { defaultPanel = panels[0] };
        var tabs = new Tabs([.. chapters.Keys]);
        tabs.Chosen += index => guide.PickPanel(panels[index]);
        var book = Kit.Panel(tabs, new Widget().Grown().Holding(panels)).WideUpTo(1220).Tall(596);
        var credits = Kit.Button("credits_title", Tone.Slate, guide.OpenCredits, "icons/home/credits").Named("btnCredits").Wide(220);
        MenuScenery.Install(scene);
        scene.Add(Kit.Page("guide_title", guide.BackButton, new Widget().Holding(book), credits).With(guide));
    }

    private static Widget Describe(Topic topic) => new Column(6,
            new Widget().Backed("ui/kit/slot").Tall(232).Padded(10).Holding(Illustrate(topic)),
            Kit.Term(topic.Term, 27).Inked(),
            Kit.Term($"{topic.Term}_text", 21).Prose(Palette.Ink).Justified(Anchor.Top).Grown())
        .Backed("ui/kit/parchment").Padded(14).Filled().Grown();

    /// <summary>
    /// A unit takes precedence over keys, and keys over the picture, when a topic has several.
    /// </summary>
    private static Widget Illustrate(Topic topic)
    {
        if (topic.Unit is { } unit)
            return new UnitFigure(unit, 260, 208, topic.IsEnemy);
        // Each string is one row, with spaces between its keys: "W A S D" gives four caps side by
        // side.
        if (topic.Keys is { } rows)
            return new Column(6, rows.Select(row => new Row(6, row.Split(' ').Select(KeyCap))));
        return Kit.Icon(topic.Picture, 160);
    }

    /// <summary>
    /// A single character gets a square of 64. Longer names widen with their length: "Shift" is 40
    /// + 24 * 5 = 160 wide.
    /// </summary>
    private static Widget KeyCap(string key) =>
        new Widget().Backed(Kit.Toned("button", Tone.Slate)).Sized(key.Length > 1 ? 40 + 24 * key.Length : 64, 64)
            .Holding(Kit.Text(key, 26).At(0, 3));

    /// <summary>One card of a page, illustrated by a unit, by rows of keys or by a picture. Its text is the term with "_text".</summary>
    private sealed record Topic(string Term, Picture? Picture = null, Unit.Type? Unit = null, bool IsEnemy = false, string[]? Keys = null);
}
