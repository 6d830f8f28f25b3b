namespace Harnvale.Dev;

/// <summary>Visits views, each in a fresh game on its own copy of the believable profile.</summary>
internal sealed class Tour : IDisposable
{
    // The least height of any text, in pixels of a 1280 by 720 window.
    private const float SmallestText = 14;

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
                Renderer.Draw(new DrawList { TextSeen = (text, pixels) => Note(small, text, pixels / Screen.CanvasScale) });
                look?.Invoke();
                problems.AddRange(Session.TakeFaults().Concat(Overflows()).Concat(small.Select(text =>
                    $"\"{text.Key.ReplaceLineEndings(" ")}\" is drawn {text.Value:0.#} px high at 720p, under the least of {SmallestText} px")));
            });
        }
        catch (Exception problem)
        {
            problems.Add(Failure.Describe(problem));
        }
        return problems.ConvertAll(problem => $"{view}: {problem}");
    }

    public void Dispose() => profile.Dispose();

    private static void Note(SortedDictionary<string, float> small, string text, float size)
    {
        if (size < SmallestText - 0.05f && text.Any(char.IsLetterOrDigit))
            small[text] = MathF.Min(size, small.GetValueOrDefault(text, size));
    }

    private static IEnumerable<string> Overflows() => Interface.Controls().OfType<Label>().Where(label => label.Overflows)
        .Select(label => $"\"{label.PlainText.ReplaceLineEndings(" ")}\" does not fit its box of {label.Size.X:0}x{label.Size.Y:0}");
}
