/*
 * Tests popups as a player meets them: where they stand over the screen beneath, how they open and
 * close, and which one takes the input. The layout tests set the window size first, then a profile
 * or a running game, open the scene or popup, and give it time before comparing rectangles. The
 * tests of opening and closing use Sample, a bare popup built by Open, which counts its Showed and
 * Closed calls.
 */
namespace Harnvale.Tests;

public class PopupTests
{
    [GameTheory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void ALockedModeIsAnsweredOverItsOwnTileAndCoversNoOtherTitle(int width, int height)
    {
        Screen.Resize(width, height);
        Profiles.Apply(Profiles.Settled);
        Driver.Open("PlayMenu");
        var cards = Stage.FindAll<ModeCard>();
        var locked = cards.Where(card => card.Tone == Tone.Grey).ToList();
        // Without a locked card the loop below would pass having checked nothing.
        Assert.NotEmpty(locked);
        foreach (var card in locked)
        {
            Driver.Tap(card.Name);
            Driver.Wait(0.4f);
            var notice = Assert.Single(Stage.FindAll<NoticeV2>(), popup => popup.Node.Active).Panel.ScreenRect;
            Assert.All(cards.Where(other => other != card), other => Assert.False(notice.Overlaps(other.title.ScreenRect), $"{card.Name} {notice} over {other.Name} {other.title.ScreenRect} pointer {Pointer.Position}"));
            // The notice has to be gone before the next tap, or Assert.Single would find two.
            Driver.Wait(2);
        }
    }

    [GameTheory]
    [InlineData(1024, 768, Language.Vietnamese)]
    [InlineData(1024, 768, Language.English)]
    [InlineData(1280, 720, Language.Vietnamese)]
    public void EveryModeTitleStandsAsLargeAsTheOthers(int width, int height, Language language)
    {
        Screen.Resize(width, height);
        Terms.Language = language;
        Profiles.Apply(Profiles.Settled);
        Driver.Open("PlayMenu");
        var titles = Stage.FindAll<ModeCard>().Select(card => card.title.PlainText).ToHashSet();
        var sizes = new Dictionary<string, float>();
        // Texts that are no title are passed over, and TryAdd keeps the first size of a title
        // drawn more than once. The count below then proves that no title was missed.
        Renderer.Draw(new DrawList { TextSeen = (text, pixels) => _ = titles.Contains(text) && sizes.TryAdd(text, pixels) });
        Assert.Equal(titles.Count, sizes.Count);
        var seen = string.Join(", ", sizes.Select(title => $"{title.Key} {title.Value:0.#}"));
        Assert.True(sizes.Values.Max() - sizes.Values.Min() < 0.01f, seen);
    }

    [GameFact]
    public void EveryAnimationOpensAndClosesOverAPausedGameAndCanBeShownAgain()
    {
        Clock.TimeScale = 0;
        for (var kind = 1; kind <= 6; kind++)
        {
            // The ways out are numbered six above the ways in, so kind 1 goes with 7 and kind 6
            // with 12. destroyOnClose is off because the same popup is shown a second time.
            var popup = Open();
            (popup.animIn, popup.animOut, popup.destroyOnClose) = ((PopupAnimation)kind, (PopupAnimation)(kind + 6), false);
            for (var round = 1; round <= 2; round++)
            {
                popup.Show();
                Driver.Until(() => popup.Openings == round, 1);
                Driver.Tap("Close");
                // A second close while the first is under way must not count: Closings has to
                // equal the round.
                popup.Close();
                Driver.Wait(1);
                Assert.Equal(round, popup.Closings);
                // Nothing may be left in the middle of the window to catch the pointer.
                Assert.Null(Interface.HitTest(Screen.Size / 2));
            }
        }
    }

    // In a 4:3 or 5:4 window the skill-point shop's ribbon would lie on the quest card under the logo.
    [GameTheory]
    [InlineData(1024, 768)]
    [InlineData(1280, 1024)]
    public void ASmallPopupMovesDownOffTheScreensControlsRatherThanHideTheScreen(int width, int height)
    {
        Screen.Resize(width, height);
        Profiles.Apply(Profiles.Believable);
        Driver.Open(StringConfig.Scene_MainMenu);
        UISupport.CreatePopup<ShopSkillPointV2>();
        Driver.Wait(1);
        var popup = (Widget)Stage.Find(nameof(ShopSkillPointV2))!;
        var screen = new List<(Widget Control, Rect Seen)>();
        foreach (var canvas in Interface.Beneath(UISupport.CanvasOrder).Where(canvas => canvas.Active))
        {
            // Full alpha shows that the popup made room by moving, while the screen beneath stayed
            // in full view.
            Assert.Equal(1, canvas.Alpha);
            ScreenGivesWay.Gather(canvas, screen);
        }
        // Proves that the controls were gathered, since an empty list could crowd nothing.
        Assert.Contains(screen, found => found.Control.Name == "Quest");
        Assert.Empty(ScreenGivesWay.Crowding(popup, screen).Select(pair => $"{pair.Own.Name} over {pair.Screen.Name}"));
        // The dialog's foot may go down to the canvas's lower edge and not beyond it.
        Assert.InRange(popup.GetAllBelow<Widget>().First(widget => widget.Name == "Dialog").CanvasRect.Min.Y, -Screen.CanvasSize.Y / 2, 0);
    }

    // The sandbox's trays fade out while its meat shop opens: the shop may step down off them at first, and must come back
    // up where layout puts it once they have gone, rather than stand low over a screen that has given way.
    [GameTheory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    public void APopupThatMovedOffTheScreensControlsComesBackOnceTheyHaveGone(int width, int height)
    {
        Screen.Resize(width, height);
        Bot.Start(Level.GAME_TYPE.SAND_BOX, 1);
        Driver.Wait(2);
        ShopData.meats = 10;
        SandBoxV2.Required.Spawn(Unit.Type.GIANT, isFriend: true);
        Driver.Until(() => ShopMeatsV2.instance != null);
        var dialog = ((Widget)Stage.Find(nameof(ShopMeatsV2))!).GetAllBelow<Widget>().First(widget => widget.Name == "Dialog");
        // A window of the usual height has no room below to step into, not even while the trays fade.
        var lowest = 0f;
        for (var frame = 0; frame < 60; frame++)
        {
            Driver.Frames(1);
            // Y grows upwards, so the minimum is the furthest step down in these 60 frames; it
            // stays 0 if there was none.
            lowest = MathF.Min(lowest, dialog.LocalPosition.Y);
        }
        Assert.Equal(Vector3.Zero, dialog.LocalPosition);
        if (height <= 720)
            Assert.Equal(0, lowest);
    }

    [GameFact]
    public void TheTopPopupTakesTheInputAndTheFirstIsTheInstance()
    {
        var (lower, upper) = (Open(), Open());
        lower.Show();
        upper.Show();
        Driver.Wait(0.5f);
        Assert.Same(lower, Sample.instance);

        // Escape reaches the upper popup alone; the lower one keeps standing and closes by its own
        // button.
        Driver.Press(Key.Escape);
        Driver.Wait(0.5f);
        Assert.Equal((true, false), (lower.Exists(), upper.Exists()));
        Driver.Tap("Close");
        Driver.Wait(0.5f);
        Assert.Null(Sample.instance);
    }

    [GameFact]
    public void ADuplicateManagerGoesAndFilesAreCopiedOnlyIntoTheDataFolder()
    {
        Driver.Boot();
        var support = UISupport.Required;
        var duplicate = Stage.Add(new Node()).Attach(new UISupport());
        Driver.Frames(1);
        Assert.False(duplicate.Exists());
        Assert.Same(support, UISupport.instance);

        var source = Path.Combine(Content.Root, "art", "palettes.json");
        var outside = $"../{Path.GetFileName(Storage.Folder)}-escaped";
        // The path climbs out of the data folder to a sibling, so no copy may even begin.
        Assert.False(support.CopyFile(source, outside).IsRunning);
        var copy = support.CopyFile(source, "copy.json");
        // The copy goes on over frames, so frames must be played until it has ended.
        while (copy.IsRunning)
            Driver.Frames(1);
        Assert.Equal(File.ReadAllText(source), File.ReadAllText(Storage.PathOf("copy.json")));
        Assert.False(File.Exists(Path.Combine(Storage.Folder, outside)));
    }

    private static Sample Open()
    {
        var popup = new Sample();
        Stage.Add(new Canvas(0, Kit.Popup(popup, Kit.Dialog(Kit.Text("Sample"), popup.btnClose = Kit.CloseButton()).Sized(400, 300))));
        // Init comes after btnClose is set and the popup is on the stage, and before a test calls
        // Show.
        popup.Init();
        return popup;
    }

    private sealed class Sample : PopupUIV2<Sample>
    {
        public int Openings { get; private set; }
        public int Closings { get; private set; }

        public override void Showed() => Openings++;

        public override void Closed() => Closings++;
    }
}
