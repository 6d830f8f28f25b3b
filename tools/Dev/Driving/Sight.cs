namespace Harnvale.Dev;

/// <summary>
/// What a player sees. A thing is named by a scene, by a widget's name ("Row/Buy" for one inside another, "Buy#2" for the second)
/// or by a "quoted visible text".
/// </summary>
public static class Sight
{
    private static Rect Window => new(Vector2.Zero, Screen.Size);

    public static bool Shows(string what) => Scenes.Current == what || (!Scenes.Names.Contains(what) && Find(what).Count > 0);

    /// <summary>The widgets that fit, back to front. A text matches in part only when no text matches whole.</summary>
    public static List<Widget> Find(string what)
    {
        var visible = Interface.Controls();
        if (what is ['"', .. var text, '"'])
        {
            var whole = visible.FindAll(widget => widget is Label label && label.PlainText == text);
            return whole.Count > 0 ? whole : visible.FindAll(widget => widget is Label label && label.PlainText.Contains(text));
        }
        if (what.Split('#') is [var name, var number] && int.TryParse(number, out var place))
            return [.. Find(name).Skip(place - 1).Take(1)];
        var path = what.Split('/');
        return visible.FindAll(widget => widget.Name == what || (widget.Name == path[^1] && LiesIn(widget.Parent, path.AsSpan(..^1))));
    }

    /// <summary>All the text in and below a widget.</summary>
    public static string TextOf(Widget widget) =>
        string.Join(" ", widget.GetAllBelow<Label>().Where(label => label.IsLive && label.Text != "").Select(label => label.PlainText));

    /// <summary>Scrolls a widget into view if need be, and says whether a click at its centre would land on it.</summary>
    public static bool Reach(Widget widget)
    {
        for (var view = widget.Parent?.GetAbove<ScrollView>(); view != null; view = view.Parent?.GetAbove<ScrollView>())
        {
            if (!view.ScreenRect.Contains(widget.ScreenRect.Centre))
                view.Reveal(widget);
        }
        return Obstacle(widget) == null;
    }

    /// <summary>Why a click at a widget's centre would do nothing; none when it would work.</summary>
    public static string? Obstacle(Widget widget)
    {
        var centre = widget.ScreenRect.Centre;
        if (!Window.Contains(centre))
            return "it is outside the window";
        var hit = Interface.HitTest(centre);
        var control = hit?.GetAbove<Control>();
        if (hit != null && !hit.IsBelow(widget) && !widget.IsBelow(control ?? hit))
            return $"it is covered by {hit}";
        if (control is null || (control is ScrollView && control != widget))
            return "it is no control";
        return control.Interactable ? null : "it is disabled";
    }

    /// <summary>The scene, and each control and text with its box in pixels from the top left, as on a screenshot.</summary>
    public static IEnumerable<string> Describe()
    {
        yield return $"scene {Scenes.Current}";
        foreach (var widget in Interface.Controls().Where(IsWorthTelling))
        {
            var box = widget.ScreenRect;
            var text = widget is ScrollView ? "" : TextOf(widget).ReplaceLineEndings(" ");
            var state = widget is Control && Obstacle(widget) is { } obstacle ? $" ({obstacle})" : "";
            yield return $"{widget.GetType().Name} {widget.Name} \"{text}\" "
                + $"{box.Min.X:0},{Screen.Height - box.Max.Y:0} {box.Width:0}x{box.Height:0}{state}";
        }
    }

    public static Failure NotFound(string what)
    {
        var names = Interface.Controls().OfType<Control>().Select(control => control.Name).Where(name => name != "").Distinct();
        return new Failure($"There is no {what} in the scene {Scenes.Current}. Its controls: {string.Join(", ", names)}");
    }

    private static bool IsWorthTelling(Widget widget) =>
        widget is Control || (widget is Label { Text: not "" } && widget.GetAbove<Button>() == null);

    private static bool LiesIn(Node? node, ReadOnlySpan<string> path) =>
        path.IsEmpty || (node != null && LiesIn(node.Parent, node.Name == path[^1] ? path[..^1] : path));
}
