namespace Harnvale.Dev;

/// <summary>Visits views, each in a fresh game on its own copy of the believable profile.</summary>
internal sealed class Tour : IDisposable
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
                problems.AddRange(Session.TakeFaults().Concat(Overflows()).Concat(CutOff()).Concat(small.Select(text =>
                    $"\"{text.Key.ReplaceLineEndings(" ")}\" is drawn {text.Value:0.#} px high in a {size} window, under the least of {least:0.#} px")));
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

        static bool IsMasked(Node node) => node.Parent is { } parent && (parent is Widget { Masks: true } || IsMasked(parent));

        static string Describe(Widget widget) =>
            widget is Label label ? $"\"{label.PlainText.ReplaceLineEndings(" ")}\"" : $"The control {widget.Name}";
    }

    private static IEnumerable<string> Overflows() => Interface.Controls().OfType<Label>().Where(label => label.Overflows)
        .Select(label => $"\"{label.PlainText.ReplaceLineEndings(" ")}\" does not fit its box of {label.Size.X:0}x{label.Size.Y:0}");
}
