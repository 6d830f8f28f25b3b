using System.Runtime.InteropServices;

namespace Harnvale.Desktop;

/// <summary>
/// The Windows game is a windowed program, which the system gives no console of its own, so that a player who opens it
/// from the desktop sees the game's window alone. Started from a terminal, it borrows the terminal's console for what it
/// has to say there: its help, a refused start and a developer's log.
/// </summary>
internal static partial class ParentConsole
{
    private const int ATTACH_PARENT_PROCESS = -1;
    private const int STD_OUTPUT_HANDLE = -11;
    private const int STD_ERROR_HANDLE = -12;

    private static bool borrowed;

    /// <summary>
    /// Borrowed only when there is something to say: a game that runs on while attached would end with the terminal.
    /// Output sent to a file or a pipe already has somewhere to go, and so has every stream on other systems.
    /// </summary>
    public static void Borrow()
    {
        if (!OperatingSystem.IsWindows() || borrowed || HasStream(STD_OUTPUT_HANDLE) || HasStream(STD_ERROR_HANDLE))
            return;
        borrowed = true;
        if (!AttachConsole(ATTACH_PARENT_PROCESS))
            return;
        // Streams asked for before had no handle and write nowhere; fresh ones take the console's.
        Console.SetOut(new StreamWriter(Console.OpenStandardOutput()) { AutoFlush = true });
        Console.SetError(new StreamWriter(Console.OpenStandardError()) { AutoFlush = true });
    }

    private static bool HasStream(int which) => GetStdHandle(which) is not (0 or -1);

    [LibraryImport("kernel32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int process);

    [LibraryImport("kernel32.dll")]
    private static partial nint GetStdHandle(int which);
}
