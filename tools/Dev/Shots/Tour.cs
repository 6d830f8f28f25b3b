namespace Harnvale.Dev;

/// <summary>Visits views, each in a fresh game on its own copy of the believable profile.</summary>
internal sealed partial class Tour : IDisposable
{
    // The least height of any text, in pixels of a 1280 by 720 window: larger windows draw it larger.
    private const float SmallestText = 16;

    // The least height in pixels of a window that draws the canvas smaller than that, such as a 4:3 one.
    private const float SmallestTextShrunk = 14;

    private readonly ScratchFolder profile = new();
    private readonly WindowSize size;

    /// <param name="only">Parts of names with commas between; none for every view.</param>
    public Tour(WindowSize size, string? only, bool mayBeEmpty = false)
    {
        this.size = size;
        var names = new List<string>();
        Session.RunFresh(Session.Options(profile.Path), () =>
        {
            Profiles.Apply(Profiles.Believable);
            names.AddRange(Dev.Views.All().Keys);
        });
        Views = [.. names.Where(name => only?.Split(',').Any(part => name.Contains(part, StringComparison.OrdinalIgnoreCase)) ?? true)];
        if (Views.Length == 0 && !mayBeEmpty)
            throw new Failure($"There is no view like {only}. There are: {string.Join(", ", names)}");
    }

    public string[] Views { get; }

    /// <summary>Goes to a view, looks at it, and returns what is wrong there.</summary>
    public List<string> Visit(string view, Language language, Action? look)
    {
        using var data = new ScratchFolder();
        foreach (var file in Directory.GetFiles(profile.Path, "*", SearchOption.AllDirectories))
        {
            var copy = new FileInfo(Path.Combine(data.Path, Path.GetRelativePath(profile.Path, file)));
            copy.Directory!.Create();
            File.Copy(file, copy.FullName);
        }
        var problems = new List<string>();
        try
        {
            Session.RunFresh(Session.Options(data.Path) with { Size = size }, () =>
            {
                Terms.Language = language;
                Dev.Views.All()[view]();
                var small = new SortedDictionary<string, float>(StringComparer.Ordinal);
                var least = LeastText;
                Renderer.Draw(new DrawList { TextSeen = (text, pixels) => Note(small, text, pixels, least) });
                look?.Invoke();
                problems.AddRange(Session.TakeFaults().Concat(Overflows()).Concat(Spilt()).Concat(CutOff()).Concat(Crowded())
                    .Concat(ShortPopups()).Concat(HiddenInTheWorld()).Concat(TrayOverButtons()).Concat(OverTheHud()).Concat(small.Select(text =>
                    $"\"{text.Key.ReplaceLineEndings(" ")}\" is drawn {text.Value:0.#} px high in a {size} window, under the least of {least:0.#} px")).Concat(IconsOverLetters()).Concat(RibbonsUnderButtons()).Concat(RibbonsOverWords()).Concat(StripsOverLabels()).Concat(OverTheScreen()));
            });
        }
        catch (Exception problem)
        {
            problems.Add(Failure.Describe(problem));
        }
        return problems.ConvertAll(problem => $"{view}: {problem}");
    }

    public void Dispose() => profile.Dispose();

    /// <summary>The least height of a text drawn in this window, in its pixels.</summary>
    private static float LeastText => Screen.CanvasScale >= 1 ? SmallestText * Screen.CanvasScale : SmallestTextShrunk;

    private static void Note(SortedDictionary<string, float> small, string text, float size, float least)
    {
        if (size < least - 0.05f && text.Any(char.IsLetterOrDigit))
            small[text] = MathF.Min(size, small.GetValueOrDefault(text, size));
    }

