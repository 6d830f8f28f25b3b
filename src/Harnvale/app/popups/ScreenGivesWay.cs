namespace Harnvale;

/// <summary>
/// The interface of the screen behind the popups fades out while a popup that would lie on it is up: one whose close button
/// or ribbon reaches past its panel onto the screen's buttons and counters, as a short window brings about, or a tall one that
/// would leave the screen's own title in sight above its ribbon. The screen's scenery stays, darkened by the popup's shade.
/// A popup of the usual height first moves down, into the room that a taller window adds, as far as its ribbon and close
/// button need to clear the screen's controls; only where that room is too short does the screen give way.
/// </summary>
internal sealed class ScreenGivesWay(Widget popups) : Behaviour
{
    private const float FadeTime = 0.15f;

    // Parts of a screen's controls that may show past a popup's panel without lying on them.
    private const float Slack = 2;

    // How far a popup may move down: in steps of this, and so far as to keep this margin at the canvas's foot.
    private const float DropStep = 4;
    private const float FootRoom = 8;

    // Each canvas that has given way, with the alpha that it had of its own.
    private readonly Dictionary<Canvas, float> faded = [];

    // Each popup's dialog that has moved down.
    private readonly HashSet<Widget> dropped = [];

    private readonly List<(Widget Control, Rect Seen)> shown = [];

    /// <summary>The controls and the titles of the screen behind the popups that the popup would lie on.</summary>
    public static IEnumerable<(Widget Own, Widget Screen)> Crowding(Widget popup, IReadOnlyList<(Widget Control, Rect Seen)> screen)
    {
        if (popup.GetAllBelow<Widget>().FirstOrDefault(widget => widget is { Name: "Dialog", Active: true }) is not { } dialog
            || dialog.Children.OfType<Widget>().FirstOrDefault() is not { } panel)
            yield break;
        var cover = panel.CanvasRect;
        if (dialog.CanvasRect.Height >= Kit.TallPopup)
        {
            foreach (var title in screen.Where(found => found.Control.Name == "Ribbon"))
                yield return (dialog, title.Control);
        }
        var own = new List<(Widget Control, Rect Seen)>();
        Gather(popup, own);
        foreach (var (control, seen) in own.Where(found => !Holds(cover, found.Seen)))
        {
            foreach (var other in screen.Where(found => !IsTitle(found.Control)))
            {
                var common = seen.Intersection(other.Seen);
                if (common.Width > Slack && common.Height > Slack && !Holds(cover, common))
                    yield return (control, other.Control);
            }
        }
    }

    /// <summary>The buttons, texts and ribbons in sight below a widget, each with its box on the canvas.</summary>
    public static void Gather(Widget widget, List<(Widget Control, Rect Seen)> found, Rect? mask = null)
    {
        foreach (var child in widget.Children.OfType<Widget>())
        {
            if (!child.Active || child.Alpha <= 0)
                continue;
            var seen = child.CanvasRect;
            if (mask is { } box)
                seen = seen.Intersection(box);
            if (seen.Width <= 0 || seen.Height <= 0)
                continue;
            if (child is Label { PlainText: var text } ? text.Any(char.IsLetterOrDigit) : child is Button || child.Name == "Ribbon")
                found.Add((child, seen));
            Gather(child, found, child.Masks ? seen : mask);
        }
    }

    protected override void OnLateFrame()
    {
        // Most frames have no popup up and nothing to bring back: the screen is not looked at then.
        var isUp = false;
        for (var i = 0; i < popups.Children.Count; i++)
            isUp |= IsShaded(popups.Children[i]);
        if (!isUp && faded.Count == 0)
            return;
        var beneath = Interface.Beneath(UISupport.CanvasOrder).ToList();
        var givesWay = isUp && GivesWay(beneath);
        var step = Clock.RealDelta / FadeTime;
        foreach (var canvas in beneath.Where(canvas => givesWay && canvas.Alpha > 0 && !faded.ContainsKey(canvas)))
            faded[canvas] = canvas.Alpha;
        foreach (var (canvas, own) in faded.ToList())
        {
            if (!canvas.IsLive)
            {
                faded.Remove(canvas);
                continue;
            }
            canvas.Alpha = givesWay ? MathF.Max(0, canvas.Alpha - step * own) : MathF.Min(own, canvas.Alpha + step * own);
            if (!givesWay && canvas.Alpha >= own)
                faded.Remove(canvas);
        }
    }

    private bool GivesWay(List<Canvas> beneath)
    {
        shown.Clear();
        foreach (var canvas in beneath.Where(canvas => canvas.Active && (faded.ContainsKey(canvas) || canvas.Alpha > 0)))
            Gather(canvas, shown);
        dropped.RemoveWhere(dialog => !dialog.IsLive);
        var crowds = false;
        foreach (var node in popups.Children.OfType<Widget>().Where(IsShaded))
            crowds |= node.Get<Popup>()!.AtFullSize(() => Crowds(node));
        // A screen that gives way leaves every popup where layout puts it: none stands both moved and over a faded screen.
        if (crowds)
            foreach (var dialog in dropped.ToList())
                Lay(dialog);
        return crowds;
    }

    /// <summary>
    /// Whether the popup lies on the screen where it stands, once it has moved down as little as clears the screen's
    /// controls, if the canvas has room for that.
    /// </summary>
    private bool Crowds(Widget popup)
    {
        if (popup.GetAllBelow<Widget>().FirstOrDefault(widget => widget is { Name: "Dialog", Active: true }) is not { } dialog)
            return Crowding(popup, shown).Any();
        // Each frame looks again from where layout puts it, so that a popup comes back up once the screen's controls
        // that it moved off have gone, as the sandbox's trays do while its meat shop opens.
        var moved = dropped.Contains(dialog);
        if (moved)
            Lay(dialog);
        if (!Crowding(popup, shown).Any())
            return false;
        // A tall popup has no room to move in, one placed by its own code stays where it is, and a window no taller than
        // the usual shape adds no room below.
        if (dialog.CanvasRect.Height >= Kit.TallPopup || (!moved && dialog.LocalPosition != Vector3.Zero)
            || Screen.CanvasSize.Y <= Screen.Reference.Y)
            return true;
        Lay(dialog);
        var floor = -Screen.CanvasSize.Y / 2 + FootRoom;
        for (var drop = DropStep; dialog.CanvasRect.Min.Y - DropStep >= floor; drop += DropStep)
        {
            dialog.LocalPosition = new Vector3(0, -drop, 0);
            dropped.Add(dialog);
            if (!Crowding(popup, shown).Any())
                return false;
        }
        Lay(dialog);
        return true;
    }

    // Back where layout puts it.
    private void Lay(Widget dialog)
    {
        dialog.LocalPosition = Vector3.Zero;
        dropped.Remove(dialog);
    }

    private static bool IsShaded(Node node) => node.Active && node.Get<Popup>() is { IsShowing: true, shade: not null };

    // A page's ribbon and its words: a popup's ribbon may cover them, as the level picker's does.
    private static bool IsTitle(Widget widget) => widget.Name == "Ribbon" || widget.Parent?.Parent is { Name: "Ribbon" };

    private static bool Holds(Rect outer, Rect inner) => outer.Min.X <= inner.Min.X + 1 && outer.Min.Y <= inner.Min.Y + 1
        && outer.Max.X >= inner.Max.X - 1 && outer.Max.Y >= inner.Max.Y - 1;
}
