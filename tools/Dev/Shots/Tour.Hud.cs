namespace Harnvale.Dev;

internal sealed partial class Tour
{
    // The largest backed box that counts as a text's own plate, as a counter's pill or a price's tag is: a tray or a panel
    // around many texts is larger.
    private static readonly Vector2 LargestPlate = new(320, 120);

    // A card, a badge or a ribbon of a popup over a battle that lies on a text or a figure of the HUD left in sight beside it:
    // the gold, the population, a price, a count or a clock, which the player reads while choosing, and which shows cut.
    // A popup's own panel may cover the HUD whole, as a dialog does; the HUD that gives way is not in sight.
    private static IEnumerable<string> OverTheHud()
    {
        const float Slack = 2;
        if (Hud.instance?.Canvas is not { IsLive: true, Active: true, Alpha: > 0 } hud || UISupport.instance?.transPopup is not { } popups)
            return [];
        var texts = new List<(Widget Control, Rect Seen)>();
        ScreenGivesWay.Gather(hud, texts);
        var figures = texts.Where(found => found.Control is Label).Select(found => (found.Control, Seen: Plate(found.Control, found.Seen))).ToList();
        var problems = new List<string>();
        foreach (var popup in popups.Children.OfType<Widget>().Where(popup => popup.Active && popup.Get<Popup>() is { IsShowing: true }))
        {
            var drawn = Drawn(popup, popup.Get<Popup>()!.shade).ToList();
            foreach (var (figure, plate) in figures)
            {
                var over = drawn.Where(part => part.Seen.Intersection(plate) is { Width: > Slack, Height: > Slack }).Select(part => part.Part).ToList();
                // The card, not each of its texts and pictures as well.
                foreach (var part in over.Where(part => !over.Any(other => other != part && part.IsBelow(other))))
                    problems.Add($"{Name(part)} of the popup {popup.Name} lies over the HUD's {Describe(figure)} in a {Screen.Width}x{Screen.Height} window");
            }
        }
        return problems.Distinct();

        // The card, the ribbon or the badge, by the name of the nearest part that has one, and by its first words.
        static string Name(Widget part)
        {
            if (part is Label)
                return Describe(part);
            var named = part;
            while (named.Name is "" or "Face" && named.Parent is Widget { Name: not "Window" } parent)
                named = parent;
            var words = part.GetAllBelow<Label>().FirstOrDefault(label => label.PlainText.Any(char.IsLetterOrDigit));
            return words == null ? $"The part {named.Name}" : $"The part {named.Name} with {Describe(words)}";
        }

        // A text with its plate, if it has one of its own.
        static Rect Plate(Widget text, Rect seen)
        {
            for (var node = text.Parent as Widget; node != null && node is not Canvas; node = node.Parent as Widget)
            {
                var box = node.CanvasRect;
                if (box.Width > LargestPlate.X || box.Height > LargestPlate.Y)
                    break;
                if (node.Background != null)
                    return box.Union(seen);
            }
            return seen;
        }
    }

    // What a popup draws over the screen behind it, other than its shade: each card, badge, ribbon, picture and text in
    // sight, but not a panel's inside, which holds the rest.
    private static IEnumerable<(Widget Part, Rect Seen)> Drawn(Widget popup, Widget? shade)
    {
        var canvas = Rect.Around(Vector2.Zero, Screen.CanvasSize);
        foreach (var widget in popup.GetAllBelow<Widget>())
        {
            if (widget == shade || !widget.IsLive || !IsSeen(widget) || IsMasked(widget))
                continue;
            var seen = widget.CanvasRect;
            if (seen.Width <= 0 || seen.Height <= 0 || seen.Intersection(canvas) == seen && seen.Width >= canvas.Width - 1)
                continue;
            if (widget.Background != null || widget is Image { Picture: not null } || widget is Label { PlainText: var text } && text.Any(char.IsLetterOrDigit))
                yield return (widget, seen);
        }

        static bool IsSeen(Widget widget)
        {
            for (Node? node = widget; node is Widget seen; node = node.Parent)
            {
                if (!seen.Active || seen.Alpha <= 0)
                    return false;
            }
            return true;
        }
    }
}
