namespace Harnvale.Dev;

// What lies over the letters of a text, or under a button, where the boxes that layout gives leave them apart: the rules
// look at what is drawn, the ink of each letter and the picture that an image draws, not at the widgets' boxes.
internal sealed partial class Tour
{
    // How far two drawn things may meet, in canvas units, before one hides the other: an outline's width.
    private const float CoverSlack = 1.5f;

    // Pictures that may lie over a text: light, through which it shows, and a hand that points at what it touches and bobs.
    private static readonly HashSet<string> SeenThrough = ["ui/kit/rays", "ui/kit/glow", "ui/signs/hand"];

    // A picture of the same screen or popup, drawn after a text, over the ink of one of its letters: a padlock over an accent.
    private static IEnumerable<string> IconsOverLetters()
    {
        var shown = Interface.Controls();
        var texts = shown.Index().Where(found => found.Item is Label { Color.A: > 0 } label && label.PlainText.Any(char.IsLetterOrDigit))
            .Select(found => (Text: (Label)found.Item, Order: found.Index)).ToList();
        foreach (var (order, icon) in shown.Index().Where(found => IsIcon(found.Item)))
        {
            var drawn = Clipped(icon, ((Image)icon).PictureBox.Transformed(icon.WorldMatrix));
            if (drawn is not { Width: > 0, Height: > 0 })
                continue;
            foreach (var (text, _) in texts.Where(found => found.Order < order && !icon.IsBelow(found.Text) && OnOneSurface(found.Text, icon)))
            {
                if (CoveredLetters(text, drawn, ink => !IsOnAPlateOver(icon, text, ink)) is { Length: > 0 } letters)
                {
                    yield return $"The picture {Named(icon)} lies over the letters \"{letters}\" of \"{text.PlainText.ReplaceLineEndings(" ")}\" "
                        + $"in a {Screen.Width}x{Screen.Height} window";
                }
            }
        }

        static bool IsIcon(Widget widget) => widget is Image { Picture: { Slice: 0 } picture, Fill: > 0, Color.A: > 0 } && picture != Picture.White
            && !SeenThrough.Contains(picture.Name);
    }

    // A button or a counter of the same screen or popup over a ribbon's drawn tails or its band, or under them: a title that
    // the row of buttons and counters beside it crowds.
    private static IEnumerable<string> RibbonsUnderButtons()
    {
        var shown = Interface.Controls();
        var buttons = shown.Where(widget => widget is Button or Counter && widget.CanvasRect.Width > 0).ToList();
        foreach (var ribbon in shown.Where(widget => widget.Name == "Ribbon"))
        {
            var title = ribbon.GetAllBelow<Label>().FirstOrDefault()?.PlainText.ReplaceLineEndings(" ") ?? ribbon.Name;
            foreach (var (piece, box, part) in RibbonPieces(ribbon))
            {
                var drawn = Clipped(piece, box.Transformed(piece.WorldMatrix));
                foreach (var button in buttons.Where(button => !button.IsBelow(ribbon) && !ribbon.IsBelow(button) && OnOneSurface(button, ribbon)))
                {
                    if (drawn.Intersection(Clipped(button, button.CanvasRect)) is { Width: > CoverSlack, Height: > CoverSlack })
                    {
                        var way = shown.IndexOf(button) > shown.IndexOf(ribbon) ? "under" : "over";
                        yield return $"The ribbon \"{title}\" runs its {part} {way} {Describe(button)} in a {Screen.Width}x{Screen.Height} window";
                    }
                }
            }
        }
    }

    // A ribbon's band or tails over the ink of words that the game lays over a screen, clear of the pointer, and that show
    // through the shade of the ribbon's dialog: the battle's tutorial words behind its pause menu, where the title and the
    // words read over each other. A screen's own texts may lie behind a dialog's panel and its ribbon; such words do not.
    private static IEnumerable<string> RibbonsOverWords()
    {
        var shown = Interface.Controls();
        foreach (var (order, ribbon) in shown.Index().Where(found => found.Item.Name == "Ribbon"))
        {
            var title = ribbon.GetAllBelow<Label>().FirstOrDefault()?.PlainText.ReplaceLineEndings(" ") ?? ribbon.Name;
            var surface = SurfaceOf(ribbon);
            var beneath = shown.Take(order).OfType<Label>().Where(label => label is { Color.A: > 0 } && label.PlainText.Any(char.IsLetterOrDigit)
                && !label.IsBelow(surface) && IsLaidOver(label)).ToList();
            foreach (var (piece, box, part) in RibbonPieces(ribbon))
            {
                var drawn = Clipped(piece, box.Transformed(piece.WorldMatrix));
                foreach (var text in beneath)
                {
                    if (CoveredLetters(text, drawn) is { Length: > 0 } letters)
                    {
                        yield return $"The ribbon \"{title}\" runs its {part} over the letters \"{letters}\" of \"{text.PlainText.ReplaceLineEndings(" ")}\" "
                            + $"beneath it in a {Screen.Width}x{Screen.Height} window";
                    }
                }
            }
        }
    }