    // A text or a control that reaches past the window's edge, other than one scrolled out of a masked box.
    private static IEnumerable<string> CutOff()
    {
        const float Slack = 2;
        var canvas = Rect.Around(Vector2.Zero, Screen.CanvasSize);
        return Interface.Controls()
            .Where(widget => widget is Label { PlainText: var text } ? text.Any(char.IsLetterOrDigit) : widget is Button)
            .Where(widget => !IsMasked(widget))
            .Select(widget => (widget, seen: widget.CanvasRect))
            .Where(found => found.seen.Width > 0 && (found.seen.Min.X < canvas.Min.X - Slack || found.seen.Max.X > canvas.Max.X + Slack
                || found.seen.Min.Y < canvas.Min.Y - Slack || found.seen.Max.Y > canvas.Max.Y + Slack))
            .Select(found => $"{Describe(found.widget)} is cut off at the edge of a {Screen.Width}x{Screen.Height} window");

    }

    // A text that stands in the world, such as a house's sign, that the window's edge cuts, or that a button of the battle
    // or the thumb pad lies over while it is played. A unit's texts walk with it, under buttons and past the edge as the
    // camera leaves it, and a word or a number of hurt that rises from it is gone in a moment. The bag's open tray lies over
    // the field only while the player picks from it.
    private static IEnumerable<string> HiddenInTheWorld()
    {
        const float Slack = 2;
        var canvas = Rect.Around(Vector2.Zero, Screen.CanvasSize);
        var tray = HudInventory.instance?.Tray;
        var buttons = BattleButtons().Where(button => tray == null || !button.IsBelow(tray)).ToList();
        foreach (var text in Stage.FindAll<TextSprite>().Where(text => text is { IsLive: true, Visible: true } && text.GetAbove<Canvas>() == null
            && text.GetAbove<Unit>() == null && text.GetAbove<RisingText>() == null && text.GetAbove<HealthTick>() == null && text.Text.Any(char.IsLetterOrDigit)))
        {
            // A sign is as large as the plate that it stands on, and is cut where the plate is, even if its words are not.
            var centre = text.Bounds.Centre;
            var plate = (text.Parent?.Children ?? []).OfType<Sprite>().Where(sprite => sprite.IsLive && sprite.Bounds.Contains(centre))
                .Select(sprite => sprite.Bounds).FirstOrDefault(text.Bounds);
            var seen = OnCanvas(text.Bounds.Union(plate));
            var shown = seen.Intersection(canvas);
            if (shown.Width <= Slack || shown.Height <= Slack)
                continue;
            var name = $"\"{text.Text.ReplaceLineEndings(" ")}\" in the world";
            if (seen.Min.X < canvas.Min.X - Slack || seen.Max.X > canvas.Max.X + Slack)
                yield return $"{name} is cut off at the edge of a {Screen.Width}x{Screen.Height} window";
            foreach (var button in buttons.Where(button => seen.Intersection(button.CanvasRect) is { Width: > Slack, Height: > Slack }))
                yield return $"{name} lies under {Describe(button)} in a {Screen.Width}x{Screen.Height} window";
        }
        foreach (var (name, bounds) in OnTheGround())
        {
            var seen = OnCanvas(bounds);
            foreach (var button in buttons.Where(button => seen.Intersection(button.CanvasRect) is { Width: > Slack, Height: > Slack }))
                yield return $"{name} on the ground lies under {Describe(button)} in a {Screen.Width}x{Screen.Height} window";
        }
    }

    // The bag's open tray over a button of the battle or the thumb pad, which the player could then not reach.
    private static IEnumerable<string> TrayOverButtons()
    {
        const float Slack = 2;
        if (HudInventory.instance?.Tray is not { IsLive: true } tray)
            return [];
        return BattleButtons().Where(button => !button.IsBelow(tray) && button.CanvasRect.Intersection(tray.CanvasRect) is { Width: > Slack, Height: > Slack })
            .Select(button => $"The bag's tray lies over {Describe(button)} in a {Screen.Width}x{Screen.Height} window");
    }

    // The buttons of a battle being played, and the thumb pad of the unit led.
    private static IEnumerable<Control> BattleButtons()
    {
        var isPlayed = Game.instance is { winningTeam: null } && Clock.TimeScale > 0
            && UISupport.instance?.transPopup.Children.Any(popup => popup.IsLive) != true;
        if (!isPlayed)
            return [];
        var pad = Hud.instance?.currentControls?.Pad;
        return Interface.Controls().OfType<Control>().Where(control => control is Button || control == pad)
            .Where(control => control.IsLive && !IsMasked(control) && control.CanvasRect.Width > 0);
    }

