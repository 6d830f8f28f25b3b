namespace Harnvale;

/// <summary>What all battle scenes hold. A mode adds its share with a builder of its own for its scene.</summary>
public static class BattleScene
{
    /// <summary>The ends of a field whose level brings no scenery.</summary>
    private const float BareHalfWidth = 36;

    /// <summary>The music of a battle stays under the fight, which would otherwise be heard as a rustle behind it.</summary>
    private const float MusicVolume = 0.7f;

    private const int FieldCanvas = -10;
    private const int MessageCanvas = 5;
    private const int OverHudCanvas = 30;

    // Canvas units from the top of the window to the message box, and to where it waits while the item bag is open.
    private const float MessageTop = 160;
    private const float MessageTopBelowBag = 308;
    private const float MessageBelowArrow = 8;

    // A mode's builder joins this one with a [Scene] mark of the same name; its own share has the usual order and comes after.
    [Scene("Game", Order = -10)]
    public static void Build(Scene scene)
    {
        var field = new ScrollView(new Widget(), horizontal: true).Named("Field").Filled();
        var game = new Game
        {
            screenEdgeLeft = scene.Add(Edge("ScreenEdgeLeft", -1)),
            screenEdgeRight = scene.Add(Edge("ScreenEdgeRight", 1)),
            screenSpaceCanvas = scene.Add(new Node("Ticks")),
            backgroundScrollRect = field,
            backgroundMusic = BattleMusic(),
            // The lesson is what the player must read now, and the achievement toast would hang over it.
            tutorialMessage = MessageBox("Message", Kit.Text("", 22)).With(new KeepsToastAway()),
            endlessGrulksDay = Kit.Text("", 54).Named("Night").Pinned(Anchor.Top, new Edges(0, 190, 0, 0)).Hidden(),
            endlessGrulksCanNotSaveAndQuit = Refusal(),
            hudBoundary = new Widget("HudBoundary").Tall(120).Aligned(Align.Fill, Align.Start),
        };
        field.Scrolled += () => game.ScrollRectMove(field.Progress);
        scene.Add(new Canvas(FieldCanvas, field, game.hudBoundary));
        var hud = Hud.Build(scene);
        var bag = hud.inventory.toggle;
        game.tutorialMessage.EveryFrame(() =>
            game.tutorialMessage.Margin = new Edges(0, MessageTopFor(game.tutorialMessage, bag.IsOn), 0, 0));
        scene.Attach(game).Node.With(game.backgroundMusic).With(new AssetCache());
        scene.Add(Templates.Get("StoneParticles").Build());
        // The words wait while a dialog of the battle is up, such as the pause menu, whose title would lie across them.
        var words = scene.Add(new Canvas(MessageCanvas, game.tutorialMessage, game.endlessGrulksDay));
        words.EveryFrame(() => words.Alpha = hud.HasDialogUp ? 0 : 1);
        scene.Add(new Canvas(OverHudCanvas, game.endlessGrulksCanNotSaveAndQuit, TutorialArrow.Build()));
        SoundManager.Init();
    }

    private static AudioSource BattleMusic()
    {
        var music = AudioSource.Music();
        music.Volume = MusicVolume;
        return music;
    }

    /// <summary>Below the item bag while it is open, and below the tutorial arrow when it points past the box at the HUD.</summary>
    private static float MessageTopFor(Widget box, bool isBagOpen)
    {
        var top = isBagOpen ? MessageTopBelowBag : MessageTop;
        if (TutorialArrow.instance?.Area is not { } arrow)
            return top;
        var canvasTop = Screen.CanvasSize.Y / 2;
        var (arrowTop, arrowBottom) = (canvasTop - arrow.Max.Y, canvasTop - arrow.Min.Y);
        var halfWidth = box.Size.X / 2;
        var isAcross = arrow.Min.X < halfWidth && arrow.Max.X > -halfWidth && arrowTop < top && arrowBottom > top;
        return isAcross ? arrowBottom + MessageBelowArrow : top;
    }

    private static Node Edge(string name, int side) =>
        new Node(name).With(new Collider { Size = new Vector2(1, 20) }).At(side * BareHalfWidth, 0);

    private static Widget MessageBox(string name, Label text)
    {
        var box = Kit.Parchment(text.Inked().Wrapped().Grown()).Named(name).Wide(680).Padded(26, 16);
        var animator = new Animator { InitialState = "Appear", Unscaled = true };
        // It pops in from no smaller than its words can still be read at.
        animator["Appear"] = () => box.Scaled(0.7f).ScaleTo(1, 0.3f).Eased(Ease.OutBack);
        box.IgnoresPointer = true;
        return box.With(animator).Pinned(Anchor.Top, new Edges(0, MessageTop, 0, 0)).Hidden();
    }

    private static Widget Refusal() => MessageBox("CannotSaveAndQuit", Kit.Term("cannot_save_and_quit", 22))
        .Pinned(Anchor.Bottom, new Edges(0, 0, 0, 40))
        .With(new SetInActiveAfterTime { secondsToWait = 3 });
}