    // Whether a text stands in something that lets the pointer through to the screen beneath, as a message box does.
    private static bool IsLaidOver(Widget text)
    {
        for (Node? node = text; node is Widget widget; node = node.Parent)
        {
            if (widget.IgnoresPointer)
                return true;
        }
        return false;
    }

    // The band and the two tails of a ribbon, each of which reaches past the ribbon's box.
    private static IEnumerable<(Widget Piece, Rect Box, string Part)> RibbonPieces(Widget ribbon)
    {
        var middle = ribbon.CanvasRect.Centre.X;
        foreach (var piece in ribbon.Children.OfType<Widget>().Where(piece => piece.Active && piece.Alpha > 0))
        {
            if (piece is Image { Picture: not null } tail)
                yield return (tail, tail.PictureBox, tail.CanvasRect.Centre.X < middle ? "left tail" : "right tail");
            else if (piece.Background != null)
                yield return (piece, piece.Box, "band");
        }
    }

    // A strip that the game lays along an edge of the window, over every screen and popup, such as the tip strip, over the ink
    // of a text beneath it: the screen's texts stay where they are, so the strip hides what they say.
    private static IEnumerable<string> StripsOverLabels()
    {
        var canvas = Rect.Around(Vector2.Zero, Screen.CanvasSize);
        foreach (var strip in Interface.Beneath(int.MaxValue).Where(layer => layer is { IgnoresPointer: true, Active: true, Alpha: > 0 }).ToList())
        {
            var backs = Interface.Controls().Where(widget => widget.IsBelow(strip) && widget != strip && widget.Background != null)
                .Select(widget => widget.CanvasRect).ToList();
            if (backs.Count == 0)
                continue;
            var drawn = backs.Aggregate((all, back) => all.Union(back));
            if (drawn.Width < canvas.Width - CoverSlack)
                continue;
            foreach (var beneath in Interface.Beneath(strip.Order).Where(layer => layer != strip).ToList())
            {
                foreach (var text in Interface.Controls().OfType<Label>().Where(label => label.IsBelow(beneath) && label.PlainText.Any(char.IsLetterOrDigit)))
                {
                    if (CoveredLetters(text, drawn) is { Length: > 0 })
                    {
                        yield return $"The strip {strip.Name} lies over \"{text.PlainText.ReplaceLineEndings(" ")}\" of the screen beneath it "
                            + $"in a {Screen.Width}x{Screen.Height} window";
                    }
                }
            }
        }
    }

    // Whether a picture stands on a plate of its own that is drawn over a letter as well, so that the letter lies under the plate
    // before the picture comes: a cover that darkens a locked card with its padlock, or a panel laid over a text that waits.
    private static bool IsOnAPlateOver(Widget icon, Widget text, Rect ink)
    {
        for (var node = icon.Parent; node is Widget plate && !text.IsBelow(plate); node = plate.Parent)
        {
            if (plate.Background != null && Clipped(plate, plate.CanvasRect).Intersection(ink) is { Width: > CoverSlack, Height: > CoverSlack })
                return true;
        }
        return false;
    }

    // The letters of a text whose ink, as much of it as its masks let be seen, a drawn box covers.
    private static string CoveredLetters(Label text, Rect drawn, Func<Rect, bool>? counts = null) => string.Concat(text.LetterInks()
        .Where(letter => Clipped(text, letter.Ink).Intersection(drawn) is { Width: > CoverSlack, Height: > CoverSlack }
            && (counts?.Invoke(letter.Ink) ?? true))
        .Select(letter => letter.Character));

    // What of a box the masks over a widget let be seen.
    private static Rect Clipped(Widget widget, Rect box)
    {
        for (var node = widget.Parent; node != null; node = node.Parent)
        {
            if (node is Widget { Masks: true } mask)
                box = box.Intersection(mask.CanvasRect);
        }
        return box;
    }

    // Whether two widgets lie on one surface, rather than one on a panel, a card or a shade that covers the other: the nearest
    // that holds each and stops the pointer, or that lays a shade of its own over what lies behind it, as a battle's pause
    // menu does; or else the screen's canvas or the popup of the stack that holds it.
    private static bool OnOneSurface(Widget one, Widget other) => SurfaceOf(one) == SurfaceOf(other);

    private static Node SurfaceOf(Widget widget)
    {
        for (var node = widget.Parent; node != null; node = node.Parent)
        {
            if (node is Widget { BlocksPointer: true } and not Control
                || node.Children.Any(child => child is Widget { Floats: true, BlocksPointer: true, Background: not null, Active: true } and not Control))
                return node;
        }
        return LayerOf(widget);
    }

    private static Node LayerOf(Node node) =>
        node.Parent is not { } parent || parent == UISupport.instance?.transPopup || node is Canvas && parent.GetAbove<Widget>() == null
            ? node : LayerOf(parent);

    private static string Named(Widget widget) => widget.Name != "" ? widget.Name
        : widget is Image { Picture: { } picture } ? $"\"{picture.Name}\"" : "without a name";
}