    private static Rect OnCanvas(Rect world)
    {
        var (corner, other) = (Camera.WorldToCanvas(world.Min), Camera.WorldToCanvas(world.Max));
        return new Rect(Vector2.Min(corner, other), Vector2.Max(corner, other));
    }

    // What walks or lies on the field in view, where the battle keeps the field clear of its buttons as tower defence does:
    // every unit but the statues, and the coins. Elsewhere a unit's panel stands over the near edge of the field.
    private static IEnumerable<(string Name, Rect Bounds)> OnTheGround()
    {
        if (KingdomTdUI.instance == null)
            yield break;
        var view = Camera.View;
        foreach (var unit in Game.instance is { } game ? game.friendlyTeam.units.Concat(game.enemyTeam.units) : [])
        {
            if (unit is { Node.IsLive: true } && unit.type != Unit.Type.STATUE && !unit.IsDead()
                && unit.Node.GetBelow<Skeleton>() is { IsLive: true, Visible: true } body && body.Bounds.Intersection(view).Width > 0)
                yield return (unit is KelvornHero ? "The hero" : $"A unit of {unit.type}", body.Bounds);
        }
        foreach (var coin in Stage.FindAll<KingdomTDGoldDropItem>().Where(coin => coin.Node.IsLive))
        {
            if (coin.Node.GetAllBelow<Visual>().Where(picture => picture is { IsLive: true, Visible: true })
                .Aggregate(default(Rect?), (bounds, picture) => bounds?.Union(picture.Bounds) ?? picture.Bounds) is { } bounds
                && bounds.Intersection(view).Width > 0)
                yield return ("A coin", bounds);
        }
    }

    private static bool IsMasked(Node node) => node.Parent is { } parent && (parent is Widget { Masks: true } || IsMasked(parent));

    private static string Describe(Widget widget) =>
        widget is Label label ? $"\"{label.PlainText.ReplaceLineEndings(" ")}\"" : $"The control {widget.Name}";

    // Two buttons or texts that a narrow window has laid over each other, where the usual window keeps them apart. Those
    // that lie over each other in every window, as a dialog over its screen does, are meant to.
    private static IEnumerable<string> Crowded()
    {
        if (Screen.CanvasScale >= 1)
            return [];
        var here = Overlapping();
        var usually = Usually(Overlapping);
        return here.Except(usually).Select(pair =>
            $"{Describe(pair.Item1)} lies over {Describe(pair.Item2)} in a {Screen.Width}x{Screen.Height} window");

        static HashSet<(Widget, Widget)> Overlapping()
        {
            const float Slack = 2;
            var seen = Interface.Controls()
                .Where(widget => widget is Label { PlainText: var text } ? text.Any(char.IsLetterOrDigit) : widget is Button)
                .Select(widget => (widget, box: widget.CanvasRect))
                .Where(found => found.box.Width > 0 && !IsMasked(found.widget)).ToList();
            var pairs = new HashSet<(Widget, Widget)>();
            for (var i = 0; i < seen.Count; i++)
            {
                for (var j = i + 1; j < seen.Count; j++)
                {
                    var (a, b) = (seen[i], seen[j]);
                    var common = a.box.Intersection(b.box);
                    if (common.Width > Slack && common.Height > Slack && !a.widget.IsBelow(b.widget) && !b.widget.IsBelow(a.widget)
                        && Layer(a.widget) == Layer(b.widget) && !IsShaded(a.widget, b.widget, common))
                        pairs.Add((a.widget, b.widget));
                }
            }
            return pairs;
        }

        // Whether the later of the two lies on a dialog that its screen has laid over itself, over the earlier one: one that
        // covers all of its room and takes the pointer there, itself or with a shade, as a dialog over its screen does.
        static bool IsShaded(Widget earlier, Widget later, Rect common)
        {
            for (var node = later.Parent; node is Widget dialog && dialog.Parent is Widget room; node = room)
            {
                if (!earlier.IsBelow(dialog) && earlier.IsBelow(room) && Holds(dialog.CanvasRect, common) && Holds(dialog.CanvasRect, room.CanvasRect)
                    && (IsCatching(dialog) || dialog.Children.Any(child => child is Widget { Floats: true } shade && IsCatching(shade)
                        && Holds(shade.CanvasRect, dialog.CanvasRect))))
                    return true;
            }
            return false;
        }

        static bool IsCatching(Widget widget) => widget.BlocksPointer && widget is not Control;

        static bool Holds(Rect outer, Rect inner) => outer.Min.X <= inner.Min.X + 1 && outer.Min.Y <= inner.Min.Y + 1
            && outer.Max.X >= inner.Max.X - 1 && outer.Max.Y >= inner.Max.Y - 1;

        // What a widget belongs to among the things stacked over each other: a scene's canvas, or one popup of the stack.
        static Node Layer(Node node) =>
            node.Parent is not { } parent || parent == UISupport.instance?.transPopup || node is Canvas && parent.GetAbove<Widget>() == null
                ? node : Layer(parent);
    }

