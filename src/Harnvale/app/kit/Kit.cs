namespace Harnvale;

/// <summary>The pieces from which every screen is built. docs/interface.md shows how they go together.</summary>
public static partial class Kit
{
    /// <summary>Slate with a brass trim, holding a column.</summary>
    public static Column Panel(params IEnumerable<Node?> children) =>
        new Column(12, children).Backed("ui/kit/panel").Padded(new Edges(22, 20, 22, 26)).Blocking();

    /// <summary>A darker hollow within a panel, holding a column.</summary>
    public static Column Well(params IEnumerable<Node?> children) => new Column(8, children).Backed("ui/kit/well").Padded(12);

    /// <summary>A strip of parchment, holding a row. Text on it is <see cref="KitText.Inked"/>.</summary>
    public static Row Parchment(params IEnumerable<Node?> children) =>
        new Row(14, children).Backed("ui/kit/parchment").Padded(new Edges(14, 10, 14, 12));

    /// <summary>A small rounded plate, holding a row.</summary>
    public static Row Pill(params IEnumerable<Node?> children) =>
        new Row(8, children).Backed("ui/kit/pill").Padded(new Edges(16, 4, 18, 8)).Tall(56);

    /// <summary>A pale square that frames a portrait or an icon.</summary>
    public static Widget Slot(float size, params IEnumerable<Node?> children) =>
        new Widget().Backed("ui/kit/slot").Sized(size, size).Padded(3).Holding(children);

    /// <summary>A picture fitted into a square.</summary>
    public static Image Icon(Picture? picture, float size = 44) => new Image(picture).Sized(size, size);

    /// <summary>One of the plain signs in ui/signs.svg, such as "lock", "check" or "video".</summary>
    public static Image Sign(string name, float size = 32) => Icon($"ui/signs/{name}", size);

    /// <summary>An icon with a number or a few words beside it.</summary>
    public static Row Amount(Picture? icon, Label label, float iconSize = 32) => new(6, Icon(icon, iconSize), label);

    /// <summary>Takes the room left over in a row or column.</summary>
    public static Widget Spacer() => new Widget().Grown();

    /// <summary>A flat colour.</summary>
    public static Widget Block(Color color) => new Widget().Backed(Picture.White).Coloured(color);

    /// <summary>Darkens its whole parent and stops the pointer.</summary>
    public static Widget Shade(params IEnumerable<Node?> children) => Block(Palette.Shade).Covering().Blocking().Holding(children);

    /// <summary>Darkens a card or button under a padlock, or under another sign.</summary>
    public static Widget Cover(string sign = "lock", float size = 40) =>
        new Widget("Cover").Backed("ui/kit/round").Coloured(Palette.Ink.WithAlpha(0.6f)).Covering().Holding(Sign(sign, size));

    /// <summary>A golden ring around the chosen card.</summary>
    public static Widget Highlight() => new Widget("Highlight").Backed("ui/kit/highlight").Covering(-6);

    /// <summary>The red mark on the corner of a button behind which something waits.</summary>
    public static Image Dot() => Sign("alert", 32).Named("Dot").Floating(Anchor.TopRight, -9);

    /// <summary>A count or a word on the corner of a button.</summary>
    public static Widget Badge(Label label, Tone tone = Tone.Red) => new Widget("Badge").Backed(Toned("badge", tone))
        .Tall(30).Padded(10, 0).Floating(Anchor.TopRight, -9).Holding(label);

    /// <summary>Slowly turning light behind a prize. It takes no room.</summary>
    public static Image Rays(float size, Color? color = null) =>
        Spinning(Icon("ui/kit/rays", size).Coloured(color ?? Palette.Gold).Floating(Anchor.Centre), 20);

    /// <summary>Says that an answer is awaited.</summary>
    public static Image Spinner(float size = 56) => Spinning(Sign("spinner", size), 300);

    /// <summary>A hand that bobs to show where to click.</summary>
    public static Image PointingHand(float size = 60)
    {
        var hand = Sign("hand", size).Floating(Anchor.BottomRight, -size / 2);
        return hand.EveryFrame(() => hand.LocalPosition = new Vector3(-1, 1, 0) * (6 * MathF.Sin(Clock.RealTime * 6)));
    }

