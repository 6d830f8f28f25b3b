/*
 * Tests what surrounds the battles: version and notice reading, text forms, the home screen's
 * layout, popups in tall windows, reward hints, saved progress, scene loading and flying icons.
 * The plain tests call static helpers and need no game. The layout tests set up a profile and a
 * window, open a scene or popup and compare rectangles after some frames; those that mix world
 * figures with widgets bring both to window pixels first. Flows across scenes are played as Driver
 * scripts.
 */
namespace Harnvale.Tests;

public class ShellTests
{
    /// <summary>
    /// Parts compare as numbers, so 10 beats 9 where text order would put it lower. The shorter 1.0
    /// is not newer than 1.0.0, and neither is a version with a letter in it, though its numbers
    /// are higher.
    /// </summary>
    [Theory]
    [InlineData("1.2.10", "1.2.9", true)]
    [InlineData("1.2.10", "1.3.0", false)]
    [InlineData("2.0", "1.9.9", true)]
    [InlineData("1.0", "1.0.0", false)]
    [InlineData("1.4.2b", "1.0.0", false)]
    public void VersionsCompareByPart(string offered, string installed, bool isNewer) =>
        Assert.Equal(isNewer, FetchMailData.IsNewer(offered, installed));

    /// <summary>
    /// One bad field empties the whole notice: an ID that is text, or 99999999999, which is beyond
    /// an int's 2147483647, loses the good version too. In a readable notice ",," parts the
    /// messages.
    /// </summary>
    [Theory]
    [InlineData("""{"Version":"1.4.2","ID":3,"Messages":"Faster,,Fixes"}""", "1.4.2", "Faster||Fixes")]
    [InlineData("""{"Version":"1.4.2","ID":"soon"}""", null, "")]
    [InlineData("""{"Version":"1.4.2","ID":99999999999}""", null, "")]
    [InlineData("""["1.4.2"]""", null, "")]
    [InlineData("null", null, "")]
    [InlineData("not a notice", null, "")]
    [InlineData("", null, "")]
    public void AnUpdateNoticeIsReadOrLeftEmpty(string json, string? version, string lines)
    {
        var mail = new FetchMailData(json);
        Assert.Equal((version, lines), (mail.version, string.Join("|", mail.messages)));
    }

    [Fact]
    public void TextsTakeTheirShortAndPluralForms()
    {
        // Zero has a sign of its own, 9998 is written out, and the larger amounts are cut rather
        // than rounded, so 9999 becomes 9K and 1500000 becomes 1M.
        Assert.Equal(
            ["--", "9998", "9K", "1M", "1B"], new long[] { 0, 9998, 9999, 1_500_000, 1_000_000_000 }.Select(SupportFunc.FormatAmount));
        // A y after a consonant becomes ies, but stays after a vowel; fe becomes ves and x takes
        // es.
        Assert.Equal(
            ["Armies", "Days", "Knives", "Boxes"], new[] { "Army", "Day", "Knife", "Box" }.Select(LocalizationUtils.PluralizeWordEn));
        Assert.Equal(("01h : 02m : 05s", "+12"), (TimeData.GetTimeStr(3725, true), LocalizationUtils.FormatBuffPercent(0.125f)));
        Assert.Equal("""{"Datas":[]}""", JsonListHelper.ToJson(new List<int>()));
    }

