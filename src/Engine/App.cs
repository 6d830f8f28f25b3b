namespace Harnvale.Engine;

/// <summary>The application as the game sees it. The host fills in the services; without a window they do nothing.</summary>
public static class App
{
    /// <summary>True when the window has been minimised, false when it is restored.</summary>
    public static event Action<bool>? MinimisedChanged;

    /// <summary>Before the scene is destroyed on quit.</summary>
    public static event Action? Quitting;

    public static string Version { get; } = typeof(App).Assembly.GetName().Version!.ToString(3);

    /// <summary>Set by --developer: shows test buttons and developer panels.</summary>
    public static bool IsDeveloper { get; set; }

    public static int MemoryMegabytes { get; set; } = (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20);

    public static bool WantsToQuit { get; private set; }

    public static Action<Uri>? Browser { get; set; }
    public static Action<string>? CopyToClipboard { get; set; }

    /// <summary>Shows a desktop notification with a title and a text.</summary>
    public static Action<string, string>? Notify { get; set; }

    public static void Quit() => WantsToQuit = true;

    /// <summary>Opens a web page. Any other kind of address is refused, since a desktop's opener can start programs.</summary>
    public static bool OpenLink(string? address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
            return false;
        Browser?.Invoke(uri);
        return true;
    }

    public static void RaiseMinimised(bool minimised) => MainThread.Post(() => MinimisedChanged?.Invoke(minimised));

    internal static void RaiseQuitting() => Log.Guard(Quitting);
}
