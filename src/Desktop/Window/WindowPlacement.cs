using System.Globalization;

namespace Harnvale.Desktop;

/// <summary>A rectangle of the desktop, in pixels; the same layout as the rectangles the window library speaks in.</summary>
public readonly record struct ScreenArea(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;

    public int Bottom => Y + Height;

    public long Overlap(ScreenArea other)
    {
        long width = Math.Min(Right, other.Right) - Math.Max(X, other.X);
        long height = Math.Min(Bottom, other.Bottom) - Math.Max(Y, other.Y);
        return width > 0 && height > 0 ? width * height : 0;
    }

    /// <summary>Reads what <see cref="ToString"/> wrote; none for anything else.</summary>
    public static ScreenArea? Read(string text) =>
        text.Split(',') is [var x, var y, var width, var height]
        && int.TryParse(x, CultureInfo.InvariantCulture, out var left) && int.TryParse(y, CultureInfo.InvariantCulture, out var top)
        && int.TryParse(width, CultureInfo.InvariantCulture, out var across) && int.TryParse(height, CultureInfo.InvariantCulture, out var down)
        && across > 0 && down > 0
            ? new ScreenArea(left, top, across, down)
            : null;

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{X},{Y},{Width},{Height}");
}

/// <summary>How far the system's frame reaches beyond the window's own pixels: title bar on top, borders on the sides.</summary>
public readonly record struct WindowFrame(int Top, int Left, int Bottom, int Right)
{
    /// <summary>What most desktops draw, for a system that will not say.</summary>
    public static readonly WindowFrame Usual = new(32, 8, 8, 8);

    public ScreenArea Around(ScreenArea inside) =>
        new(inside.X - Left, inside.Y - Top, inside.Width + Left + Right, inside.Height + Top + Bottom);
}

/// <summary>
/// Where the window opens: the first time, the usual size made small enough that it fits, frame and all, in the part of
/// the screen that task bars and docks leave free; after that, where the player last left it, as long as a screen is
/// still there to show it.
/// </summary>
public static class WindowPlacement
{
    /// <summary>The window's own pixels, centred on the free part of a screen and shrunk, shape kept, until the frame fits too.</summary>
    public static ScreenArea Fit(WindowSize wish, ScreenArea free, WindowFrame frame)
    {
        var room = Room(free, frame);
        var scale = Math.Min(1, Math.Min(room.Width / (double)wish.Width, room.Height / (double)wish.Height));
        var width = Math.Max(WindowSize.Smallest.Width, Math.Min(room.Width, (int)Math.Round(wish.Width * scale)));
        var height = Math.Max(WindowSize.Smallest.Height, Math.Min(room.Height, (int)Math.Round(wish.Height * scale)));
        return Inside(new ScreenArea(free.X + frame.Left + ((room.Width - width) / 2), free.Y + frame.Top + ((room.Height - height) / 2), width,
            height), free, frame);
    }

    /// <summary>
    /// A place the window had, on the screen that shows most of it. What reaches past that screen's free part is cut or
    /// moved back in; a place on no screen that is there now goes back to a first window's on the first screen.
    /// </summary>
    public static ScreenArea Restore(ScreenArea last, IReadOnlyList<ScreenArea> screens, WindowFrame frame)
    {
        var outer = frame.Around(last);
        var screen = screens.MaxBy(screen => screen.Overlap(outer));
        if (screen.Overlap(outer) == 0)
            return Fit(new WindowSize(last.Width, last.Height), screens[0], frame);
        var room = Room(screen, frame);
        var size = new ScreenArea(last.X, last.Y, Math.Clamp(last.Width, WindowSize.Smallest.Width, Math.Max(room.Width, WindowSize.Smallest.Width)),
            Math.Clamp(last.Height, WindowSize.Smallest.Height, Math.Max(room.Height, WindowSize.Smallest.Height)));
        return Inside(size, screen, frame);
    }

    private static WindowSize Room(ScreenArea free, WindowFrame frame) =>
        new(free.Width - frame.Left - frame.Right, free.Height - frame.Top - frame.Bottom);

    /// <summary>Moved the least so that the frame lies on the screen; a window larger than the screen keeps its title bar on it.</summary>
    private static ScreenArea Inside(ScreenArea window, ScreenArea free, WindowFrame frame)
    {
        var x = Math.Max(free.X + frame.Left, Math.Min(window.X, free.Right - frame.Right - window.Width));
        var y = Math.Max(free.Y + frame.Top, Math.Min(window.Y, free.Bottom - frame.Bottom - window.Height));
        return window with { X = x, Y = y };
    }
}
