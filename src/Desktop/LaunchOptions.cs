namespace Harnvale.Desktop;

/// <summary>How one run of the game is set up.</summary>
public sealed record LaunchOptions
{
    public const string FirstScene = "Loading";

    public required string DataFolder { get; init; }
    public WindowSize Size { get; init; } = WindowSize.Usual;

    /// <summary>
    /// Set, the window opens where the player last left it, or the first time at the usual size made to fit the screen,
    /// and its place is kept for the next run; unset, it opens at <see cref="Size"/> exactly.
    /// </summary>
    public bool FitsScreen { get; init; }

    public bool Fullscreen { get; init; }

    /// <summary>A shared server; none for the backend inside the process.</summary>
    public Uri? Server { get; init; }

    public bool Developer { get; init; }

    /// <summary>None leaves the stage empty.</summary>
    public string? Scene { get; init; } = FirstScene;

    /// <summary>Set for a scripted run, which must come out the same every time; none when a player plays.</summary>
    public int? Seed { get; init; }
}

/// <summary>Width and height in pixels.</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    public static readonly WindowSize Usual = new(1280, 720);
    public static readonly WindowSize Smallest = new(640, 360);
    public static readonly WindowSize Largest = new(7680, 4320);

    /// <summary>Reads "1280x720"; none for other text or a size that no window can have.</summary>
    public static WindowSize? Read(string text) =>
        text.Split('x', 'X') is [var first, var second] && int.TryParse(first, out var width) && int.TryParse(second, out var height)
        && width >= Smallest.Width && width <= Largest.Width && height >= Smallest.Height && height <= Largest.Height
            ? new WindowSize(width, height)
            : null;

    public override string ToString() => $"{Width}x{Height}";
}
