namespace Harnvale.Desktop;

/// <summary>Writes a fault that nothing caught into the log, whole, before the game ends on it.</summary>
public static class CrashLog
{
    private static bool installed;
    private static object? written;

    /// <summary>Covers the threads besides the main one: sound, disk and the backend's.</summary>
    public static void Install()
    {
        if (installed)
            return;
        installed = true;
        AppDomain.CurrentDomain.UnhandledException += (_, fault) => Write(fault.ExceptionObject);
    }

    /// <summary>For an exception filter: logs and lets the exception go on, so the runtime still reports it as it would.</summary>
    public static bool Write(object problem)
    {
        // The main thread's fault passes the filter and then the runtime's event; it is written once.
        if (!ReferenceEquals(Interlocked.Exchange(ref written, problem), problem))
            Log.Fault($"The game stops on a fault: {problem}");
        return false;
    }
}