    /// <summary>A red ribbon with a title.</summary>
    public static Widget Ribbon(Label title) => new Widget("Ribbon").Tall(64).Aligned(Align.Centre).Holding(
        RibbonTail(Anchor.Left),
        RibbonTail(Anchor.Right),
        new Widget().Backed("ui/kit/ribbon").Filled().Padded(new Edges(48, 0, 48, 5)).Holding(title));

    public static Widget Ribbon(string term) => Ribbon(Term(term, 34));

    public static ScrollView Scroll(Widget content, bool horizontal = false) => WithThumb(new ScrollView(content, horizontal));

    /// <summary>A long list or grid; call <c>Reload(count)</c> to fill it.</summary>
    public static RecyclingList<TCell> List<TCell>(
        float cellHeight, Func<TCell> make, Action<TCell, int> bind, string? emptyTerm = null, int columns = 1, float gap = 10)
        where TCell : Widget => WithThumb(new RecyclingList<TCell>(cellHeight, make, bind, columns, gap)
        {
            WhenEmpty = emptyTerm == null ? null : Term(emptyTerm).Muted().Wrapped(),
        });

    public static TextInput Input(string placeholderTerm, int maxLength = 200)
    {
        var input = new TextInput(Text("", 24).Inked(), Term(placeholderTerm).Inked().Coloured(Palette.FadedInk)) { MaxLength = maxLength };
        return input.Backed("ui/kit/field").Tall(56).Padded(new Edges(14, 4, 14, 0));
    }

    /// <summary>The canvas of a menu scene: a back button, a ribbon, counters at the top right, and a body that takes the rest.</summary>
    public static Canvas Page(string titleTerm, Action onBack, Widget body, params IEnumerable<Node?> counters) =>
        new(0, PageBody(titleTerm, onBack, body, counters));

    /// <summary>A <see cref="Page"/> for a canvas of another order.</summary>
    public static Column PageBody(string titleTerm, Action onBack, Widget body, params IEnumerable<Node?> counters) =>
        new Column(14,
            new TopBar(BackButton(onBack), Ribbon(titleTerm), new Row(10, counters)),
            body.Grown()).Filled().Padded(16);

    /// <summary>A panel under a ribbon, with a close button on its corner if it is given one.</summary>
    /// <remarks>A title too long for the room between the close button and its twin on the other side is set smaller, so that
    /// the ribbon's tails keep clear of the close button.</remarks>
    public static Widget Dialog(Label title, Button? close, params IEnumerable<Node?> body)
    {
        const float CloseOverhang = 14, Gap = 8;
        var ribbon = close == null ? Ribbon(title).Floating(Anchor.Top) : new Widget().Holding(Ribbon(title))
            .Floating(Anchor.Top, new Edges((close.Width ?? 0) - CloseOverhang + RibbonTailReach + Gap, 0)).Aligned(Align.Fill, Align.Start);
        return new Widget("Dialog").Holding(
            Panel(body).Filled().Padded(new Edges(26, 46, 26, 30)).Spaced(new Edges(0, 34, 0, 0)),
            ribbon,
            close?.Floating(Anchor.TopRight, new Edges(0, 16, -CloseOverhang, 0)));
    }

    /// <summary>A piece of ui/kit.svg in a tone.</summary>
    public static Picture Toned(string piece, Tone tone) => Art.Get($"ui/kit/{piece}@{tone.ToString().ToLowerInvariant()}");

    /// <summary>How far a ribbon's tails reach past its band on either side.</summary>
    public const float RibbonTailReach = 40;

    private static Image RibbonTail(Anchor side)
    {
        var tail = new Image("ui/kit/ribbon_tail").Floating(side, new Edges(-RibbonTailReach, 24, -RibbonTailReach, 0));
        tail.LocalScale = new Vector2(side == Anchor.Left ? 1 : -1, 1);
        return tail;
    }

    private static Image Spinning(Image image, float degreesASecond) =>
        image.EveryFrame(() => image.LocalRotation -= degreesASecond * Clock.RealDelta);

    private static T WithThumb<T>(T view) where T : ScrollView
    {
        view.Thumb = "ui/kit/thumb";
        return view.Padded(view.IsHorizontal ? new Edges(0, 0, 0, 14) : new Edges(0, 0, 14, 0));
    }
}