    // A text whose lines stick out of its box, over a picture beside it: a name on two lines over a portrait.
    private static IEnumerable<string> Spilt()
    {
        const float Slack = 0.1f;
        foreach (var label in Interface.Controls().OfType<Label>())
        {
            if (!label.PlainText.Any(char.IsLetterOrDigit) || IsMasked(label) || label.Parent is not Widget parent)
                continue;
            var box = label.CanvasRect;
            var inner = label.Padding.Inside(label.Box);
            var scale = label.Size.X > 0 ? box.Width / label.Size.X : 1;
            var (text, room) = (label.TextSize * scale, inner.Size * scale);
            var anchor = new Vector2((int)label.Justify % 3, (int)label.Justify / 3) / 2;
            var left = box.Min.X + label.Padding.Left * scale + (room.X - text.X) * anchor.X;
            var top = box.Max.Y - label.Padding.Top * scale - (room.Y - text.Y) * anchor.Y;
            var drawn = new Rect(left, top - text.Y, left + text.X, top);
            foreach (var picture in parent.Children.OfType<Widget>().Where(other => other != label && other.Active && !other.Floats
                && (other is Image || other.Background != null)))
            {
                var seen = picture.CanvasRect;
                var common = drawn.Intersection(seen);
                if (common.Width > Slack && common.Height > Slack && box.Intersection(seen) is not { Width: > Slack, Height: > Slack })
                {
                    yield return $"\"{label.PlainText.ReplaceLineEndings(" ")}\" sticks out of its box over the picture beside it";
                    break;
                }
            }
        }
    }

