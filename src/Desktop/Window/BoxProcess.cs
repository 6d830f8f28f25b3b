using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Harnvale.Desktop;

/// <summary>
/// On Linux SDL draws a message box in a forked copy of the game and waits for it. That copy keeps the runtime's signal
/// handlers but not the thread that serves them, so a stop, a Ctrl+C or a closed terminal would leave it on the screen with
/// no game behind it. While the box is up, such a signal first ends the box's process, then ends the game as it would have.
/// </summary>
internal sealed class BoxProcess : IDisposable
{
    private readonly HashSet<int> before = Children();
    private readonly PosixSignalRegistration[] registrations;

    private BoxProcess() => registrations =
        [.. new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP, PosixSignal.SIGQUIT }.Select(signal =>
            PosixSignalRegistration.Create(signal, _ => EndBox()))];

    /// <summary>Watches over the box about to be shown; null where the box is the system's own and ends with the game.</summary>
    public static BoxProcess? Watch() => OperatingSystem.IsLinux() ? new BoxProcess() : null;

    public void Dispose()
    {
        foreach (var registration in registrations)
            registration.Dispose();
    }

    // Only a kill ends the copy, for every other signal reaches handlers that no longer run there.
    private void EndBox()
    {
        foreach (var id in Children().Except(before))
        {
            try
            {
                using var box = Process.GetProcessById(id);
                box.Kill();
            }
            catch (Exception gone) when (gone is ArgumentException or InvalidOperationException or System.ComponentModel.Win32Exception)
            {
                // The box closed while the signal came.
            }
        }
    }

    /// <summary>The game's own child processes, of all its threads.</summary>
    private static HashSet<int> Children()
    {
        var children = new HashSet<int>();
        foreach (var task in Directory.EnumerateDirectories("/proc/self/task"))
        {
            try
            {
                var listed = File.ReadAllText(Path.Combine(task, "children"));
                children.UnionWith(listed.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(id => int.Parse(id, CultureInfo.InvariantCulture)));
            }
            catch (IOException)
            {
                // The thread ended while it was read; the box is the main thread's child.
            }
        }
        return children;
    }
}
