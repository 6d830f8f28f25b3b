/*
 * Points App's hooks at the desktop; opening an address and notifying both launch a program
 * through Start, which logs a Win32Exception instead of passing it on.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Harnvale.Desktop;

/// <summary>What the game asks of the desktop around it: the browser, the clipboard and notifications.</summary>
internal static class DesktopServices
{
    public static void Install()
    {
        App.Browser = address => Start(new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true });
        App.CopyToClipboard = text => Sdl.SetClipboardText(text);
        // Elsewhere App.Notify stays as it was. The "--" ends the options, so a title starting
        // with a dash stays text.
        if (OperatingSystem.IsLinux())
            App.Notify = (title, text) => Start(new ProcessStartInfo("notify-send", ["--app-name=Harnvale", "--", title, text]));
    }

    private static void Start(ProcessStartInfo program)
    {
        try
        {
            // Disposing frees only the handle; the program runs on. Null means no new process was
            // started.
            Process.Start(program)?.Dispose();
        }
        catch (Win32Exception problem)
        {
            Log.Warning($"The desktop could not open {program.FileName}: {problem.Message}");
        }
    }
}