    // A tall popup, one given its height, that a taller canvas leaves short of its bottom, so that the screen behind shows under
    // it, or that runs over the top bar of the screen where the canvas has room for both.
    private static IEnumerable<string> ShortPopups()
    {
        const float Slack = 2;
        if (Screen.CanvasScale >= 1 || UISupport.instance?.transPopup is not { } popups)
            return [];
        var here = Dialogs();
        var usually = Usually(Dialogs);
        var canvas = Rect.Around(Vector2.Zero, Screen.CanvasSize);
        var bars = Interface.Controls().Where(widget => widget.Name == "TopBar").Select(bar => bar.CanvasRect).ToList();
        var problems = new List<string>();
        foreach (var (popup, usual) in usually.Where(dialog => dialog.Value.Height >= Kit.TallPopup))
        {
            var seen = here[popup];
            var (gap, usualGap) = (seen.Min.Y - canvas.Min.Y, usual.Min.Y - Rect.Around(Vector2.Zero, Screen.Reference).Min.Y);
            if (gap > usualGap + Slack)
            {
                problems.Add($"The popup {popup.Name} stops {gap:0} units short of the bottom of a {Screen.Width}x{Screen.Height} window, "
                    + $"where the usual one leaves {usualGap:0}");
            }
            var room = bars.Where(bar => bar.Min.Y - canvas.Min.Y >= usual.Height + usualGap);
            if (room.Any(bar => bar.Intersection(seen) is { Width: > Slack, Height: > Slack }))
                problems.Add($"The popup {popup.Name} runs over the top bar in a {Screen.Width}x{Screen.Height} window with room for both");
        }
        return problems;

        Dictionary<Widget, Rect> Dialogs()
        {
            Interface.LayOut();
            var dialogs = new Dictionary<Widget, Rect>();
            foreach (var popup in popups.Children.OfType<Widget>().Where(popup => popup.Active))
            {
                // One that takes its height from its body, as a card over another popup does, is as tall as it needs.
                if (popup.GetAllBelow<Widget>().FirstOrDefault(widget => widget.Name == "Dialog" && widget.Active) is { } dialog
                    && (dialog.Height != null || dialog.AlignY == Align.Fill))
                    dialogs[popup] = dialog.CanvasRect;
            }
            return dialogs;
        }
    }

    // Windows of other shapes than the two that the check visits, in which popups lie elsewhere over the screen.
    private static readonly (int Width, int Height)[] OtherShapes = [(1280, 800), (1200, 720), (1366, 768), (2560, 1080)];

    // A control of a popup that lies on a control in sight on the screen behind it, past the popup's panel, as a close button
    // or a ribbon that reaches past it can; or a title of the screen in sight above a tall popup. The window of the usual shape
    // also looks at the other usual shapes, last of all the rules, since it runs frames.
    private static IEnumerable<string> OverTheScreen()
    {
        if (UISupport.instance?.transPopup is not { } popups || !popups.Children.Any(popup => popup.Active))
            yield break;
        var problems = Over(popups);
        if (Screen.CanvasScale >= 1)
        {
            var usual = Screen.Size;
            foreach (var (width, height) in OtherShapes)
            {
                Screen.Resize(width, height);
                Driver.Frames(15);
                problems.AddRange(Over(popups));
            }
            Screen.Resize((int)usual.X, (int)usual.Y);
            Driver.Frames(15);
        }
        foreach (var problem in problems.Distinct())
            yield return problem;

        static List<string> Over(Widget popups)
        {
            var screen = new List<(Widget Control, Rect Seen)>();
            foreach (var canvas in Interface.Beneath(UISupport.CanvasOrder).Where(canvas => canvas.Active && canvas.Alpha > 0))
                ScreenGivesWay.Gather(canvas, screen);
            return [.. popups.Children.OfType<Widget>().Where(popup => popup.Active && popup.Get<Popup>() is { shade: not null })
                .SelectMany(popup => ScreenGivesWay.Crowding(popup, screen).Select(pair => pair.Own.Name == "Dialog"
                    ? $"The title {Describe(pair.Screen.GetAllBelow<Label>().FirstOrDefault() ?? pair.Screen)} of the screen is in sight above the tall popup {popup.Name} in a {Screen.Width}x{Screen.Height} window"
                    : $"{Describe(pair.Own)} of the popup {popup.Name} lies over {Describe(pair.Screen)} of the screen in a {Screen.Width}x{Screen.Height} window"))];
        }
    }

    // What a look finds in the same view laid out in a window of the usual shape.
    private static T Usually<T>(Func<T> look)
    {
        var narrow = Screen.Size;
        Screen.Resize((int)Screen.Reference.X, (int)Screen.Reference.Y);
        try
        {
            return look();
        }
        finally
        {
            Screen.Resize((int)narrow.X, (int)narrow.Y);
        }
    }

    private static IEnumerable<string> Overflows() => Interface.Controls().OfType<Label>().Where(label => label.Overflows)
        .Select(label => $"\"{label.PlainText.ReplaceLineEndings(" ")}\" does not fit its box of {label.Size.X:0}x{label.Size.Y:0}");
}