    [GameTheory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    [InlineData(1024, 600)]
    [InlineData(1366, 768)]
    public void TheHomeStatueStandsClearOfTheButtonsDownTheSide(int width, int height)
    {
        Screen.Resize(width, height);
        Profiles.Apply(Profiles.Believable);
        Driver.Open("MainMenu");
        Driver.Frames(2);
        var statue = Stage.Find("Camp")!.GetAllBelow<Sprite>().MinBy(sprite => sprite.X)!;
        // World bounds become window pixels here, so they can be compared with the widgets'
        // ScreenRect.
        var statueLeft = Camera.WorldToScreen(statue.Bounds.Min).X;
        // The tiles' children are searched as well, because a timer may reach further right than
        // its tile; hidden ones do not count.
        var side = Stage.FindAll<Widget>().Where(widget => widget.Name is "btnDailyMission" or "btnWheel" or "btnHiddenBox" or "btnDailyReward")
            .SelectMany(tile => tile.GetAllBelow<Widget>().Prepend(tile)).Where(widget => widget.IsLive && widget.Active)
            .Max(widget => widget.ScreenRect.Max.X);
        Assert.True(statueLeft > side, $"the statue starts at {statueLeft}, the buttons and their timers end at {side}");
    }

    // Each shape in both languages with the cards of a quest done, and in one of them with a greeting's gift as well.
    public static TheoryData<int, int, Language, bool> HomeShapes()
    {
        var shapes = new TheoryData<int, int, Language, bool>();
        // Counts the windows, so that the gift rows take the language values 0 and 1 in turn.
        // Eight windows with three rows apiece give 24 cases.
        var shape = 0;
        foreach (var (width, height) in new[] { (1280, 720), (1280, 800), (1200, 720), (1366, 768), (2560, 1080), (1600, 720), (1024, 768), (1280, 1024) })
        {
            foreach (var language in new[] { Language.English, Language.Vietnamese })
                shapes.Add(width, height, language, false);
            shapes.Add(width, height, (Language)(shape++ % 2), true);
        }
        return shapes;
    }

    [GameTheory]
    [MemberData(nameof(HomeShapes))]
    public void TheHomeCardsCoverNeitherTheCampNorTheLogo(int width, int height, Language language, bool gift)
    {
        Screen.Resize(width, height);
        Terms.Language = language;
        Profiles.Apply(Profiles.Believable);
        // A timed offer, and a quest done with the hint that says so over it.
        GoalsWorkbench.FinishAQuest();
        if (gift)
            GiftsWorkbench.AllowGreetings();
        Driver.Open("Loading");
        Driver.Until(() => Scenes.Current == StringConfig.Scene_MainMenu && Sight.Shows("TimedOffer") && (!gift || Sight.Shows("MiniReward")), 20);
        Driver.Wait(1);
        // A function rather than a list, since cards can come and go between looks; OfType drops
        // the names that Stage.Find does not find.
        List<Widget> Cards() => [.. new[] { "Quest", "TimedOffer", "MiniReward", "QuestHint" }.Select(Stage.Find).OfType<Widget>()
            .Where(card => card.IsLive && card.Active)];
        Assert.Contains(Cards(), card => card.Name == (gift ? "MiniReward" : "QuestHint"));
        var logo = (Widget)Stage.Find("Logo")!;
        // Where the cards shorten its ground, the camp gathers closer rather than shrinking out of sight.
        var camp = Stage.Find("Camp")!;
        Assert.True(camp.Scale >= 0.8f, $"the camp is drawn in to {camp.Scale}");
        // The figures move, so they are looked at over a few of their clips.
        for (var look = 0; look < 8; look++)
        {
            Driver.Wait(0.4f);
            var figures = camp.GetAllBelow<Visual>().Where(figure => figure is Skeleton or Sprite)
                .Select(figure => (figure.Name, Seen: Camera.WorldToScreen(figure.Bounds))).ToList();
            var seen = Cards().Select(card => (card.Name, Seen: card.ScreenRect)).ToList();
            // A pair of cards is compared once, from the name that sorts first: TimedOffer against
            // MiniReward is checked in MiniReward's turn. Quest with QuestHint is left out.
            foreach (var card in seen)
            {
                Assert.All(Drawn(logo.ScreenRect), part => Assert.False(card.Seen.Overlaps(part), $"{card} lies over the logo {part}"));
                Assert.All(figures, figure => Assert.False(card.Seen.Overlaps(figure.Seen), $"{card} covers {figure}"));
                // The hint stands on the edge of its own card, and clear of the others.
                Assert.All(seen.Where(other => string.CompareOrdinal(other.Name, card.Name) > 0 && (card.Name, other.Name) != ("Quest", "QuestHint")),
                    other => Assert.False(card.Seen.Overlaps(other.Seen), $"{card} and {other} lie over each other"));
            }
        }
    }

    // The logo is a crest over a banner, whose ends hang lower than its letters: beside them its box is clear sky.
    private static Rect[] Drawn(Rect logo) =>
    [
        Part(logo, 0.435f, 0.65f),
        Part(logo, 0.18f, 1),
        Part(logo, 0.5f, 0.48f),
    ];

    /// <summary>
    /// halfWidth is a share of the full width to each side of the centre, and height a share from
    /// the foot up. For a logo of 200 by 100, 0.18 and 1 give a strip 72 wide and 100 high, while
    /// 0.5 and 0.48 give the full width and the lowest 48.
    /// </summary>
    private static Rect Part(Rect logo, float halfWidth, float height) => new(
        new(logo.Centre.X - logo.Width * halfWidth, logo.Min.Y),
        new(logo.Centre.X + logo.Width * halfWidth, logo.Min.Y + logo.Height * height));

    [GameTheory]
    [InlineData(1024, 768)]
    [InlineData(1152, 864)]
    [InlineData(1280, 1024)]
    public void InATallWindowTheHiddenBoxesTheActiveCardsAndTheHerosStatsSpreadDownTheirPopups(int width, int height)
    {
        Profiles.Apply(Profiles.Believable);
        Driver.Boot();

        // The board of boxes, and the active cards beside the list of all cards, down to the foot of the popup's body.
        var panels = new (Action Open, Func<(Widget Body, Widget Part)> Find)[]
        {
            (() => UISupport.CreatePopup<HiddenBoxV2>(), () => ((Widget)Dialog("HiddenBoxV2").Children[0], (Widget)Dialog("HiddenBoxV2").Children[0])),
            (() => UISupport.CreatePopup<CardDeskV2>(), () =>
            {
                var active = Stage.FindAll<BattleCardItemUI>().First().GetAbove<Grid>()!.GetAbove<Column>()!;
                return (active.GetAbove<Row>()!, active);
            }),
        };
        foreach (var (open, find) in panels)
        {
            Open(open);
            // The same open popup is measured in the usual window first, so the tall window is
            // held to that popup's usual foot plus 24 units, not to a fixed number.
            var usual = InTheUsualWindow(() => Foot(find()));
            var tall = Foot(find());
            Assert.True(tall < usual + 24, $"{find().Body.GetAbove<Popup>()!.Node.Name} leaves {tall:0} bare at its foot, {usual:0} in the usual window");
            Close();
        }

        // The rows of stats move a little apart, as one block in the middle of the room under attack and health.
        Open(() => UISupport.CreatePopup<HerosV2>());
        var (first, second) = (Row("StatRange"), Row("StatCritChance"));
        var panel = first.GetAbove<Grid>()!.GetAbove<Column>()!;
        var usually = InTheUsualWindow(() => Room(panel, first, second));
        var (gap, above, below) = Room(panel, first, second);
        // The rows must stand at least one unit further apart than usual, yet no further than
        // about a row's height, so that they still read as one block.
        Assert.InRange(gap, usually.Gap + 1, first.CanvasRect.Height + 0.5f);
        // Compares the growth above with the growth below: 60 more above and 52 more below differ
        // by 8 and pass, 60 and 40 do not.
        Assert.True(Math.Abs(above - usually.Above - (below - usually.Below)) < 12,
            $"the hero's stats leave {above:0} above them and {below:0} below, {usually.Above:0} and {usually.Below:0} in the usual window");
        Close();

        // Waits out the opening, then sets the tall window. Before the first popup nothing has set
        // it, so that one is resized while open; for later ones the window already has this size.
        void Open(Action open)
        {
            open();
            Driver.Wait(1);
            Screen.Resize(width, height);
            Driver.Frames(2);
        }

        static void Close()
        {
            // The children are copied to a list first, since destroying a popup may change the
            // collection being walked.
            UISupport.instance!.transPopup.Children.ToList().ForEach(popup => popup.Destroy());
            Driver.Frames(2);
        }

        T InTheUsualWindow<T>(Func<T> look)
        {
            Screen.Resize(1280, 720);
            Driver.Frames(2);
            var seen = look();
            Screen.Resize(width, height);
            Driver.Frames(2);
            return seen;
        }

        static Widget Row(string stat) => (Widget)Stage.Find(stat)!.Parent!;

        // Between two rows of stats, above the first up to attack and health, and below the second down to the panel's foot.
        static (float Gap, float Above, float Below) Room(Widget panel, Widget first, Widget second) => (
            first.CanvasRect.Min.Y - second.CanvasRect.Max.Y,
            panel.Children.OfType<Grid>().First().CanvasRect.Min.Y - first.CanvasRect.Max.Y,
            second.CanvasRect.Min.Y - panel.CanvasRect.Min.Y);

        static Node Dialog(string popup) => Stage.Find(popup)!.GetAllBelow<Widget>().First(widget => widget.Name == "Dialog");

        // From the foot of a popup's body up to the lowest button or text in a part of it.
        static float Foot((Widget Body, Widget Part) panel)
        {
            var box = panel.Body.CanvasRect;
            // Empty labels, hidden widgets and those outside the body are left out, as they fill
            // no visible room. At least one must remain, or Min throws.
            return panel.Part.GetAllBelow<Widget>().Where(widget => widget.IsLive && widget.Active && widget is Button or Label { PlainText.Length: > 0 })
                .Select(widget => widget.CanvasRect).Where(seen => seen.Width > 0 && seen.Overlaps(box)).Min(seen => seen.Min.Y) - box.Min.Y;
        }
    }

    [GameFact]
    public void TheHomeQuestNamesItsRewardUnderThePointerAndLeadsWhereItIsDone()
    {
        Profiles.Apply(Profiles.Settled);
        Driver.Open("MainMenu");
        var quest = ContinuousQuestSystem.Required.GetCurrentQuest()!;
        var reward = (Widget)Sight.Find("Quest")[0].GetAllBelow<Hint>().Single().Node;
        Driver.MoveMouse(reward.ScreenRect.Centre);
        Driver.Frames(2);
        Driver.Play($"expect \"{Prizes.HintOf(quest.reward.currency)}\"");

        Driver.Tap("Quest");
        // Quests whose type starts with Summon_ lead to the shop, others to the play menu, so the
        // expected scene follows from the quest the profile holds.
        var summons = quest.questType.ToString().StartsWith("Summon_", StringComparison.Ordinal);
        Driver.Until(summons ? StringConfig.Scene_Shop : StringConfig.Scene_PlayMenu);
    }

    [GameFact]
    public void ARewardIsNotNamedThroughAPopupThatCoversIt()
    {
        Profiles.Apply(Profiles.Settled);
        Driver.Open("MainMenu");
        var words = Prizes.HintOf(ContinuousQuestSystem.Required.GetCurrentQuest()!.reward.currency);
        var reward = (Widget)Sight.Find("Quest")[0].GetAllBelow<Hint>().Single().Node;
        Driver.Tap("btnLanguage");
        Driver.Wait(1);
        Driver.MoveMouse(reward.ScreenRect.Centre);
        Driver.Frames(2);
        Driver.Play($"expect no \"{words}\"\nkey Escape\nwait 1");
        // The pointer shifts by a pixel so that there is a new move once the popup is gone.
        Driver.MoveMouse(reward.ScreenRect.Centre + new Vector2(1, 0));
        Driver.Frames(2);
        Driver.Play($"expect \"{words}\"");
    }

    [GameTheory]
    [InlineData("MainMenu-greeting")]
    [InlineData("Hud-win")]
    public void ARewardPictureInAPopupIsNamedUnderThePointer(string view)
    {
        Profiles.Apply(Profiles.Settled);
        Action reach = view == "Hud-win" ? HudViews.Win : GiftsWorkbench.Greeting;
        reach();
        Driver.Wait(2);
        var hint = Stage.FindAll<Hint>().First(hint => ((Widget)hint.Node).IsLive && ((Widget)hint.Node).Active);
        Driver.MoveMouse(((Widget)hint.Node).ScreenRect.Centre);
        Driver.Frames(2);
        // A label counts when it and the widget right above it are active, so a hidden hint with
        // old words cannot pass.
        var shown = Stage.FindAll<Widget>().Where(widget => widget.Name == "Hint").SelectMany(layer => layer.GetAllBelow<Label>())
            .Where(label => label.IsLive && label.Active && ((Widget)label).GetAbove<Widget>()!.Active).Select(label => label.Text);
        Assert.Contains(shown, words => words.Length > 0);
    }

    [GameFact]
    public void AFirstVictoryIsStillThereAfterARestart()
    {
        Driver.Open("Loading");
        // The bot plays the first battle to its win; the wait leaves time for the reward before
        // the gems are read.
        Driver.Play("until ConsentAccept\ntap ConsentAccept\nuntil MainMenu\ntap btnPlay\nuntil Game\nbot\nuntil WinMenu\nwait 3");
        var gems = ShopData.gems;
        Assert.InRange(gems, 40, 80);
        Driver.Restart(() =>
        {
            Driver.Open("MainMenu");
            // The menu must show the same gems after the restart. Slot1 is the second slot, and
            // reaching Level2 through it shows that the win was kept too.
            Driver.Play(
                $"expect \"{gems}\"\ntap btnPlay\nuntil PlayMenu\ntap modeCAMPAIGN\nuntil CampaignMenu\ntap Slot1/play\nuntil Game");
            Assert.Equal("Level2", Game.levelToLoad);
        });
    }

    [GameFact]
    public void TheFirstOfTwoLoadsWinsAndTheNewScenesPauseStands()
    {
        Driver.Open("MainMenu");
        // The new scene pauses itself as it loads; the loading screen must end without setting the
        // time running again.
        Scenes.Loaded += _ => Clock.TimeScale = 0;
        Clock.TimeScale = 0;
        LoadingScreen.Go("Credits");
        // Asked for while the first load is still under way, so it has to be ignored.
        LoadingScreen.Go("GameGuide");
        Driver.Wait(2);
        Assert.Equal(("Credits", "MainMenu", 0f), (Scenes.Current, LoadingScreen.previousLevel, Clock.TimeScale));
        Assert.False(LoadingScreen.Required.overlay!.Active);
    }

    [GameFact]
    public void NoticesAndFlyingCoinsEndOverAPausedGame()
    {
        Driver.Open("MainMenu");
        Clock.TimeScale = 0;
        var counter = Stage.Find<Counter>()!;
        GlobalPopup.ShowNotice("Halt");
        GlobalPopup.EffReceiveCurrency("icons/currency/GEM", 3);
        CurrencyConfig.SpawnEffect("icons/currency/GEM", 100, 400, counter.Label, Stage.Find("btnPlay")!, counter.Icon);
        Driver.Wait(3);
        // Three seconds pass for the player though game time stands still: by then the popup layer
        // has to be empty and the counter at its final 400.
        Assert.Empty(UISupport.Required.transPopup.Children);
        Assert.Equal("400", counter.Label.Text);
    }

    [GameFact]
    public void FlightsArriveAndReuseTheirIcons()
    {
        var canvas = Stage.Add(new Canvas());
        var counter = canvas.Add(Kit.Text("0").Pinned(Anchor.TopRight));
        var flights =
            canvas.Attach(new FlyEffects { flyEffectPref = FlyItemEffect.Of(Picture.White), canvasFly = canvas, transEnd = counter });
        var arrived = 0;
        flights.AddWorldEffectInGame(Vector3.Zero, 0.5f, () => arrived++);
        flights.AddWorldEffectInGameCustom(Vector3.Zero, Vector3.One, new(-30, 30), null, 0.5f, () => arrived++, 0, 0.5f, 1, 0.3f);
        Driver.Wait(1);
        // Two flights give two arrivals, and five icons lie in the pool ready for another flight.
        Assert.Equal((2, 5), (arrived, zarvik.objects.pool.ObjectPool.CountPooled(flights.flyEffectPref)));
    }
}
